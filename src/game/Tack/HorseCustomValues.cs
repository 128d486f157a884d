namespace Torvane.Game;

/// <summary>A horse's tack: its record, what the model shows, and what each piece costs.</summary>
public sealed partial class HorseCustomValues : Component
{
    /// <summary>Lets the switchers of a new horse put on their own first choice before they are driven.</summary>
    private const float DressingDelay = 0.01f;

    public CarPrefData PrefDataInstance = new();
    public bool isFlying;

    /// <summary>The stem of this horse's record file.</summary>
    public string JasonName = null!;

    public List<Material> BodyMat = [];
    public int SeddleIndex;
    public int SeddleMatIndex;
    public int ArmorIndex;
    public int ArmorMatIndex;
    public int ManeIndex;
    public int ManeMatIndex;
    public int ReinsIndex;
    public int ReinsMatIndex;
    public int BodyColorIndex;
    public int BodyTextureIndex;
    public int WindowColorIndex;
    public List<int> SeddlePrice = [];
    public List<int> seddleMatPrice = [];
    public List<int> ArmorPrice = [];
    public List<int> ArmorMatPrice = [];
    public List<int> ManePrice = [];
    public List<int> ManeMatPrice = [];
    public List<int> ReinsPrice = [];
    public List<int> ReinsMatPrice = [];
    public List<int> bodyColorPrice = [];
    public List<int> bodyTexturePrice = [];
    public MeshSwitcher activeMeshes = null!;
    public MaterialChanger materialChanger = null!;

    /// <summary>The tack of the player's horse, if there is one.</summary>
    internal static HorseCustomValues? Current =>
        MainManager.Instance.CurHorse is { IsAlive: true } horse ? horse.Get<HorseCustomValues>() : null;

    /// <summary>Reads the record again and dresses the horse by it, which drops any preview.</summary>
    public void LoadData()
    {
        PrefDataInstance = GameSaver.Load<CarPrefData>(JasonName) ?? PrefDataInstance;
        StartSequence(DressShortly());
    }

    public void SaveGameData() => GameSaver.Save(JasonName, PrefDataInstance);

    public void ChangeBodyColor(int Index) => (BodyColorIndex, BodyTextureIndex) = (Index, -1);

    public void ChangeBodyTexture(int Index)
    {
        (BodyColorIndex, BodyTextureIndex) = (-1, Index);
        BodyMat.ForEach(material => material.Tint = Color.White);
    }

    public void ChangeWindowColor(int Index) => WindowColorIndex = Index;

    internal void Change(TackFamily family, int index)
    {
        family.ShownOn(this) = index;
        if (family.IsColour)
            materialChanger.Apply(family.Group, index);
        else
            activeMeshes.Show(family.Group, index);
    }

    internal void Set(TackFamily family) => family.WornBy(this) = family.ShownOn(this);

    internal void Save(TackFamily family)
    {
        family.BoughtFor(this).Add(family.ShownOn(this));
        SaveGameData();
    }

    protected override void OnEnable() => LoadData();

    private IEnumerable<Wait> DressShortly()
    {
        yield return Wait.Seconds(DressingDelay);
        LoadCustomizationValues();
    }

    private void LoadCustomizationValues()
    {
        foreach (var family in TackFamily.All)
        {
            // The switchers ignore a piece that does not exist, which would leave a preview on the horse.
            Change(family, 0);
            Change(family, family.WornBy(this));
        }

        Get<UnlockManager>()?.UpdateUnlockManager();
    }
}
