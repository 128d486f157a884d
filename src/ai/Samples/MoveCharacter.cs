/*
 * Turns held keys into a move, a heading and a running animation, once per frame. The controller
 * moves first, then the height is pinned, so that a slide along the ground cannot leave the
 * character higher or lower.
 */
namespace Torvane.AI;

/// <summary>Sample: runs a character about with the keys, for a camera that looks down the world's negative x axis.</summary>
public sealed class MoveCharacter : Component
{
    private const float FloorHeight = -1.75f;
    private const float FirstHeading = -90;

    // Of several keys that are held, the last one here wins.
    private static readonly (Key Key, float Heading)[] Headings = [(Key.A, -180), (Key.D, 0), (Key.W, -90), (Key.S, 90)];

    public float playerSpeed = 5;
    public bool lockCursor = true;
    public bool lockYPosition = true;

    private SlidingCapsule controller = null!;
    private Animator anim = null!;

    protected override void OnFirstFrame()
    {
        controller = Require<SlidingCapsule>();
        anim = Require<Animator>();
        Face(FirstHeading);
        if (lockCursor)
            World.Input.IsCaptured = true;
    }

    protected override void OnFrame()
    {
        // Opposite keys cancel to 0, and a letter held together with its arrow still counts as 1.
        var vertical = Held(Key.W, Key.Up) - Held(Key.S, Key.Down);
        var horizontal = Held(Key.D, Key.Right) - Held(Key.A, Key.Left);
        // Forward is negative x and right is positive z: W alone, at speed 5 and a 0.02 second
        // frame, moves x by -0.1.
        controller.Move(new Vector3(-vertical, 0, horizontal) * Clock.Delta * playerSpeed);
        if (lockYPosition)
            Transform.Position = Transform.Position.WithY(FloorHeight);

        foreach (var (key, heading) in Headings)
        {
            if (World.Input.IsDown(key))
                Face(heading);
        }

        anim.SetBool("Running", vertical != 0 || horizontal != 0);
    }

    /// <summary>
    /// Frees the mouse only if this component captures it; with lockCursor off, the flag keeps its
    /// value.
    /// </summary>
    protected override void OnDestroy() => World.Input.IsCaptured &= !lockCursor;

    private int Held(Key letter, Key arrow) => World.Input.IsDown(letter) || World.Input.IsDown(arrow) ? 1 : 0;

    private void Face(float heading) => Transform.LocalRotation = Quaternion.Euler(0, heading, 0);
}
