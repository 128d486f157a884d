using Torvane.Game;

namespace Torvane.AI;

/// <summary>Turns a weapon's hit into damage to whoever its trigger zone caught last.</summary>
public sealed class EnemyAttackHealth : Component
{
    public TriggerEnterExit Ref = null!;

    public void DecreaseHealth(int demage = 10)
    {
        if (Ref.OtherObject.IsAlive)
            Ref.OtherObject.Get<Health>()?.Suffer(demage);
    }
}
