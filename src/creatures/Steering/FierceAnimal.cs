namespace Torvane.Creatures;

/// <summary>
/// Charges the player, bites, and circles off before it comes again, which leaves time to shoot or to step aside.
/// </summary>
public sealed class FierceAnimal : WildAnimal
{
    private const float BiteSeconds = 0.55f;
    private const float JawsCloseAt = 0.3f;
    private const float WithdrawDistance = 6;

    /// <summary>It can leap at a rider, but not at one on a roof or in the air.</summary>
    private const float HighestBite = 2.4f;

    private float biteStartedAt = float.NegativeInfinity;
    private bool areJawsOpen;
    private float circling = 1;

    public float BiteDamage { get; set; } = 10;

    /// <summary>From its own middle to its foe's.</summary>
    public float BiteReach { get; set; } = 1.7f;

    public float SecondsBetweenBites { get; set; } = 2.2f;

    public SoundClip? BiteSound { get; set; }

    /// <summary>
    /// Most of the ground that it will cover before its jaws close, so that a charge bites on arrival and not after passing.
    /// </summary>
    private float Lunge => 0.7f * Body.Speed * JawsCloseAt;

    protected override void React(Creature foe, Vector3 toFoe)
    {
        var sinceBite = Clock.Time - biteStartedAt;
        if (sinceBite < BiteSeconds)
            FollowThrough(foe, toFoe, sinceBite);
        else if (sinceBite < SecondsBetweenBites)
            Circle(foe, toFoe);
        else if (CanReach(foe, toFoe, Lunge) && Vector3.Angle(Body.Transform.Forward, toFoe.Flat) < 60)
            BeginBite();
        else
            Control.HeadFor(foe.Transform.Position, Body.Handling.SprintSpeed);
    }

    private bool CanReach(Creature foe, Vector3 toFoe, float lunge = 0)
    {
        // A rider is bitten from beside the horse, whose body keeps the animal farther off.
        const float HorseAllowance = 0.9f;
        var reach = BiteReach + lunge + (foe.State == CreatureState.Carried ? HorseAllowance : 0);
        var jaws = Body.Transform.Position + Vector3.Up * Body.Hull.To.Y;
        return toFoe.Flat.Length() <= reach
            && MathF.Abs(toFoe.Y) <= HighestBite
            && !World.Physics.Linecast(jaws, foe.Transform.Position + Vector3.Up / 2, out _, Layers.Solid, skipTriggers: true);
    }

    private void BeginBite()
    {
        (biteStartedAt, areJawsOpen) = (Clock.Time, true);
        circling = World.Random.Range(0, 2) * 2 - 1;
        Body.Perform("Attack", BiteSeconds);
        this.Sound(BiteSound);
    }

    private void FollowThrough(Creature foe, Vector3 toFoe, float sinceBite)
    {
        if (!areJawsOpen)
            return;

        var gap = MathF.Max(0, toFoe.Flat.Length() - BiteReach / 2);
        Body.Steer(toFoe.Flat.Normalized * MathF.Min(gap / JawsCloseAt, Body.Handling.SprintSpeed));
        if (sinceBite < JawsCloseAt || !CanReach(foe, toFoe))
            return;

        areJawsOpen = false;
        foe.TakeDamage(new Blow(BiteDamage, foe.Transform.Position + Vector3.Up / 2, Body.SceneObject));
    }

    private void Circle(Creature foe, Vector3 toFoe)
    {
        const float Lead = 50;
        var round = Vector3.FromHeading((-toFoe).Heading + Lead * circling);
        Control.HeadFor(foe.Transform.Position + round * WithdrawDistance, Body.Handling.CruiseSpeed);
    }
}
