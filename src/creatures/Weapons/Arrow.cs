namespace Torvane.Creatures;

/// <summary>An arrow in flight. It sweeps the whole of each frame's stretch, so nothing is too thin for it to hit.</summary>
public sealed class Arrow : Component
{
    private const float Speed = 55;
    private const float Drop = 6;
    private const float SecondsStuck = 8;
    private const float SecondsSpent = 1.5f;

    /// <summary>From the nock, which is the model's origin, to where the shaft meets what it sticks in.</summary>
    private const float ShaftShowing = 0.6f;

    private Strikes? archer;
    private Weapon bow = null!;
    private Vector3 velocity;
    private float rangeLeft;

    /// <summary>Sends it on the arc that comes down on a point.</summary>
    internal void Loose(Strikes from, Weapon weapon, Vector3 mark)
    {
        var way = mark - Transform.Position;
        var seconds = way.Length() / Speed;
        (archer, bow, rangeLeft) = (from, weapon, weapon.Range);
        velocity = way.Normalized * Speed + Vector3.Up * Drop * seconds / 2;
        CallLater(SceneObject.Destroy, SecondsStuck);
    }

    protected override void OnFrame()
    {
        if (!archer.IsAlive || Clock.Delta == 0)
            return;

        var stretch = (velocity + Vector3.Down * Drop * Clock.Delta / 2) * Clock.Delta;
        velocity += Vector3.Down * Drop * Clock.Delta;
        var sight = new Sight(Transform.Position, stretch.Normalized);
        if (rangeLeft > 0 && archer.Trace(sight, MathF.Min(stretch.Length(), rangeLeft), out var hit))
        {
            Stick(hit, sight.Direction);
            return;
        }

        rangeLeft -= stretch.Length();
        Transform.SetPose(sight.Origin + stretch, Quaternion.Facing(velocity));
        if (rangeLeft < -Speed * SecondsSpent)
            Destroy(SceneObject);
    }

    private void Stick(RayHit hit, Vector3 direction)
    {
        Enabled = false;
        Transform.Position = hit.Point - direction * ShaftShowing;
        if (archer!.Land(bow, hit))
            Destroy(SceneObject);
    }
}
