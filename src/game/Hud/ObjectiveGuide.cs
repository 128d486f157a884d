namespace Torvane.Game;

/// <summary>Shows the objective in words, marks it on the map, and floats a pointer with the distance over its place.</summary>
public sealed class ObjectiveGuide : Component
{
    private const float PointerHeight = 2.6f;

    /// <summary>This near, the place speaks for itself.</summary>
    private const float ArrivedDistance = 3;

    /// <summary>The half axes of the oval, as shares of the screen, that the pointer stays inside.</summary>
    private static readonly Vector2 PointerRange = new(0.4f, 0.34f);

    private int shownMetres = -1;

    public Transform Player = null!;
    public SceneObject Banner = null!;
    public Label Words = null!;
    public MapMarker Marker = null!;
    public Box Pointer = null!;
    public Label Distance = null!;

    // After the camera has moved, or the pointer would swim.
    public override int Order => 200;

    protected override void OnLateFrame()
    {
        var objective = Objective.Current;
        Banner.SetActive(objective is not null);
        Words.Text = objective?.Text ?? "";

        var target = objective?.Target;
        Marker.Enabled = target.IsAlive;
        var metres = target.IsAlive ? Vector3.Distance(target.Position, Player.Position) : 0;
        Pointer.SceneObject.SetActive(metres > ArrivedDistance);
        if (target.IsAlive && World.Rendering.MainCamera is { } camera)
            PointAt(target.Position, (int)metres, camera);
    }

    private void PointAt(Vector3 place, int metres, Camera camera)
    {
        Marker.Transform.Position = place;
        Pointer.Offset = OffsetFromCentre(place + Vector3.Up * PointerHeight, camera) * World.Interface.LayoutSize;
        if (metres != shownMetres)
            Distance.Text = $"{shownMetres = metres} m";
    }

    // What is out of view, or behind, is shown on the side that the player should turn to.
    private Vector2 OffsetFromCentre(Vector3 place, Camera camera)
    {
        const float NearestDepth = 0.01f;
        var local = camera.Transform.ToLocal(place);
        var screen = World.Input.ScreenSize;
        var viewSize = new Vector2(screen.X / screen.Y, -1) * 2 * camera.HalfHeight;
        var offset = new Vector2(local.X, local.Z > 0 ? local.Y : local.Z) / MathF.Max(local.Z, NearestDepth) / viewSize;
        return offset / MathF.Max((offset / PointerRange).Length(), 1);
    }
}
