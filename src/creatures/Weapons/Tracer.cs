namespace Torvane.Creatures;

/// <summary>The streak of a bullet. The bullet has already landed; this only lets the eye follow it there.</summary>
public sealed class Tracer : Component
{
    private const float Speed = 260;
    private const float Length = 9;

    private LineRenderer line = null!;
    private Vector3 end;
    private float travelled;

    internal void FlyTo(Vector3 point)
    {
        (end, travelled) = (point, Length);
        Draw();
    }

    protected override void OnWake() => line = Require<LineRenderer>();

    protected override void OnFrame()
    {
        travelled += Speed * Clock.Delta;
        if (travelled - Length >= Vector3.Distance(Transform.Position, end))
            Destroy(SceneObject);
        else
            Draw();
    }

    private void Draw()
    {
        line.SetPoint(0, Vector3.MoveTowards(Transform.Position, end, travelled - Length));
        line.SetPoint(1, Vector3.MoveTowards(Transform.Position, end, travelled));
    }
}
