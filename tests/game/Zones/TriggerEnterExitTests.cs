/*
 * Checks which colliders a TriggerEnterExit zone reports, by tag, and when. The constructor puts
 * the zone on a trigger sphere named Gate and wires its events to one shared list, heard, so each
 * test can assert both the events and their order. Visitor drops in a tagged capsule and runs the
 * stage for 0.1 seconds, so contacts at the starting place are already reported when it returns.
 */
namespace Torvane.Game.Tests;

public sealed class TriggerEnterExitTests : IDisposable
{
    private static readonly Vector3 Inside = new(100, 10, 100);
    /// <summary>
    /// Off by 2.5 on two axes, this lies 3.54 from the centre: outside the sphere of radius 2.5,
    /// yet at the corner of its bounding box. A test by box alone would take it for inside.
    /// </summary>
    private static readonly Vector3 Outside = new(102.5f, 10, 102.5f);

    private readonly Stage stage = new();
    private readonly TriggerEnterExit zone = new() { TagToCheck = "Player", TagNotToCheck = "Enemy" };
    private readonly List<string> heard = [];

    public TriggerEnterExitTests()
    {
        stage.Add(new SphereCollider { Radius = 2.5f, IsTrigger = true }, Inside).SceneObject.Add(zone);
        zone.SceneObject.Name = "Gate";
        zone.TriggerEnter.Add(() => heard.Add("enter"));
        zone.TriggerExit.Add(() => heard.Add("exit"));
        zone.ElseTriggerEnter.Add(() => heard.Add("other"));
    }

    public static TheoryData<string> WaysToLeave => ["teleport", "deactivate", "disable", "destroy"];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void AWatchedObjectEntersOnceAndEveryWayOfLeavingIsAnExit(string way)
    {
        var player = Visitor("Player", Outside);
        Assert.Empty(heard);
        player.Transform.Position = Inside;
        stage.Run(0.2f);

        Action leave = way switch
        {
            "teleport" => () => player.Transform.Position = Outside,
            "deactivate" => () => player.SceneObject.SetActive(false),
            "disable" => () => player.Enabled = false,
            _ => player.SceneObject.Destroy,
        };
        leave();
        stage.Run(0.2f);

        Assert.Equal(["enter", "exit"], heard);
        // The zone still holds the object after its exit, even when that object was destroyed.
        Assert.Same(player.SceneObject, zone.OtherObject);
        Assert.Equal(["Playeris in TriggerGate", "Playeris Out from the TriggerGate"], stage.Logged);
    }

    [Fact]
    public void ARiderWhoseCapsuleIsATriggerIsCarriedIn()
    {
        var horse = Visitor("Untagged", Outside);
        var rider = Visitor("Player", Outside + Vector3.Up);
        // Only the horse is moved below, so the rider enters as its child, with a trigger meeting
        // a trigger.
        rider.IsTrigger = true;
        rider.SceneObject.SetParent(horse.SceneObject);

        horse.Transform.Position = Inside;
        stage.Run(0.1f);

        Assert.Equal(["enter"], heard);
    }

    [Fact]
    public void TheOtherTagCountsOnlyWhenAskedForAndNoWatchedObjectIsInside()
    {
        // Arrives before CanCheckOtherTag is set, so it raises no event.
        Visitor("Enemy", Inside);
        zone.CanCheckOtherTag = true;
        Visitor("Enemy", Inside);
        Visitor("Player", Inside);
        // With a player inside, this enemy raises no second "other", and the next player raises no
        // second "enter".
        Visitor("Enemy", Inside);
        Visitor("Player", Inside);

        Assert.Equal(["other", "enter"], heard);
        Assert.Equal(2, stage.Logged.Count(line => line == "Playeris'nt Mach With TriggerEnemy"));
    }

    [Fact]
    public void AZoneThatComesBackOnNoticesWhoIsAlreadyThere()
    {
        Visitor("Player", Inside);
        zone.SceneObject.SetActive(false);
        // Off and on again with no step between. The zone forgets who was inside, so the player
        // enters a second time without an exit.
        zone.SceneObject.SetActive(true);
        stage.Run(0.1f);

        Assert.Equal(["enter", "enter"], heard);
    }

    private CapsuleCollider Visitor(string tag, Vector3 position)
    {
        var capsule = stage.Add(new CapsuleCollider(), position);
        capsule.SceneObject.Tag = tag;
        stage.Run(0.1f);
        return capsule;
    }
}
