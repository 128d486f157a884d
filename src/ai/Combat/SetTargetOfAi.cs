namespace Torvane.AI;

/// <summary>Gives the companion beside it someone to follow, each time that it is switched on.</summary>
public sealed class SetTargetOfAi : Component
{
    public SceneObject? Target;

    protected override void OnEnable()
    {
        if (Target.IsAlive)
            Require<VornixAI>().companionTo = Target.Transform;
    }
}
