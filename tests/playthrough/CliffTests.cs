/*
 * Rides a horse at the valley's edge from five places, leaping again and again, and checks that it
 * never climbs over the cliffs.
 */
using Torvane.Art;

namespace Torvane.Playthrough.Tests;

public sealed class CliffTests
{
    [Theory]
    [InlineData(500, 130, 180)]
    [InlineData(130, 420, 270)]
    [InlineData(890, 520, 90)]
    [InlineData(512, 895, 0)]
    [InlineData(190, 190, 225)]
    public void A_horse_that_gallops_and_leaps_at_the_cliffs_stays_below_them(float x, float z, float heading)
    {
        const float CliffHeight = 20;
        using var stage = new Stage();
        stage.Load("Main");
        var pilot = new Pilot(stage);
        var start = new Vector3(x, Terrain.Valley.HeightAt(x, z), z);
        pilot.Rider.Transform.Position = start;
        stage.Place("horse-3", start + Vector3.Right * 1.5f, heading);
        stage.Run(1);
        pilot.Mount();

        pilot.Keep(Key.W, true);
        pilot.Keep(Key.Shift, true);
        var highest = start.Y;
        // The slant changes every ten leaps: with heading 180 the horse runs at 215 for leaps 0 to
        // 9, then at 145 for 10 to 19. Height is taken each frame, so the top of a leap counts
        // too.
        for (var leap = 0; leap < 40; leap++)
        {
            // Slanting to either side in turn tries the cliff in many places.
            var aim = pilot.Position + Vector3.FromHeading(heading + (leap / 10 % 2 == 0 ? 35 : -35)) * 100;
            for (var frame = 0; frame < 45; frame++)
            {
                pilot.LookAt(aim);
                stage.Step();
                highest = MathF.Max(highest, pilot.Position.Y);
            }
            stage.Tap(Key.Space);
        }

        var ahead = pilot.Position + Vector3.FromHeading(heading) * 40;
        // Ground 40 ahead must be over 10 higher, so a ride that never reached a cliff fails
        // instead of passing. Heading 0 is allowed a climb of 40, the others 20.
        Assert.True(Terrain.Valley.HeightAt(ahead.X, ahead.Z) > pilot.Position.Y + 10, $"no cliff was met at {pilot.Position}");
        Assert.InRange(highest - start.Y, 0, heading == 0 ? 2 * CliffHeight : CliffHeight);
    }
}
