namespace Torvane.Creatures;

/// <summary>
/// The rope by which a rider leads a spare horse, from the rider's hand to the halter under the led horse's jaw. It hangs
/// in a shallow curve that deepens as the horse comes closer, and it draws the horse along at the rider's pace, to its
/// place beside the rider's horse. A horse farther off than the rope could reach is left to find its own way back.
/// </summary>
public sealed class LeadRope : Component
{
    private const int Knots = 14;

    /// <summary>Even a rope pulled tight droops this much, as a share of its span.</summary>
    private const float LeastSag = 0.03f;

    /// <summary>A horse that crowds the rider leaves the loop hanging no lower than this, clear of its knees.</summary>
    private const float DeepestSag = 0.7f;

    /// <summary>The one who holds the rope.</summary>
    public SceneObject Holder = null!;

    /// <summary>The led horse.</summary>
    public SceneObject Led = null!;

    /// <summary>Metres of rope between hand and halter.</summary>
    public float Length = 6;

    /// <summary>Where the led horse walks, in the holder's own frame.</summary>
    public Vector3 Place = new(2.3f, 0, -2.4f);

    /// <summary>Beyond this from its place the led horse is too far off to be drawn along.</summary>
    private const float Reach = 12;

    /// <summary>How quickly a horse out of its place is brought back into it, per second.</summary>
    private const float Pull = 1.6f;

    /// <summary>Slower than this, the led horse would only shuffle, so it stands.</summary>
    private const float Standstill = 0.4f;

    /// <summary>From croup to chest, a horse's spine runs this far either way of its middle.</summary>
    private const float HalfSpine = 1.1f;

    /// <summary>
    /// The led horse's spine keeps this far from that of the rider's horse: two barrels side by side, and a little room.
    /// </summary>
    private const float KeepClear = 1.1f;

    /// <summary>How quickly a led horse that has come too close is moved out again, per second.</summary>
    private const float Shy = 4;

    private LineRenderer line = null!;
    private Creature led = null!;
    private Vector3 heldAt;

    /// <summary>After the led horse's navigation and before the horse moves, so that within reach the rope is obeyed.</summary>
    public override int Order => -5;
    private Transform? hand;
    private Transform? halter;
    private Rider? rider;

    protected override void OnWake()
    {
        line = Require<LineRenderer>();
        line.PointCount = Knots;
        led = Led.Require<Creature>();
    }

    protected override void OnEnable()
    {
        // The bones are looked up here rather than at wake: the player is placed by the hub and may be dressed late.
        hand = Holder.Find("HandR")?.Transform ?? Holder.Transform;
        halter = Led.Find("Jaw")?.Transform ?? Led.Transform;
        heldAt = Holder.Transform.Position;
        rider = Holder.Get<Rider>();
        Hang();
    }

    protected override void OnFrame()
    {
        var moved = (Holder.Transform.Position - heldAt).Flat;
        heldAt = Holder.Transform.Position;
        if (Clock.Delta <= 0)
            return;

        var outOfPlace = (Holder.Transform.ToWorld(Place) - led.Transform.Position).Flat;
        if (outOfPlace.Length() > Reach)
            return;
        var velocity = moved / Clock.Delta + outOfPlace * Pull;
        var isCrowding = KeepOut(ref velocity);
        if (velocity.Length() > Standstill || isCrowding)
            led.Steer(velocity.Normalized * MathF.Min(velocity.Length(), led.Handling.SprintSpeed));

        // Close by, she keeps in line with the rider's horse and steps aside or back, for turning about there would swing
        // her head or her quarters through it.
        if (isCrowding && rider?.Horse is { } mount)
            led.Face(mount.Transform.Forward.Heading);
    }

    /// <summary>
    /// Bends the led horse's way round the rider's horse, as its place swings across it in a turn or the rider backs
    /// into it: no nearer than it is, and out again if it has come too near. Tells whether it is near enough to mind.
    /// </summary>
    private bool KeepOut(ref Vector3 velocity)
    {
        const float Wary = KeepClear + HalfSpine / 2;
        if (rider?.Horse is not { } mount || mount.SceneObject == Led)
            return false;

        var (near, fromMount) = NearestAlongSpines(mount.Transform, led.Transform);
        if (near >= Wary)
            return false;
        var away = near > 0.01f ? fromMount / near : mount.Transform.Right.Flat.Normalized;
        var inward = Vector3.Dot(velocity, away);
        // Slide round rather than stop: what is left of the way runs along the horse's side.
        if (inward < 0)
            velocity -= away * inward;

        if (near < KeepClear)
            velocity += away * ((KeepClear - near) * Shy * led.Handling.CruiseSpeed / 2);
        return true;
    }

    /// <summary>How near the two spines come, and the way from the one to the other there.</summary>
    private static (float Distance, Vector3 Way) NearestAlongSpines(Transform one, Transform other)
    {
        const int Steps = 6;
        var (best, way) = (float.PositiveInfinity, Vector3.Zero);
        var (forward, otherForward) = (one.Forward.Flat.Normalized, other.Forward.Flat.Normalized);
        for (var i = 0; i <= Steps; i++)
        {
            var here = one.Position + forward * float.Lerp(-HalfSpine, HalfSpine, i / (float)Steps);
            for (var j = 0; j <= Steps; j++)
            {
                var there = other.Position + otherForward * float.Lerp(-HalfSpine, HalfSpine, j / (float)Steps);
                var between = (there - here).Flat;
                if (between.Length() < best)
                    (best, way) = (between.Length(), between);
            }
        }

        return (best, way);
    }

    protected override void OnLateFrame() => Hang();

    // A parabola stands in for the hanging curve, and its depth follows from how much rope there is to spare: at these
    // spans the two cannot be told apart.
    private void Hang()
    {
        if (hand is null || halter is null)
            return;
        var (from, to) = (hand.Position, halter.Position);
        var span = Vector3.Distance(from, to);
        var spare = MathF.Max(0, Length - span);
        var sag = span * LeastSag + MathF.Min(MathF.Sqrt(3 * span * spare / 8), DeepestSag);
        for (var knot = 0; knot < Knots; knot++)
        {
            var along = knot / (Knots - 1f);
            line.SetPoint(knot, Vector3.Lerp(from, to, along) - Vector3.UnitY * (sag * 4 * along * (1 - along)));
        }
    }
}
