namespace Torvane.Game;

/// <summary>Turns a model about its own middle, at a size that fills the display whether it is a pistol or a lance.</summary>
public sealed class Showpiece : Component
{
    private const float SideOnHeading = 70;
    private const float DegreesPerSecond = 45;

    /// <summary>How much the turn slows while the side shows, and hurries while the model is seen end-on.</summary>
    private const float Lingering = 0.65f;

    private const float Tilt = -10;
    private const float LongestLying = 1.55f;
    private const float TallestStanding = 0.85f;

    private Vector3 middle;
    private float heading = SideOnHeading;
    private bool isHeld;

    /// <summary>Stops the turn for this frame.</summary>
    internal void Hold() => isHeld = true;

    protected override void OnWake()
    {
        var corners = from part in SceneObject.GetAllInChildren<MeshRenderer>()
                      from vertex in part.Mesh?.Vertices ?? []
                      select Transform.ToLocal(part.Transform.ToWorld(vertex.Position));
        var bounds = corners.Aggregate(Bounds.Empty, (all, corner) => all.Including(corner));
        var scale = MathF.Min(LongestLying / bounds.Size.Z, TallestStanding / bounds.Size.Y);
        Transform.LocalScale = new Vector3(scale);
        middle = bounds.Center * scale;
    }

    protected override void OnLateFrame()
    {
        if (!isHeld)
            heading += DegreesPerSecond * (1 + Lingering * MathF.Cos(2 * heading * Maths.ToRadians)) * Clock.RealDelta;

        isHeld = false;
        var turn = Quaternion.Euler(Tilt, heading, 0);
        Transform.SetLocalPose(turn * -middle, turn);
    }
}
