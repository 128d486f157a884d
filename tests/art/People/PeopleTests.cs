/*
 * Checks the animated human bodies by where their bones end up: feet on the ground, weapons on the
 * aim, riders in the saddle, and fades without jumps. Person places a body and starts a state, the
 * tests advance the stage, and Bone reads the resulting positions and directions. The animation
 * doesn't move a body along by itself, so tests of walking shift it by hand to match the speed of
 * the state.
 */
namespace Torvane.Art.Tests;

public sealed class PeopleTests : IDisposable
{
    /// <summary>
    /// Index of the animator layer that aiming plays on, above the base layer that carries the
    /// legs.
    /// </summary>
    private const int UpperBody = 1;

    /// <summary>
    /// Offset from the foot bone to the ball of the foot, in the bone's own space, so it turns with
    /// the foot.
    /// </summary>
    private static readonly Vector3 AnkleToBall = new(0, -0.09f, 0.13f);

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Walk", 0, 1.4f)]
    [InlineData("Run", 0, 4.5f)]
    [InlineData("AlertRun", 0, 7)]
    [InlineData("PistolStrafeRight", 1.5f, 0)]
    [InlineData("KnifeBack", -0.8f, -1.2f)]
    public void A_planted_foot_does_not_slide_however_the_body_is_carried(string state, float right, float forward)
    {
        var body = Person("body-outlaw-0", state);
        var step = new Vector3(right, 0, forward) * Stage.FrameSeconds;
        // Starting at height 1 keeps the first frame from counting as a contact, since there is no
        // earlier position to compare with.
        var (planted, last) = (0, Vector3.Up);
        for (var frame = 0; frame < 240; frame++)
        {
            body.Transform.Position += step;
            stage.Step();
            var ball = Bone(body, "FootR").ToWorld(AnkleToBall);
            Assert.True(ball.Y > -0.012f, $"The foot is {-ball.Y} m under the ground");
            if (frame > 60 && ball.Y < 0.001f && last.Y < 0.001f)
            {
                planted++;
                // The foot may slip by 15% of the body's step. At a speed of 7 and 60 frames a
                // second the step is about 0.117, which allows about 0.018.
                Assert.InRange(Vector3.Distance(ball, last), 0, step.Length() * 0.15f);
            }

            last = ball;
        }

        Assert.True(planted > 15, "The foot is hardly ever on the ground");
    }

