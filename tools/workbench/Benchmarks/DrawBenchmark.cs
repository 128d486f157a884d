using Torvane.Desktop;

namespace Torvane.Workbench;

/// <summary>The triangles of the busiest view, and how fast the window runs the slowest. It needs a display.</summary>
internal sealed class DrawBenchmark : IBenchmark
{
    private const int Frames = 120;
    private const int ArrivalFrames = 16;

    public string[] Rows => ["draw.triangles", "draw.fps"];

    public IEnumerable<Reading> Run()
    {
        using var window = Window.Open(WindowSize.Default);
        using var painter = new FramePainter();
        var views = ShotCommand.AllViews().Where(view => view.IsMeasured).ToList();
        var triangles = views.Max(view => InView(view, painter, frame => MostTriangles(frame, painter)));
        var slowest = views.Min(view => InView(view, painter, FramesPerSecond));
        return [new("draw.triangles", triangles, "triangles"), new("draw.fps", slowest, "fps")];
    }

    private static double InView(View view, FramePainter painter, Func<Action, double> measure)
    {
        using var studio = new Studio(painter, WindowSize.Default);
        view.SetUp(studio);
        // The first frames in a place also fill in the land's shadow map, as they do behind the fade.
        for (var frame = 0; frame < ArrivalFrames; frame++)
            Frame();
        return measure(Frame);

        void Frame()
        {
            studio.Stage.Step();
            painter.PaintWindow(studio.World, WindowSize.Default);
        }
    }

    private static double MostTriangles(Action frame, FramePainter painter) => Enumerable.Range(0, Frames / 10).Max(_ =>
    {
        frame();
        return painter.Triangles;
    });

    private static double FramesPerSecond(Action frame)
    {
        Measure.WarmUp(frame, seconds: 2);
        return 1000 / Measure.Samples(Frames, frame).Median();
    }
}
