using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Staging;

/// <summary>The levels as a person plays them, reading the objective, the pointer and the map as the screen shows them.</summary>
public sealed partial class Person
{
    /// <summary>How near a rider keeps to Mara, who waits for whoever drops back.</summary>
    private const float RidingGap = 9;

    private static bool IsOutlaw(Sighting seen) => seen.Look == Figure.Outlaw;

    private static bool IsAnimal(Sighting seen) => seen.Look == Figure.Animal;

    /// <summary>Day one, from its first cut-scene to the burning fuse.</summary>
    public void PlayDayOne()
    {
        SitThroughCutScene();
        FollowPointer(seen => seen.CutScene, 240, "the raid", keepBack: RidingGap);
        SitThroughCutScene();
        Fight(IsOutlaw, seen => seen.CutScene || IsOver(), 240, "the raiders");
        SitThroughCutScene();
    }

    /// <summary>Day two: after the mare, the pack, the rope and the ride home.</summary>
    public void PlayDayTwo()
    {
        SitThroughCutScene();
        FollowPointer(seen => seen.CutScene, 240, "the ambush", keepBack: RidingGap);
        SitThroughCutScene();
        Fight(IsAnimal, seen => seen.Objective.Contains("rope her") || IsOver(), 240, "the pack");
        FollowPointer(seen => seen.Guide is { Metres: < 4 } || IsOver(), 60, "the mare", gallop: false);
        Halt();
        Until(seen => seen.CutScene || IsOver(), 10, _ => Hands.Keep(Key.E, stage.World.Clock.Frame % 40 == 0), "the rope");
        SitThroughCutScene();
        FollowPointer(_ => IsOver(), 180, "the gate", gallop: false);
    }

    /// <summary>Rides to the place of work that a pin shows, and takes the job that it offers.</summary>
    public void TakeWork(string icon)
    {
        if (!Hands.Rider.IsRiding)
            Hands.Mount();
        GoToPin(icon, until: _ => stage.Shows("Offer/Accept"));
        stage.Click("Offer/Accept");
        AwaitUncovering();
    }

    public void Deliver() => FollowPointer(_ => IsOver(), 240, "the delivery");

    public void Race() => FollowPointer(_ => IsOver(), 240, "the finish");

    public void Hunt() => Fight(IsAnimal, _ => IsOver(), 240, "the hunt", foePin: "stag");

    /// <summary>The gangs on the board, by the names that their posters show, one for each day.</summary>
    public static readonly string[] Gangs = ["The Tully Boys", "The Red Mesa Riders", "The Claim Jumpers"];

    /// <summary>From the board to the poster of one of the bounties, and then to the gang and the fight.</summary>
    public void HuntBounty(int day)
    {
        if (!Hands.Rider.IsRiding)
            Hands.Mount();
        GoToPin("poster", near: 9);
        Hands.Dismount();

        // The board is in front now, so its posters are in plain view; the one in hand is named by its prompt.
        var poster = stage.World.Scenes.FindAll<BountyPoster>().Single(each => each.Day == day).Transform;
        GoToSeen(() => poster.Position + poster.Forward * 2, near: 0.6f, sprint: false,
            until: () => stage.ShownTexts().Contains(Gangs[day]));

        // E is offered for the poster that he looks at.
        var paper = poster.Position + Vector3.Up * 1.55f;
        Until(_ => stage.ShownTexts().Contains(Gangs[day]), 5, _ => Hands.LookAt(paper), "looking at the poster");
        Until(_ => stage.Shows("Wanted/Accept"), 5, _ => Hands.Keep(Key.E, stage.World.Clock.Frame % 40 == 0), "the poster");
        stage.Click("Wanted/Accept");
        stage.Step(2);
        Hands.Mount();
        FollowPointer(seen => seen.Guide is { Metres: < 40 } || seen.Seen.Any(IsOutlaw), 240, "the camp");
        Halt();
        Hands.Dismount();
        Fight(IsOutlaw, _ => IsOver(), 300, "the gang");
    }

    /// <summary>Watches a cut-scene through, from its first frame, when the controls go, to its last.</summary>
    public void SitThroughCutScene()
    {
        WaitFor(seen => seen.CutScene, 30, "a cut-scene");
        WaitFor(seen => !seen.CutScene, 60, "the end of a cut-scene");
    }

    /// <summary>Waits while the screen is covered for a load, and then forgets what it showed before.</summary>
    public void AwaitUncovering()
    {
        stage.RunUntil(() => stage.Cover == 1, within: 10);
        stage.RunUntil(() => stage.Cover == 0, within: 30);
        Forget();
    }

    // A panel that tells the day's result, won or lost, ends the level for a player. The receipt for a bounty is
    // looked for now and then, since reading every text on the screen is slow.
    private bool IsOver() =>
        MainManager.Instance is { IsAlive: true } hub
        && (hub.LevelWin.IsActive || hub.LevelLoose.IsActive || hub.OpenWorlLevelLoose.IsActive
            || (stage.World.Clock.Frame % 15 == 0 && stage.ShownTexts().Contains("Bounty collected")));
}
