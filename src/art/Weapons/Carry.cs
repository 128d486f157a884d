namespace Torvane.Art;

/// <summary>
/// How a family of weapons is worn when it is not in hand: where it is held on a body at rest and which ways its point
/// and its top face, in the body's own space. A holster on the hip keeps behind the hanging hand and clear of the saddle;
/// what is slung on the back lies across it from the right hip to the left shoulder, away from the camera's shoulder.
/// A weapon too long for one way to suit both gives a second place and point for the saddle.
/// </summary>
internal readonly record struct Carry(string Socket, Vector3 Place, Vector3 Point, Vector3 Top)
{
    /// <summary>Where the weapon is held, and which way its point faces, while the wearer rides; none keeps the one way.</summary>
    public (Vector3 Place, Vector3 Point)? InSaddle { get; init; }

    /// <summary>Butt to the rear, barrel down, behind the right hand.</summary>
    public static Carry Pistol { get; } = new("HolsterRight", new(0.21f, 0.99f, -0.125f), new(0.04f, -1, 0.03f), new(0, 0, 1));

    /// <summary>Muzzle up over the left shoulder, butt by the right hip.</summary>
    public static Carry Rifle { get; } = new("HolsterBack", new(0.1f, 1.08f, -0.19f), new(-0.55f, 1, 0), new(0, 0, -1));

    /// <summary>The upper limb over the left shoulder, the string against the back.</summary>
    public static Carry Bow { get; } = new("HolsterBack", new(-0.02f, 1.2f, -0.2f), new(0, 0, -1), new(-0.6f, 1, 0));

    /// <summary>Through the belt at the back of the left hip, head up and edge out, the haft leaning out and back.</summary>
    public static Carry Axe { get; } = new("HolsterLeft", new(-0.2f, 1.04f, -0.15f), new(0.3f, 1, 0.2f), new(1, 0, 0));

    /// <summary>
    /// Down the back, point low behind the right leg and butt up over the left shoulder, steep enough that neither end
    /// stands out past the elbows to catch on a wall. In the saddle that would run the point into the horse, so there it
    /// lies across the back from high over the left shoulder to low beside the right leg, clear of the horse's flank.
    /// </summary>
    public static Carry Spear { get; } = new("HolsterBack", new(0.02f, 1.27f, -0.2f), new(0.26f, -1, 0), new(0, 1, 0))
    {
        InSaddle = (new(0.2f, 1.22f, -0.2f), new(0.7f, -0.72f, 0)),
    };

    /// <summary>Hilt up behind the left hand, the blade sloping back and out, clear of the reins and of a horse's croup.</summary>
    public static Carry Sword { get; } = new("HolsterLeft", new(-0.19f, 1.05f, -0.12f), new(-0.3f, -1.6f, -1), new(0, 1, 0));

    /// <summary>
    /// The pose under its socket of a weapon held at <see cref="Place"/> by the point so far along it from the grip.
    /// </summary>
    public (Vector3 Place, Quaternion Turn) InSocket(float heldAt) => InSocket(Place, Point, heldAt);

    /// <summary>The same for the saddle, if the weapon is worn another way there.</summary>
    public (Vector3 Place, Quaternion Turn)? InSocketRiding(float heldAt) =>
        InSaddle is var (place, point) ? InSocket(place, point, heldAt) : null;

    private (Vector3 Place, Quaternion Turn) InSocket(Vector3 place, Vector3 point, float heldAt)
    {
        var (socketPlace, socketTurn) = HumanSkeleton.Bones.RestOf(Socket);
        var undo = Quaternion.Inverse(socketTurn);
        var turn = Quaternion.Facing(point, Top);
        var grip = place - turn * (Vector3.Forward * heldAt);
        return (undo * (grip - socketPlace), undo * turn);
    }
}
