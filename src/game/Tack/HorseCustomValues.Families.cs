/*
 * Offers the preview, choose and record steps for each tack family by name. Change comes first,
 * since it stores the shown index that the other two read. Set copies that index into the record
 * as worn, in memory only; Save adds it to the bought list and stores the whole record. Calling
 * Set before Save keeps both.
 */
namespace Torvane.Game;

// For each family by name: preview a piece, choose the one shown, and record it as owned.
public sealed partial class HorseCustomValues
{
    public void ChangeSeddle(int Index) => Change(TackFamily.Seddle, Index);

    public void ChangeSeddleMat(int Index) => Change(TackFamily.SeddleMat, Index);

    public void ChangeArmor(int Index) => Change(TackFamily.Armor, Index);

    public void ChangeArmorMat(int Index) => Change(TackFamily.ArmorMat, Index);

    public void ChangeMane(int Index) => Change(TackFamily.Mane, Index);

    public void ChangeManeMat(int Index) => Change(TackFamily.ManeMat, Index);

    public void ChangeReins(int Index) => Change(TackFamily.Reins, Index);

    public void ChangeReinsMat(int Index) => Change(TackFamily.ReinsMat, Index);

    /// <summary>
    /// Left unsaved, the choice is lost once LoadData reads a stored record.
    /// </summary>
    public void SetSeddle() => Set(TackFamily.Seddle);

    public void SetSeddleMat() => Set(TackFamily.SeddleMat);

    public void SetArmor() => Set(TackFamily.Armor);

    public void SetArmorMat() => Set(TackFamily.ArmorMat);

    public void SetMane() => Set(TackFamily.Mane);

    public void SetManeMat() => Set(TackFamily.ManeMat);

    public void SetReins() => Set(TackFamily.Reins);

    public void SetReinsMat() => Set(TackFamily.ReinsMat);

    /// <summary>
    /// Adds the index even if it is already listed: two calls with piece 3 shown append 3 twice.
    /// </summary>
    public void SaveSeddle() => Save(TackFamily.Seddle);

    public void SaveSeddleMat() => Save(TackFamily.SeddleMat);

    public void SaveArmor() => Save(TackFamily.Armor);

    public void SaveArmorMat() => Save(TackFamily.ArmorMat);

    public void SaveMane() => Save(TackFamily.Mane);

    public void SaveManeMat() => Save(TackFamily.ManeMat);

    public void SaveReins() => Save(TackFamily.Reins);

    public void SaveReinsMat() => Save(TackFamily.ReinsMat);
}
