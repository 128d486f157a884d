/*
 * Checks how an agent crosses links between separate pieces of the navigation mesh, and what
 * becomes of a crossing that is interrupted. The constructor builds the same course for every
 * test: ladder, first roof, gap, second roof. Send starts an outlaw on an errand across it, and
 * InMidAir runs such an errand up to the middle of the jump, where tests then hit, knock out or
 * switch off the agent.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

/// <summary>Two roofs with a gap between them, and a ladder up to the first.</summary>
public sealed class LinkTests : AgentTest
{
    private const float Roof = 3.2f;

    private static readonly Vector3 FirstRoof = At(0, 4, Roof);
    private static readonly Vector3 SecondRoof = At(0, 14, Roof);

    /// <summary>
    /// The roofs are 8 m deep and centred 4 m and 14 m north, so they cover 0 to 8 and 10 to 18.
    /// The link runs from 7.2 to 7.2 + 3.6 = 10.8, which puts both ends 0.8 m in from the edges.
    /// Move a roof and the link and ladder must move too.
    /// </summary>
    public LinkTests()
    {
        Stage.Place("ladder-link", At(0, -0.7f));
        Stage.Add(new NavigationLink { End = Vector3.Forward * 3.6f }, At(0, 7.2f, Roof));
        Build(At(0, 4), new Vector3(8, Roof, 8), Layers.Ground);
        Build(At(0, 14), new Vector3(8, Roof, 8), Layers.Ground);
    }

    [Fact]
    public void An_agent_climbs_the_ladder_jumps_the_gap_and_comes_down_again()
    {
        var outlaw = Send(At(3, -5), SecondRoof);
        List<string> played = [];
        var highest = 0f;
        Stage.RunUntil(() =>
        {
            played.Add(Playing(outlaw));
            highest = MathF.Max(highest, outlaw.Transform.Position.Y);
            return Between(outlaw, SecondRoof) < 1;
        }, within: 30);

        // Intersect keeps the order of the played states, not that of its argument, so this checks
        // the sequence as well.
        Assert.Equal(["Climb", "ClimbOver", "Jump"], played.Distinct().Intersect(["Jump", "Climb", "ClimbOver"]));
        // The top of the jump's arc is jumpHeight above the roofs, which are level.
        Assert.Equal(SecondRoof.Y + outlaw.jumpHeight, highest, 0.05f);

        // With the errand done it goes back to its post.
        Stage.RunUntil(() => Between(outlaw, At(3, -5)) < 1, within: 40);
    }

    /// <summary>
    /// The event counts the expected teleports down, so zero at the end means exactly as many as
    /// given: none at normal speed, one for the teleport.
    /// </summary>
    [Theory]
    [InlineData(OffMeshLinkJumpMethod.NormalSpeed, 0)]
    [InlineData(OffMeshLinkJumpMethod.Teleport, 1)]
    public void The_other_ways_of_crossing_get_there_too(OffMeshLinkJumpMethod method, int teleports)
    {
        var outlaw = Send(FirstRoof, SecondRoof);
        outlaw.jumpMethod = method;
        outlaw.onTeleportEnd.Add(() => teleports--);

        Stage.RunUntil(() => Between(outlaw, SecondRoof) < 1, within: 15);

        Assert.Equal(0, teleports);
    }

    [Fact]
    public void An_agent_that_uses_no_links_has_no_way_across()
    {
        var outlaw = PlaceAgent("townsperson", FirstRoof);
        Stage.Step();

        Assert.False(outlaw.MoveTo(SecondRoof, 2, 5, "Walk"));
        Assert.False(outlaw.MoveTo(SecondRoof, 2, 5, "Walk"));
    }

    [Fact]
    public void A_hit_or_an_animated_death_in_mid_air_waits_for_the_landing()
    {
        var outlaw = InMidAir();
        // Without the ragdoll a death is an animation, which has to wait for firm ground.
        outlaw.useRagdoll = false;
        outlaw.Hit();
        outlaw.Death();
        Assert.Equal("Jump", Playing(outlaw));

        RunUntil(outlaw, State.death);

        // The agent dies at 10.8 m, the far end of the link, not where it was struck.
        Assert.InRange(Between(outlaw, At(0, 10.8f, Roof)), 0, 0.1f);
        Assert.Equal("Death", Playing(outlaw));
    }

    [Fact]
    public void A_knock_out_in_mid_air_ends_the_jump_and_the_agent_gets_up_where_it_fell()
    {
        var outlaw = InMidAir();
        outlaw.Require<HitStateBehaviour>().useNaturalVelocity = true;
        outlaw.KnockOut();

        RunUntil(outlaw, State.alert, within: 15);

        // Ending at ground height, not at 3.2 m, shows that it dropped into the gap instead of
        // finishing the jump.
        Assert.Equal(At(0, 0).Y, outlaw.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void An_agent_switched_off_in_mid_air_walks_on_when_it_comes_back()
    {
        var outlaw = InMidAir();
        outlaw.SceneObject.SetActive(false);
        Stage.Run(1);
        outlaw.SceneObject.SetActive(true);

        Stage.RunUntil(() => Between(outlaw, SecondRoof) < 1);
    }

    private VornixAI Send(Vector3 from, Vector3 to)
    {
        var outlaw = PlaceAgent("outlaw", from);
        // The agent needs its first frame before it is given an errand.
        Stage.Step();
        outlaw.MoveToLocation(to);
        return outlaw;
    }

    private VornixAI InMidAir()
    {
        var outlaw = Send(FirstRoof, SecondRoof);
        // 8.9 m is past the roof's edge at 8 and just short of 9, the middle of the link.
        Stage.RunUntil(() => outlaw.Transform.Position.Z > At(0, 8.9f).Z);
        return outlaw;
    }
}
