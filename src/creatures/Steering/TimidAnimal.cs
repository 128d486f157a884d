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
    /// However hard it is pressed, even wounded, it keeps within this distance of its foe: a dash that would carry it
    /// farther runs round its foe at this distance instead, so a hunter who stands is never left without a shot.
    /// </summary>
    public float StandOffDistance { get; set; } = float.PositiveInfinity;

    protected override void React(Creature foe, Vector3 toFoe)
    {
        if (Clock.Time >= nextDashAt)
            ChooseRefuge(foe.Transform.Position, (-toFoe).Heading);
        Control.HeadFor(refuge, toFoe.Length() < PanicDistance ? Body.Handling.SprintSpeed : Body.Handling.CruiseSpeed);
    }

    private void ChooseRefuge(Vector3 foe, float away)
    {
        nextDashAt = Clock.Time + DashSeconds;
        var from = Body.Transform.Position;

        // Each try may swerve wider than the last, which takes a cornered animal along the cliff rather than into it.
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            var swerve = World.Random.Range(-Swerve, Swerve) * attempt;
            refuge = WithinStandOff(foe, from, from + Vector3.FromHeading(away + swerve) * DashLength, swerve < 0 ? -1 : 1);
            if (Control.IsWayOpen(from, refuge))
                return;
        }
    }

    // The same length of dash, turned onto the ring round the foe, to the side that the swerve chose.
    private Vector3 WithinStandOff(Vector3 foe, Vector3 from, Vector3 end, int side)
    {
        if ((end - foe).Flat.Length() <= StandOffDistance)
            return end;
        var around = (from - foe).Flat.Heading + side * DashLength / StandOffDistance * Maths.ToDegrees;
        return (foe + Vector3.FromHeading(around) * StandOffDistance).WithY(from.Y);
    }
}
