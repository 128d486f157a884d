/*
 * Checks what hits, knock-outs and deaths do to one outlaw, who is placed by the constructor and
 * given half a second to settle. His single flinch clip lasts 0.5 s, and the timing tests count on
 * that number. The tests call Hit, KnockOut, Death or DeathDoll on him, let the stage run and read
 * his state, clip and ragdoll. Those on death also check that ChangeState brings a dead agent
 * back.
 */
using static Torvane.AI.HitStateBehaviour;
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class HitAndDeathTests : AgentTest
{
    private readonly VornixAI outlaw;
    private readonly HitStateBehaviour reaction;

    public HitAndDeathTests()
    {
        outlaw = PlaceAgent("outlaw", At(0, 0));
        reaction = outlaw.Require<HitStateBehaviour>();
        reaction.hitAnims = [new HitData("Hit", 0.5f)];
        Stage.Run(0.5f);
    }

    /// <summary>
    /// Height above the stage's ground: low while he lies, about a metre when he stands.
    /// </summary>
    private float HipHeight => outlaw.hipBone!.Position.Y - At(0, 0).Y;

    [Fact]
    public void Rapid_hits_prolong_one_flinch_which_ends_in_alert()
    {
        for (var hit = 0; hit < 3; hit++)
        {
            outlaw.Hit();
            Stage.Run(0.1f);
        }

        Assert.Equal("Hit", Playing(outlaw));
        // Hits fall at 0, 0.1 and 0.2 s. At 0.3 s the clip is also at 0.3, so later hits did not
        // restart it, but the flinch now ends at 0.2 + 0.5 = 0.7, which is 0.4 from here.
        Assert.Equal(0.3f, outlaw.anim.CurrentState().Time, 0.05f);
        Assert.Equal(0.4f, RunUntil(outlaw, State.alert), 0.05f);
    }

    [Fact]
    public void A_streak_of_hits_is_ignored_until_the_cooldown_after_the_last_one_taken()
    {
        outlaw.hitCooldown = 5;
        // Hits come at 1, 2, 3, 4 and 8.1 s. The three first are taken and the fourth is ignored.
        // The fifth is 5.1 s after the last one taken but 4.1 s after the ignored one, so it would
        // fail if ignored hits renewed the cooldown.
        var flinched = new float[] { 1, 1, 1, 1, 4.1f }.Select(pause =>
        {
            Stage.Run(pause);
            outlaw.Hit();
            return outlaw.state == State.hit;
        });

        Assert.Equal([true, true, true, false, true], flinched.ToList());
    }

    [Fact]
    public void An_agent_goes_for_its_hitter_unless_it_holds_another_target()
    {
        var sniper = PlaceDummy(At(0, -60));
        outlaw.Hit(sniper);
        RunUntil(outlaw, State.attack, within: 1);
        Assert.Equal(sniper.Transform.Position, outlaw.checkEnemyPosition);

        var held = PlaceDummy(At(0, 5));
        Stage.RunUntil(() => outlaw.HasTarget);
        outlaw.Hit(sniper);
        RunUntil(outlaw, State.attack, within: 1);
        // The sniper hit him last, yet the enemy he already held must stay the target.
        Assert.Same(held, outlaw.enemyToAttack);
    }

    [Fact]
    public void Cries_bring_the_living_nearby_but_raise_nobody_from_the_dead()
    {
        var (near, far) = (PlaceAgent("outlaw", At(8, 0)), PlaceAgent("outlaw", At(40, 0)));
        var dead = PlaceAgent("outlaw", At(-4, 0));
        Stage.Step();
        // Without ragdoll and with his capsule left on, the dead man remains in the way of a
        // search for colliders 4 m from the cry, so his state is really put to the test.
        dead.useRagdoll = dead.disableCapsuleColliderOnDeath = false;
        dead.Death();

        outlaw.Hit(callOthers: true);
        Assert.Equal([State.alert, State.normal, State.death], new[] { near.state, far.state, dead.state });

        outlaw.Death(callOthers: true);
        Assert.Equal([State.attack, State.normal, State.death], new[] { near.state, far.state, dead.state });
    }

    [Theory]
    [InlineData(-150, "GetUpFaceUp")]
    [InlineData(150, "GetUpFaceDown")]
    public void A_knocked_out_agent_lies_still_and_gets_up_without_a_jump(float push, string clip)
    {
        reaction.knockOutForce = new Vector3(0, 40, push);
        outlaw.KnockOut();
        Stage.Run(2);
        Assert.InRange(HipHeight, 0.03f, 0.35f);

        var head = outlaw.SceneObject.Find("Head")!.Transform;
        var before = head.Position;
        HashSet<string> played = [];
        Stage.RunUntil(() =>
        {
            // Compares the head with its place at the previous poll, so a snap from the ragdoll's
            // pose into the get-up clip fails even if both poses look right.
            Assert.InRange(Vector3.Distance(before, head.Position), 0, 0.15f);
            before = head.Position;
            played.Add(Playing(outlaw));
            return outlaw.state == State.alert;
        });

        Assert.Contains(clip, played);
        Assert.InRange(HipHeight, 0.8f, 1.1f);

        // A hit in the very frame of recovery is only a hit.
        outlaw.Hit();
        Stage.Step(2);
        Assert.Equal(RagdollState.None, reaction.ragdollState);
    }

    [Fact]
    public void The_dead_come_to_rest_on_the_ground_and_can_be_revived_where_they_lie()
    {
        outlaw.Death();
        var limbs = outlaw.GetRagdollColliders();
        Stage.RunUntil(() => limbs.All(limb => limb.Body!.IsSleeping), within: 6);
        Assert.All(limbs, limb => Assert.InRange(limb.Bounds.Min.Y - At(0, 0).Y, -0.05f, 0.4f));
        outlaw.Hit();
        Assert.Equal(State.death, outlaw.state);

        // Taken before the revival, which stands him up and moves the hip. No frame passes before
        // the checks, so he must be in place as soon as ChangeState returns.
        var lying = outlaw.hipBone!.Position;
        outlaw.ChangeState("normal");
        Assert.InRange(Between(outlaw, lying), 0, 0.4f);
        Assert.InRange(HipHeight, 0.8f, 1.1f);
        outlaw.MoveToLocation(At(5, 5));
        Stage.RunUntil(() => Between(outlaw, At(5, 5)) < 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delayed_death_plays_first_and_ends_in_removal_unless_the_agent_is_revived(bool isRevived)
    {
        var deaths = 0;
        outlaw.deathEvent.Add(() => deaths++);
        (outlaw.destroyOnDeath, outlaw.timeBeforeDestroy) = (true, 2);

        // With a delay of 0.5 s, the look at 0.4 s finds the clip playing and no event, and the
        // look at 0.6 s finds the animator off and one event.
        outlaw.DeathDoll(0.5f);
        Stage.Run(0.4f);
        Assert.Equal(("Death", 0), (Playing(outlaw), deaths));
        Stage.Run(0.2f);
        Assert.Equal((false, 1), (outlaw.anim.Enabled, deaths));

        if (isRevived)
            outlaw.ChangeState("alert");

        // Brings the total to 2.6 s, past 0.5 + 2, when the removal is due. A revived agent has to
        // have cancelled it.
        Stage.Run(2);
        Assert.Equal(isRevived, outlaw.IsAlive);
    }
}
