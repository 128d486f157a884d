namespace Torvane.Game;

/// <summary>The economy record: coins and horses. Its field names and their order are the file format.</summary>
public sealed class GamePrefData
{
    public int Coins;

    /// <summary>The horse that is spawned in the world; -1 for none.</summary>
    public int SelectedHorseIndex = -1;

    public bool carIsUnlocked;
    public List<int> UnlockedHorses = [];
    public List<int> unlockedBodyTexture = [];
}
