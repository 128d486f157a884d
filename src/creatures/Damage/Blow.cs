namespace Torvane.Creatures;

/// <summary>One dose of harm: how much, where it landed, and who dealt it.</summary>
public readonly record struct Blow(float Amount, Vector3 Point, SceneObject? Source = null)
{
    /// <summary>Harms the object, or the nearest parent that can be harmed. False if there is none.</summary>
    public bool Strike(SceneObject struck)
    {
        var victim = struck.GetInParents<IDamageable>();
        victim?.TakeDamage(this);
        return victim is not null;
    }
}
