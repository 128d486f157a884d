namespace Torvane.AI.Tests;

/// <summary>A flat stage with the game's own agents on it. Places are metres east and north of its middle.</summary>
public abstract class AgentTest : IDisposable
{
    protected AgentTest() => Stage.PlaceGround();

    protected Stage Stage { get; } = new();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector3 At(float east, float north, float up = 0) => Staging.Stage.Centre + new Vector3(east, up, north);

    protected static float Between(Component someone, Vector3 place) => Vector3.Distance(someone.Transform.Position, place);

    protected static string Playing(VornixAI agent) => agent.anim.CurrentState().Name;

    /// <summary>The agent has not had its first frame yet, so its settings can still be changed.</summary>
    protected VornixAI PlaceAgent(string template, Vector3 place, float heading = 0) =>
        Stage.Place(template, place, heading).Require<VornixAI>();

    /// <summary>An outlaw who walks from a place to each of the stops in turn.</summary>
    protected VornixAI PlacePatrol(Vector3 place, params Vector3[] stops)
    {
        var outlaw = PlaceAgent("outlaw", place);
        outlaw.Require<PatrolRoute>().Stops = [.. stops.Select(stop => stop.XZ)];
        outlaw.Require<NormalStateBehaviour>().idleTime = new Vector2(0.5f);
        return outlaw;
    }

    /// <summary>A capsule that agents take for the player.</summary>
    protected SceneObject PlaceDummy(Vector3 place)
    {
        var body = new CapsuleCollider { Center = Vector3.Up * 0.9f, Radius = 0.35f, Height = 1.8f };
        var dummy = Stage.Add(body, place).SceneObject;
        (dummy.Tag, dummy.Layer) = ("Player", Layers.Player);
        return dummy;
    }

    /// <summary>Places scenery and lets the navigation mesh catch up with it.</summary>
    protected SceneObject Build(Vector3 foot, Vector3 size, Layers layer = Layers.Scenery)
    {
        var block = Stage.PlaceBlock(foot, size, layer);
        Stage.Step(5);
        return block;
    }

    /// <summary>Runs until something is true, and gives the animator states that the agent went through on the way.</summary>
    protected List<string> PlayedUntil(VornixAI agent, Func<bool> done, float within = 10)
    {
        List<string> played = [];
        Stage.RunUntil(() =>
        {
            if (played.LastOrDefault() != Playing(agent))
                played.Add(Playing(agent));

            return done();
        }, within, "the end of the walk");
        return played;
    }

    protected float RunUntil(VornixAI agent, VornixAI.State state, float within = 10) =>
        Stage.RunUntil(() => agent.state == state, within, $"the state {state}");
}
