namespace Torvane.Game;

// The coin balance, its record, and the ammunition that coins buy.
public sealed partial class MainManager
{
    private const int NoHorse = -1;

    public void UpdateCoins()
    {
        Coindetect.Value = PrefData.Coins;
        SavePrefData();
    }

    public void SavePrefData() => GameSaver.Save(PlayerPrefName, PrefData);

    public void LoadPrefData()
    {
        PrefData = GameSaver.Load<GamePrefData>(PlayerPrefName) ?? PrefData;
        if (PrefData.SelectedHorseIndex >= NoHorse && PrefData.SelectedHorseIndex < HorseesPrefab.Count)
            return;
        Log.Warning($"The saved game rides horse {PrefData.SelectedHorseIndex}, but there is no such horse");
        PrefData.SelectedHorseIndex = NoHorse;
    }

    /// <summary>Pays a price if the balance allows, and says whether it did.</summary>
    public bool DetectMoney(int value)
    {
        if (PrefData.Coins < value)
        {
            notenoughcoins.SetActive(true);
            Log.Info("Not Enough Coins ");
            Log.Info("aldkjfaldskjf-Not Enough Coins ");
            return false;
        }

        PrefData.Coins -= value;
        UpdateCoins();
        World.Preferences.Add(StaticStringManger.TotalspentMoney, value);
        return true;
    }

    public void GiveMoney(int value)
    {
        PrefData.Coins = int.CreateSaturating((long)PrefData.Coins + value);
        UpdateCoins();
        World.Preferences.Add(StaticStringManger.TotalEarnedMoney, value);
    }

    /// <summary>The count of one kind of ammunition: 0 arrows, 1 pistol rounds, 2 rifle rounds.</summary>
    internal IntVariable RoundsOf(int index) => index switch
    {
        0 => Arrows,
        1 => Pistol,
        _ => Rifle,
    };

    /// <summary>Adds a pack of ammunition: 0 arrows, 1 pistol rounds, 2 rifle rounds.</summary>
    public void Refill(int index)
    {
        switch (index)
        {
            case 0:
                Log.Info("asdjkhlakdjhfaldsksjfhaldskj");
                Arrows.Value += 20;
                break;
            case 1:
                Pistol.Value += 40;
                break;
            case 2:
                Rifle.Value += 90;
                break;
        }
    }
}
