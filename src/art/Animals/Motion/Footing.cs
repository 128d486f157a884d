namespace Torvane.Art;

/// <summary>What the feet need to know about one frame: how the body is moving, and where the ground is.</summary>
internal sealed class Footing(SceneObject animal, float size)
{
    public Transform Body => animal.Transform;

    /// <summary>The length of the legs in the body's own space, where a horse's is 1.</summary>
    public float Size => size;

    public Gait Gait { get; set; }

    /// <summary>In the body's own space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second, to the right.</summary>
    public float Turn { get; set; }

    /// <summary>Strides a second.</summary>
    public float Cadence { get; set; }

    /// <summary>The share of a stride that this frame covers.</summary>
    public float Cycles { get; set; }

    /// <summary>Degrees that the ground falls away ahead.</summary>
    public float Slope { get; set; }

    public bool IsAirborne { get; set; }

    /// <summary>Too far from the camera for the slope under each foot to show.</summary>
    public bool IsDistant { get; set; }

    public bool IsMoving => Velocity.Length() > 0.05f || MathF.Abs(Turn) > 5;

    /// <summary>How far ahead of its standing place a foot must land to be under the body halfway through its contact.</summary>
    public Vector3 HalfSweep(Vector3 home)
    {
        var velocity = Velocity + Vector3.Cross(Vector3.UnitY * float.DegreesToRadians(Turn), home);
        return Cadence > 0 ? velocity * Gait.Contact / Cadence / 2 : Vector3.Zero;
    }

    /// <summary>
    /// The height of the ground at a place in the body's own space. A wall or a drop out of reach counts as level.
    /// </summary>
    public float GroundAt(Vector3 place)
    {
        if (IsDistant || IsAirborne)
            return 0;
        var reach = (0.3f * size + 0.5f * MathF.Abs(place.Z)) * Body.Scale.Y;
        var above = Body.ToWorld(place with { Y = 0 }) + Vector3.UnitY * reach;
        return animal.World.Physics.Raycast(above, -Vector3.UnitY, out var hit, 2 * reach, Layers.Solid, skipTriggers: true)
            ? Body.ToLocal(hit.Point).Y
            : 0;
    }
}
