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
}
