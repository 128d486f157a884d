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
        var declared = from file in desktop.GetManifestResourceNames()
                       where !file.EndsWith(".ttf")
                       from line in new StreamReader(desktop.GetManifestResourceStream(file)!).ReadToEnd().Split('\n')
                       where line.StartsWith("uniform ") && line.Contains(" AG")
                       select line.Split(' ')[2].TrimEnd(';');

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
        Assert.Equal(0.7f, mesh.Material.GetFloat("_MaskAmount"), 0.02f);

        stage.World.Clock.Scale = 0;
        stage.Run(3);
        stage.World.Clock.Scale = 1;
        Assert.Equal(0.7f / 0.6f, stage.RunUntil(() => !mesh.Enabled), 0.05f);
        Assert.False(flare.playAnim);

        stage.Run(2);
        Assert.Equal(1, flare.maskAmount, 0.02f);
        Assert.False(mesh.Enabled);
    }
}
