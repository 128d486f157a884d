namespace Torvane.Game;

/// <summary>The story record: achievements claimed and the day reached. Names and order are the file format.</summary>
public sealed class GaldrunPref
{
    public List<int> unlockedCars = [];
    public List<int> unlockedWeapons = [];
    public bool KillTask1;
    public bool KillTask2;
    public bool KillTask3;
    public bool TimeTask1;
    public bool TimeTask2;
    public bool HorseDistance1;
    public bool HorseDistance2;
    public bool HorseCustomization1;
    public bool HorseCustomization2;

    /// <summary>The story day reached.</summary>
    public int CurLevel;
}
