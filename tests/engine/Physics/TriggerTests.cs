/*
 * Checks when a trigger zone tells its listener that bodies come and go. The constructor puts a
 * zone of radius 2 at Middle with a Watcher on the same object, which writes each event into the
 * shared heard list. Tests place named capsules with Body, switch something off and on, run the
 * stage so that changes are noticed, and compare the whole list, so an extra or misordered event
 * fails too.
 */
namespace Torvane.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private static readonly Vector3 Middle = new(300, 10, 300);
    private static readonly Vector3 Away = Middle + Vector3.Right * 10;

    private readonly Stage stage = new();
    private readonly List<string> heard = [];
    private readonly Watcher watcher;
    private readonly SphereCollider zone;

    public TriggerTests()
    {
        zone = stage.Add(new SphereCollider { Radius = 2, IsTrigger = true }, Middle);
        watcher = new Watcher { Heard = heard };
        zone.SceneObject.Add(watcher);
    }

    public static TheoryData<string> WaysToSwitchOff => ["object", "listener", "collider"];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void A_zone_that_comes_on_around_a_body_reports_one_enter_and_later_its_exit(string way)
    {
        // The last arm serves "collider". Whichever part is off, the zone must stay silent about
        // the body already inside it.
        Action<bool> turn = way switch
        {
            "object" => zone.SceneObject.SetActive,
            "listener" => on => watcher.Enabled = on,
            _ => on => zone.Enabled = on,
        };
        turn(false);
        var body = Body("a", Middle);
        Body("b", Away);
        stage.Run(0.5f);
        Assert.Empty(heard);

        turn(true);
        stage.Run(0.5f);
        Assert.Equal(["enter a"], heard);

        body.Transform.Position = Away;
        stage.Run(0.1f);
        Assert.Equal(["enter a", "exit a"], heard);
    }

    [Fact]
    public void A_listener_that_is_switched_off_hears_no_exit_and_finds_each_body_anew_when_back()
    {
        Body("a", Middle);
        Body("b", Middle + Vector3.Up);
        stage.Run(0.2f);

        // With the listener's object off no exits are written, and the bodies are forgotten: both
        // enter again though neither has moved.
        zone.SceneObject.SetActive(false);
        stage.Run(0.2f);
        zone.SceneObject.SetActive(true);
        stage.Run(0.2f);

        Assert.Equal(["enter a", "enter b", "enter a", "enter b"], heard);
    }

    [Fact]
    public void A_body_that_comes_on_inside_a_zone_enters_once()
    {
        var body = Body("a", Middle);
        stage.Run(0.2f);
        // Here the body goes while the listener stays on, so an exit is heard.
        body.Enabled = false;
        stage.Run(0.2f);
        body.Enabled = true;
        stage.Run(0.2f);

        Assert.Equal(["enter a", "exit a", "enter a"], heard);
    }

    private CapsuleCollider Body(string name, Vector3 position)
    {
        var body = stage.Add(new CapsuleCollider(), position);
        // Named before any step runs, since the Watcher reads the name when the event comes.
        body.SceneObject.Name = name;
        return body;
    }

    private sealed class Watcher : Component
    {
        public List<string> Heard = [];

        protected override void OnTriggerEnter(Collider other) => Heard.Add($"enter {other.SceneObject.Name}");

        protected override void OnTriggerExit(Collider other) => Heard.Add($"exit {other.SceneObject.Name}");
    }
}
