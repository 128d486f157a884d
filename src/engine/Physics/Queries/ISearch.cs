namespace Torvane.Engine;

/// <summary>A walk through the collider index: it says which boxes are worth opening and is shown what is in them.</summary>
internal interface ISearch
{
    /// <summary>Holds every place that the search can reach.</summary>
    Bounds Reach { get; }

    bool Reaches(Vector3 min, Vector3 max);

    void Visit(Collider collider);
}
