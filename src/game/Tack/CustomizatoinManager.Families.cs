/*
 * Binds each tab and item button to one TackFamily and hands the work to the shared methods in the
 * other half of the class. Open fills that family's row from the current horse, while
 * PreviewPressed finds the item through the interface's selection, so those handlers take no
 * argument and do nothing unless an item button is selected.
 */
namespace Torvane.Game;

// What the tabs and the item buttons call, for each family by name.
public sealed partial class CustomizatoinManager
{
    public void OpenSeddleChangingPanel() => Open(TackFamily.Seddle);

    public void OpenSeddleMatChangingPanel() => Open(TackFamily.SeddleMat);

    public void OpenArmorChangingPanel() => Open(TackFamily.Armor);

    public void OpenArmorMatChangingPanel() => Open(TackFamily.ArmorMat);

    public void OpenManeChangingPanel() => Open(TackFamily.Mane);

    public void OpenManeMatChangingPanel() => Open(TackFamily.ManeMat);

    public void OpenReinsChangingPanel() => Open(TackFamily.Reins);

    public void OpenReinsMatChangingPanel() => Open(TackFamily.ReinsMat);

    public void ChangeSeddleByIndex() => PreviewPressed(TackFamily.Seddle);

    public void ChangeSeddleMatByIndex() => PreviewPressed(TackFamily.SeddleMat);

    public void ChangeArmorByIndex() => PreviewPressed(TackFamily.Armor);

    public void ChangeArmorMatByIndex() => PreviewPressed(TackFamily.ArmorMat);

    public void ChangeManeByIndex() => PreviewPressed(TackFamily.Mane);

    public void ChangeManeMatByIndex() => PreviewPressed(TackFamily.ManeMat);

    public void ChangeReinsByIndex() => PreviewPressed(TackFamily.Reins);

    public void ChangeReinsMatByIndex() => PreviewPressed(TackFamily.ReinsMat);

    /// <summary>
    /// Skips the selection and passes price 0 and owned. The index must still have an item in the
    /// family's row, or nothing changes.
    /// </summary>
    public void ChangeSeddleMatByIndex(int index) => PreviewAsOwned(TackFamily.SeddleMat, index);

    public void ChangeManeMatByIndex(int index) => PreviewAsOwned(TackFamily.ManeMat, index);

    public void ChangeReinsMatByIndex(int index) => PreviewAsOwned(TackFamily.ReinsMat, index);
}
