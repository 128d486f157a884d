using Torvane.Creatures;

namespace Torvane.AI.Tests;

/// <summary>A flat stage with the game's own player standing in the middle of it.</summary>
public abstract class FightTest : AgentTest
{
    protected FightTest()
    {
        Stage.Place("camera-rig");
        Player = Stage.Place("player", At(0, 0)).Require<Creature>();
    }

    protected Creature Player { get; }

    protected Vector3 PlayerPlace { get => Player.Transform.Position; set => Player.Transform.Position = value; }

    /// <summary>Places an agent that looks at the player.</summary>
    protected VornixAI PlaceFacingPlayer(string template, float east, float north) =>
        PlaceAgent(template, At(east, north), (PlayerPlace - At(east, north)).Heading);

    protected SceneObject BuildCover(float east, float north, float height = 1.2f) =>
        Build(At(east, north), new Vector3(2.2f, height, 1), Layers.Cover);

    /// <summary>Runs for a while, looking after every frame.</summary>
    protected void Watch(float seconds, Action look)
    {
        for (var frame = 0; frame < seconds / Staging.Stage.FrameSeconds; frame++)
        {
            Stage.Step();
            look();
        }
    }

    /// <summary>The times of an event, filled in as the stage runs.</summary>
    protected List<float> TimesOf(EventList events)
    {
        var times = new List<float>();
        events.Add(() => times.Add(Stage.World.Clock.Time));
        return times;
    }

    protected bool IsHiddenFromPlayer(VornixAI agent) =>
        Stage.World.Physics.Linecast(PlayerPlace + Vector3.Up * 1.6f, agent.EyePoint, out _, Layers.Solid);
}
