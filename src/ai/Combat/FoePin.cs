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

    protected override void OnFrame() => marker.Enabled = agent is not null ? IsHunting(agent) : animal is not null && IsCharging(animal);

    // The player is remembered while the fight goes on, so an outlaw who has lost sight of him and is searching still shows.
    private bool IsHunting(VornixAI fighter)
    {
        var isFighting = fighter.state is VornixAI.State.attack or VornixAI.State.goingToCover or VornixAI.State.surprised
            or VornixAI.State.hit;
        if (!isFighting || fighter.Get<Health>() is { alive: false })
            hasFoundPlayer = false;
        else if (fighter.HasTarget)
            hasFoundPlayer = fighter.enemyToAttack.IsUnder(MainManager.Instance.Player);
        return hasFoundPlayer;
    }

    private static bool IsCharging(FierceAnimal beast) =>
        beast.IsRoused && beast.Foe is { IsDead: false } foe && foe.SceneObject == MainManager.Instance.Player
        && beast.SceneObject.GetInParents<Creature>() is { IsDead: false };
}
