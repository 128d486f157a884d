namespace Torvane.AI;

/// <summary>Sample: knows when a blade is dangerous, from two events of the attack animation.</summary>
public sealed class FlagAttack : Component
{
    public bool attacking { get; private set; }

    public void Attacking() => attacking = true;

    public void MeleeHitFinished() => attacking = false;
}