    [Theory]
    [InlineData("AimPistol", "GripR", 0, 0)]
    [InlineData("AimRifle", "GripR", -35, 60)]
    [InlineData("AimBow", "GripL", 25, -140)]
    public void A_runner_points_the_weapon_where_it_is_aimed_and_the_legs_run_on(
        string state, string grip, float pitch, float yaw)
    {
        // Two bodies run identically and only one aims, so the unarmed one shows where the legs
        // should be.
        Animator aiming = Person("body-player", "Move"), unarmed = Person("body-player", "Move");
        aiming.SetFloat("Speed", 4);
        unarmed.SetFloat("Speed", 4);
        aiming.SetFloat("AimPitch", pitch);
        aiming.SetFloat("AimYaw", yaw);
        aiming.CrossFade(state, 0.1f, UpperBody);
        stage.Run(0.4f);

        Assert.InRange(Vector3.Angle(Quaternion.Euler(pitch, yaw, 0) * Vector3.Forward, Bone(aiming, grip).Forward), 0, 0.5f);
        // Both legs run from the same start, so even a yaw of -140 must not shift the foot by more
        // than a millimetre.
        AssertNear(Bone(unarmed, "FootL").Position, Bone(aiming, "FootL").Position, 0.001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(13)]
    public void A_rider_keeps_feet_in_the_stirrups_and_hands_on_the_reins(float speed)
    {
        var horse = stage.Place("body-horse-0", new Vector3(5, 0, 5), heading: 70).GetInChildren<Animator>()!;
        var rider = Person("body-jockey-0", "MountLeft");
        // The rider takes its place relative to the seat; keeping the world pose would leave it
        // where it was spawned, away from the horse.
        rider.SceneObject.SetParent(Bone(horse, "Seat").SceneObject, keepWorldPose: false);
        horse.SetFloat("Speed", speed);
        stage.Run(1.5f);
        // Checked over 30 frames once mounting is done, so the grip has to hold while the horse
        // moves and not just at one moment.
        for (var frame = 0; frame < 30; frame++)
        {
            stage.Step();
            AssertNear(Bone(horse, "StirrupL").Position, Bone(rider, "FootL").ToWorld(AnkleToBall), 0.02f);
            AssertNear(Bone(horse, "ReinsR").Position, Bone(rider, "GripR").Position, 0.04f);
        }
    }

    [Fact]
    public void On_a_hillside_both_feet_meet_the_ground()
    {
        // The top face passes through the origin and still does after the tilt. The distance of a
        // point from the slope is therefore its dot product with the slope's up direction.
        var hill = stage.PlaceYaml("{ layer: Ground, components: [BoxCollider: { center: [0, -0.5, 0], size: [9, 1, 9] }] }");
        hill.Transform.Rotation = Quaternion.Euler(0, 0, 20);
        var body = Person("body-player", "Move");
        stage.Run(1);
        var uphill = hill.Transform.Up;
        Assert.All(["FootL", "FootR"], foot =>
            Assert.Equal(0, Vector3.Dot(Bone(body, foot).ToWorld(AnkleToBall), uphill), 0.015f));
    }

    [Fact]
    public void No_state_cross_fades_into_a_jump_or_a_broken_pose()
    {
        var body = Person("body-player", "Move");
        var hand = Bone(body, "HandR");
        // Index supplies the layer number that CrossFade needs along with the state's name.
        foreach (var (layer, states) in body.Graph.Layers.Select(each => each.States).Index())
        {
            foreach (var state in states)
            {
                var before = hand.Position;
                body.CrossFade(state.Name, 0.3f, layer);
                stage.Step();
                // One frame into a fade of 0.3 seconds the hand must still be close to where it
                // was; a larger move means the blend was skipped.
                AssertNear(before, hand.Position, 0.2f);
                stage.Run(state.Length + 0.3f);
                // One NaN or infinite coordinate in any bone spoils the whole sum, so a single
                // check covers the body.
                var sum = body.SceneObject.SelfAndDescendants().Sum(bone => bone.Transform.Position.Length());
                Assert.True(float.IsFinite(sum), state.Name);
            }
        }
    }

    /// <summary>
    /// The sign is the vertical part of the hips' forward direction: 1 lying on the back, -1 lying
    /// on the belly.
    /// </summary>
    [Theory]
    [InlineData("GetUpFaceUp", 1)]
    [InlineData("GetUpFaceDown", -1)]
    public void A_get_up_can_be_sampled_while_the_animator_is_off_and_starts_lying_down(string state, float bellyUp)
    {
        var body = Person("body-outlaw-1", "Idle");
        body.Enabled = false;
        body.Sample(state, 0);
        // The step comes after sampling to show that the sampled pose stays while the animator is
        // off.
        stage.Step();
        Assert.InRange(Bone(body, "Head").Position.Y, 0, 0.3f);
        Assert.Equal(bellyUp, Bone(body, "Hips").Forward.Y, 0.05f);
    }

    [Fact]
    public void A_body_behind_the_camera_is_seldom_posed_but_its_time_runs_on()
    {
        // The camera looks away from the body at first; LookAt later turns it round without
        // changing the distance.
        var camera = stage.Add(new Camera(), new Vector3(0, 0, 30));
        var body = Person("body-mara", "Wave");
        Assert.InRange(PosesInASecond(), 1, 4);
        // Relies on the count just before it, which let one second pass. The clock must show that
        // second although the body was posed only a few times.
        Assert.Equal(1, body.CurrentState().Time, 0.02f);

        camera.Transform.LookAt(Vector3.Zero);
        Assert.Equal(60, PosesInASecond());

        // Counts the frames in which the hand moved, and advances the stage by 60 frames as it
        // does so. It needs a state such as Wave that keeps the hand moving.
        int PosesInASecond() => Enumerable.Range(0, 60).Count(_ =>
        {
            var before = Bone(body, "HandR").Position;
            stage.Step();
            return Bone(body, "HandR").Position != before;
        });
    }

    private static Transform Bone(Animator body, string name) => body.SceneObject.Find(name)!.Transform;

    private static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, within);

    private Animator Person(string template, string state)
    {
        var animator = stage.Place(template).Require<Animator>();
        animator.Play(state);
        return animator;
    }
}
