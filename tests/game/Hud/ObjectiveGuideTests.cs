/*
 * Checks where the objective guide draws its pointer, what distance it tells and which way it
 * leads. Tests show an Objective with a target, step the stage for the guide to catch up, and
 * compare its mark or arrow with positions projected through the main camera. Others take the
 * guide's way apart leg by leg and probe it with rays and spheres, or walk a Pilot along it. The
 * helpers at the end convert between world, screen and layout units; tests that use PointAt share
 * the errand field, while the rest keep their own.
 */
namespace Torvane.Game.Tests;

public sealed class ObjectiveGuideTests : IDisposable
{
    private readonly Stage stage = new();

    /// <summary>
    /// Set by PointAt, so it is null until that has run. Several tests declare a local of the same
    /// name, which hides it.
    /// </summary>
    private Objective? errand;

    private ObjectiveGuide Guide => stage.Find<ObjectiveGuide>();

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, float, float> Places => new()
    {
        // Words, then metres ahead of the camera and to its right.
        { "ahead", 70, 0 },
        { "behind", -100, 0 },
        { "behind on the left", -60, -50 },
        { "beside on the right", 0, 70 },
        { "beside on the left", 0, -70 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_pointer_is_over_a_place_in_view_and_an_arrow_turned_towards_any_other(string where, float ahead, float aside)
    {
        stage.Roam();
        // Call this after Roam, since it measures from the player and the camera that Roam brings
        // in.
        var place = PointAt(ahead, aside);
        // Puts up a long subtitle, so that its plate is one of the things the arrow has to keep
        // clear of.
        ShowSubtitle("Mara: Wild dogs, all night long. My best mare's half mad with it, and so am I.");
        stage.Step(2);

        // Degrees from straight ahead, positive to the right: 70 ahead gives 0, 70 to the right
        // gives 90, and 60 behind with 50 to the left gives about -140.
        var bearing = MathF.Atan2(aside, ahead) * Maths.ToDegrees;
        Assert.True(Guide.IsPointing, where);
        // The distance is measured from the player, not the camera, and cut to whole metres.
        Assert.Equal($"{(int)Vector3.Distance(place, MainManager.Instance.Player.Transform.Position)} m", Guide.DistanceText);
        if (MathF.Abs(bearing) < 20)
        {
            Assert.False(Guide.IsArrow, where);
            AssertMarkedOver(place, where);
            return;
        }

        // An arrow runs near the screen's edge: out of the middle third, where the crosshair, the rider and his horse are,
        // and off the words, the plates, the small map and the buttons.
        Assert.True(Guide.IsArrow, where);
        // The arrow may lean up to 30 degrees from the true bearing, as it has to make room for
        // what is on the screen. The side check after it rounds the offset to tens, so an arrow
        // within 5 units of the middle counts as on neither side and fails.
        Assert.InRange(MathF.Abs(Maths.AngleBetween(bearing, Guide.ArrowAngle)), 0, 30);
        // Straight behind, it points down from beside the rider, since he and his horse stand in the bottom of the middle.
        if (aside != 0)
            Assert.Equal(MathF.Sign(aside), MathF.Sign(MathF.Round(Guide.PointerOffset.X / 10)));
        var arrow = Guide.Arrow.Placement.Area;
        var screen = stage.World.Input.ScreenSize;
        // The first argument is the corner and the second the size: on a screen of 1920 by 1080 it
        // runs from (640, 360) to (1280, 720).
        var middleThird = new Rect(screen / 3, screen / 3);
        Assert.True(arrow.Overlap(middleThird).IsEmpty, $"{where}: {arrow} in the middle third {middleThird}");
        var rider = OnScreen(MainManager.Instance.Player);
        Assert.True(arrow.Overlap(rider).IsEmpty, $"{where}: {arrow} over the rider at {rider}");
        // Buttons that aren't running are left out, since nothing is drawn for the arrow to cover.
        var blockers = stage.World.Scenes.FindAll<Button>().Where(button => button.IsRunning).Select(button => button.Placement.Area)
            .Append(Subtitle.Require<Image>().Placement.Area)
            .Append(stage.Find<SmallMap>().Land.Placement.Area)
            .Append(Guide.Banner.Require<Image>().Placement.Area);
        Assert.All(blockers, blocker => Assert.True(arrow.Overlap(blocker).IsEmpty, $"{where}: {arrow} over {blocker}"));
    }

    [Theory]
    [InlineData("high up the screen, as a board close by", 6, 0, 3.4f)]
    [InlineData("near the screen's right side", 20, 8.5f, 0)]
    [InlineData("low on the screen, at the player's feet", 4, 0.5f, -1.5f)]
    public void A_place_on_the_screen_is_marked_over_itself_and_never_with_an_arrow(string where, float ahead, float aside, float up)
    {
        stage.Roam();
        var place = PointAt(ahead, aside) + Vector3.Up * up;
        // The errand is moved after it was shown, so the guide has to follow its target's present
        // position. The second case lies about 23 degrees to the side of the player and is still
        // on the screen, so it must not become an arrow.
        errand!.Transform.Position = place;
        stage.Step(2);

        Assert.True(Guide.IsPointing, where);
        Assert.False(Guide.IsArrow, where);
        AssertMarkedOver(place, where);
    }

    [Theory]
    [InlineData("Mapcanvas")]
    [InlineData("Weapon")]
    [InlineData("Banner")]
    [InlineData("Actions")]
    public void A_place_in_view_under_a_plate_is_marked_beside_the_plate_and_never_under_it(string plate)
    {
        stage.Roam();
        if (plate == "Weapon")
            stage.DrawPistolWithTwoRounds();
        // Shown at the player's feet first, so that the plates are up and laid out before their
        // areas are measured.
        var errand = stage.Add(new Objective(), MainManager.Instance.Player.Transform.Position);
        errand.Show("Ride there", errand.Transform);
        stage.Step(2);
        var under = stage.World.Scenes.Find(plate)!.Get<Widget>()!.Placement.Area;

        // Twelve metres off, along the line of sight through the plate's middle.
        var sight = Camera.ViewportDirection(under.Center / stage.World.Input.ScreenSize);
        // The guide marks a bodiless place 1.2 m above its position. Lowering the errand by as
        // much puts the marked point, and not the errand itself, on the line through the plate.
        errand.Transform.Position = Camera.Transform.Position + sight * 12 - Vector3.Up * 1.2f;
        stage.Step(2);

        Assert.True(Guide.IsPointing && !Guide.IsArrow, plate);
        var (mark, metres) = (Guide.Mark.Require<Image>().Placement.Area, Guide.Distance.Placement.Area);
        // Within 60 units of the plate is near enough to count as beside it; the loop below makes
        // sure that the mark is not on it.
        Assert.True(under.Grown(60).Contains(mark.Center), $"{mark} is not beside {plate} at {under}");
        // A mark pushed out from under one plate could land on its neighbour, so the others are
        // checked too, along with the distance text. Plates missing from the scene are skipped.
        foreach (var shown in new[] { "Mapcanvas", "Weapon", "Banner", "Actions", "Holsters", "Status" }.Select(stage.World.Scenes.Find))
        {
            if (shown is null)
                continue;
            var (name, area) = (shown.Name, shown.Get<Widget>()!.Placement.Area);
            Assert.True(mark.Overlap(area).IsEmpty && metres.Overlap(area).IsEmpty, $"{mark} or its {metres} under {name} at {area}");
        }
    }

    // One's own horse, left standing beside the rider, reaches low and far out of the middle third.
    [Theory]
    [InlineData("on the right", 1.7f)]
    [InlineData("on the left", -1.7f)]
    public void The_arrow_for_a_place_behind_keeps_clear_of_the_rider_and_his_horse_beside_him(string where, float aside)
    {
        stage.Roam(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
        var (player, horse) = (MainManager.Instance.Player.Transform, MainManager.Instance.CurHorse!.Transform);
        var view = Camera.Transform;
        // The horse stands 1.7 m to one side and 0.3 m ahead of the rider, facing the way the
        // camera looks.
        horse.SetPose(player.Position + view.Right.Flat.Normalized * aside + view.Forward.Flat.Normalized * 0.3f,
            Quaternion.Euler(0, view.Forward.Heading, 0));
        // The place is 80 m behind and 5.1 m to the horse's side, which draws the arrow towards
        // the very part of the screen that the horse fills.
        var errand = stage.Add(new Objective(), player.Position - view.Forward.Flat.Normalized * 80 + view.Right.Flat.Normalized * aside * 3);
        errand.Show("Ride there", errand.Transform);
        stage.Step(3);

        Assert.True(Guide.IsArrow, where);
        // The size of the angle alone is checked, because nearly straight behind may be close to
        // 180 on the right or -180 on the left.
        Assert.InRange(MathF.Abs(Guide.ArrowAngle), 150, 180);
        var arrow = Guide.Arrow.Placement.Area;
        foreach (var (name, drawn) in new[] { ("rider", OnScreen(player.SceneObject)), ("horse", Drawn(horse.SceneObject)) })
            Assert.True(arrow.Overlap(drawn).IsEmpty, $"{where}: {arrow} over the {name} at {drawn}");
    }

    [Fact]
    public void A_man_is_marked_on_his_body_near_or_far()
    {
        stage.Roam();
        var player = MainManager.Instance.Player.Transform;
        var view = Camera.Transform;
        foreach (var metres in new[] { 3.5f, 12f, 40f })
        {
            // He is turned to face the player, straight ahead at the given distance.
            var man = stage.Place("gunman", player.Position + view.Forward.Flat.Normalized * metres, view.Forward.Heading + 180);
            stage.Step();
            var errand = stage.Add(new Objective(), man.Transform.Position);
            errand.Show("Bring him in", man.Transform);
            stage.Step(2);

            Assert.False(Guide.IsArrow, $"{metres} m");
            var feet = man.Transform.Position;
            var (over, under) = (Camera.WorldToViewport(feet + Vector3.Up * 1.8f), Camera.WorldToViewport(feet));
            // The pointer's offset counts from the middle of the screen in layout units. Divided
            // by the layout's size and moved by half, it can be compared with viewport positions:
            // 108 down on a layout 1080 high gives 0.6.
            var mark = Guide.PointerOffset / Layout + new Vector2(0.5f);
            // Viewport Y grows downwards, so the head's value is the lower bound and the feet's
            // the upper.
            Assert.InRange(mark.Y, over.Y, under.Y);
            Assert.InRange(mark.X, over.X - 0.03f, over.X + 0.03f);
            // The man and his errand go before the next distance, so that one target at a time is
            // in the scene.
            errand.SceneObject.Destroy();
            man.Destroy();
            stage.Step();
        }
    }

    public static TheoryData<string, Vector3> BadPlaces => new()
    {
        { "where the player stands", Vector3.Zero },
        { "straight above", new Vector3(0, 40, 0) },
        { "straight below", new Vector3(0, -40, 0) },
        { "not a number", new Vector3(float.NaN, 0, 0) },
        { "infinitely far", new Vector3(float.PositiveInfinity, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_place_that_gives_no_way_to_turn_draws_no_pointer(string where, Vector3 fromPlayer)
    {
        stage.Roam();
        var errand = stage.Add(new Objective(), Vector3.Zero);
        errand.Show("Look about you", errand.Transform);
        stage.Step();
        // The place turns bad after the errand is already showing, so the guide has to cope with
        // the change while it runs. Comparisons with NaN come out false, so a limit on distance
        // alone may not catch that case.
        errand.Transform.Position = MainManager.Instance.Player.Transform.Position + fromPlayer;
        stage.Step(2);
        Assert.False(Guide.IsPointing, where);
        Assert.False(Guide.Pointer.SceneObject.IsActive, where);
        // Losing the pointer must not take the errand's words away.
        Assert.Contains("Look about you", stage.ShownTexts());
    }

    [Fact]
    public void A_place_behind_a_row_of_buildings_is_reached_by_walking_where_the_pointer_leads()
    {
        stage.Roam();
        var player = MainManager.Instance.Player.Transform;

        // Behind the saloon, across the street's west side: straight at it is through the wall.
        var backDoor = new Vector3(474, player.Position.Y, 361);
        var errand = stage.Add(new Objective(), backDoor);
        errand.Show("Knock at the back door", errand.Transform);
        stage.Step(2);
        // The pointer leads to a nearer point on the way round, while the distance text still
        // tells the straight distance to the door.
        Assert.NotEqual(backDoor, Guide.LeadsTo);
        Assert.True(Vector3.Distance(player.Position, Guide.LeadsTo) < Vector3.Distance(player.Position, backDoor));
        Assert.Equal($"{(int)Vector3.Distance(backDoor, player.Position)} m", Guide.DistanceText);

        // The map's pin goes the same way as the pointer, and the way keeps the width of a horse's flank from the walls and
        // the porch posts, but for the last few metres to a door in a wall.
        var (touching, brushed) = (new Collider[1], 0);
        var pin = stage.World.Scenes.FindAll<MapMarker>().Single(marker => marker.Pinned && marker.IsRunning);
        var pilot = new Pilot(stage);
        // Each pass turns the player to wherever the pointer leads at that moment and keeps W
        // down, so he follows it as it moves on from corner to corner. Passes in which a sphere of
        // 0.45 m round him touches scenery or cover are counted, except in the last 8 m before the
        // door.
        pilot.Until(() => (player.Position - backDoor).Flat.Length() < 3, 40, () =>
        {
            Assert.Equal(Guide.LeadsTo, pin.Transform.Position);
            pilot.LookAt(Guide.LeadsTo + Vector3.Up * 1.5f);
            pilot.Keep(Key.W, true);
            if ((player.Position - backDoor).Flat.Length() > 8
                && stage.World.Physics.OverlapSphere(player.Position + Vector3.Up * 1.15f, 0.45f, touching, Layers.Scenery | Layers.Cover) > 0)
                brushed++;
        }, "following the pointer to the back door");
        Assert.Equal(0, brushed);
    }

    [Fact]
    public void The_way_to_a_camp_ends_at_its_edge_and_inside_it_the_pointer_marks_the_man()
    {
        stage.Roam();
        var player = MainManager.Instance.Player.Transform;
        var up = Camera.Transform.Forward.Flat.Normalized;
        // The camp's middle is 45 m ahead with a radius of 20, and the man stands 6 m beyond the
        // middle. From outside, the way should end at the near edge, about 25 m off.
        var camp = stage.Add(new Objective(), player.Position + up * 45);
        var man = new SceneObject("Man");
        man.Transform.Position = camp.Transform.Position + up * 6;
        stage.World.Scenes.Add(man);
        (camp.Area, camp.AreaRadius) = (camp.Transform, 20);
        camp.Show("Bring them all down", man.Transform);
        stage.Step(2);

        Assert.InRange((Guide.LeadsTo - camp.Transform.Position).Flat.Length(), 19.5f, 20.5f);
        // For a camp the distance is told to the edge where the way ends, not to the man.
        Assert.Equal($"{(int)Vector3.Distance(Guide.LeadsTo, player.Position)} m", Guide.DistanceText);

        var pilot = new Pilot(stage);
        // Stops 2 m inside the edge, so that the player is clearly within the area when the target
        // is checked.
        pilot.Until(() => (player.Position - camp.Transform.Position).Flat.Length() < 18, 20, () =>
        {
            pilot.LookAt(Guide.LeadsTo + Vector3.Up * 1.5f);
            pilot.Keep(Key.W, true);
        }, "walking where the pointer leads, into the camp");
        pilot.LetGo();
        stage.Step(2);
        Assert.Equal(man.Transform.Position, Guide.LeadsTo);
    }

    public static TheoryData<string> RiddenWays => ["the stable", "the ranch gate", "the Red Mesa camp"];

    [Theory]
    [MemberData(nameof(RiddenWays))]
    public void The_way_from_the_street_is_one_a_horse_can_ride_off_the_porches_and_clear_of_what_stands_beside_it(string to)
    {
        stage.Roam();
        var street = MainManager.Instance.Player.Transform.Position;
        var ground = stage.World.Assets.Get<IGround>(IGround.Valley);
        var errand = stage.Add(new Objective(), street);
        switch (to)
        {
            case "the stable":
                errand.Show("Walk up the street to the stable.", stage.World.Scenes.Find("Stable")!.Find("Doors")!.Transform);
                break;
            case "the ranch gate":
                // The ranch is streamed in only from nearer than the street, so for once it stands from farther off.
                stage.World.Scenes.Find("LarkspurRanchTrigger")!.Require<SphereCollider>().Radius = 400;
                // The gate and fences have to be standing before the errand is shown, or the way
                // would be checked against an empty yard.
                stage.RunUntil(() => stage.World.Scenes.IsLoaded("LarkspurRanch"), within: 30);
                stage.Run(2);
                errand.Transform.Position = new Vector3(340, ground.HeightAt(340, 560), 560);
                errand.Show("Ride to Larkspur Ranch's gate.", errand.Transform);
                break;
            default:
                // This second objective is never shown; it lends its transform as the middle of
                // the area and as the target.
                var camp = stage.Add(new Objective(), new Vector3(740, ground.HeightAt(740, 340), 340));
                (errand.Area, errand.AreaRadius) = (camp.Transform, 27);
                errand.Show("Bring the Red Mesa Riders in.", camp.Transform);
                break;
        }
        stage.Step(2);

        var way = Guide.Way.ToArray();
        var (end, isToCamp) = (way[^1], errand.Area is not null);
        // The way ends at the camp's radius of 27, give or take half a metre, or otherwise within
        // a centimetre of the target.
        Assert.InRange((end - (isToCamp ? errand.Area!.Position : errand.Target!.Position)).Flat.Length(),
            isToCamp ? 26.5f : 0, isToCamp ? 27.5f : 0.01f);

        // Every half metre of it, at the height of the ground, but for the last steps to a door or a gate, which a rider
        // takes at a walk or on foot.
        var (touching, solid) = (new Collider[4], Layers.Solid);
        for (var i = 1; i < way.Length; i++)
        {
            // Rounding up keeps the gaps at half a metre or less: a leg of 3.2 m gets 7 steps of
            // about 0.46 m. The loop takes in both ends of the leg.
            var steps = (int)MathF.Ceiling(Vector3.Distance(way[i - 1], way[i]) / 0.5f);
            for (var step = 0; step <= steps; step++)
            {
                var point = Vector3.Lerp(way[i - 1], way[i], step / (float)steps);
                // The way's own height is replaced by the ground's, so a way that runs over a
                // porch is still probed from the street's level.
                point.Y = ground.HeightAt(point.X, point.Z);
                if ((point - end).Flat.Length() < 2.5f && !isToCamp)
                    continue;

                // From under a porch's roof, down to what a horse would stand on.
                Assert.True(stage.World.Physics.Raycast(point + Vector3.Up * 2, Vector3.Down, out var under, 2.5f, solid, skipTriggers: true));
                // The ray starts 2 m up and meets the topmost surface below that, so boards laid
                // over the ground are what it reports.
                Assert.True(under.Collider.SceneObject.Layer == Layers.Ground,
                    $"to {to}: {point} is on {under.Collider.SceneObject.Parent?.Name}, a porch or a boardwalk");
                foreach (var height in new[] { 0.45f, 1.2f, 1.95f })
                {
                    // With a radius of 0.45 the three spheres overlap and cover the height from 0
                    // to 2.4 m. The lowest just touches the ground, which is why that layer is
                    // taken out.
                    var found = stage.World.Physics.OverlapSphere(point + Vector3.Up * height, HorseHalfWidth, touching, Layers.Solid & ~Layers.Ground);
                    // The array keeps entries from earlier calls, so only the number just found
                    // may be read. Triggers don't stop a horse and are passed over.
                    var beside = touching.Take(found).FirstOrDefault(collider => !collider.IsTrigger);
                    Assert.True(beside is null, $"to {to}: {point} is within a horse's half-width of {beside?.SceneObject.Parent?.Name}");
                }
            }
        }
    }

    public static TheoryData<string, Vector2, Vector2, float, float> Yards => new()
    {
        // Where the player stands, and the gate that he rode in by: its middle, the way its sign faces and its width.
        { "just inside the ranch gate", new(340, 566), new(340, 560), 180, 9.4f },
        { "in the middle of the ranch yard", new(340, 590), new(340, 560), 180, 9.4f },
        { "in the corral of the stable yard", new(537, 413), new(528, 412), -90, 8 },
    };

    [Theory]
    [MemberData(nameof(Yards))]
    public void From_inside_a_fenced_yard_the_way_to_the_board_leaves_by_the_gate(string where, Vector2 from, Vector2 gate, float yaw, float width)
    {
        stage.Roam();
        var ground = stage.World.Assets.Get<IGround>(IGround.Valley);
        stage.World.Scenes.Find("LarkspurRanchTrigger")!.Require<SphereCollider>().Radius = 400;
        stage.RunUntil(() => stage.World.Scenes.IsLoaded("LarkspurRanch"), within: 30);
        stage.Run(2);
        var player = MainManager.Instance.Player.Transform;
        // The row's Vector2 holds X and Z, so its Y goes into the world's Z. The player is set 0.1
        // m above the ground.
        player.Position = new Vector3(from.X, ground.HeightAt(from.X, from.Y) + 0.1f, from.Y);
        var board = new Vector3(490, ground.HeightAt(490, 376.5f), 376.5f);
        var errand = stage.Add(new Objective(), board);
        errand.Show("Read the bounty board", errand.Transform);
        stage.Step(2);

        // The first leg that crosses the gate's line passes between its posts, a horse's flank clear of each; and so does
        // the pointer's own straight line to where it leads, if that is out past the gate.
        var turn = float.DegreesToRadians(yaw);
        // Unit vectors on the ground, along the gate and through it. A yaw of 180 gives (-1, 0)
        // and (0, -1); a yaw of -90 gives (0, 1) and (-1, 0).
        var (along, across) = (new Vector2(MathF.Cos(turn), -MathF.Sin(turn)), new Vector2(MathF.Sin(turn), MathF.Cos(turn)));
        // Makes distances on the player's side positive whichever way the sign faces: at (340,
        // 566) the product is -6, so the side is -1 and his distance becomes 6.
        var side = MathF.Sign(Vector2.Dot(from - gate, across));
        // Tells how far from the gate's middle a leg passes out, or null if it doesn't go from the
        // player's side to the other. With 6 m inside and 2 m outside, the crossing lies 6 / 8 of
        // the way along the leg.
        float? Crossing(Vector3 a, Vector3 b)
        {
            var (da, db) = (Vector2.Dot(a.XZ - gate, across) * side, Vector2.Dot(b.XZ - gate, across) * side);
            return da > 0 && db <= 0 ? Vector2.Dot(Vector2.Lerp(a.XZ, b.XZ, da / (da - db)) - gate, along) : null;
        }

        var way = Guide.Way.ToArray();
        var crossing = Enumerable.Range(1, way.Length - 1).Select(i => Crossing(way[i - 1], way[i])).FirstOrDefault(at => at is not null);
        // The limit is half the gate less half a horse: 4.25 m for a width of 9.4 and 3.55 m for
        // 8. A way that doesn't cross the gate's line at all fails as well.
        Assert.True(crossing is { } at && MathF.Abs(at) <= width / 2 - HorseHalfWidth,
            $"from {where} the way leaves {crossing?.ToString() ?? "nowhere"} m along the gate: {string.Join(" ", way.Select(c => c.XZ))}");
        // While the pointer still leads to a point inside the yard there is no crossing, and
        // nothing to check.
        if (Crossing(player.Position, Guide.LeadsTo) is { } lead)
            Assert.InRange(MathF.Abs(lead), 0, width / 2 - HorseHalfWidth);

        // And it is no long way round.
        var length = Enumerable.Range(1, way.Length - 1).Sum(i => (way[i] - way[i - 1]).Flat.Length());
        // From just inside the ranch gate the board is about 242 m off in a straight line, so the
        // way may be about 271 m long.
        Assert.InRange(length, 0, (board - player.Position).Flat.Length() * 1.1f + 5);
    }

    /// <summary>From a horse's middle to its flank.</summary>
    private const float HorseHalfWidth = 0.45f;

    /// <summary>Where a body is drawn on the screen: the box round its bones, which its skin lies close over.</summary>
    private Rect Drawn(SceneObject body)
    {
        // The box starts inside out, so the first bone sets both corners and later ones widen it.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var bone in body.SelfAndDescendants())
        {
            var seen = Camera.WorldToScreen(bone.Transform.Position);
            (low, high) = (Vector2.Min(low, new Vector2(seen.X, seen.Y)), Vector2.Max(high, new Vector2(seen.X, seen.Y)));
        }

        return new Rect(low, high - low);
    }

    /// <summary>Where a person stands on the screen: the box round his feet and the top of his hat, a shoulder's width wide.</summary>
    private Rect OnScreen(SceneObject body)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // The width is laid along the camera's right, so the box is as broad on the screen
        // whichever way the person is turned.
        var (foot, side) = (body.Transform.Position, Camera.Transform.Right.Flat.Normalized * 0.45f);
        foreach (var point in new[] { foot - side, foot + side, foot - side + Vector3.Up * 1.9f, foot + side + Vector3.Up * 1.9f })
        {
            var seen = Camera.WorldToScreen(point);
            (low, high) = (Vector2.Min(low, new Vector2(seen.X, seen.Y)), Vector2.Max(high, new Vector2(seen.X, seen.Y)));
        }

        return new Rect(low, high - low);
    }

    /// <summary>
    /// Halfway between two places that either will do, as in Larkspur's gate between the hunt and the board, a step either
    /// way must not turn the pointer about; only a place clearly nearer takes it over.
    /// </summary>
    [Fact]
    public void A_job_that_several_places_will_do_for_keeps_its_place_until_another_is_clearly_nearer()
    {
        stage.Roam();
        var player = MainManager.Instance.Player.Transform;
        var middle = player.Position;
        // Far enough apart that a few steps from the middle make little difference to either
        // distance.
        var (east, west) = (Place(middle + new Vector3(200, 0, 0)), Place(middle - new Vector3(200, 0, 0)));
        var job = stage.Add(new Objective(), middle);
        stage.Add(new NearestPlace { Objective = job, Places = [east, west] }, middle);

        // The order matters, since each expectation rests on the place held before it. At -10 the
        // west is nearer by 20 m (190 against 210) and the east is kept; at -20 it is nearer by 40
        // m and takes over. Back at 5 the west is kept in turn, until 20 gives the east its 40 m.
        foreach (var (step, expected) in ((float, Transform)[])[(5, east), (-5, east), (-10, east), (-20, west), (5, west), (20, east)])
        {
            player.Position = middle + new Vector3(step, 0, 0);
            stage.Step(2);
            Assert.True(job.Target == expected, $"{step} m east of the middle, the pointer is on the {(job.Target == east ? "east" : "west")}");
        }

        Transform Place(Vector3 at)
        {
            var place = new SceneObject("Place");
            place.Transform.Position = at;
            stage.World.Scenes.Add(place);
            return place.Transform;
        }
    }

    private void AssertMarkedOver(Vector3 place, string where)
    {
        // A place with no body is marked a little above the ground, about the middle of a door.
        var over = Camera.WorldToViewport(place + Vector3.Up * 1.2f);
        // Both sides are fractions of the screen counted from its middle, and may differ by a
        // hundredth of it.
        Assert.Equal(new Vector2(over.X, over.Y) - new Vector2(0.5f), Guide.PointerOffset / Layout, new Vector2Tolerance(0.01f));
        // Confirms that the place really is in view, without which a mark over it would prove
        // little.
        Assert.True(new Vector2(over.X, over.Y) is { X: > 0 and < 1, Y: > 0 and < 1 }, where);
    }

    private Camera Camera => stage.World.Rendering.MainCamera!;

    /// <summary>
    /// The size of the interface in the units of PointerOffset, which need not be the screen's
    /// pixels.
    /// </summary>
    private Vector2 Layout => stage.World.Interface.LayoutSize;

    private SceneObject Subtitle => stage.World.Scenes.Find("Notices")!.Find("Subtitle")!;

    private Vector3 PointAt(float ahead, float aside)
    {
        // The camera's directions are flattened, so its tilt doesn't lift the place or shorten the
        // distance. The place starts from the player's position and keeps his height; the errand
        // is left in the field for the test to move.
        var view = Camera.Transform;
        var place = MainManager.Instance.Player.Transform.Position + view.Forward.Flat.Normalized * ahead
            + view.Right.Flat.Normalized * aside;
        errand = stage.Add(new Objective(), place);
        errand.Show("Ride there", errand.Transform);
        return place;
    }

    private void ShowSubtitle(string line)
    {
        Subtitle.GetInChildren<Label>()!.Text = line;
        Subtitle.SetActive(true);
    }

    private sealed class Vector2Tolerance(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must hash alike, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
