/*
 * Lets a caller name a weapon family by method and pass only an index. Each Change method hands
 * its family's field by reference to the shared Change, and each Save method passes a WeaponFamily
 * to the shared Save, which records the purchase.
 */
namespace Torvane.Game;

// For each family by name: note the chosen weapon, and take in a bought one.
public sealed partial class PlayerCustomWeaponValues
{
    public void ChangePistol(int Index) => Change(ref PistolIndex, "Pistol", Index);

    public void ChangeGun(int Index) => Change(ref GunIndex, "Gun", Index);

    public void ChangeBow(int Index) => Change(ref BowIndex, "Bow", Index);

    public void ChangeAxes(int Index) => Change(ref AxesIndex, "Axes", Index);

    public void ChangeSpeer(int Index) => Change(ref SpeerIndex, "Speer", Index);

    public void ChangeSword(int Index) => Change(ref SwordIndex, "Sword", Index);

    public void SavePistol(int index) => Save(WeaponFamily.Pistol, index);

    /// <summary>
    /// The Gun fields and lists belong to WeaponFamily.Rifle, so both names mean the same family.
    /// </summary>
    public void SaveGun(int index) => Save(WeaponFamily.Rifle, index);

    public void SaveBow(int index) => Save(WeaponFamily.Bow, index);

    public void SaveAxes(int index) => Save(WeaponFamily.Axe, index);

    public void SaveSpeer(int index) => Save(WeaponFamily.Spear, index);

    public void SaveSword(int index) => Save(WeaponFamily.Sword, index);
}
