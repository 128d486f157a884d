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
        FollowPointer(seen => seen.Guide is { Metres: < 4 } || IsOver(seen), 60, "the mare", gallop: false);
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

    /// <summary>The words on the button of a job's offer that takes it.</summary>
    private const string TakeTheJob = "Ride out";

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
        var (sheet, front) = ReadPosters(Gangs[day]);

        // The prompt shows a reaction late, so the player may have walked on out of the lane; then he steps back into it.
        Until(seen => seen.Buttons.Any(button => button.Words == TakeThePoster), 8, seen =>
        {
            if (seen.Texts.Contains(Gangs[day]))
            {
                Coast();
                Hands.Keep(Key.E, stage.World.Clock.Frame % 40 == 0);
            }
            else
            {
                var way = Flat(front - Position).Length() > 0.5f ? front : sheet;
                Head(Flat(way - Position).Heading, sprint: false);
            }
        }, "the poster");
        Press(TakeThePoster);
        stage.Step(2);
        Hands.Mount();
        FollowPointer(seen => seen.Guide is { Metres: < 40 } || seen.Seen.Any(IsOutlaw), 240, "the camp");
        Halt();
        Hands.Dismount();
        Fight(IsOutlaw, IsOver, 300, "the gang");
    }

    /// <summary>
    /// Faces the board and walks up to one poster after another, as the picture shows them, until the prompt of the one
    /// in front names the gang.
    /// </summary>
    /// <returns>The poster, and a point in front of it, in its lane, as well as they were seen.</returns>
    private (Vector3 Poster, Vector3 Front) ReadPosters(string gang)
    {
        var read = new List<Vector3>();
        var retried = new HashSet<Vector3>();
        string? last = null;
        for (var tries = 0; tries < 6; tries++)
        {
            Vector3? next = null;
            IReadOnlyList<Vector3> row = [];
            // Close up, the player's own back hides the board, so a player steps back to take it in.
            Until(seen => (next = Unread(row = seen.Posters)) is not null, 8, seen =>
            {
                if (PinOf(seen, "poster") is { } board)
                    Hands.Turn(board.Offset.Heading, TravellingPitch);
                Hands.Keep(Key.S, PinOf(seen, "poster") is { } near && near.Offset.Length() < 6);
            }, "a poster in view");
            Halt();
            var poster = next!.Value;

            // A prompt names the poster whose lane one stands in, straight out from the sheet: a player steps in front of
            // it, across the row of posters, and then walks up to it.
            var before = Flat(poster) + Flat(Position - poster).Normalized * 2.2f;
            if (row.Count > 1)
            {
                var along = Vector3.Normalize(Flat(row.MaxBy(each => Flat(each - poster).Length()) - poster));
                var outwards = Vector3.Cross(along, Vector3.Up);
                outwards = Vector3.Dot(outwards, Flat(Position - poster)) < 0 ? -outwards : outwards;
                before = Flat(poster) + outwards * 2.2f;
                Until(seen => Named(seen) is { } name && name != last || Flat(before - Position).Length() < 0.6f, 8,
                    _ => Head(Flat(before - Position).Heading, sprint: false), "the front of a poster");
                Halt();
            }

            Until(seen => Named(seen) is { } name && name != last || Flat(poster - Position).Length() < 0.7f, 10,
                _ => Head(Flat(poster - Position).Heading, sprint: false), "the poster's prompt");
            Halt();
            string? named = null;
            try
            {
                WaitFor(seen => (named = Named(seen)) is not null && named != last, 1.5f, "a prompt");
            }
            catch (TimeoutException)
            {
            }

            if (named == gang)
                return (poster, before with { Y = Position.Y });

            // The same prompt as before means its lane was missed, and the poster is tried once more.
            var missed = named is null || named == last;
            last = named ?? last;
            if (!missed || !retried.Add(poster))
                read.Add(poster);
            Hands.Keep(Key.S, true);
            stage.Run(0.6f);
            Hands.LetGo();
        }

        return (Position, Position);

        Vector3? Unread(IReadOnlyList<Vector3> posters) =>
            posters.Where(each => !read.Exists(done => Flat(done - each).Length() < 0.6f))
                .Select(each => (Vector3?)each).MinBy(each => Flat(each!.Value - Position).Length());

        static string? Named(Glimpse seen) => Gangs.FirstOrDefault(seen.Texts.Contains);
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
