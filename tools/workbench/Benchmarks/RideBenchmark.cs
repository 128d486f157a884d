using Torvane.Creatures;

namespace Torvane.Workbench;

/// <summary>What a frame costs, undrawn, while the player gallops in a wide circle.</summary>
internal sealed class RideBenchmark : IBenchmark
{
    private const int Frames = 3000;
    private const float CircleRadius = 40;

    public string[] Rows => ["ride.frame", "ride.alloc"];

    public IEnumerable<Reading> Run()
    {
        using var stage = new Stage();
        stage.PlaceGround();
        var rider = stage.Place("player", Stage.Centre).Require<Rider>();
        stage.Place("camera-rig");
        rider.StoredMount = stage.Place("horse-0", Stage.Centre + Vector3.Right);
        rider.Mount();
        stage.RunUntil(() => rider.IsRiding);

        var (controls, horse) = (rider.Require<PlayerControls>(), rider.Horse!);
        controls.SetSprint(true);
        controls.Move(Vector2.UnitY);
        Measure.WarmUp(Gallop);
        yield return new Reading("ride.frame", Measure.Samples(Frames, Gallop).Median(), "ms");
        yield return new Reading("ride.alloc", Measure.BytesEach(Frames, Gallop), "bytes");

        if (horse.Speed < horse.Handling.CruiseSpeed)
            throw new InvalidOperationException("The horse was not galloping, so the figures mean nothing");

        void Gallop()
        {
            controls.Look(new Vector2(horse.Speed / CircleRadius * Stage.FrameSeconds, 0));
            stage.Step();
        }
    }
}
