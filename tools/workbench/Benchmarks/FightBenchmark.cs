using Torvane.AI;

namespace Torvane.Workbench;

/// <summary>Whole frames of a battle: skirmishes of five knives and five guns, each round its own target.</summary>
internal sealed class FightBenchmark : IBenchmark
{
    private const int AgentsPerSkirmish = 10;
    private const int SkirmishesPerRow = 5;

    // Beyond sight and earshot, or an agent of the larger battle would have more neighbours than one of the smaller.
    private const float SkirmishSpacing = 60;
    private const float CoverDistance = 10;
    private const float StartDistance = 14;
    private const float WarmUpSeconds = 8;
    private const int Frames = 600;
    private const int Rounds = 15;

    public string[] Rows => ["fight.100", "fight.scale"];

    public IEnumerable<Reading> Run()
    {
        // The first battle is only there to warm the runtime up.
        FrameMilliseconds(400);

        // The two sizes take turns, so that a busy spell on the machine weighs on both.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: FrameMilliseconds(100), Large: FrameMilliseconds(400)))
            .ToList();
        yield return new Reading("fight.100", rounds.Select(round => round.Small).Median(), "ms");
        yield return new Reading("fight.scale", rounds.Select(round => round.Large / round.Small).Median(), "x");
    }

    private static double FrameMilliseconds(int agents)
    {
        using var stage = new Stage();
        stage.PlaceBlock(Stage.Centre - Vector3.Up, new Vector3(1000, 1, 1000), Layers.Ground);
        for (var index = 0; index < agents / AgentsPerSkirmish; index++)
            PlaceSkirmish(stage,
                Stage.Centre + new Vector3(index % SkirmishesPerRow, 0, index / SkirmishesPerRow) * SkirmishSpacing);

        // Bodies are posed less often the farther they are from the camera, so it stands where a player's would.
        stage.Add(new Camera(), Stage.Centre + new Vector3(0, 2, -4));
        stage.Run(WarmUpSeconds);
        var median = Measure.Samples(Frames, () => stage.Step()).Median();

        var fighting = stage.World.Scenes.FindAll<VornixAI>().Count(agent => agent.HasTarget);
        if (fighting < agents * 0.95)
            throw new InvalidOperationException($"Only {fighting} of {agents} agents were fighting");
        return median;
    }

    private static void PlaceSkirmish(Stage stage, Vector3 centre)
    {
        var target =
            stage.Add(new CapsuleCollider { Center = Vector3.Up * 0.9f, Radius = 0.35f, Height = 1.8f }, centre).SceneObject;
        (target.Tag, target.Layer) = ("Player", Layers.Player);
        target.Add(new VornixAIEnemyManager { attackTimer = 2 });

        for (var index = 0; index < AgentsPerSkirmish; index++)
        {
            var bearing = index * 360f / AgentsPerSkirmish;
            var isGunman = index % 2 == 0;
            stage.Place(isGunman ? "gunman" : "knife-fighter",
                centre + Vector3.FromHeading(bearing) * StartDistance, bearing + 180);
            var coverSize = new Vector3(2, index % 4 == 0 ? 1.2f : 2.2f, 1);
            if (isGunman)
                stage.PlaceBlock(centre + Vector3.FromHeading(bearing) * CoverDistance, coverSize, Layers.Cover, bearing);
        }
    }
}
