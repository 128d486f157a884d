/*
 * Checks the order in which components wake, run and end, and how faults, time scale and
 * interruptions affect them. Probe writes its steps into a diary, which a test compares with the
 * expected words after a few steps of the stage. The other tests count physics steps, watch
 * sequences and delayed calls, or compare a child's place before and after it leaves its parent.
 */
namespace Torvane.Engine.Tests;

public sealed class ComponentLifeTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Each_step_of_life_runs_for_all_before_the_next_and_early_components_lead()
    {
        List<string> diary = [];
        var root = new SceneObject("Root");
        root.Add(new Probe { Label = "a", Diary = diary });
        // The child is added later and lies deeper, but its rank of -1 puts it ahead of its
        // parent.
        root.AddChild("Child").Add(new Probe { Label = "b", Diary = diary, Rank = -1 });

        stage.World.Scenes.Add(root);
        stage.Step();
        // Destroy takes effect in the next step and not at once: the object is still alive on the
        // following line and gets one more frame. The final destroy runs from parent to child,
        // regardless of rank.
        root.Destroy();
        Assert.True(root.IsAlive);
        stage.Step();

        Assert.False(root.IsAlive);
        Assert.Equal(
            "b wake, a wake, b enable, a enable, b first, a first, b frame, a frame, b frame, a frame, "
            + "b disable, a disable, a destroy, b destroy",
            string.Join(", ", diary));
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_neither_repeats_the_first_frame_nor_doubles_a_frame()
    {
        var probe = stage.Add(new Probe());
        stage.Step();
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        stage.Step();

        // The switch adds a disable and an enable, but wake and first stay single, and the second
        // step brings one frame.
        Assert.Equal(["wake", "enable", "first", "frame", "disable", "enable", "frame"], probe.Diary);
    }

    [Fact]
    public void A_fault_is_logged_with_the_path_and_the_frame_goes_on()
    {
        stage.ExpectsErrors = true;
        stage.Add(new Probe { EachFrame = () => throw new InvalidOperationException("lame") });
        var bystander = stage.Add(new Probe());
        stage.Step();

        Assert.Contains(stage.Logged, line => line.StartsWith("/Probe") && line.Contains("lame"));
        Assert.Contains("frame", bystander.Diary);
    }

    /// <summary>
    /// A full second holds 50 physics steps, so a scale of 0.3 leaves 15. The game wait of 0.9 then
    /// has just 0.3 behind it, while the real one ends at any scale.
    /// </summary>
    [Theory]
    [InlineData(1, 50, true)]
    [InlineData(0.3f, 15, false)]
    [InlineData(0, 0, false)]
    public void The_time_scale_stretches_physics_and_game_waits_but_not_real_ones(
        float scale, int physicsSteps, bool gameWaitEnds)
    {
        var probe = stage.Add(new Probe());
        stage.World.Clock.Scale = scale;
        var (game, real) = (probe.Start([Wait.Seconds(0.9f)]), probe.Start([Wait.RealSeconds(0.9f)]));
        stage.Run(1);

        Assert.Equal(physicsSteps, probe.PhysicsSteps);
        Assert.Equal(gameWaitEnds, !game.IsRunning);
        Assert.False(real.IsRunning);
    }

    [Theory]
    [InlineData("disable", true, true)]
    [InlineData("deactivate", false, true)]
    [InlineData("cancel", true, false)]
    [InlineData("destroy", false, false)]
    public void Sequences_and_delayed_calls_end_by_their_own_rules(string interruption, bool sequenceGoesOn, bool callArrives)
    {
        var probe = stage.Add(new Probe());
        var (steps, called) = (0, false);
        probe.Start(Count());
        probe.Later(Call, 0.5f);
        // Start runs the sequence up to its first wait at once, before any step of the stage.
        Assert.Equal(1, steps);

        probe.Enabled = interruption != "disable";
        probe.SceneObject.SetActive(interruption != "deactivate");
        // The object is active again straight away, so a sequence that ends under "deactivate" was
        // stopped for good by that moment and not merely paused.
        probe.SceneObject.SetActive(true);
        if (interruption == "cancel")
            probe.Cancel(Call);
        if (interruption == "destroy")
            probe.SceneObject.Destroy();
        stage.Run(1);

        // The sequence got past its wait if steps reached 2. Deactivating stops it but spares the
        // delayed call, cancelling does the reverse, and destroying ends both.
        Assert.Equal((sequenceGoesOn, callArrives), (steps == 2, called));

        void Call() => called = true;

        IEnumerable<Wait> Count()
        {
            steps++;
            yield return Wait.Seconds(0.5f);
            steps++;
        }
    }

    [Fact]
    public void A_child_follows_a_turned_and_scaled_parent_and_keeps_its_place_when_set_free()
    {
        var parent = stage.PlaceYaml(
            "{ position: [10, 0, 0], rotation: 90, scale: 2, children: [{ position: [0, 0, 1], rotation: [30, 0, 0] }] }");
        var child = parent.Children[0];
        // The parent's turn carries the child's offset from Z to X and its scale doubles it, so 10
        // + 2 gives 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);

        parent.Transform.Position += Vector3.Up;
        // Set free, the child must take over the parent's lift, turn and scale into its own
        // values, or it would jump.
        child.SetParent(null);

        Assert.True(Vector3.Distance(new Vector3(12, 1, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(30, 90, 0), child.Transform.Rotation.EulerAngles) < 1e-2f);
        // Pitched 30 degrees down and turned to X, forward is about (0.87, -0.5, 0).
        Assert.True(child.Transform.Forward is { X: > 0.8f, Y: < -0.4f });
    }
}
