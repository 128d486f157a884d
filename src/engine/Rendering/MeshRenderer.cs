namespace Torvane.Engine;

/// <summary>Draws a mesh where its object stands.</summary>
public class MeshRenderer : ShapeRenderer
{
    /// <summary>A box in the world that holds all of the mesh.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            var local = Mesh?.Bounds ?? default;
            var toWorld = Transform.Matrix;
            var extents = Vector3.Abs(toWorld.X.AsVector3()) * local.Extents.X
                + Vector3.Abs(toWorld.Y.AsVector3()) * local.Extents.Y
                + Vector3.Abs(toWorld.Z.AsVector3()) * local.Extents.Z;
            return Bounds.Around(Vector3.Transform(local.Center, toWorld), extents);
        }
    }
}
