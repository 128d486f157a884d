namespace Torvane.Game;

/// <summary>The weapon record: what is chosen and owned in each family. Names and order are the file format.</summary>
public sealed class WeaponPrefData
{
    public int SelectedPistol;
    public int SelectedGun;
    public int SelectedBow;
    public int SelectedAxes;
    public int SelectedSpeer;
    public int SelectedSword;
    public bool isTexture;
    public List<int> unlockedPistol = [];
    public List<int> unlockedGun = [];
    public List<int> unlockedBow = [];
    public List<int> unlockedAxes = [];
    public List<int> unlockedSpeer = [];
    public List<int> unlockedSword = [];
}
