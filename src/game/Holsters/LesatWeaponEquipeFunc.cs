namespace Torvane.Game;

/// <summary>One holster's tab of the inventory, which remembers the weapon button that was last equipped from it.</summary>
public sealed class LesatWeaponEquipeFunc : Component
{
    private const int NoWeapon = -1;

    /// <summary>The preference key of the choice.</summary>
    public string PanelPref = "";

    public int Index;
    public List<Button> ComTab = [];
    public Button EquipeButton = null!;
    public LesatWeaponEquipeManager? manager;

    public bool CanSetPref() => World.Preferences.Has(PanelPref);

    /// <summary>Presses the remembered weapon button again.</summary>
    public void ApplySetting()
    {
        var saved = World.Preferences.GetInt(PanelPref, NoWeapon);
        Log.Info($"ApplySetting {PanelPref}---{saved}");
        if (saved == NoWeapon)
            return;
        if (ComTab.ElementAtOrDefault(saved) is not { } button)
        {
            Log.Warning($"{PanelPref} remembers weapon {saved}, but its tab has no such weapon");
            return;
        }

        button.OnClick.Invoke();
        Log.Info("GunShouldEquipe");
    }

    public void SetSelectedWeapon(int index)
    {
        Index = index;
        ComTab[index].Require<WeaponCard>().Focus();
    }

    public void SaveSelectedWeapon()
    {
        Log.Info($"PanelPrefSave {PanelPref}---{Index}");
        World.Preferences.SetInt(PanelPref, Index);
    }

    public void SaveUnSelectedWeapon() => World.Preferences.SetInt(PanelPref, NoWeapon);

    protected override void OnEnable() => ComTab.ForEach(button => button.Interactable = true);
}
