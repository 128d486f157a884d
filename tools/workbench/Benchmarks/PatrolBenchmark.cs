/*
 * Fills one stage with a square grid of outlaws and crates, steps it for three seconds of real
 * time as a warm-up, then reports the median of 600 timed steps.
 */
using Torvane.AI;

namespace Torvane.Workbench;

/// <summary>
/// A whole simulated frame with a hundred outlaws who walk among crates without a pause, all in the camera's view.
/// </summary>
internal sealed class PatrolBenchmark : IBenchmark
{
    private const int PerSide = 10;
    private const float Spacing = 8;

    public string[] Rows => ["patrol.100"];

    public IEnumerable<Reading> Run()
    {
        using var stage = new Stage();
        stage.PlaceGround();
        stage.Add(new Camera(), Stage.Centre + new Vector3(0, 25, -70)).Transform.LookAt(Stage.Centre);
        for (var i = 0; i < PerSide * PerSide; i++)
        {
            // The remainder gives the column and the integer division the row: i = 37 gives (7 -
            // 5, 3 - 5) = (2, -2), which is 16 and -16 from the centre.
            var place = Stage.Centre + new Vector3(i % PerSide - PerSide / 2, 0, i / PerSide - PerSide / 2) * Spacing;
            stage.PlaceBlock(place + new Vector3(Spacing / 2, 0, Spacing / 2), new Vector3(2, 1.5f, 2));
            var outlaw = stage.Place("outlaw", place);
            outlaw.Require<PatrolRoute>().Roam = 20;
            outlaw.Require<NormalStateBehaviour>().idleTime = Vector2.Zero;
        }

        Measure.WarmUp(() => stage.Step(), seconds: 3);
        yield return new Reading("patrol.100", Measure.Samples(600, () => stage.Step()).Median(), "ms");
    }
}
