namespace Torvane.Missions;

/// <summary>Moves an object that is placed blindly onto the nearest walkable ground, out of any hillside, tree or rock.</summary>
public sealed class OpenGround : Component
{
    private const float Reach = 30;

    protected override void OnWake()
    {
        if (World.Navigation.Sample(Transform.Position, Reach, out var ground, NavigationAreas.Ground))
            Transform.Position = ground;
    }
}
