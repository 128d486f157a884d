/*
 * Writes a finished story, preferences, and horse and weapon records for a stage; DamageTrial
 * calls it before play starts to get its undamaged files.
 */
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>The files of a player who has finished the story and has coins to spend.</summary>
internal static class OpenWorldSave
{
    public static void Write(Stage stage)
    {
        stage.SaveStoryDay(StoryRoutes.LastDay);
        stage.World.Preferences.SetInt("Coins", 900);
        stage.World.Preferences.SetInt("Race", 1);
        stage.World.Preferences.SetInt("QualityIndex", 1);
        stage.World.Preferences.SetFloat("RenderDistance", 300);
        stage.World.Preferences.SetFloat("MasterVolume", -10);
        // Horse 0 is both selected and unlocked here; keep the two in step. These coins are stored
        // apart from the Coins preference above.
        GameSaver.Save("TorvanePlayerPrefData", new GamePrefData { Coins = 14000, SelectedHorseIndex = 0, UnlockedHorses = [0] });
        GameSaver.Save("Horse0", new CarPrefData { IsUnlocked = true, SelectedMane = 1, unlockedMane = [1] });
        GameSaver.Save("Weapons", new WeaponPrefData { unlockedBow = [0], unlockedGun = [1] });
    }
}
