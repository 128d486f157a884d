/*
 * Films an outlaw in four situations, as strips of twelve pictures. The ladder and gap views share
 * one set of two roofs: the outlaw is sent to the far roof, and filming starts once his animator
 * enters the wanted state. The knock-out and death views need only flat ground and differ in the
 * blow and the time between pictures.
 */
using Torvane.AI;
using Torvane.Art;

namespace Torvane.Workbench;

/// <summary>Strips of an outlaw on a ladder, over a gap, knocked out and shot dead.</summary>
internal sealed class AgentViews : IViews
{
    private const int Frames = 12;
    private const float RoofHeight = 3.2f;

    /// <summary>
    /// The first shed's front wall is at Z 0 from the centre, so the ladder's foot stands 0.7 m
    /// before it. FarRoof lies on the second shed, which spans Z 10.5 to 18.5, so reaching it takes
    /// both the climb and the jump.
    /// </summary>
    private static readonly Vector3 LadderFoot = Stage.Centre + new Vector3(0, 0, -0.7f);
    private static readonly Vector3 FarRoof = Stage.Centre + new Vector3(0, RoofHeight, 14);

    public IEnumerable<View> Views =>
    [
        new("agent-ladder", ShowLadder),
        new("agent-gap", ShowGap),
        new("agent-knock-out", studio => ShowFall(studio, outlaw => outlaw.KnockOut(), secondsApart: 0.5f)),
        new("agent-death", studio => ShowFall(studio, outlaw => outlaw.Death(), secondsApart: 0.14f)),
    ];

    private static void ShowLadder(Studio studio)
    {
        SendOverTheRoofs(studio, until: "Climb");
        studio.Look(LadderFoot + new Vector3(6, 3.4f, -2.5f), LadderFoot + Vector3.Up * 2.4f);
        studio.Strip(Frames, 0.3f);
    }

    private static void ShowGap(Studio studio)
    {
        var outlaw = SendOverTheRoofs(studio, until: "Jump");
        // Taken as the jump begins, 2 m ahead of the outlaw, so the view is centred on the gap he
        // crosses and not on his take-off.
        var middle = outlaw.Transform.Position + new Vector3(0, 1, 2);
        studio.Look(middle + new Vector3(6, 1, 0), middle);
        studio.Strip(Frames, 0.1f);
    }

    private static VornixAI SendOverTheRoofs(Studio studio, string until)
    {
        var stage = studio.Stage;
        BuildRoofs(studio);
        stage.Run(1);
        var outlaw = stage.Place("outlaw", LadderFoot + new Vector3(1, 0, -3)).Require<VornixAI>();
        stage.Step();
        outlaw.MoveToLocation(FarRoof);
        // The state name decides how far along the route he gets before the caller films: "Climb"
        // stops at the ladder, "Jump" at the gap.
        stage.RunUntil(() => outlaw.anim.IsIn(until), within: 30);
        return outlaw;
    }

    /// <summary>Two sheds 2.5 m apart, with a ladder up the first.</summary>
    private static void BuildRoofs(Studio studio)
    {
        var (stage, look, shed) = (studio.Stage, new MeshBuilder(), new Vector3(6, RoofHeight, 8));
        studio.AddFloor(Stage.Centre.Y);
        stage.PlaceGround();
        foreach (var foot in (Vector3[])[new(0, 0, 4), new(0, 0, 14.5f)])
        {
            stage.PlaceBlock(Stage.Centre + foot, shed, Layers.Ground);
            look.Box(foot.WithY(RoofHeight / 2), shed, Palette.Timber.Shade(1.4f));
        }

        // Nine rungs, from 0.3 m to 2.94 m; the next, at 3.27 m, would be above the roof. They are
        // only drawn: the climb itself depends on the ladder-link placed below.
        for (var height = 0.3f; height < RoofHeight; height += 0.33f)
            look.Box(new Vector3(0, height, -0.2f), new Vector3(0.6f, 0.05f, 0.05f), Palette.Timber);

        stage.Add(new MeshRenderer { Mesh = look.Build() }, Stage.Centre);
        stage.Place("ladder-link", LadderFoot);
        // The link runs from Z 7.2 to 11.3, so it starts 0.8 m before the first roof's edge at 8
        // and ends 0.8 m past the second's at 10.5. Moving the sheds means moving the link as
        // well.
        stage.Add(new NavigationLink { End = Vector3.Forward * 4.1f }, Stage.Centre + new Vector3(0, RoofHeight, 7.2f));
    }

    private static void ShowFall(Studio studio, Action<VornixAI> blow, float secondsApart)
    {
        studio.AddFloor(Stage.Centre.Y);
        studio.Stage.PlaceGround();
        var outlaw = studio.Stage.Place("outlaw", Stage.Centre).Require<VornixAI>();
        studio.Look(Stage.Centre + new Vector3(3.2f, 1.8f, 0.4f), Stage.Centre + new Vector3(0, 0.6f, -0.8f), fieldOfView: 45);
        studio.Stage.Run(1);
        blow(outlaw);
        // Twelve pictures 0.5 s apart cover about 6 s of a knock-out; at 0.14 s they cover about
        // 1.7 s of a death.
        studio.Strip(Frames, secondsApart);
    }
}
