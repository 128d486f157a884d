using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.AI;

/// <summary>
/// Puts whoever carries it on the small map while it fights the player: an outlaw from the moment he has found the player
/// until he dies or gives up, or a fierce animal while it is on the charge. It drives the map marker beside it.
/// </summary>
public sealed class FoePin : Component
{
    private MapMarker marker = null!;
    private VornixAI? agent;
    private FierceAnimal? animal;
    private bool hasFoundPlayer;

    protected override void OnWake()
    {
        marker = Require<MapMarker>();
        agent = SceneObject.GetInParents<VornixAI>();
        animal = SceneObject.Parent?.GetInChildren<FierceAnimal>();
        marker.Enabled = false;
    }

    /// <summary>Nobody, where there is no game around the fight, as in a sample scene.</summary>
    private static SceneObject? Player => MainManager.Instance.IsAlive ? MainManager.Instance.Player : null;

    protected override void OnFrame() =>
        marker.Enabled = Player is { } player && (agent is not null ? IsHunting(agent, player) : animal is not null && IsCharging(animal, player));

    // The player is remembered while the fight goes on, so an outlaw who has lost sight of him and is searching still shows.
    private bool IsHunting(VornixAI fighter, SceneObject player)
    {
        var isFighting = fighter.state is VornixAI.State.attack or VornixAI.State.goingToCover or VornixAI.State.surprised
            or VornixAI.State.hit;
        if (!isFighting || fighter.Get<Health>() is { alive: false })
            hasFoundPlayer = false;
        else if (fighter.HasTarget)
            hasFoundPlayer = fighter.enemyToAttack.IsUnder(player);
        return hasFoundPlayer;
    }

    private static bool IsCharging(FierceAnimal beast, SceneObject player) =>
        beast.IsRoused && beast.Foe is { IsDead: false } foe && foe.SceneObject == player
        && beast.SceneObject.GetInParents<Creature>() is { IsDead: false };
}
