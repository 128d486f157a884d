namespace Torvane.AI;

/// <summary>Sample: Space activates a cube, which then falls.</summary>
public sealed class DropCube : Component
{
    public SceneObject cube = null!;

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.Space))
            cube.SetActive(true);
    }
}
