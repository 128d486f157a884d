/*
 * Checks two scene-wide services that depend on the distance to the camera: one puts far agents to
 * sleep, the other hands out idle speech. The constructor places the camera at the centre, so
 * coordinates in the tests double as distances until the camera is moved.
 */
namespace Torvane.AI.Tests;

public sealed class SceneServiceTests : AgentTest
{
    private readonly Transform camera;

    public SceneServiceTests() => camera = Stage.Add(new Camera(), At(0, 0)).Transform;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Far_agents_sleep_and_wake_while_fighters_never_do(bool mindOnly)
    {
        Stage.Add(new VornixAIDistanceCulling { disableVornixOnly = mindOnly });
        var gone = PlaceAgent("gunman", At(0, 5));
        // At exactly 30 an agent must stay awake, at 60 it must sleep. Moving the camera to 40
        // makes these distances 70 and 20, which swaps the two.
        var (onTheLine, far) = (PlaceAgent("gunman", At(-30, 0)), PlaceAgent("gunman", At(60, 0)));
        var fighting = PlaceAgent("knife-fighter", At(0, 80));
        PlaceDummy(At(0, 85));
        fighting.vision.pulseRate = 0;
        Stage.Step(2);
        // Destroyed after the service has had time to pick it up, so the service must cope with an
        // agent that disappears.
        gone.SceneObject.Destroy();

        Stage.Run(1);
        Assert.True(onTheLine.IsRunning && fighting.IsRunning);
        Assert.False(far.IsRunning);
        // With disableVornixOnly set, only the agent's mind stops and its object stays active;
        // otherwise the whole object is switched off.
        Assert.Equal(mindOnly, far.SceneObject.IsActive);

        camera.Position = At(40, 0);
        Stage.Run(1);
        Assert.True(far.IsRunning);
        Assert.False(onTheLine.IsRunning);
    }

    [Fact]
    public void Near_patrols_speak_one_at_a_time_and_far_ones_never()
    {
        Stage.Add(new VornixAIAudioManager { playAudioEvery = new Vector2(0.2f) });
        VornixAI[] near = [PlaceAgent("outlaw", At(5, 0)), PlaceAgent("outlaw", At(0, 30)), PlaceAgent("outlaw", At(-5, 0))];
        // Just beyond the agent at 30, which still counts as near.
        var far = PlaceAgent("outlaw", At(31, 0));
        var speakers = new HashSet<VornixAI>();

        for (var frame = 0; frame < 2400; frame++)
        {
            Stage.Step();
            var speaking = near.Append(far).Where(agent => agent.agentAudio!.IsPlaying).ToList();
            Assert.True(speaking.Count <= 1);
            speakers.UnionWith(speaking);
        }

        // Set equality proves two things: each near agent had a turn, and the far one never spoke.
        Assert.True(speakers.SetEquals(near));
    }
}
