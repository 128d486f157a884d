namespace Torvane.Engine;

/// <summary>A capsule that moves its object and slides along whatever is in the way.</summary>
public sealed class SlidingCapsule : CapsuleCollider
{
    public void Move(Vector3 motion)
    {
        var shape = Shape;
        var reach = shape.Rotation * shape.HalfSize;
        var slide = World.Physics.Slide(shape.Center - reach, shape.Center + reach, shape.Radius,
            motion, Layers.All, SceneObject);
        Transform.Position += slide.Motion;
    }
}
