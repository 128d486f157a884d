using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>Dry Fork's porches: a horse stops at their edge, by the hitching rails, and whoever gets off walks up.</summary>
public sealed class PorchTests : IDisposable
{
    private const float Pitch = 9;

    private static readonly string[] Hooves = ["ForeToeR", "ForeToeL", "HindToeR", "HindToeL"];

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Where one sets out in the street, the heading straight at the porch's edge, and the slant to ride along it.</summary>
    private static readonly (string Porch, Vector3 Start, float Heading, float Slant)[] Fronts =
    [
        ("the general store's", new(500, 0, 344), 90, -55),
        ("the saloon's", new(499, 0, 360), 270, 50),
        ("the gunsmith's", new(500, 0, 357), 90, 55),
    ];

    public static TheoryData<string, Vector3, float, float> Porches
    {
        get
        {
            var data = new TheoryData<string, Vector3, float, float>();
            foreach (var (porch, start, heading, slant) in Fronts)
                data.Add(porch, start, heading, slant);
            return data;
        }
    }

    public static TheoryData<string, Vector3, float> Steps
    {
        get
        {
            var data = new TheoryData<string, Vector3, float>();
            foreach (var (porch, start, heading, _) in Fronts)
                data.Add(porch, start, heading);
            return data;
        }
    }

    /// <summary>
    /// Ridden with W held straight at a porch's steps, the horse comes to a stand at the edge of the boards; turned to
    /// slant along them, it slides along the edge. Its feet stay on the street all the while, and no hoof comes over the
    /// boards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Porches))]
    public void A_horse_ridden_at_a_porch_stops_at_its_edge_and_slides_along_it(string porch, Vector3 start, float heading, float slant)
    {
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var pilot = new Pilot(stage);
        pilot.Mount();
        pilot.GoTo(start, sprint: false);
        var horse = pilot.Rider.Horse!;
        Face(pilot, heading);

        pilot.Keep(Key.W, true);
        var stoodAt = new List<Vector3>();
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            pilot.Turn(heading, Pitch);
            stage.Step();
            AssertOnStreet(horse, porch);
            if (frame >= 4 * 60)
                stoodAt.Add(horse.Transform.Position);
        }

        var edge = stoodAt[^1];
        Assert.True((edge - start).Flat.Length() > 5, $"the horse stopped at {edge:F2}, short of {porch} porch");
        Assert.True(stoodAt.All(place => (place - edge).Flat.Length() < 0.02f),
            $"held at {porch} porch, the horse shifts about {string.Join(", ", stoodAt.Select(place => place.ToString("F2")))}");

        for (var frame = 0; frame < 2 * 60; frame++)
        {
            pilot.Turn(heading + slant, Pitch);
            stage.Step();
            AssertOnStreet(horse, porch);
        }
        pilot.LetGo();

        var slid = horse.Transform.Position - edge;
        Assert.True(slid.Flat.Length() > 3, $"turned along {porch} porch, the horse slid only {slid:F2} from {edge:F2}");
    }

    /// <summary>On foot, W held at the same steps takes the player up onto the boards and along them to the wall.</summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void A_person_walks_up_the_same_steps(string porch, Vector3 start, float heading)
    {
        stage.Roam();
        var pilot = new Pilot(stage);
        pilot.GoTo(start, sprint: false);
        Face(pilot, heading);
        var street = pilot.Position.Y;

        pilot.Keep(Key.W, true);
        stage.Run(4);
        pilot.LetGo();
        stage.Run(0.5f);

        Assert.True(RaisedAt(pilot.Position) > 0.05f, $"on foot, the player stands at {pilot.Position:F2}, not on {porch} porch");
        Assert.InRange(pilot.Position.Y - street, 0.05f, 0.45f);
    }

    private PhysicsWorld Physics => stage.World.Physics;

    private void AssertOnStreet(Creature horse, string porch)
    {
        var feet = horse.Transform.Position;
        Assert.True(RaisedAt(feet) < 0.02f && feet.Y - StreetAt(feet) < 0.02f,
            $"by {porch} porch, the horse's feet are up at {feet:F2}, {feet.Y - StreetAt(feet):F2} over the street");
        foreach (var name in Hooves)
        {
            var hoof = horse.SceneObject.Find(name)!.Transform.Position;
            Assert.True(RaisedAt(hoof) < 0.02f, $"the horse's {name} at {hoof:F2} is over the boards of {porch} porch");
        }
    }

    private float StreetAt(Vector3 point) =>
        Physics.Raycast(point.WithY(point.Y + 1), Vector3.Down, out var street, 3, Layers.Ground, skipTriggers: true)
            ? street.Point.Y
            : float.NaN;

    /// <summary>How high whatever is underfoot stands over the street.</summary>
    private float RaisedAt(Vector3 point) =>
        Physics.Raycast(point.WithY(point.Y + 1), Vector3.Down, out var under, 3, Layers.Solid, skipTriggers: true)
            ? under.Point.Y - StreetAt(point)
            : float.NaN;

    private static void Face(Pilot pilot, float heading) =>
        pilot.Until(() => pilot.Turn(heading, Pitch) < 0.5f, 3, () => { }, $"the view turned to {heading}");
}
