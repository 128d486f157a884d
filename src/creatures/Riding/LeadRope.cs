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

    private LineRenderer line = null!;
    private Creature led = null!;
    private Vector3 heldAt;

    /// <summary>After the led horse's navigation and before the horse moves, so that within reach the rope is obeyed.</summary>
    public override int Order => -5;
    private Transform? hand;
    private Transform? halter;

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
        if (velocity.Length() > Standstill)
            led.Steer(velocity.Normalized * MathF.Min(velocity.Length(), led.Handling.SprintSpeed));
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
