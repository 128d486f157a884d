namespace Torvane.AI;

/// <summary>The sound of a shot, which sends the outlaws who hear it to look where it came from.</summary>
public sealed class GunReport : VornixAIDistraction
{
    // A man who is already fighting the shooter learns nothing from the shot, and must not leave his cover to look.
    public override bool CheckIfReaches(Transform enemy) =>
        enemy.SceneObject.Get<VornixAI>() is not { HasTarget: true } && base.CheckIfReaches(enemy);
}
