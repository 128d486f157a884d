/*
 * Maps named, parameterless or single-argument calls onto the shared Fill, Display and Offer, so
 * that each handler only picks a family. The Set methods refresh a rack's item buttons.
 */
namespace Torvane.Game;

// What the tabs and the item buttons call, for each family by name.
public sealed partial class GunShopManager
{
    public void SetPistolPanel() => Fill(WeaponFamily.Pistol);

    public void SetGunsPanel() => Fill(WeaponFamily.Rifle);

    public void SetBowPanel() => Fill(WeaponFamily.Bow);

    public void SetAxesPanel() => Fill(WeaponFamily.Axe);

    public void SetSpeerPanel() => Fill(WeaponFamily.Spear);

    public void SetSwordPanel() => Fill(WeaponFamily.Sword);

    /// <summary>
    /// The overloads taking an index only swap the weapon on display. They leave the buy buttons
    /// alone, and an index outside the stock changes nothing.
    /// </summary>
    public void ChangePistol(int index) => Display(WeaponFamily.Pistol, index);

    public void ChangeGuns(int index) => Display(WeaponFamily.Rifle, index);

    public void ChangeBow(int index) => Display(WeaponFamily.Bow, index);

    public void ChangeAxes(int index) => Display(WeaponFamily.Axe, index);

    public void ChangeSpeer(int index) => Display(WeaponFamily.Spear, index);

    public void ChangeSword(int index) => Display(WeaponFamily.Sword, index);

    /// <summary>
    /// The overloads without an argument ask BtnReference which item was pressed, then show the
    /// weapon and arm the buy button. Offer ignores a null answer.
    /// </summary>
    public void ChangePistol() => Offer(WeaponFamily.Pistol, BtnReference.Pressed(World));

    public void ChangeGuns() => Offer(WeaponFamily.Rifle, BtnReference.Pressed(World));

    public void ChangeBow() => Offer(WeaponFamily.Bow, BtnReference.Pressed(World));

    public void ChangeAxes() => Offer(WeaponFamily.Axe, BtnReference.Pressed(World));

    public void ChangeSpeer() => Offer(WeaponFamily.Spear, BtnReference.Pressed(World));

    public void ChangeSword() => Offer(WeaponFamily.Sword, BtnReference.Pressed(World));

    /// <summary>
    /// Does the same as the parameterless overload, for a caller that already holds the item.
    /// </summary>
    public void ChangePistol(BtnReference item) => Offer(WeaponFamily.Pistol, item);

    public void ChangeBow(BtnReference item) => Offer(WeaponFamily.Bow, item);
}
