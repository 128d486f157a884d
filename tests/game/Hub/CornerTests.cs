using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>A horse ridden into a corner among walls, hay and barrels turns away from it and walks out.</summary>
public sealed class CornerTests : IDisposable
{
    private const float Pitch = 9;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Where one sets out in the street, where the horse meets the wall at a slant, the heading along the wall into the
    /// corner, and where it ends up nosed in.
    /// </summary>
    private static readonly (string Corner, Vector3 Start, Vector3[] Walls, float Along, Vector3 Nook)[] Corners =
    [
        ("the barrel at the stable's south end, the wall on the left", new(505, 0, 389),
            [new(511.5f, 0, 387), new(511.5f, 0, 385)], 180, new(511.3f, 0, 381.8f)),
        ("the hay at the stable's north end, the wall on the right", new(505, 0, 382),
            [new(511.5f, 0, 384.5f), new(511.5f, 0, 387)], 0, new(511.3f, 0, 388.7f)),
        ("the corral's north-west corner, the fence on the right", new(537, 0, 416),
            [new(533, 0, 422), new(531, 0, 422)], 270, new(529.7f, 0, 421.3f)),
    ];

    public static TheoryData<string, Vector3, Vector3, float, Vector3, bool, Key> Rides
    {
        get
        {
            var data = new TheoryData<string, Vector3, Vector3, float, Vector3, bool, Key>();
            foreach (var (corner, start, walls, along, nook) in Corners)
            {
                foreach (var wall in walls)
                {
                    foreach (var gallop in (ReadOnlySpan<bool>)[false, true])
                    {
                        data.Add(corner, start, wall, along, nook, gallop, Key.A);
                        data.Add(corner, start, wall, along, nook, gallop, Key.D);
                    }
                }
            }

            return data;
        }
    }

    /// <summary>
    /// Ridden with W held into a corner until it stands pressed there, then with A or D held and the mouse left alone,
    /// the horse turns on the spot at close to its standing rate, whichever side the wall is on, and with W it is out of
    /// the corner within two seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rides))]
    public void A_horse_pressed_into_a_corner_turns_away_and_walks_out(
        string corner, Vector3 start, Vector3 wall, float along, Vector3 nook, bool gallop, Key away)
    {
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var pilot = new Pilot(stage);
        pilot.Mount();
        pilot.GoTo(start, near: 1, sprint: false);
        var horse = pilot.Rider.Horse!;
        RideAt(pilot, (wall - horse.Transform.Position).Flat.Heading, gallop);
        RideAt(pilot, along, gallop);
        var pressed = horse.Transform.Position;
        Assert.True((pressed - nook).Flat.Length() < 1.2f, $"ridden at {corner}, the horse stands at {pressed:F2}, not in it");

        pilot.Keep(away, true);
        var (turned, fastest, last) = (0f, 0f, horse.Transform.Forward.Heading);
        for (var frame = 0; frame < 90; frame++)
        {
            stage.Step();
            var now = horse.Transform.Forward.Heading;
            var step = Maths.AngleBetween(last, now);
            (turned, fastest, last) = (turned + step, MathF.Max(fastest, MathF.Abs(step) / Stage.FrameSeconds), now);
        }
        pilot.LetGo();

        pilot.Keep(Key.W, true);
        stage.Run(2);
        pilot.LetGo();

        var rate = horse.Handling.StandingTurnRate;
        Assert.True(fastest > 0.8f * rate && MathF.Abs(turned) > 90,
            $"held {away} at {corner}, the horse turned {turned:F0} degrees, at most {fastest:F0} a second");
        var left = (horse.Transform.Position - pressed).Flat.Length();
        Assert.True(left > 4, $"turned with {away} at {corner} by {turned:F0} degrees, at most {fastest:F0} a second, and "
            + $"ridden on with W, the horse got {left:F2} m from {pressed:F2}");
    }

    /// <summary>Turns the view to a heading, then rides on with W held and the mouse left alone, until it stands.</summary>
    private void RideAt(Pilot pilot, float heading, bool gallop)
    {
        pilot.Until(() => pilot.Turn(heading, Pitch) < 0.5f, 3, () => { }, $"the view turned to {heading:F0}");
        pilot.Keep(Key.W, true);
        pilot.Keep(Key.Shift, gallop);
        stage.Run(2.5f);
        pilot.LetGo();
    }
}
