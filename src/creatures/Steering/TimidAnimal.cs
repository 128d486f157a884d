namespace Torvane.Creatures;

/// <summary>Runs from the player in swerving dashes, and tires, so that a rider can run it down.</summary>
public sealed class TimidAnimal : WildAnimal
{
    private const float DashLength = 22;
    private const float DashSeconds = 1.6f;
    private const float Swerve = 35;
    private const int Tries = 6;

    private Vector3 refuge;
    private float nextDashAt;

    /// <summary>It only runs flat out from a foe this near.</summary>
    public float PanicDistance { get; set; } = 12;

    /// <summary>
    /// Beyond this it stops running, even when wounded, and turns to watch its foe, so a hunter is never left without a shot.
    /// </summary>
    public float StandOffDistance { get; set; } = float.PositiveInfinity;

    protected override void React(Creature foe, Vector3 toFoe)
    {
        if (toFoe.Flat.Length() > StandOffDistance)
        {
            Body.Steer(Vector3.Zero);
            Body.Face(toFoe.Heading);
            nextDashAt = 0;
            return;
        }

        if (Clock.Time >= nextDashAt)
            ChooseRefuge((-toFoe).Heading);
        Control.HeadFor(refuge, toFoe.Length() < PanicDistance ? Body.Handling.SprintSpeed : Body.Handling.CruiseSpeed);
    }

    private void ChooseRefuge(float away)
    {
        nextDashAt = Clock.Time + DashSeconds;
        var from = Body.Transform.Position;

        // Each try may swerve wider than the last, which takes a cornered animal along the cliff rather than into it.
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            refuge = from + Vector3.FromHeading(away + World.Random.Range(-Swerve, Swerve) * attempt) * DashLength;
            if (Control.IsWayOpen(from, refuge))
                return;
        }
    }
}
