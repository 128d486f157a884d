/*
 * Runs horses, deer and fierce animals through simulated time in a paddock and checks where they
 * go, how fast, and how often they bite. xUnit builds a new instance for each test, so no animal,
 * wall or clock time carries over. A test places an animal, steers it through the
 * NavigationControl that ControlOf finds or leaves it to its own habits, steps the stage, and then
 * holds positions, speeds or counts against a range.
 */
namespace Torvane.Creatures.Tests;

public sealed class SteeringTests : IDisposable
{
    private readonly Paddock paddock = new();

    private Stage Stage => paddock.Stage;

    public void Dispose() => paddock.Dispose();

    [Fact]
    public void A_horse_finds_its_way_out_of_a_yard_only_once_told_to_move()
    {
        // The three walls make a yard that is open towards negative Z. The marker lies straight
        // behind the closed end at z = 10, so the horse has to turn its back on it to get out.
        paddock.AddWall(30, 10, new Vector3(20, 1.3f, 0.2f));
        paddock.AddWall(20, 0, new Vector3(0.2f, 1.3f, 20));
        paddock.AddWall(40, 0, new Vector3(0.2f, 1.3f, 20));
        var horse = paddock.Add("lead-horse", 30, 7);
        var control = ControlOf(horse);
        var arrivals = 0;
        control.Arrived.Add(() => arrivals++);

        control.SetTarget(Marker(30, 30), move: false);
        Stage.Run(1);
        Assert.Equal(CreatureState.Idle, horse.State);
        // Assigning the target to itself is no idle line: setting the property gives the order to
        // move that SetTarget withheld. Without it the horse would stay idle and arrivals would
        // remain 0.
        control.Target = control.Target;
        Stage.Run(16);

        Assert.Equal((1, CreatureState.Idle), (arrivals, horse.State));
        Assert.InRange(Vector3.Distance(horse.Transform.Position, Paddock.At(30, 0, 30)), 1, 3);
    }

    [Fact]
    public void A_route_is_run_in_order_without_stopping_at_its_points()
    {
        var horse = paddock.Add("lead-horse", 10, -40);
        var control = ControlOf(horse);
        control.Route = [Marker(10, 20), Marker(40, 60), Marker(80, 40), Marker(80, -20)];
        horse.Sprint = true;
        // Three seconds let the horse reach its pace before slowest takes its first value; a
        // standing start would hold the minimum near zero.
        Stage.Run(3);
        var slowest = horse.Speed;
        // Sampling ends at the third of four points, so slowing down for the last one does not
        // count. The clock limit ends the loop if the horse gets stuck.
        while (control.RoutePointsPassed < 3 && Stage.World.Clock.Time < 20)
        {
            Stage.Step();
            slowest = MathF.Min(slowest, horse.Speed);
        }

        Assert.InRange(slowest, 10, 13);
        Stage.RunUntil(() => control.HasArrived);
    }

    [Fact]
    public void A_follower_keeps_up_and_halts_when_switched_off()
    {
        var horse = paddock.Add("lead-horse", 0, -6);
        ControlOf(horse).Target = paddock.Player.Transform;
        paddock.Controls.Move(Vector2.UnitY);
        Stage.Run(8);
        Assert.InRange(paddock.Offset.Z - Paddock.OffsetOf(horse).Z, 2, 6);

        // The player's move input is still held here, so the horse halts because its control is
        // off and not because its target stood still.
        ControlOf(horse).Enabled = false;
        Stage.RunUntil(() => horse.State == CreatureState.Idle, within: 1.5f);
    }

    [Fact]
    public void A_ridden_horse_follows_its_control_until_the_rider_takes_the_reins()
    {
        var horse = paddock.Ride();
        ControlOf(horse).Target = Marker(80, 0);
        Stage.Run(3);
        Assert.True(horse.Transform.Forward.X > 0.9f);

        // The view has come round behind the horse by now, so the rider looks north before taking the reins.
        paddock.Controls.Look(new Vector2(Maths.AngleBetween(paddock.View.Yaw, 0) * Maths.ToRadians, 0));
        // The marker at x = 80 is still the target, so a turn to positive Z shows that the rider's
        // input overrules it.
        paddock.Controls.Move(Vector2.UnitY);
        Stage.Run(3);
        Assert.True(horse.Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void A_deer_grazes_until_the_player_comes_near_and_then_runs()
    {
        var deer = paddock.Add("deer", 0, 30);
        Stage.Run(10);
        Assert.InRange(Vector3.Distance(deer.Transform.Position, Paddock.At(0, 0, 30)), 0, 9);

        paddock.Player.Transform.Position = deer.Transform.Position - Vector3.Forward * 5;
        Stage.Run(5);
        Assert.True(Vector3.Distance(deer.Transform.Position, paddock.Player.Transform.Position) > 22);
    }

    [Fact]
    public void A_wounded_deer_bolts_but_keeps_within_a_revolver_shot()
    {
        const float RevolverRange = 45;
        var deer = paddock.Add("deer", 0, 12);
        Stage.Run(0.5f);
        new Blow(5, deer.Transform.Position + Vector3.Up).Strike(deer.SceneObject);

        var (farthest, run, last) = (0f, 0f, deer.Transform.Position);
        // The distance from the player shows that the deer bolts from 12 m to past 25 m and no
        // farther than 45 m. The summed path shows that it keeps running within that ring.
        for (var frame = 0; frame < 15 * 60; frame++)
        {
            Stage.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(deer.Transform.Position, paddock.Player.Transform.Position));
            (run, last) = (run + Vector3.Distance(last, deer.Transform.Position), deer.Transform.Position);
        }

        Assert.InRange(farthest, 25, RevolverRange);
        Assert.True(run > 60, $"it ran only {run:F0} m");
    }

    [Theory]
    [InlineData("boar", false)]
    [InlineData("boar", true)]
    [InlineData("wolf", false)]
    [InlineData("dog", false)]
    [InlineData("dog", true)]
    public void A_fierce_animal_charges_and_bites_until_it_is_killed(string template, bool mounted)
    {
        if (mounted)
            paddock.Ride();
        var animal = paddock.Add(template, 1.2f, 15);
        var bites = 0;
        paddock.Body.Hurt.Add(() => bites++);
        Stage.Run(14);
        Assert.InRange(bites, 2, 5);

        // A blow of full health kills whatever health is left. The count is cleared after it, so
        // bites from before the death are left out.
        new Blow(animal.MaxHealth, default).Strike(animal.SceneObject);
        bites = 0;
        Stage.Run(6);
        // The creature is looked up as the root's second child, so the order of children in the
        // templates matters.
        Assert.Equal((0, CreatureState.Death), (bites, animal.SceneObject.Root.Children[1].Require<Creature>().State));
    }

    // The place where missions look for it.
    private static NavigationControl ControlOf(Creature horse) =>
        horse.SceneObject.Children[0].Children[0].Require<NavigationControl>();

    /// <summary>
    /// Takes x and z relative to the stage's centre and gives back the transform of a new object
    /// there.
    /// </summary>
    private Transform Marker(float x, float z)
    {
        var place = Stage.Centre + new Vector3(x, 0, z);
        return Stage.PlaceYaml($"{{ name: Marker, position: [{place.X}, {place.Y}, {place.Z}] }}").Transform;
    }
}
