/*
 * Draws the weapon and puts it away over several frames. EquipWeapon and UnEquipWeapon each do one
 * frame's work and must be called again until their flag falls, which IsKeptFromFighting sees to
 * while the fight waits. Both count on equipTimer, and ResetEquipment clears it together with the
 * flags.
 */
namespace Torvane.AI;

// Drawing the weapon before a fight and putting it away afterwards.
public abstract partial class FightingBehaviour
{
    public bool equipWeapon;
    public string equipAnim = "";
    public float equipDuration = 0.8f;
    public float equipAnimT = 0.25f;
    public EventList onEquipEvent = new();
    public string unEquipAnim = "";
    public float unEquipDuration = 0.8f;
    public EventList onUnEquipEvent = new();

    private bool isUnEquipDone;
    private float equipTimer;

    public bool isEquipping { get; private set; }

    public bool isUnEquipping { get; private set; }

    public bool hasEquipped { get; private set; }

    public virtual void EquipWeapon()
    {
        if (!isEquipping)
            onEquipEvent.Invoke();

        // Set when the draw starts, not when it ends, so the weapon is ready only if isEquipping
        // is also false.
        hasEquipped = true;
        Play(equipAnim, equipAnimT);
        vornix.RotateTo(ThreatPoint, turnSpeed);
        isEquipping = !RunsOut(ref equipTimer, equipDuration);
    }

    public virtual void UnEquipWeapon()
    {
        if (!equipWeapon || isUnEquipDone)
            return;
        if (!isUnEquipping)
            onUnEquipEvent.Invoke();

        Play(unEquipAnim, equipAnimT);
        if (vornix.HasTarget)
        {
            // The timer holds seconds spent putting the weapon away; 0.5 of them left in place
            // would cut a 0.8 second draw to 0.3.
            ResetEquipment();
            EquipWeapon();
            return;
        }

        isUnEquipDone = RunsOut(ref equipTimer, unEquipDuration);
        isUnEquipping = !isUnEquipDone;
    }

    /// <summary>Spends the frame on the weapon, or on having no quarrel, and tells whether it did.</summary>
    protected bool IsKeptFromFighting()
    {
        if (isEquipping)
            EquipWeapon();
        else if (isUnEquipping)
            UnEquipWeapon();
        else if (vornix.friendly)
            NoTarget();
        else
            return false;
        return true;
    }

    private void ResetEquipment()
    {
        equipTimer = 0;
        hasEquipped = isEquipping = isUnEquipping = isUnEquipDone = false;
    }
}
