using Torvane.AI;

namespace Torvane.Workbench;

/// <summary>Strips of an outlaw on a ladder, over a gap, knocked out and shot dead.</summary>
internal sealed class AgentViews : IViews
{
    private const int Frames = 12;

    private static readonly Vector3 LadderFoot = new(652, 28, 594.2f);
    private static readonly Vector3 FarRoof = new(652, 31.2f, 613);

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
        studio.Look(LadderFoot + new Vector3(6, 3, -3.5f), LadderFoot + Vector3.Up * 2.4f);
        studio.Strip(Frames, 0.3f);
    }

    private static void ShowGap(Studio studio)
    {
        var outlaw = SendOverTheRoofs(studio, until: "Jump");
        var middle = outlaw.Transform.Position + new Vector3(0, 1, 2);
        studio.Look(middle + new Vector3(7, 1, 0), middle);
        studio.Strip(Frames, 0.1f);
    }

    private static VornixAI SendOverTheRoofs(Studio studio, string until)
    {
        var stage = studio.Stage;
        stage.Place("valley");
        studio.World.Scenes.LoadAdditive("CopperHill");
        stage.Run(1);
        var outlaw = stage.Place("outlaw", LadderFoot + new Vector3(1, 0, -3)).Require<VornixAI>();
        stage.Step();
        outlaw.MoveToLocation(FarRoof);
        stage.RunUntil(() => outlaw.anim.IsIn(until), within: 30);
        return outlaw;
    }

    private static void ShowFall(Studio studio, Action<VornixAI> blow, float secondsApart)
    {
        studio.AddFloor(Stage.Centre.Y);
        studio.Stage.PlaceGround();
        var outlaw = studio.Stage.Place("outlaw", Stage.Centre).Require<VornixAI>();
        studio.Look(Stage.Centre + new Vector3(3.2f, 1.8f, 0.4f), Stage.Centre + new Vector3(0, 0.6f, -0.8f), fieldOfView: 45);
        studio.Stage.Run(1);
        blow(outlaw);
        studio.Strip(Frames, secondsApart);
    }
}
