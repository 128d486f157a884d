/*
 * Keeps shared names as compile-time constants, so that users of one value cannot drift apart in
 * spelling.
 */
namespace Torvane.Game;

/// <summary>The preference keys of the statistics, and the gameplay scene's name.</summary>
public static class StaticStringManger
{
    /// <summary>
    /// Stored values are found by the text on the right, so respelling it, odd as it may look,
    /// would cut them off from their key.
    /// </summary>
    public const string LevelNumber = "LevelNumber";
    public const string FugutiveNumber = "FugutiveNumber";
    public const string TotalScore = "TotalScore";
    public const string KillPeople = "KillPeople";
    public const string HorseDistance = "HorseDistance";
    public const string HorseCustomization = "HorseCustomization";
    public const string TotalTimePlayed = "TotalTimePlayed";
    public const string MissionCompleted = "MissionCompleted";
    public const string TotalEarnedMoney = "TotalEarnedMoney";
    public const string TotalspentMoney = "TotalspentMoney";
    public const string SceneName = "Main";
    public const string Coin = "Coin";
    public const string skill1 = "Skill1";
}
