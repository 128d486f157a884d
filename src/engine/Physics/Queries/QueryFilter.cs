namespace Torvane.Engine;

/// <summary>The colliders that a query passes over although they are on its layers.</summary>
internal readonly record struct QueryFilter(SceneObject? Ignored, bool SkipsTriggers)
{
    public bool Accepts(Collider collider) =>
        !(SkipsTriggers && collider.IsTrigger) && (Ignored is null || !collider.SceneObject.IsUnder(Ignored));
}
