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
        Fight(IsOutlaw, seen => seen.CutScene || IsOver(seen), 240, "the raiders");
        SitThroughCutScene();
    }

    /// <summary>Day two: after the mare, the pack, the rope and the ride home.</summary>
    public void PlayDayTwo()
    {
        SitThroughCutScene();
        FollowPointer(seen => seen.CutScene, 240, "the ambush", keepBack: RidingGap);
        SitThroughCutScene();
        Fight(IsAnimal, seen => seen.Objective.Contains("rope her") || IsOver(seen), 240, "the pack");
        // Within a few metres the pointer gives way to the mare herself; the rope's prompt says she is in reach.
        FollowPointer(seen => seen.Guide is { Metres: < 4 } || seen.Texts.Contains(RopeTheMare) || IsOver(seen), 60, "the mare", gallop: false);
        Halt();
        Until(seen => seen.CutScene || IsOver(seen), 10, _ => Hands.Keep(Key.E, stage.World.Clock.Frame % 40 == 0), "the rope");
        SitThroughCutScene();
        FollowPointer(IsOver, 180, "the gate", gallop: false);
    }

    /// <summary>Rides to the place of work that a pin shows, and takes the job that it offers.</summary>
    public void TakeWork(string icon)
    {
        if (!Hands.Rider.IsRiding)
            Hands.Mount();
        GoToPin(icon, until: seen => seen.Buttons.Any(button => button.Words == TakeTheJob));
        Press(TakeTheJob);
        AwaitUncovering();
    }

    /// <summary>The prompt that shows once the mare is near enough to rope.</summary>
    private const string RopeTheMare = "Rope the mare";

    /// <summary>The words on the button of a job's offer that takes it.</summary>
    private const string TakeTheJob = "Ride out";

    /// <summary>How far before a poster a player stands to read it.</summary>
    private const float ReadingDistance = 2.5f;

    /// <summary>And on a poster's.</summary>
    private const string TakeThePoster = "Take the poster";

    public void Deliver() => FollowPointer(IsOver, 240, "the delivery");

    public void Race() => FollowPointer(IsOver, 240, "the finish");

    public void Hunt() => Fight(IsAnimal, IsOver, 240, "the hunt", foePin: "stag");

    /// <summary>The gangs on the board, by the names that their posters show, one for each day.</summary>
    public static readonly string[] Gangs = ["The Tully Boys", "The Red Mesa Riders", "The Claim Jumpers"];

    /// <summary>From the board to the poster of one of the bounties, and then to the gang and the fight.</summary>
    public void HuntBounty(int day)
    {
        if (!Hands.Rider.IsRiding)
            Hands.Mount();
        GoToPin("poster", near: 9);
        Hands.Dismount();
        ReadPosters(Gangs[day]);

        // The prompt shows a reaction late; E is pressed now and then until the poster's own buttons come up.
        Until(seen => seen.Buttons.Any(button => button.Words == TakeThePoster), 8,
            _ => Hands.Keep(Key.E, stage.World.Clock.Frame % 40 == 0), "the poster");
        Press(TakeThePoster);
        stage.Step(2);
        Hands.Mount();
        FollowPointer(seen => seen.Guide is { Metres: < 40 } || seen.Seen.Any(IsOutlaw), 240, "the camp");
        Halt();
        Hands.Dismount();
        Fight(IsOutlaw, IsOver, 300, "the gang");
    }

    /// <summary>
    /// Faces the board, steps back far enough to take it in, and goes before one poster after another, as the picture shows
    /// them, to face it and look at it, until the prompt names the gang.
    /// </summary>
    private void ReadPosters(string gang)
    {
        var (read, retried) = (new List<Vector3>(), new HashSet<Vector3>());
        var shownAt = new Dictionary<string, Vector3>();
        for (var tries = 0; tries < 8; tries++)
        {
            Vector3? next = null;
            IReadOnlyList<Vector3> board = [];
            // Close up, the player's own back hides the board, so a player steps back to take it in.
            Until(seen => (next = Unread(board = seen.Posters)) is not null, 8, seen =>
            {
                if (PinOf(seen, "poster") is { } board)
                    Hands.Turn(board.Offset.Heading, TravellingPitch);
                Hands.Keep(Key.S, PinOf(seen, "poster") is { } near && near.Offset.Length() < 6);
            }, "a poster in view");
            Halt();
            var poster = next!.Value;
            read.Add(poster);
            StandBefore(poster, board);

            // Close to the board the view, which swings about the shoulder, may hunt round the poster without settling to
            // a degree; held within a hand's error for a second, it is on the poster.
            var held = 0;
            Until(_ =>
            {
                var off = Hands.LookAt(poster);
                held = off < Limits.AimErrorDegrees + 1 ? held + 1 : 0;
                return off < 1 || held * Stage.FrameSeconds > 1;
            }, 4, _ => { }, "looking at a poster");
            // What the prompt said while the view swung across the board comes a reaction late, so the prompt is read
            // once the view has been still for a little more than that.
            string? named = null;
            var frames = 0;
            WaitFor(seen =>
            {
                named = Named(seen);
                return ++frames * Stage.FrameSeconds > Limits.ReactionSeconds + 0.2f;
            }, 3, "a prompt");
            if (named == gang)
                return;

            // A poster that showed no prompt, as when the view had not yet settled after getting down, is looked at again.
            if (named is null && retried.Add(poster))
                read.Remove(poster);

            // A name that the prompt showed before another poster says that one of the two was not the poster faced, so
            // neither is known yet, and both are looked at again.
            if (named is not null && shownAt.TryGetValue(named, out var there) && Flat(there - poster).Length() > 0.6f)
            {
                if (retried.Add(there))
                    read.RemoveAll(done => Flat(done - there).Length() < 0.6f);
                if (retried.Add(poster))
                    read.Remove(poster);
            }

            if (named is not null)
                shownAt[named] = poster;
        }

        throw new TimeoutException($"No poster on the board named {gang}");

        Vector3? Unread(IReadOnlyList<Vector3> posters) =>
            posters.Where(each => !read.Exists(done => Flat(done - each).Length() < 0.6f))
                .Select(each => (Vector3?)each).MinBy(each => Flat(each!.Value - Position).Length());

        static string? Named(Glimpse seen) => Gangs.FirstOrDefault(seen.Texts.Contains);
    }

    /// <summary>
    /// Walks along the board to stand a few steps before the poster that it means to read, and turns to it, as each is
    /// offered only to somebody before it who faces it. The board's face runs through the posters that the picture shows.
    /// </summary>
    private void StandBefore(Vector3 poster, IReadOnlyList<Vector3> board)
    {
        var facing = Flat(Position - poster);
        var (a, b) = board.SelectMany(one => board, (one, other) => (one, other))
            .MaxBy(pair => Flat(pair.one - pair.other).Length());
        if (Flat(a - b).Length() > 0.6f)
        {
            var along = Flat(b - a).Normalized;
            var across = new Vector3(-along.Z, 0, along.X);
            facing = Vector3.Dot(across, facing) < 0 ? -across : across;
        }

        // Also from before the poster beside it, whose line he would stand nearer, from too near the board, where the view
        // cannot settle on a poster, and from too far back, where the board offers nothing.
        facing = facing.Normalized;
        if (!IsBefore())
        {
            var spot = Flat(poster) + facing * ReadingDistance;
            Until(_ => IsBefore(), 8,
                _ => Head(Flat(spot - Position).Heading, sprint: false, goal: Flat(spot - Position).Length() + GoalReach),
                "a place before the poster");
            Halt();
        }

        // The board offers a poster to whoever stands before it and faces it, so he turns the view onto it and then takes a
        // short step, which turns his body after the view, until the picture shows him squarely turned to it; stopped
        // half-turned, he would face the poster beside it.
        var (towards, from) = (Flat(poster - Position).Heading, Position);
        Until(_ => MathF.Abs(Maths.AngleBetween(Hands.View.Yaw, towards)) < 3, 2, _ => Hands.Turn(towards, TravellingPitch),
            "turning to the poster");
        Until(_ => MathF.Abs(Maths.AngleBetween(Hands.Rider.Transform.Forward.Heading, towards)) < 4 || Flat(Position - from).Length() > 0.5f,
            2, _ =>
            {
                Hands.Turn(towards, TravellingPitch);
                Hands.Keep(Key.W, true);
            }, "facing the poster");
        Halt();

        bool IsBefore()
        {
            var off = Flat(Position - poster);
            var back = Vector3.Dot(off, facing);
            return (off - facing * back).Length() < 0.5f && MathF.Abs(back - ReadingDistance) < 0.7f;
        }
    }

    /// <summary>Watches a cut-scene through, from its first frame, when the controls go, to its last.</summary>
    public void SitThroughCutScene()
    {
        // A day that is lost shows its panel in place of the next cut-scene.
        WaitFor(seen => seen.CutScene || seen.LevelOver, 30, "a cut-scene");
        WaitFor(seen => !seen.CutScene, 60, "the end of a cut-scene");
    }

    /// <summary>Waits while the screen is covered for a load, and then forgets what it showed before.</summary>
    public void AwaitUncovering()
    {
        stage.RunUntil(() => stage.Cover == 1, within: 10);
        stage.RunUntil(() => stage.Cover == 0, within: 30);
        Forget();
    }

    // A panel that tells the day's result, won or lost, ends the level for a player, as does the receipt for a bounty.
    private static bool IsOver(Glimpse seen) => seen.LevelOver || seen.Texts.Contains("Bounty collected");
}
