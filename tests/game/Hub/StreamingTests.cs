/*
 * Checks that towns stream in and out around the player, and that a gate can carry him to a town
 * in any loading state. The ride relies on distance alone to load and unload scenes, with its
 * conditions asserted during the gallop. The gate test sets up a town's state, switches scene
 * through the hub, then checks the arrival under the cover and the return of control.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class StreamingTests : IDisposable
{
    private readonly Stage stage = new();

    private Scenes Scenes => stage.World.Scenes;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Towns_come_and_go_without_darkening_the_screen_or_breaking_a_gallop()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var pilot = new Pilot(stage);
        Assert.True(Scenes.IsLoaded("DryFork"));
        Assert.False(Scenes.IsLoaded("LarkspurRanch"));

        // As a cut-scene would.
        hub.Player.SetActive(false);
        hub.Player.SetActive(true);
        pilot.Mount();
        // Taken before the ride, so that the same trigger can be asked at the end whether its town
        // came in.
        var ranch = Trigger("LarkspurRanch");
        var glade = new Vector3(505, 36, 720);
        pilot.Until(() => !Scenes.IsLoaded("DryFork"), 90, Gallop, "Dry Fork to unload");
        Assert.True(ranch.isLoaded);
        Assert.InRange(stage.World.Preferences.GetInt("HorseDistance"), 295, 400);

        void Gallop()
        {
            Assert.Equal(0, stage.Cover);
            // Sprint must match the Shift key throughout, so a load that drops the horse out of
            // its gallop fails here.
            Assert.Equal(stage.World.Input.IsDown(Key.Shift), pilot.Rider.Horse!.Sprint);
            pilot.HeadFor(glade);
        }
    }

    [Theory]
    [InlineData("loaded")]
    [InlineData("unloading")]
    [InlineData("unloaded")]
    [InlineData("broken")]
    public void A_gate_moves_the_player_behind_the_fade_whatever_its_town_is_doing(string state)
    {
        var hub = stage.Roam();
        // Dry Fork is loaded at the start, so it serves the states that need a standing town;
        // Copper Hill serves the other two.
        var town = Trigger(state is "loaded" or "unloading" ? "DryFork" : "CopperHill");
        var gate = GateTo(town, hub);
        if (state == "unloading")
            town.UnloadScene();
        if (state == "broken")
            (town.sceneName, stage.ExpectsErrors) = ("Nowhere", true);

        // Another town's arrival must not be taken for the gate's own.
        Trigger("LarkspurRanch").LoadScene();
        stage.Run(state == "unloaded" ? 0.9f : 0);
        // The hub takes an index into its list, which is why GateTo adds the gate there first.
        hub.SwtichScene(hub.SceneTOSwitch.IndexOf(gate));
        stage.RunUntil(() => Vector3.Distance(hub.Player.Transform.Position, gate.nextScenePostion.Position) < 1);
        // The player has just arrived, so the cover must still be nearly full at this moment.
        Assert.True(stage.Cover > 0.95f);
        Assert.Equal(state != "broken", Scenes.IsLoaded(town.sceneName));

        stage.RunUntilUncovered();
        stage.Run(3);
        Assert.True(hub.Player.Require<Creature>().Enabled);
        Assert.False(hub.LoadingAnim.Require<Image>().BlocksPointer);
        // A scene that can't be loaded is reported once, and the player still gets his controls
        // back.
        Assert.Equal(state == "broken" ? 1 : 0, stage.Logged.Count(line => line.Contains("Nowhere")));
    }

    private SyncTrigger Trigger(string scene) => Scenes.FindAll<SyncTrigger>().Single(trigger => trigger.sceneName == scene);

    private HomeGateInteraction GateTo(SyncTrigger town, MainManager hub)
    {
        var gate = stage.Add(
            new HomeGateInteraction { cityTriger = [town], player = hub.Player, nextScenePostion = town.Transform });
        hub.SceneTOSwitch.Add(gate);
        return gate;
    }
}
