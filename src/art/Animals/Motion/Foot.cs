namespace Torvane.Art;

/// <summary>One foot's steps. While it is down it keeps its place in the world, whatever the body does.</summary>
internal sealed class Foot(Vector3 home, bool isFore)
{
    /// <summary>How far from its standing place a horse's foot may be left when the horse comes to rest.</summary>
    private const float RestingSlack = 0.1f;

    private Vector3 anchor, liftedAt;
    private float progress, swingCycles, liftedCurl, cyclesDown;

    public bool IsDown { get; private set; } = true;

    /// <summary>The toe, in the body's own space.</summary>
    public Vector3 Toe { get; private set; }

    /// <summary>Degrees that the foot is turned back about its toe.</summary>
    public float Curl { get; private set; }

    /// <summary>How far the toe is above the ground.</summary>
    public float Clearance { get; private set; }

    /// <summary>Degrees that the ground falls away ahead of the foot.</summary>
    public float Slope { get; private set; }

    private Vector3 Offset => (Toe - home) with { Y = 0 };

    public bool IsAtRest(float size) => IsDown && Offset.Length() < RestingSlack * size;

    public void Reset(Footing footing) => Plant(footing, home);

    /// <summary>Moves on by one frame, at a phase that is 0 when this foot is due to land. True if it has just landed.</summary>
    public bool Step(Footing footing, float phase)
    {
        Slope = footing.Slope;
        if (IsDown)
            Stand(footing, phase);
        if (IsDown)
            return false;
        var advance = footing.Cycles / swingCycles;
        progress += advance;
        var landing = home + footing.HalfSweep(home);

        // Landing on the nearest frame, rather than the next, keeps the foot from skimming the ground.
        if (progress + advance / 2 < 1)
            Swing(footing, landing);
        else
            Plant(footing, landing);
        return IsDown;
    }

    private void Stand(Footing footing, float phase)
    {
        const float HeelRise = 50, LateStart = 0.88f, ShortestSwing = 0.3f, ShortestContact = 0.1f;

        // Only the place is kept, not the height: a body that is dropped or lifted takes its feet with it.
        Toe = footing.Body.ToLocal(anchor);
        Toe = Toe with { Y = footing.GroundAt(Toe) };
        Curl = HeelRise * Maths.SmoothStep(0.25f, 0.75f, -Offset.Z / footing.Size);
        cyclesDown += footing.Cycles;

        var isDue = phase >= footing.Gait.Contact && phase < LateStart && cyclesDown > ShortestContact;
        var isNeeded = footing.IsMoving || !IsAtRest(footing.Size);
        var isOverstretched = Offset.Length() > footing.HalfSweep(home).Length() + 0.22f * footing.Size;
        if (!(isDue && isNeeded) && !isOverstretched)
            return;
        (IsDown, liftedAt, liftedCurl, progress) = (false, Toe, Curl, 0);
        swingCycles = MathF.Max(1 - phase + footing.Cycles / 2, ShortestSwing);
    }

    private void Swing(Footing footing, Vector3 landing)
    {
        // The foot trails on after leaving the ground and reaches past its mark before it comes down.
        const float FollowThrough = 0.1f;
        var lift = footing.Gait.Lift * (isFore ? 1 : 0.72f);
        var across = Maths.SmoothStep(0, 1, progress) - FollowThrough * MathF.Sin(MathF.Tau * progress);
        var path = Vector3.Lerp(liftedAt, landing, across);
        Clearance = lift * footing.Size * MathF.Pow(MathF.Sin(MathF.PI * progress), 0.85f);
        Toe = path with { Y = footing.GroundAt(path) + Clearance };
        var fullCurl = MathF.Min(40 + 220 * lift, 125);
        Curl = progress < 0.35f
            ? float.Lerp(liftedCurl, fullCurl, Maths.SmoothStep(0, 0.35f, progress))
            : fullCurl * (1 - Maths.SmoothStep(0.35f, 0.92f, progress));
    }

    private void Plant(Footing footing, Vector3 place)
    {
        Toe = place with { Y = footing.GroundAt(place) };
        anchor = footing.Body.ToWorld(Toe);
        (IsDown, Curl, Clearance, cyclesDown) = (true, 0, 0, 0);
    }
}
