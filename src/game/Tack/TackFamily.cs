namespace Torvane.Game;

/// <summary>One of the eight kinds of tack that are sold, and where a horse and its record keep what belongs to it.</summary>
public sealed class TackFamily
{
    public static readonly TackFamily Seddle = new(nameof(Seddle), 0, false,
        horse => ref horse.SeddleIndex, horse => horse.SeddlePrice,
        record => ref record.SelectedSeddle, record => record.unlockedSeddle);

    public static readonly TackFamily SeddleMat = new(nameof(SeddleMat), 0, true,
        horse => ref horse.SeddleMatIndex, horse => horse.seddleMatPrice,
        record => ref record.SelectedSedddleMat, record => record.unlockedSeddleColor);

    public static readonly TackFamily Armor = new(nameof(Armor), 1, false,
        horse => ref horse.ArmorIndex, horse => horse.ArmorPrice,
        record => ref record.SelectedArmor, record => record.unlockedArmor);

    public static readonly TackFamily ArmorMat = new(nameof(ArmorMat), 1, true,
        horse => ref horse.ArmorMatIndex, horse => horse.ArmorMatPrice,
        record => ref record.SelectedArmorMat, record => record.unlockedArmorColor);

    public static readonly TackFamily Mane = new(nameof(Mane), 2, false,
        horse => ref horse.ManeIndex, horse => horse.ManePrice,
        record => ref record.SelectedMane, record => record.unlockedMane);

    public static readonly TackFamily ManeMat = new(nameof(ManeMat), 2, true,
        horse => ref horse.ManeMatIndex, horse => horse.ManeMatPrice,
        record => ref record.SelectedManeMat, record => record.unlockedManeColor);

    public static readonly TackFamily Reins = new(nameof(Reins), 3, false,
        horse => ref horse.ReinsIndex, horse => horse.ReinsPrice,
        record => ref record.SelectedReins, record => record.unlockedReins);

    public static readonly TackFamily ReinsMat = new(nameof(ReinsMat), 3, true,
        horse => ref horse.ReinsMatIndex, horse => horse.ReinsMatPrice,
        record => ref record.SelectedReinsMat, record => record.unlockedReinsColor);

    private readonly Slot<HorseCustomValues> shown;
    private readonly Func<HorseCustomValues, List<int>> prices;
    private readonly Slot<CarPrefData> worn;
    private readonly Func<CarPrefData, List<int>> bought;

    private TackFamily(
        string name, int group, bool isColour,
        Slot<HorseCustomValues> shown, Func<HorseCustomValues, List<int>> prices,
        Slot<CarPrefData> worn, Func<CarPrefData, List<int>> bought)
    {
        (Name, Group, IsColour) = (name, group, isColour);
        (this.shown, this.prices, this.worn, this.bought) = (shown, prices, worn, bought);
    }

    private delegate ref int Slot<in T>(T owner);

    public static IReadOnlyList<TackFamily> All { get; } = [Seddle, SeddleMat, Armor, ArmorMat, Mane, ManeMat, Reins, ReinsMat];

    public string Name { get; }

    /// <summary>Its group in the horse's mesh switcher or material changer.</summary>
    public int Group { get; }

    public bool IsColour { get; }

    /// <summary>The colours of a family of shapes, and the other way round.</summary>
    public TackFamily Partner => All.First(other => other.Group == Group && other != this);

    public static TackFamily Parse(string name) =>
        All.FirstOrDefault(family => family.Name == name) ?? throw new FormatException($"There is no tack called '{name}'");

    /// <summary>What the model displays, which may be a preview.</summary>
    public ref int ShownOn(HorseCustomValues horse) => ref shown(horse);

    /// <summary>What the record says that the horse wears.</summary>
    public ref int WornBy(HorseCustomValues horse) => ref worn(horse.PrefDataInstance);

    /// <summary>Every purchase and every equip, oldest first, so an index may be there many times.</summary>
    public List<int> BoughtFor(HorseCustomValues horse) => bought(horse.PrefDataInstance);

    public List<int> PricesFor(HorseCustomValues horse) => prices(horse);
}
