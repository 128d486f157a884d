/*
 * Steps small staged worlds and checks what their components leave behind: wind, snow and daylight
 * values among the shader globals, a marker's flare burning away, and grass kept out from under
 * floors. xUnit builds a new instance of the class for each test case, so each case has its own
 * Stage, which Dispose ends. The tests place their objects first and then step or run the stage,
 * because the values they read come about during those steps.
 */
using Torvane.Desktop;

namespace Torvane.Game.Tests;

public sealed class EnvironmentTests : IDisposable
{
    private readonly Stage stage = new();

    private ShaderGlobals Globals => stage.World.Rendering.Globals;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Stilling_the_wind_clears_its_toggle_and_keeps_pushing_the_rest()
    {
        var owner = stage.PlaceYaml("{ rotation: 90, components: [MeshRenderer, AGGlobalWind] }");
        var wind = owner.Require<AGGlobalWind>();
        stage.Step();
        Assert.False(owner.Require<MeshRenderer>().Enabled);
        Assert.Equal(1, Globals.Floats["AGW_WindToggle"]);
        // A heading of 90 degrees points along +X, and the tolerance absorbs the rounding of the
        // rotation.
        Assert.True(Vector4.Distance(Vector4.UnitX, Globals.Vectors["AGW_WindDirection"]) < 1e-5f);

        (wind.EnableGlobalWind, wind.WindTreeSpeed) = (false, 7);
        stage.Step();
        Assert.Equal(0, Globals.Floats["AGW_WindToggle"]);
        Assert.Equal(7, Globals.Floats["AGW_WindSpeed"]);
    }

    [Fact]
    public void The_last_to_push_a_global_wins()
    {
        stage.Add(new AGGlobalSnowHeight { SnowMinimumHeight = 10 });
        // Both components push the same global, so the order of adding matters: 10 is pushed
        // first, and 20 from the second must replace it.
        stage.Add(new AGGlobalSnow { SnowMinimumHeight = 20 });
        stage.Step();
        Assert.Equal(20, Globals.Floats["AGH_SnowMinimumHeight"]);
    }

    // A misspelt name on either side would fail silently, as a zero.
    [Fact]
    public void The_daylight_pushes_exactly_the_globals_that_the_shaders_declare()
    {
        stage.Place("daylight");
        stage.Step();
        var desktop = typeof(GameContent).Assembly;
        // The name is the third word of a line such as "uniform float AGName;", less its
        // semicolon. Fonts are skipped because they are not text.
        var declared = from file in desktop.GetManifestResourceNames()
                       where !file.EndsWith(".ttf")
                       from line in new StreamReader(desktop.GetManifestResourceStream(file)!).ReadToEnd().Split('\n')
                       where line.StartsWith("uniform ") && line.Contains(" AG")
                       select line.Split(' ')[2].TrimEnd(';');

        // Both sides are sorted because the comparison goes by position. It also counts
        // duplicates, so a global declared in two shader files would fail here.
        Assert.Equal(declared.Order(), Globals.Floats.Keys.Concat(Globals.Vectors.Keys).Concat(Globals.Textures.Keys).Order());
    }

    [Fact]
    public void Stepping_into_a_marker_burns_its_flare_away_and_readies_it_again()
    {
        var flare = stage.Place("marker-light", new Vector3(50, 0, 50)).GetInChildren<Hades_Transition>()!;
        var mesh = flare.Require<MeshRenderer>();
        stage.Run(1);
        Assert.False(mesh.Enabled);

        stage.PlaceYaml("{ tag: Player, layer: Player, position: [50, 1, 50], components: [CapsuleCollider] }");
        stage.RunUntil(() => mesh.Enabled, within: 0.2f);
        stage.Run(0.5f);
        // The mask falls from 1 by 0.6 a second, so half a second leaves 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, mesh.Material.GetFloat("_MaskAmount"), 0.02f);

        stage.World.Clock.Scale = 0;
        stage.Run(3);
        stage.World.Clock.Scale = 1;
        // Three seconds with the clock at zero must burn nothing, so the whole 0.7 is still left
        // and takes 0.7 / 0.6, about 1.17 seconds.
        Assert.Equal(0.7f / 0.6f, stage.RunUntil(() => !mesh.Enabled), 0.05f);
        Assert.False(flare.playAnim);

        stage.Run(2);
        // The player has not moved, so this also shows that standing on in the marker does not
        // light the flare again.
        Assert.Equal(1, flare.maskAmount, 0.02f);
        Assert.False(mesh.Enabled);
    }
}

public sealed class UndergrowthTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    // Looked at from just over each tuft: nothing solid lies between its top and the ground that it grows from.
    [Theory]
    [InlineData("DryFork", 440, 280, 560, 470)]
    [InlineData("LarkspurRanch", 290, 550, 390, 650)]
    public void No_grass_grows_under_a_porch_or_a_floor(string settlement, float west, float south, float east, float north)
    {
        const float TuftHeight = 0.5f;
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        if (!stage.World.Scenes.IsLoaded(settlement))
        {
            // Moving the rider to the middle of the rectangle, (500, 60, 375) for DryFork, brings
            // the settlement in.
            stage.Find<Creatures.Rider>().Transform.Position = new Vector3((west + east) / 2, 60, (south + north) / 2);
            stage.RunUntil(() => stage.World.Scenes.IsLoaded(settlement), within: 30);
        }

        stage.Run(1);
        var physics = stage.World.Physics;
        var through = new List<Vector3>();
        foreach (var renderer in stage.World.Rendering.Renderers.OfType<InstancedRenderer>().Where(each => each.Material.Look == Look.Grass))
        {
            foreach (var tuft in renderer.Cells.SelectMany(cell => cell.Instances))
            {
                var (x, z) = (tuft.Position.X, tuft.Position.Z);
                if (x < west || x > east || z < south || z > north)
                    continue;
                var top = tuft.Position + Vector3.UnitY * TuftHeight;
                // The ray is 0.48 long from a top 0.5 up, so it ends 0.02 short of the tuft's foot
                // and misses the ground there. Hits at distance zero are not counted.
                if (physics.Raycast(top, -Vector3.UnitY, out var hit, TuftHeight - 0.02f, Layers.Solid, skipTriggers: true) && hit.Distance > 0)
                    through.Add(tuft.Position);
            }
        }

        Assert.True(through.Count == 0, $"{through.Count} tufts grow through floors, as at {string.Join(", ", through.Take(3))}");
    }
}
