namespace Torvane.Creatures;

/// <summary>Sits a weapon model that hangs from a holster socket in the pose that the model gives for being worn.</summary>
public sealed class WornWeapon : Component
{
    protected override void OnWake()
    {
        if (SceneObject.Find("Holstered") is { } worn)
            Transform.SetLocalPose(worn.Transform.LocalPosition, worn.Transform.LocalRotation);
    }
}
