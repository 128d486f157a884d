using Torvane.AI;

namespace Torvane.Missions;

/// <summary>
/// A wound does not say who dealt it, but an outlaw knows. Without this a gang could be picked off as it stood.
/// </summary>
public sealed class Grudge : Component
{
    /// <summary>Bound to the start of a flinch: he shouts for those near him, and goes for the player afterwards.</summary>
    public void BlamePlayer()
    {
        ref var hit = ref Require<VornixAI>().hitProps;
        (hit.hitEnemy, hit.callOthers) = (MainManager.Instance.Player, true);
    }
}
