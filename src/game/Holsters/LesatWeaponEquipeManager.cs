/*
 * Routes save and Unsave to the holster tab that CurTab points at, and replays the stored choices
 * once at the start. The replay presses the same buttons as a player would: it opens the tab,
 * presses the remembered weapon, waits, then presses equip.
 */
namespace Torvane.Game;

/// <summary>Saves the choice of the holster tab being edited, and equips all three choices again as the scene starts.</summary>
public sealed class LesatWeaponEquipeManager : Component
{
    private const float SettleSeconds = 0.1f;
    private const float StepSeconds = 0.2f;
    private const int RightHolster = 1;

    /// <summary>
    /// The order matches InventryTabs, and InventoryTab is the Number that InventoryScreen.TurnOn
    /// looks up.
    /// </summary>
    private static readonly (int InventoryTab, string Announcement)[] Holsters =
        [(2, "WeaponLeftShoundApply"), (6, "WeaponRightShoundApply"), (7, "WeaponbackShoundApply")];

    public InventoryScreen TabFunc = null!;

    /// <summary>Left, right and back.</summary>
    public List<LesatWeaponEquipeFunc> InventryTabs = [];

    public int CurTab;

    public void SetCurTab(int val) => CurTab = val;

    public void save()
    {
        Log.Info($"save{CurTab}");
        InventryTabs.ElementAtOrDefault(CurTab)?.SaveSelectedWeapon();
    }

    public void Unsave() => InventryTabs.ElementAtOrDefault(CurTab)?.SaveUnSelectedWeapon();

    protected override void OnFirstFrame()
    {
        Log.Info("StartWeaponData");
        StartSequence(EquipAgain());
    }

    private IEnumerable<Wait> EquipAgain()
    {
        yield return Wait.Seconds(SettleSeconds);
        for (var holster = 0; holster < Holsters.Length; holster++)
        {
            var tab = InventryTabs[holster];
            if (tab.CanSetPref())
            {
                Log.Info(Holsters[holster].Announcement);
                // Set first, so that a save set off by the presses below goes to this tab.
                CurTab = holster;
                TabFunc.TurnOn(Holsters[holster].InventoryTab);
                tab.ApplySetting();
                yield return Wait.Seconds(StepSeconds);
                tab.EquipeButton.OnClick.Invoke();
                if (holster == RightHolster)
                    Log.Info("ClickChala---=-=-=-=-=-=--=-==-==-");
            }

            // With all three choices stored, the last equip press comes about 1.1 seconds in: 0.1,
            // two rounds of 0.4, then 0.2.
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
