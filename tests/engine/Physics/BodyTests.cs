/*
 * Drives rigid bodies, joints and limbs through a simulated stage and checks where they come to
 * rest. xUnit builds a new instance for each test case, so the constructor lays fresh flat ground
 * under Middle and Dispose ends the stage. Tests drop shapes with Drop, or hang a three-part leg
 * with AddLeg that stays kinematic until Loosen frees it, then step the stage and compare
 * positions. Heights are sums from GroundHeight, so a unit crate lying on the ground has its
 * centre at 20.5.
 */
namespace Torvane.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private const float GroundHeight = 20;

    private static readonly Vector3 Middle = new(608, GroundHeight, 408);

    private readonly Stage stage = new();

    public BodyTests() => AddGround();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Crates_stack_sleep_and_fall_when_their_shelf_goes()
    {
        // The shelf's top is 1.9 + 0.1 = 2 above the ground, so unit crates rest on it with their
        // centres at 2.5 and 3.5.
        var shelf = stage.Add(new BoxCollider { Size = new Vector3(4, 0.2f, 4) }, Middle + Vector3.Up * 1.9f);
        shelf.SceneObject.Layer = Layers.Scenery;
        var lower = Drop(new BoxCollider(), Middle + Vector3.Up * 3);
        var upper = Drop(new BoxCollider(), Middle + Vector3.Up * 5);

        stage.RunUntil(() => lower.IsSleeping && upper.IsSleeping);
        Assert.Equal(GroundHeight + 2.5f, lower.Transform.Position.Y, 0.05f);
        Assert.Equal(GroundHeight + 3.5f, upper.Transform.Position.Y, 0.05f);

        // Both crates are asleep by now, so the lower one gets down to 0.5 only if losing its
        // support wakes it.
        shelf.SceneObject.Destroy();
        stage.Run(3);
        Assert.Equal(GroundHeight + 0.5f, lower.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_thin_limb_falling_fast_stays_above_the_ground()
    {
        var thin = new CapsuleCollider { Radius = 0.03f, Height = 0.4f, Direction = CapsuleCollider.Axis.X };
        var limb = Drop(thin, Middle + Vector3.Up * 30);

        stage.RunUntil(() => limb.IsSleeping, within: 15);

        Assert.Equal(GroundHeight + 0.03f, limb.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void An_impulse_moves_a_loose_body_by_its_mass_and_a_kinematic_one_not_at_all()
    {
        var ball = Drop(new SphereCollider(), Middle + Vector3.Up * 5);
        ball.IsKinematic = true;
        ball.Mass = 4;
        // A kinematic body must drop this impulse, not store it: kept until release, it would add
        // to the second one and carry the ball 2 along X, not 1.
        ball.AddImpulse(Vector3.Right * 8);
        stage.Run(0.5f);
        Assert.Equal(Middle + Vector3.Up * 5, ball.Transform.Position);

        ball.IsKinematic = false;
        // An impulse of 8 on a mass of 4 gives a speed of 2, which over 0.5 seconds is 1 along X.
        ball.AddImpulse(Vector3.Right * 8);
        stage.Run(0.5f);
        Assert.Equal(Middle.X + 1, ball.Transform.Position.X, 0.1f);
    }

    [Fact]
    public void A_fall_is_smooth_in_slow_motion_and_a_body_can_be_picked_up()
    {
        var ball = Drop(new SphereCollider(), Middle + Vector3.Up * 5);
        stage.Run(0.2f);
        // The position has to change on each slowed frame; one that moved only on whole physics
        // steps could stand still between them.
        stage.World.Clock.Scale = 0.3f;
        for (var frame = 0; frame < 10; frame++)
        {
            var before = ball.Transform.Position.Y;
            stage.Step();
            Assert.True(ball.Transform.Position.Y < before);
        }

        stage.RunUntil(() => ball.IsSleeping, within: 20);
        // Writing the position must wake the sleeping ball, or it would hang at height 2 and not
        // sink to its radius, 0.5.
        ball.Transform.Position = Middle + new Vector3(3, 2, 0);
        stage.Run(5);
        Assert.InRange(Vector3.Distance(ball.Transform.Position, Middle + new Vector3(3, 0.5f, 0)), 0, 0.05f);
    }

    [Fact]
    public void A_stowed_limb_is_not_there_until_it_comes_loose()
    {
        var leg = AddLeg();
        Assert.Equal(0, stage.World.Physics.OverlapSphere(Middle, 5, new Collider[4], Layers.Ragdoll));

        Loosen(leg, Vector3.Zero);
        Assert.Equal(3, stage.World.Physics.OverlapSphere(Middle, 5, new Collider[4], Layers.Ragdoll));
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(-40, 0)]
    [InlineData(10, 40)]
    public void Joints_keep_their_limits_from_the_rest_pose_however_they_come_loose(float forward, float sideways)
    {
        var leg = AddLeg();
        var (thigh, shin) = (leg[1].Transform, leg[2].Transform);
        // The knee is bent before release: limits measured from this pose instead of the rest pose
        // would let it reach about 160 and fail below.
        shin.LocalRotation = Quaternion.Euler(60, 0, 0);
        Loosen(leg, new Vector3(sideways, 0, forward));

        for (var frame = 0; frame < 240; frame++)
        {
            stage.Step();
            // The twist about X: at a 60 degree bend X / W is 0.5 / 0.866, whose arctangent is 30
            // degrees, doubled to 60. A quaternion and its negation give the same quotient. The
            // ranges below allow 12 degrees beyond each limit.
            var bend = 2 * MathF.Atan(shin.LocalRotation.X / shin.LocalRotation.W) * Maths.ToDegrees;
            Assert.InRange(bend, -12, 112);
            Assert.InRange(Vector3.Angle(Vector3.Down, thigh.LocalRotation * Vector3.Down), 0, 52);
            Assert.InRange(Vector3.Distance(shin.LocalPosition, Vector3.Down * 0.45f), 0, 0.06f);
        }

        stage.RunUntil(() => leg.All(limb => limb.IsSleeping));
    }

    [Fact]
    public void The_same_fall_ends_in_the_same_place()
    {
        var first = Tumble();
        stage.Restart();
        AddGround();

        // Positions are compared exactly, with no tolerance, so even a difference in rounding
        // between the two runs fails.
        Assert.Equal(first, Tumble());
    }

    private Vector3[] Tumble()
    {
        var leg = AddLeg();
        Loosen(leg, new Vector3(30, 10, 20));
        var crate = Drop(new BoxCollider(), Middle + new Vector3(0.6f, 3, 0.5f));
        stage.Run(3);
        return [.. leg.Append(crate).Select(body => body.Transform.Position)];
    }

    private void AddGround()
    {
        // Nine samples 2 apart span 16, so an offset of 8 puts Middle at the centre of the flat
        // ground.
        var level = new HeightField(9, 9, 2, new float[81]);
        var ground = stage.Add(new TerrainCollider { Field = level }, Middle - new Vector3(8, 0, 8));
        ground.SceneObject.Layer = Layers.Ground;
    }

    private RigidBody Drop(Collider shape, Vector3 position) => stage.Add(shape, position).SceneObject.Add(new RigidBody());

    private RigidBody[] AddLeg()
    {
        var hips = stage.Add(new SphereCollider { Radius = 0.15f }, Middle + Vector3.Up).SceneObject;
        // Only the hips name this layer, yet the stowed-limb test counts all three limbs in it, so
        // the children have to end up there too.
        hips.Layer = Layers.Ragdoll;
        var thigh = hips.AddChild("Thigh");
        var shin = thigh.AddChild("Shin", Vector3.Down * 0.45f);
        // Each capsule runs from its own joint to about 0.445 below it, which is where the next
        // joint or the foot end lies.
        foreach (var bone in new[] { thigh, shin })
            bone.Add(new CapsuleCollider { Center = Vector3.Down * 0.22f, Radius = 0.06f, Height = 0.45f });

        var limbs = Array.ConvertAll([hips, thigh, shin],
            bone => bone.Add(new RigidBody { Mass = 6, IsKinematic = true, IsLimb = true }));
        thigh.Add(new BallJoint { Axis = Vector3.Down, SwingLimit = 40 });
        shin.Add(new HingeJoint { Axis = Vector3.Right, Min = 0, Max = 100 });
        return limbs;
    }

    private static void Loosen(RigidBody[] limbs, Vector3 push)
    {
        // The limbs are released first because a kinematic body ignores impulses. Only the hips
        // are pushed; the joints drag the rest along.
        foreach (var limb in limbs)
            limb.IsKinematic = false;

        limbs[0].AddImpulse(push);
    }
}
