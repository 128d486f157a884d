/*
 * Routes each press of a buy button to one of two paths. The tack handlers call BuyOrEquip, which
 * charges for a locked item and puts on an unlocked one for nothing. The weapon handlers call Buy,
 * which ignores an unlocked one. Both need SetBtnState to have run first.
 */
namespace Torvane.Game;

// The click handlers, one for each family of tack and of weapons.
public sealed partial class BuybtnValueRef
{
    public void seddleBuyBtnFun() => BuyOrEquip(TackFamily.Seddle);

    public void seddleMatBuyBtnFun() => BuyOrEquip(TackFamily.SeddleMat);

    public void ArmorBuyBtnFun() => BuyOrEquip(TackFamily.Armor);

    public void ArmorMatBuyBtnFun() => BuyOrEquip(TackFamily.ArmorMat);

    public void ManeBuyBtnFun() => BuyOrEquip(TackFamily.Mane);

    public void ManeMatBuyBtnFun() => BuyOrEquip(TackFamily.ManeMat);

    public void ReinsBuyBtnFun() => BuyOrEquip(TackFamily.Reins);

    public void ReinsMatBuyBtnFun() => BuyOrEquip(TackFamily.ReinsMat);

    public void PistolBuyBtnFun() => Buy(WeaponFamily.Pistol);

    public void GunsBuyBtnFun() => Buy(WeaponFamily.Rifle);

    public void BowBuyBtnFun() => Buy(WeaponFamily.Bow);

    public void AxesBuyBtnFun() => Buy(WeaponFamily.Axe);

    public void SpeerBuyBtnFun() => Buy(WeaponFamily.Spear);

    public void SwordBuyBtnFun() => Buy(WeaponFamily.Sword);
}
