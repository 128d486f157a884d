using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>What a frame of the whole gameplay scene costs, undrawn, while the player gallops across the valley.</summary>
internal sealed class RideBenchmark : IBenchmark
{
    /// <summary>From Dry Fork up to the glades, and down over the prairie to the lake. The first leg is the warm-up.</summary>
    private static readonly Vector3[] Tour = [new(505, 36, 720), new(385, 18, 290), new(740, 22, 320)];

    public string[] Rows => ["ride.frame", "ride.alloc"];

    public IEnumerable<Reading> Run()
    {
        using var stage = new Stage { KeepsLog = false };
        stage.StartStoryDay(2, new GamePrefData { SelectedHorseIndex = 0 });
        var pilot = new Pilot(stage);
        pilot.Mount();
        MainManager.Instance.EnableDisableAllPoints(false);
        pilot.GoTo(Tour[0], near: 10);

        var frames = new FrameMeter(stage);
        foreach (var stop in Tour.Skip(1))
            pilot.GoTo(stop, near: 10);
        return [new("ride.frame", frames.Milliseconds.Median(), "ms"), new("ride.alloc", frames.Bytes.Average(), "bytes")];
    }
}
