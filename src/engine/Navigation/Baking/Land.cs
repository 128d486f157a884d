namespace Torvane.Engine;

/// <summary>A terrain as the baker sees it: a height field, which never changes, and the place where it lay.</summary>
internal sealed record Land(HeightField Field, Vector3 Origin)
{
    public Vector2 Min => Origin.XZ;

    public Vector2 Max => (Origin + Field.Bounds.Max).XZ;

    public static Land Of(TerrainCollider terrain) => new(terrain.Field, terrain.Transform.Position);

    public float HeightAt(Vector2 point) => Origin.Y + Field.HeightAt(point.X - Origin.X, point.Y - Origin.Z);
}
