/*
 * Checks whom the enemy manager on a target calls to attack, and when. The constructor sets three
 * outlaws around a dummy, in front, beside and behind, and registers them with the scheduler.
 * Tests then draw calls one by one through NextCalled, which ends each attack so that the
 * scheduler is free to call again.
 */
namespace Torvane.AI.Tests;

public sealed class AttackerSchedulerTests : AgentTest
{
    private readonly SceneObject player;
    private readonly VornixAIEnemyManager scheduler;
    private readonly VornixAI front;
    private readonly VornixAI side;
    private readonly VornixAI back;

    public AttackerSchedulerTests()
    {
        player = PlaceDummy(At(0, 0));
        scheduler = player.Add(new VornixAIEnemyManager { attackTimer = 1 });
        (side, back, front) = (Join(At(4, 0)), Join(At(0, -4)), Join(At(0, 4)));
    }

    [Fact]
    public void The_one_in_front_is_called_then_the_one_behind_then_another()
    {
        Assert.Same(front, NextCalled());
        Assert.Same(back, NextCalled());
        // The third call may go to the front or the side, but not to the one just called. The
        // fourth must then go to whichever of those two was left out: front third means side
        // fourth.
        var third = NextCalled();
        Assert.NotSame(back, third);
        Assert.Same(third == front ? side : front, NextCalled());
    }

    [Fact]
    public void The_dead_drop_out_and_the_last_one_left_is_called_again_and_again()
    {
        // Two ways of leaving are covered, a death that keeps the object and the destruction of
        // the object.
        front.Death();
        back.SceneObject.Destroy();

        Assert.Equal([side, side], new[] { NextCalled(), NextCalled() });

        // Without its tag the player is no longer a target, and the scheduler must switch itself
        // off and forget its attackers.
        player.Tag = SceneObject.Untagged;
        Stage.RunUntil(() => !scheduler.Enabled);
        Assert.Empty(scheduler.targetedBy);
    }

    // One called from afar may take a while to close in; the next is not called meanwhile, or the two would strike together.
    [Fact]
    public void Nobody_else_is_called_until_the_one_called_has_struck()
    {
        VornixAI[] all = [front, side, back];
        Stage.RunUntil(() => all.Any(agent => agent.isAttacking), within: 1.1f);
        var first = Assert.Single(all, agent => agent.isAttacking);

        // Three full timer periods pass while the first attack is still open, so the timer alone
        // would have called others.
        Stage.Run(3 * scheduler.attackTimer);
        Assert.Single(all, agent => agent.isAttacking);

        first.StopAttack();
        Assert.NotSame(first, NextCalled());
    }

    [Fact]
    public void Nobody_is_called_while_calls_are_off()
    {
        scheduler.callEnemies = false;

        // The exception comes from the wait in NextCalled, which gives up after 1.1 seconds.
        Assert.Throws<TimeoutException>(NextCalled);
    }

    /// <summary>
    /// The outlaw faces the player and must have him as target before registering, hence the wait
    /// in between.
    /// </summary>
    private VornixAI Join(Vector3 place)
    {
        var outlaw = PlaceAgent("outlaw", place, (At(0, 0) - place).Heading);
        Stage.RunUntil(() => outlaw.HasTarget);
        outlaw.AddEnemyManager(player.Transform);
        return outlaw;
    }

    /// <summary>
    /// Waits slightly longer than the timer of 1 second, and fails if two attack at once.
    /// StopAttack is essential: without it the scheduler would hold back the next call.
    /// </summary>
    private VornixAI NextCalled()
    {
        VornixAI[] all = [front, side, back];
        Stage.RunUntil(() => all.Any(agent => agent.isAttacking), within: 1.1f);
        var called = Assert.Single(all, agent => agent.isAttacking);
        called.StopAttack();
        return called;
    }
}
