/*
 * Checks that animals walk convincingly: feet stay put while on the ground, gaits have the right
 * rhythm, and a halted body stands square. Place lays a sloped ground and sets an animal on it; Go
 * then moves the body by hand, one frame at a time, and feeds the same speed and turn to the
 * animator. The tests read toe positions before and after each frame and measure them against the
 * slope through Height, so Place must come first.
 */
namespace Torvane.Art.Tests;

public sealed class GaitTests : IDisposable
{
    /// <summary>
    /// A toe at or below this height counts as on the ground.
    /// </summary>
    private const float Touching = 0.002f;

    /// <summary>
    /// The order matters: the beat test uses these positions as leg numbers, with the right hind
    /// leg at 0 as its reference.
    /// </summary>
    private static readonly string[] Toes = ["HindToeR", "HindToeL", "ForeToeR", "ForeToeL"];

    private readonly Stage stage = new();
    private SceneObject body = null!;
    /// <summary>
    /// Rise per unit of Z, set by Place and read by Go and Height, which must agree on where the
    /// ground is.
    /// </summary>
    private float grade;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("horse-0", 1.8f, 0, 0)]
    [InlineData("horse-0", 4, 0, 0)]
    [InlineData("horse-0", 7.5f, 70, 0)]
    [InlineData("horse-0", 13, 0, 0)]
    [InlineData("horse-0", 0, 90, 0)]
    [InlineData("horse-0", -1.2f, 0, 0)]
    [InlineData("horse-3", 4, 0, 0.35f)]
    [InlineData("horse-3", 13, 20, -0.25f)]
    [InlineData("deer", 10, 0, 0)]
    [InlineData("boar", 2, 30, 0.2f)]
    [InlineData("dog", 7, 0, 0)]
    public void Planted_feet_stay_where_they_landed_and_on_the_ground(string animal, float speed, float turn, float slope)
    {
        Place(animal, slope);
        var contacts = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            Vector3[] before = ToePositions();
            // The speed builds up over the first 60 frames, so a target of 4 is 2 at frame 30.
            // Starting up is thereby tested along with steady motion.
            Go(speed * MathF.Min(frame / 60f, 1), turn);
            foreach (var (was, now) in before.Zip(ToePositions()))
            {
                Assert.True(Height(now) > -0.01f, $"A foot is {-Height(now)} m under the ground in frame {frame}");
                // Only a toe on the ground in both frames can slide; one that is landing or
                // lifting is allowed to move.
                if (Height(was) > Touching || Height(now) > Touching)
                    continue;
                contacts++;
                Assert.True(Vector3.Distance(was, now) < 0.004f, $"A foot slid {Vector3.Distance(was, now)} m in frame {frame}");
            }
        }

        // Guards against an empty success: of 960 toe samples, 144 to 720 must be contacts, so
        // feet that hover or never lift fail.
        Assert.InRange(contacts / (240f * Toes.Length), 0.15f, 0.75f);
    }

    [Theory]
    [InlineData(1.8f, 2.1f, 0.5f, 0.25f, 0.75f)]
    [InlineData(4, 2.6f, 0.5f, 0.5f, 0)]
    [InlineData(7.5f, 4, 0.25f, 0.25f, 0.5f)]
    [InlineData(13, 5.8f, 0.12f, 0.3f, 0.44f)]
    public void Each_gait_has_its_stride_and_its_beat(float speed, float stride, float leftHind, float rightFore, float leftFore)
    {
        Place("horse-0");
        List<float>[] landings = [[], [], [], []];
        for (var frame = 0; frame < 360; frame++)
        {
            Vector3[] before = ToePositions();
            Go(speed, 0);
            foreach (var (leg, now) in ToePositions().Index())
            {
                // A landing is the frame in which a toe goes from above the limit to within it.
                // The first 120 frames are left out to let the gait settle.
                if (frame > 120 && Height(before[leg]) > Touching && Height(now) <= Touching)
                    landings[leg].Add(body.Transform.Position.Z);
            }
        }

        // Distance covered between the first and last landing, divided by the strides between
        // them: five landings over 10.4 make four strides of 2.6.
        Assert.Equal(stride, (landings[0][^1] - landings[0][0]) / (landings[0].Count - 1), 0.08f);
        // Landing offsets are compared as angles because a stride is a cycle. With an expected
        // share of 0, a leg landing at 0.98 of the stride is off by 0.02, not by 0.98.
        foreach (var (leg, share) in (IEnumerable<(int, float)>)[(1, leftHind), (2, rightFore), (3, leftFore)])
            Assert.Equal(0, Maths.AngleBetween(360 * share, 360 * (landings[leg][0] - landings[0][0]) / stride) / 360, 0.06f);
    }

    [Fact]
    public void A_horse_that_stops_or_is_moved_or_dropped_stands_square_again()
    {
        Place("horse-0");
        Vector3[] square = [.. ToePositions().Select(body.Transform.ToLocal)];
        // 70 frames at a gallop, then 150 standing still to bring the feet together.
        for (var frame = 0; frame < 220; frame++)
            Go(frame < 70 ? 13 : 0, 0);
        AssertSquare();

        body.Transform.SetPose(new(40, 0, -30), Quaternion.Euler(0, 120, 0));
        stage.Step();
        AssertSquare();

        // A drop in three single-frame jumps; the feet must be back in place right after the last.
        foreach (var height in (float[])[5, 2, 0])
        {
            body.Transform.Position = body.Transform.Position.WithY(height);
            stage.Step();
        }
        AssertSquare();

        // Toes are compared in the body's own space, so the stance counts and not where the body
        // was moved or turned.
        void AssertSquare() => Assert.All(square.Zip(ToePositions()), toe =>
        {
            Assert.InRange(Vector3.Distance(toe.First, body.Transform.ToLocal(toe.Second)), 0, 0.11f);
            Assert.InRange(Height(toe.Second), -Touching, Touching);
        });
    }

    private void Place(string animal, float slope = 0)
    {
        grade = slope;
        var ground = stage.PlaceYaml("{ layer: Ground, components: [BoxCollider: { center: [0, -1, 0], size: [300, 2, 300] }] }");
        // The top of the box passes through the origin, and so does the axis it is tilted about.
        // The surface is therefore Y = Z * slope, the formula used in Go and Height.
        ground.Transform.Rotation = Quaternion.Facing(new(0, slope, 1));
        body = stage.Place($"body-{animal}");
        stage.Step();
    }

    private void Go(float speed, float turn)
    {
        body.Require<Animator>().SetFloat("Speed", speed);
        body.Require<Animator>().SetFloat("Turn", turn);
        body.Transform.Rotation *= Quaternion.Euler(0, turn * Stage.FrameSeconds, 0);
        var next = body.Transform.Position + body.Transform.Forward * speed * Stage.FrameSeconds;
        // Height is set from the slope after the level move, so the body follows the ground
        // without any physics.
        body.Transform.Position = next.WithY(next.Z * grade);
        stage.Step();
    }

    private float Height(Vector3 point) => point.Y - point.Z * grade;

    private Vector3[] ToePositions() => [.. Toes.Select(toe => body.Find(toe)!.Transform.Position)];
}
