namespace Torvane.Art;

/// <summary>
/// How a family of weapons is worn when it is not in hand: where it is held on a body at rest and which ways its point
/// and its top face, in the body's own space. A holster on the hip keeps behind the hanging hand and clear of the saddle;
/// what is slung on the back lies across it from the right hip to the left shoulder, away from the camera's shoulder.
/// </summary>
internal readonly record struct Carry(string Socket, Vector3 Place, Vector3 Point, Vector3 Top)
{
    /// <summary>Butt to the rear, barrel down, behind the right hand.</summary>
    public static Carry Pistol { get; } = new("HolsterRight", new(0.21f, 0.99f, -0.125f), new(0.04f, -1, 0.03f), new(0, 0, 1));

    /// <summary>Muzzle up over the left shoulder, butt by the right hip.</summary>
    public static Carry Rifle { get; } = new("HolsterBack", new(0.1f, 1.08f, -0.19f), new(-0.55f, 1, 0), new(0, 0, -1));

    /// <summary>The upper limb over the left shoulder, the string against the back.</summary>
    public static Carry Bow { get; } = new("HolsterBack", new(-0.02f, 1.2f, -0.2f), new(0, 0, -1), new(-0.6f, 1, 0));

    /// <summary>Through the belt at the back of the left hip, head up and edge out, the haft leaning out and back.</summary>
    public static Carry Axe { get; } = new("HolsterLeft", new(-0.2f, 1.04f, -0.15f), new(0.3f, 1, 0.2f), new(1, 0, 0));

    /// <summary>Across the back, point down by the right hip and butt up by the left shoulder.</summary>
    public static Carry Spear { get; } = new("HolsterBack", new(0.02f, 1.22f, -0.2f), new(0.7f, -0.72f, 0), new(0, 1, 0));

    /// <summary>Hilt up behind the left hand, the blade sloping back and out, clear of the reins and of a horse's croup.</summary>
    public static Carry Sword { get; } = new("HolsterLeft", new(-0.19f, 1.05f, -0.12f), new(-0.3f, -1.6f, -1), new(0, 1, 0));

    /// <summary>
    /// The pose under its socket of a weapon held at <see cref="Place"/> by the point so far along it from the grip.
    /// </summary>
    public (Vector3 Place, Quaternion Turn) InSocket(float heldAt)
    {
        var (socketPlace, socketTurn) = HumanSkeleton.Bones.RestOf(Socket);
        var undo = Quaternion.Inverse(socketTurn);
        var turn = Quaternion.Facing(Point, Top);
        var grip = Place - turn * (Vector3.Forward * heldAt);
        return (undo * (grip - socketPlace), undo * turn);
    }
}
