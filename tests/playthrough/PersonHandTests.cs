namespace Torvane.Playthrough.Tests;

/// <summary>The limits on a person's hands, in the valley, whose HUD turns the view by the mouse.</summary>
public sealed class PersonHandTests : IDisposable
{
    private readonly Stage stage = new();

    public PersonHandTests() => stage.Roam();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_view_swings_round_no_faster_than_a_hand_and_every_aim_misses_by_a_little()
    {
        var pilot = new Pilot(stage, Limits.Person);
        var behind = pilot.View.Yaw + 180;
        var frames = 0;
        for (; pilot.Turn(behind, 9) > 1 && frames < 120; frames++)
            stage.Step();
        Assert.InRange(frames * Stage.FrameSeconds, 180 / Limits.Person.TurnDegreesPerSecond, 0.8f);

        var hand = new AimingHand(Limits.Person);
        var misses = Enumerable.Range(0, 400).Select(_ =>
        {
            hand.Miss();
            return hand.Error;
        }).ToList();
        Assert.All(misses, miss => Assert.InRange(miss.Length(), 0, Limits.Person.AimErrorDegrees));
        Assert.InRange(misses.Average(miss => miss.Length()), 0.9f, 1.1f);
        Assert.InRange(misses.Average(miss => miss.X), -0.15f, 0.15f);
    }

    // Looking at a point, as the tests that aim do, is held to the same limits as the person's own fighting: it starts a
    // reaction late, swings no faster than a hand, settles off the point by a little, and by another little after a shot.
    [Fact]
    public void Looking_at_a_point_waits_a_reaction_swings_at_a_hands_speed_and_settles_a_little_off()
    {
        var pilot = new Pilot(stage, Limits.Person);
        var eye = pilot.View.Transform.Position;
        var point = eye + Vector3.FromHeading(pilot.View.Yaw + 120) * 30 + Vector3.Up * 2;
        var (still, fastest, yaw) = (0, 0f, pilot.View.Yaw);
        for (var frame = 0; frame < 90; frame++)
        {
            pilot.LookAt(point);
            stage.Step();
            var turned = MathF.Abs(Maths.AngleBetween(yaw, pilot.View.Yaw));
            still += turned < 0.01f && fastest == 0 ? 1 : 0;
            fastest = MathF.Max(fastest, turned / Stage.FrameSeconds);
            yaw = pilot.View.Yaw;
        }

        Assert.InRange(still, Limits.Person.ReactionFrames, Limits.Person.ReactionFrames + 2);
        Assert.InRange(fastest, 100, Limits.Person.TurnDegreesPerSecond * 1.05f);
        var first = Off(pilot, point);
        Assert.InRange(first, 0.02f, Limits.Person.AimErrorDegrees + 0.3f);

        pilot.Keep(Key.MouseLeft, true);
        pilot.LookAt(point);
        stage.Step();
        pilot.Keep(Key.MouseLeft, false);
        for (var frame = 0; frame < 30; frame++)
        {
            pilot.LookAt(point);
            stage.Step();
        }

        var second = Off(pilot, point);
        Assert.InRange(second, 0, Limits.Person.AimErrorDegrees + 0.3f);
        Assert.NotEqual(first, second, 2);
    }

    private static float Off(Pilot pilot, Vector3 point)
    {
        var forward = Quaternion.Euler(pilot.View.Pitch + pilot.View.Lift, pilot.View.Yaw, 0) * Vector3.Forward;
        var wanted = Vector3.Normalize(point - pilot.View.Transform.Position);
        return MathF.Acos(Math.Clamp(Vector3.Dot(forward, wanted), -1, 1)) * Maths.ToDegrees;
    }
}
