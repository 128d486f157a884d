namespace Torvane.Game;

/// <summary>A horse's tack record: what is worn and what is owned. Field names and their order are the file format.</summary>
public sealed class CarPrefData
{
    public int SelectedSeddle;
    public int SelectedSedddleMat;
    public int SelectedArmor;
    public int SelectedArmorMat;
    public int SelectedMane;
    public int SelectedManeMat;
    public int SelectedReins;
    public int SelectedReinsMat;
    public int selectedCaliper;
    public int selectedWindow;
    public int selectedBodyColor = -1;
    public int selectedBodyTexture;
    public bool isTexture;
    public bool IsUnlocked;
    public List<int> unlockedSeddle = [];
    public List<int> unlockedSeddleColor = [];
    public List<int> unlockedArmor = [];
    public List<int> unlockedArmorColor = [];
    public List<int> unlockedMane = [];
    public List<int> unlockedManeColor = [];
    public List<int> unlockedReins = [];
    public List<int> unlockedReinsColor = [];
    public List<int> unlockedBodyColor = [];
    public List<int> unlockedBodyTexture = [];
}
