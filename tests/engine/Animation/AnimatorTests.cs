/*
 * Plays a small lamp's state graph in simulated time and checks the values, events, state changes
 * and root motion that come out of it. The constructor builds the lamp from YAML for each test and
 * keeps its Animator and PointLight. Tests then play or fade a state, run the stage and read the
 * light, the transform or the current state. Listener is added where a test needs events counted
 * or root motion applied, and the last test drives a ClipPlayer of its own instead.
 */
namespace Torvane.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Keys are pairs of time and value. Rise and Sink start from the value present at the time and
    /// not from their first key, Blink hands back to the state before it, and Toll goes on to Dark
    /// when it ends. Tests rely on these lengths and speeds, so a change here shifts their expected
    /// numbers.
    /// </summary>
    private const string Lamp = """
        components:
          - Animator:
              graph:
                layers:
                  - states:
                      - { name: Dark, values: { tracks: [{ value: PointLight.Color.R, keys: [[0, 0]] }] } }
                      - name: Rise
                        values:
                          tracks: [{ value: PointLight.Color.R, fromPresent: true, linear: true, keys: [[0, 0], [1, 1]] }]
                      - name: Sink
                        values:
                          tracks: [{ value: PointLight.Color.R, fromPresent: true, linear: true, keys: [[0, 1], [1, 0]] }]
                      - name: Blink
                        returns: true
                        values: { tracks: [{ value: Transform.LocalScale, keys: [[0, 2], [0.5, 1]] }] }
                      - { name: Roll, rootVelocity: [0, 0, 2], events: [{ at: 0, call: Count }, { at: 0.5, call: Count }] }
                      - name: Toll
                        then: Dark
                        events: [{ at: 1, call: Count }]
                        values: { tracks: [{ value: Transform.LocalRotation, keys: [[0, 0], [0.5, 0, 90, 0]] }] }
                    transitions: [{ from: [Dark], to: Rise, when: Lit }, { from: [Rise], to: Sink, unless: Lit, seconds: 0 }]
          - PointLight
        """;

    private readonly Stage stage = new();
    private readonly Animator animator;
    private readonly PointLight light;

    public AnimatorTests()
    {
        var lamp = stage.PlaceYaml(Lamp);
        (animator, light) = (lamp.Require<Animator>(), lamp.Require<PointLight>());
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_fade_turned_back_half_way_goes_on_from_the_present_value()
    {
        animator.Play("Dark");
        animator.SetBool("Lit", true);
        stage.Run(0.5f);
        Assert.Equal(0.5f, light.Color.R, 0.03f);

        animator.SetBool("Lit", false);
        stage.Run(0.5f);
        Assert.True(animator.IsIn("Sink"));
        // Sink sets out from the 0.5 that Rise had reached and gets half way to 0 in half a
        // second, so 0.25 is due. Starting from its first key, 1, would give 0.5.
        Assert.Equal(0.25f, light.Color.R, 0.03f);
    }

    [Fact]
    public void A_finished_clip_leaves_its_value_to_others()
    {
        animator.Play("Sink");
        // Sink lasts one second. After 1.2 it must have let go of the colour, or the next step
        // would pull the red back to 0.
        stage.Run(1.2f);
        light.Color = Color.White;
        stage.Step();
        Assert.Equal(Color.White, light.Color);
    }

    /// <summary>
    /// A scale of 0 stops game time, so a clip can advance by real time alone, and being disabled
    /// overrules that too.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 0.5f)]
    [InlineData(true, false, 0)]
    public void In_a_frozen_game_only_an_enabled_real_time_animator_runs(bool realTime, bool enabled, float seconds)
    {
        (animator.RealTime, animator.Enabled, stage.World.Clock.Scale) = (realTime, enabled, 0);
        animator.Play("Sink");
        stage.Run(0.5f);
        Assert.Equal(seconds, animator.CurrentState().Time, 0.01f);
    }

    [Fact]
    public void A_passing_state_gives_way_to_the_one_that_it_interrupted_however_often_it_restarts()
    {
        animator.Play("Roll");
        animator.Play("Blink");
        stage.Run(0.2f);
        // Blink now interrupts itself. It must still remember Roll as the state to return to, or
        // it would come back to Blink for ever.
        animator.CrossFade("Blink", 0.1f);
        // Blink takes half a second from its restart, so 0.6 sees it out and leaves the scale at
        // its last key, 1.
        stage.Run(0.6f);
        Assert.True(animator.IsIn("Roll"));
        Assert.Equal(Vector3.One, animator.Transform.LocalScale);
    }

    /// <summary>
    /// In 2.2 seconds Roll calls at 0, 0.5, 1, 1.5 and 2, which makes five. Toll has its one call
    /// at the very end, where the change to Dark must not swallow it.
    /// </summary>
    [Theory]
    [InlineData("Roll", 5, "Roll")]
    [InlineData("Toll", 1, "Dark")]
    public void Each_event_fires_once_a_cycle_even_at_the_very_start_or_end(string state, int calls, string endsIn)
    {
        // Added before Play, so that it is there for the event at time 0.
        var listener = animator.SceneObject.Add(new Listener());
        animator.Play(state);
        stage.Run(2.2f);
        Assert.Equal((calls, endsIn), (listener.Calls, animator.CurrentState().Name));
    }

    [Fact]
    public void Root_motion_moves_only_an_object_that_takes_it_and_goes_where_it_faces()
    {
        animator.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        animator.Play("Roll");
        stage.Run(1);
        Assert.Equal(Vector3.Zero, animator.Transform.Position);

        animator.SceneObject.Add(new Listener());
        stage.Run(1);
        // Turned by 90 degrees, the lamp faces positive X, and 2 a second for one second gives (2,
        // 0, 0). The first second, when nothing took the motion, must not be made up afterwards,
        // or it would be 4.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, 0, 0), animator.Transform.Position), 0.01f);
    }

    [Fact]
    public void An_unknown_state_or_layer_changes_nothing()
    {
        animator.Play("Roll");
        animator.Play("Juggle");
        // The graph has one layer, so 3 lies past the end as -1 lies before the start. Neither may
        // throw or disturb Roll.
        animator.Play("Dark", 3);
        Assert.True(animator.IsIn("Roll"));
        Assert.False(animator.HasState("Dark", -1));
        Assert.Contains(stage.Logged, line => line.Contains("has no state 'Juggle'"));
    }

    [Fact]
    public void A_clip_player_runs_a_clip_forward_and_then_back()
    {
        var player = stage.PlaceYaml("""
            children: [{ name: Panel }]
            components:
              - ClipPlayer:
                  clips:
                    - name: Slide
                      tracks: [{ path: Panel, value: Transform.LocalPosition.X, linear: true, keys: [[0, 0], [1, 8]] }]
            """).Require<ClipPlayer>();
        var panel = player.SceneObject.Children[0].Transform;
        player.Play("Slide");
        stage.Run(2);
        Assert.Equal(8, panel.LocalPosition.X);

        // A negative speed starts the clip from its end. At -2 a quarter of a second covers half
        // of it, from 8 to 4, and the further second stops at 0 without running past.
        player["Slide"].Speed = -2;
        player.Play("Slide");
        stage.Run(0.25f);
        Assert.Equal(4, panel.LocalPosition.X, 0.01f);
        stage.Run(1);
        Assert.Equal(0, panel.LocalPosition.X);
    }

    /// <summary>
    /// Offers Count for the graph's events to call by name, and opts in to root motion by copying
    /// the animator's RootPosition.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        public void Count() => Calls++;

        protected override void OnRootMotion() => Transform.Position = Require<Animator>().RootPosition;
    }
}
