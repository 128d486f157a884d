/*
 * Drives the sample scenes as a user would, by key presses and mouse clicks, and checks that their
 * scripts and agents respond. Every test loads its own scene into a fresh stage, finds the objects
 * by their component types, and then taps or holds keys. The keys mean different things in
 * different scenes, and several act as toggles or depend on earlier presses, so their order
 * matters.
 */
using static Torvane.AI.VornixAI.State;

namespace Torvane.AI.Tests;

public sealed class SampleSceneTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Five_wounds_kill_the_row_and_it_stands_up_again()
    {
        stage.Load("SampleDeaths");
        var row = stage.Find<DeathDemoScript>().vornixAI;
        // Taken before the deaths, so that the reset can be compared with where the row first
        // stood.
        var places = row.ConvertAll(agent => agent.Transform.Position);
        var readout = stage.Find<HealthUI>().healthText;

        for (var wound = 0; wound < 5; wound++)
            stage.Tap(Key.E);
        Assert.Equal("Health: 0", readout.Text);
        Assert.All(row, agent => Assert.Equal(death, agent.state));
        // Right after death the two ways of dying differ: the first two agents have their animator
        // off at once, while the last two still play a death animation. Two seconds later all are
        // off. The comparison depends on the order of the row.
        Assert.Equal([false, false, true, true], row.Select(agent => agent.anim.Enabled));
        stage.Run(2);
        Assert.All(row, agent => Assert.False(agent.anim.Enabled));

        stage.Tap(Key.R);
        Assert.Equal("Health: 50", readout.Text);
        Assert.All(row, agent => Assert.Equal(normal, agent.state));
        Assert.Equal(places, row.Select(agent => agent.Transform.Position));
    }

    [Fact]
    public void The_guard_is_alerted_calmed_and_drawn_to_the_fallen_crate()
    {
        stage.Load("SampleStates");
        var guard = stage.Find<VornixAI>();
        var crate = stage.Find<DropCube>().cube.Transform;

        stage.Tap(Key.R);
        Assert.Equal(alert, guard.state);
        // Single fails if more than one label is lit, so a label left over from the previous state
        // is caught too.
        Assert.Equal("Alert", Assert.Single(stage.Find<CheckingAI>().Ai, label => label.IsActive).Name);
        stage.Tap(Key.E);
        Assert.Equal(normal, guard.state);

        stage.Tap(Key.Space);
        // Both conditions must hold in the same frame; being distracted far from the crate isn't
        // enough.
        stage.RunUntil(() => guard.state == distracted && Vector3.Distance(guard.Transform.Position, crate.Position) < 3.5f);
    }

    [Fact]
    public void The_runner_is_stabbed_until_he_vanishes()
    {
        stage.Load("SampleStealth");
        var runner = stage.Find<MoveCharacter>();
        var knifeman = stage.Find<FlagAttack>().Require<VornixAI>();
        // Kept by reference, since Same at the end wants this very material back after the runner
        // has vanished and reappeared.
        var skin = runner.Require<Renderer>().Material;

        stage.Tap(Key.MouseLeft);
        Assert.True(stage.World.Input.IsCaptured);
        Assert.Equal(distracted, knifeman.state);
        stage.Hold(Key.D, 1.2f);
        // W stays down for 2 seconds in all, with the running animation checked 0.2 seconds in,
        // while the key is still held.
        stage.World.Input.Press(Key.W);
        stage.Run(0.2f);
        Assert.True(runner.Require<Animator>().IsIn("Running"));
        stage.Run(1.8f);
        stage.World.Input.Release(Key.W);
        stage.RunUntil(() => stage.Find<PlayHitSound>().hitSound.IsPlaying, within: 25);

        stage.Tap(Key.Space);
        stage.RunUntil(() => !knifeman.HasTarget, within: 1);
        // The same key brings the runner back, and the knifeman must then pick him up again.
        stage.Tap(Key.Space);
        stage.RunUntil(() => knifeman.HasTarget, within: 1);
        Assert.Same(skin, runner.Require<Renderer>().Material);
    }
}
