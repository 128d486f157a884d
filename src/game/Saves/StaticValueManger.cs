/*
 * Gathers constants for level numbers, preference keys and a scene, with no state or logic;
 * SceneName and Coin repeat the values in StaticStringManger, so change both together.
 */
namespace Torvane.Game;

/// <summary>The preference keys of the stable's menu, and the gameplay scene's name.</summary>
public static class StaticValueManger
{
    public const string SceneName = "Main";
    public const int ChaseLevelNumber = 0;
    public const int RunLevelNumber = 0;
    public const int raceLevelNumber = 0;
    public const string Coin = "Coin";
    public const string ChaseModeLevelNumber = "ChaseModeLevelNumber";
    public const string RunModeLevelNumber = "RunModeLevelNumber";
    public const string RaceModeLevelNumber = "RaceModeLevelNumber";
    public const string PlayerCarNumber = "PlayerCarNumber";
    public const string SplitTimeLevelNumber = "SplitTimeLevelNumber";
    public const string VIPEscortLevelNumber = "VIPEscortLevelNumber";
    public const string MaintainSpeedLevelNumber = "MaintainSpeedLevelNumber";
    public const string ArrivalLevelNumber = "ArrivalLevelNumber";
    /// <summary>
    /// The stored key differs from the constant's name, so take the value from here and do not
    /// derive it with nameof.
    /// </summary>
    public const string stuntLevelNumber = "ClimberLevelNumber";
}
