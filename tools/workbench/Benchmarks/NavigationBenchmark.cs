/*
 * Times the first navigation query on a fresh valley, once per bake, then the planning of trips of
 * 50 and 500 across one shared stage. DrawTrip picks the trips beforehand, and its own queries get
 * that stage's mesh made, so PlanMicroseconds times planning alone. The trips come from one seeded
 * generator, so a change to the draws for the short trips also changes the long ones.
 */
namespace Torvane.Workbench;

/// <summary>Baking the valley's navigation mesh, and planning across it.</summary>
internal sealed class NavigationBenchmark : IBenchmark
{
    private const float ValleySize = 1024;
    private const int Bakes = 7;
    private const int Trips = 1000;

    private readonly Random random = new(1);
    private readonly NavigationPath path = new();

    public string[] Rows => ["nav.bake", "path.50m", "path.500m"];

    public IEnumerable<Reading> Run()
    {
        yield return new Reading("nav.bake", Enumerable.Range(0, Bakes).Select(_ => BakeMilliseconds()).Median(), "ms");

        using var stage = new Stage();
        stage.Place("valley");
        yield return new Reading("path.50m", PlanMicroseconds(stage.World, 50), "µs");
        yield return new Reading("path.500m", PlanMicroseconds(stage.World, 500), "µs");
    }

    // The first question asked of a new landscape waits for its mesh.
    private static double BakeMilliseconds()
    {
        using var stage = new Stage();
        stage.Place("valley");
        return Measure.Milliseconds(() => stage.World.Navigation.Sample(Vector3.One, 1, out _));
    }

    private double PlanMicroseconds(World world, float distance)
    {
        // The list fixes the trips, so the warm-up and the samples plan the same ones and the
        // search for them stays untimed.
        var trips = Enumerable.Range(0, Trips).Select(_ => DrawTrip(world, distance)).ToList();
        Measure.WarmUp(() => trips.ForEach(Plan));
        // The samples are in milliseconds, so a median of 0.05 is reported as 50 µs.
        return trips.Select(trip => Measure.Milliseconds(() => Plan(trip))).Median() * 1000;

        void Plan((Vector3 From, Vector3 To) trip) => world.Navigation.FindPath(trip.From, trip.To, path);
    }

    /// <summary>Two places that far apart, with a way between them that is not simply a straight line.</summary>
    private (Vector3 From, Vector3 To) DrawTrip(World world, float distance)
    {
        var ground = world.Assets.Get<IGround>(IGround.Valley);
        while (true)
        {
            var from = new Vector3(random.Range(0, ValleySize), 0, random.Range(0, ValleySize));
            var to = from + Vector3.FromHeading(random.Range(0f, 360f)) * distance;
            (from, to) = (from.WithY(ground.HeightAt(from.X, from.Z)), to.WithY(ground.HeightAt(to.X, to.Z)));
            // A pair without a path, or with only its two ends as corners, is drawn again without
            // limit.
            if (world.Navigation.FindPath(from, to, path) && path.Corners.Length > 2)
                return (from, to);
        }
    }
}
