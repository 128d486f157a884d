namespace Torvane.Game.Tests;

public sealed class ObjectiveGuideTests : IDisposable
{
    private readonly Stage stage = new();

    private ObjectiveGuide Guide => stage.Find<ObjectiveGuide>();

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, float, float> Places => new()
    {
        // Words, then metres ahead of the camera and to its right.
        { "ahead", 70, 0 },
        { "behind", -100, 0 },
        { "behind on the left", -60, -50 },
        { "beside on the right", 10, 70 },
        { "beside on the left", 0, -70 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_pointer_is_over_a_place_in_view_and_an_arrow_turned_towards_any_other(string where, float ahead, float aside)
    {
        stage.Roam();
        var place = PointAt(ahead, aside);
        ShowSubtitle("Mara: Wild dogs, all night long. My best mare's half mad with it, and so am I.");
        stage.Step(2);

        var bearing = MathF.Atan2(aside, ahead) * Maths.ToDegrees;
        Assert.True(Guide.IsPointing, where);
        Assert.Equal($"{(int)Vector3.Distance(place, MainManager.Instance.Player.Transform.Position)} m", Guide.DistanceText);
        if (MathF.Abs(bearing) < 20)
        {
            Assert.False(Guide.IsArrow, where);
            var over = Camera.WorldToViewport(place + Vector3.Up * 2.6f);
            Assert.Equal(new Vector2(over.X, over.Y) - new Vector2(0.5f), Guide.PointerOffset / Layout, new Vector2Tolerance(0.01f));
            return;
        }

        // An arrow keeps to the rim, away from the crosshair where a place just ahead would be, and off the words and buttons.
        Assert.True(Guide.IsArrow, where);
        Assert.InRange(MathF.Abs(Maths.AngleBetween(bearing, Guide.ArrowAngle)), 0, 30);
        Assert.True(Guide.PointerOffset.Length() >= 145, $"{where}: {Guide.PointerOffset}");
        Assert.Equal(MathF.Sign(aside), MathF.Sign(MathF.Round(Guide.PointerOffset.X / 10)));
        var arrow = Guide.Arrow.Placement.Area;
        var blockers = stage.World.Scenes.FindAll<Button>().Where(button => button.IsRunning).Select(button => button.Placement.Area)
            .Append(Subtitle.Require<Image>().Placement.Area);
        Assert.All(blockers, blocker => Assert.True(arrow.Overlap(blocker).IsEmpty, $"{where}: {arrow} over {blocker}"));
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
        errand.Transform.Position = MainManager.Instance.Player.Transform.Position + fromPlayer;
        stage.Step(2);
        Assert.False(Guide.IsPointing, where);
        Assert.False(Guide.Pointer.SceneObject.IsActive, where);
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
        Assert.NotEqual(backDoor, Guide.LeadsTo);
        Assert.True(Vector3.Distance(player.Position, Guide.LeadsTo) < Vector3.Distance(player.Position, backDoor));
        Assert.Equal($"{(int)Vector3.Distance(backDoor, player.Position)} m", Guide.DistanceText);

        var pilot = new Pilot(stage);
        pilot.Until(() => (player.Position - backDoor).Flat.Length() < 3, 40, () =>
        {
            pilot.LookAt(Guide.LeadsTo + Vector3.Up * 1.5f);
            pilot.Keep(Key.W, true);
        }, "following the pointer to the back door");
    }

    private Camera Camera => stage.World.Rendering.MainCamera!;

    private Vector2 Layout => stage.World.Interface.LayoutSize;

    private SceneObject Subtitle => stage.World.Scenes.Find("Notices")!.Find("Subtitle")!;

    private Vector3 PointAt(float ahead, float aside)
    {
        var view = Camera.Transform;
        var place = MainManager.Instance.Player.Transform.Position + view.Forward.Flat.Normalized * ahead
            + view.Right.Flat.Normalized * aside;
        var errand = stage.Add(new Objective(), place);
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

        public int GetHashCode(Vector2 vector) => 0;
    }
}
