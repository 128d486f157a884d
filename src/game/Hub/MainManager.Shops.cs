namespace Torvane.Game;

// Making way for the shops.
public sealed partial class MainManager
{
    internal bool HasGivenStartGun => World.Preferences.GetInt(StartGunKey) == 1;

    public void EnableGunSelection() => GunShopManager.Instance.GunShopPanel.SetActive(true);

    public void EnableMeleeSelection() => GunShopManager.Instance.MeleeShopPanel.SetActive(true);

    /// <summary>Clears the screen for a shop, which brings the controls back as it closes.</summary>
    public void HideControls()
    {
        MobileCanvas.SetActive(false);
        Inentry.SetActive(false);
    }
}
