namespace Torvane.Engine;

/// <summary>A walk through the collider index: it says which boxes are worth opening and is shown what is in them.</summary>
internal interface ISearch
{
    bool Reaches(Vector3 min, Vector3 max);

    void Visit(Collider collider);
}
