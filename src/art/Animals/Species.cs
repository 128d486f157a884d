/*
 * Holds the measurements from which four animals are built, as plain data read through static
 * fields. A trunk is a list of slices from the buttock forward to the nape, and a skull is a list
 * from behind the poll to the lips, in the head's own axes. The order matters, because tack finds
 * its place by a fractional row along these lists. Slices and leg points are written (z, y), but
 * Poll and Tail are (x, y, z), so numbers cannot be copied straight from one to the other. The
 * ground is at y = 0, where the last point of each leg rests.
 */
namespace Torvane.Art;

/// <summary>The valley's animals, traced from the side in metres.</summary>
internal static class Species
{
    /// <summary>
    /// The saddles, bridles, manes and armour use row numbers and fixed points that suit these
    /// slices. Row 11 is the nape, the last of twelve, and the seat at height 1.56 sits about 0.09
    /// above the back, which is near 1.47 at that place. Moving, adding or removing a slice
    /// therefore shifts the tack or leaves it floating. The last number of a slice shapes its
    /// width: at the withers, with 0.24 and 0.28, the half width before the rim's rounding is about
    /// 0.19 at 45 degrees and 0.29 at 135.
    /// </summary>
    public static readonly Anatomy Horse = new()
    {
        Trunk =
        [
            new(new(-0.80f, 1.37f), new(-0.82f, 1.15f), 0.14f), // buttock
            new(new(-0.70f, 1.485f), new(-0.73f, 1.02f), 0.262f, -0.1f), // dock
            new(new(-0.48f, 1.55f), new(-0.50f, 0.98f), 0.308f, -0.1f), // croup
            new(new(-0.25f, 1.51f), new(-0.27f, 0.96f), 0.29f), // flank
            new(new(-0.02f, 1.465f), new(-0.02f, 0.87f), 0.295f, 0.08f), // back
            new(new(0.20f, 1.485f), new(0.25f, 0.85f), 0.275f, 0.18f), // girth
            new(new(0.38f, 1.56f), new(0.51f, 0.87f), 0.24f, 0.28f), // withers
            new(new(0.50f, 1.63f), new(0.735f, 1.0f), 0.215f, 0.3f), // shoulder
            new(new(0.60f, 1.74f), new(0.825f, 1.25f), 0.168f, 0.25f), // base of the neck
            new(new(0.73f, 1.89f), new(0.905f, 1.49f), 0.13f, 0.15f), // neck
            new(new(0.91f, 2.02f), new(1.01f, 1.69f), 0.102f, 0.1f), // crest
            new(new(1.15f, 2.065f), new(1.13f, 1.80f), 0.08f), // nape
        ],
        Skull =
        [
            new(-0.045f, -0.04f, -0.14f, 0.05f), // back of the skull
            new(0.03f, 0.015f, -0.225f, 0.092f), // poll
            new(0.16f, 0.032f, -0.275f, 0.112f, -0.18f), // brow and jowl
            new(0.28f, 0.022f, -0.245f, 0.094f, -0.1f), // cheek
            new(0.38f, 0.01f, -0.18f, 0.069f), // bridge
            new(0.49f, 0.004f, -0.152f, 0.06f), // corner of the mouth
            new(0.565f, -0.006f, -0.165f, 0.068f, -0.1f), // nostrils
            new(0.625f, -0.05f, -0.135f, 0.046f), // lips
        ],
        Poll = new(0, 2.05f, 1.16f),
        FacePitch = 47,
        Foreleg = new(0.15f, new(0.55f, 1.27f), new(0.46f, 0.92f), new(0.48f, 0.50f), new(0.475f, 0.185f), new(0.60f, 0)),
        HindLeg = new(0.175f, new(-0.55f, 1.29f), new(-0.44f, 0.92f), new(-0.72f, 0.56f), new(-0.70f, 0.19f), new(-0.58f, 0)),
        Tail = [new(0, 1.43f, -0.75f), new(0, 1.37f, -0.96f), new(0, 1.02f, -1.07f), new(0, 0.52f, -1.05f)],
        Ear = new(0.04f, 0.185f, 16),
        EyeRadius = 0.024f,
    };

    /// <summary>
    /// The trunk has twelve slices and the skull eight, as in the horse, so a row number falls on a
    /// similar part of the body. The neck narrows steadily, from a half width of 0.155 at the
    /// seventh slice to 0.056 at the last, while its top climbs from 1.115 to 1.58. Poll lies
    /// within 0.02 of that last top point in both directions; keep them together, or the head parts
    /// from the neck. Muscle and Bone are set here, where the horse leaves them at their defaults.
    /// </summary>
    public static readonly Anatomy Deer = new()
    {
        Trunk =
        [
            new(new(-0.56f, 1.02f), new(-0.57f, 0.88f), 0.07f),
            new(new(-0.49f, 1.09f), new(-0.51f, 0.78f), 0.14f, -0.1f),
            new(new(-0.34f, 1.125f), new(-0.35f, 0.75f), 0.17f, -0.1f),
            new(new(-0.18f, 1.105f), new(-0.19f, 0.74f), 0.165f),
            new(new(-0.02f, 1.08f), new(-0.02f, 0.67f), 0.185f, 0.08f),
            new(new(0.13f, 1.085f), new(0.17f, 0.645f), 0.175f, 0.15f),
            new(new(0.26f, 1.115f), new(0.35f, 0.66f), 0.155f, 0.2f),
            new(new(0.34f, 1.15f), new(0.51f, 0.76f), 0.135f, 0.2f),
            new(new(0.41f, 1.22f), new(0.60f, 0.95f), 0.105f, 0.1f),
            new(new(0.48f, 1.33f), new(0.665f, 1.14f), 0.085f),
            new(new(0.55f, 1.46f), new(0.70f, 1.33f), 0.066f),
            new(new(0.67f, 1.58f), new(0.745f, 1.45f), 0.056f),
        ],
        Skull =
        [
            new(-0.05f, -0.04f, -0.1f, 0.035f),
            new(0.01f, 0.012f, -0.145f, 0.07f),
            new(0.1f, 0.02f, -0.16f, 0.08f, -0.2f),
            new(0.17f, 0, -0.145f, 0.062f, -0.1f),
            new(0.23f, -0.022f, -0.128f, 0.044f),
            new(0.29f, -0.034f, -0.118f, 0.036f),
            new(0.335f, -0.04f, -0.112f, 0.033f),
            new(0.365f, -0.05f, -0.09f, 0.022f),
        ],
        Poll = new(0, 1.59f, 0.69f),
        FacePitch = 20,
        Foreleg = new(0.095f, new(0.37f, 0.93f), new(0.30f, 0.69f), new(0.32f, 0.39f), new(0.315f, 0.12f), new(0.39f, 0)),
        HindLeg = new(0.1f, new(-0.38f, 0.96f), new(-0.29f, 0.71f), new(-0.54f, 0.45f), new(-0.50f, 0.12f), new(-0.425f, 0)),
        Tail = [new(0, 1.05f, -0.52f), new(0, 1.06f, -0.60f), new(0, 1.01f, -0.66f), new(0, 0.91f, -0.69f)],
        Ear = new(0.046f, 0.19f, 48),
        EyeRadius = 0.018f,
        Muscle = 0.6f,
        Bone = 0.56f,
    };

    /// <summary>
    /// The back is highest over the shoulders, 0.93 at the seventh slice, and falls to 0.79 at the
    /// last, so the neck runs down to the head instead of up. It also stays thick, with a half
    /// width still 0.15 where the head joins. The positive last number on most skull slices narrows
    /// them at the top and widens the jowl, the reverse of the horse's brow.
    /// </summary>
    public static readonly Anatomy Boar = new()
    {
        Trunk =
        [
            new(new(-0.60f, 0.64f), new(-0.61f, 0.47f), 0.09f),
            new(new(-0.53f, 0.72f), new(-0.55f, 0.37f), 0.17f),
            new(new(-0.39f, 0.775f), new(-0.40f, 0.34f), 0.205f),
            new(new(-0.23f, 0.80f), new(-0.24f, 0.32f), 0.22f, 0.05f),
            new(new(-0.07f, 0.84f), new(-0.07f, 0.285f), 0.245f, 0.1f),
            new(new(0.08f, 0.895f), new(0.09f, 0.28f), 0.255f, 0.15f),
            new(new(0.21f, 0.93f), new(0.22f, 0.29f), 0.255f, 0.2f),
            new(new(0.31f, 0.925f), new(0.33f, 0.305f), 0.245f, 0.2f),
            new(new(0.39f, 0.90f), new(0.40f, 0.325f), 0.225f, 0.2f),
            new(new(0.46f, 0.87f), new(0.45f, 0.345f), 0.205f, 0.2f),
            new(new(0.52f, 0.84f), new(0.49f, 0.365f), 0.185f, 0.2f),
            new(new(0.59f, 0.79f), new(0.53f, 0.40f), 0.15f, 0.15f),
        ],
        Skull =
        [
            new(-0.03f, -0.05f, -0.3f, 0.09f),
            new(0.04f, 0.01f, -0.39f, 0.16f, 0.15f),
            new(0.17f, 0, -0.37f, 0.155f, 0.15f),
            new(0.28f, -0.04f, -0.3f, 0.115f, 0.15f),
            new(0.38f, -0.075f, -0.25f, 0.08f, 0.1f),
            new(0.47f, -0.09f, -0.225f, 0.066f),
            new(0.535f, -0.092f, -0.21f, 0.06f),
            new(0.56f, -0.082f, -0.205f, 0.068f),
        ],
        Poll = new(0, 0.82f, 0.57f),
        FacePitch = 28,
        Foreleg = new(0.14f, new(0.30f, 0.60f), new(0.24f, 0.39f), new(0.26f, 0.22f), new(0.26f, 0.09f), new(0.345f, 0)),
        HindLeg = new(0.125f, new(-0.41f, 0.61f), new(-0.34f, 0.42f), new(-0.50f, 0.26f), new(-0.48f, 0.09f), new(-0.40f, 0)),
        Tail = [new(0, 0.67f, -0.56f), new(0, 0.67f, -0.66f), new(0, 0.57f, -0.71f), new(0, 0.42f, -0.70f)],
        Ear = new(0.055f, 0.17f, 35),
        EyeRadius = 0.016f,
        Muscle = 0.72f,
        Bone = 0.76f,
    };

    /// <summary>
    /// The underside gives the shape: it drops to 0.43 at the seventh slice and rises to 0.575 at
    /// the fourth, which makes a deep chest and a tucked belly. The neck slices lean strongly, with
    /// the bottom as much as 0.15 ahead of the top, so top and bottom must be moved as a pair to
    /// keep the slant. As on the other animals, the third point of the hind leg lies well behind
    /// its neighbours, at -0.47 after -0.26, and forms the hock.
    /// </summary>
    public static readonly Anatomy Wolf = new()
    {
        Trunk =
        [
            new(new(-0.48f, 0.73f), new(-0.49f, 0.63f), 0.05f),
            new(new(-0.42f, 0.785f), new(-0.44f, 0.56f), 0.105f),
            new(new(-0.31f, 0.815f), new(-0.32f, 0.56f), 0.125f, -0.1f),
            new(new(-0.18f, 0.815f), new(-0.18f, 0.575f), 0.115f),
            new(new(-0.04f, 0.81f), new(-0.03f, 0.505f), 0.135f),
            new(new(0.09f, 0.825f), new(0.12f, 0.445f), 0.15f),
            new(new(0.20f, 0.86f), new(0.27f, 0.43f), 0.155f, 0.05f),
            new(new(0.28f, 0.885f), new(0.41f, 0.48f), 0.16f),
            new(new(0.35f, 0.915f), new(0.50f, 0.57f), 0.155f),
            new(new(0.42f, 0.945f), new(0.555f, 0.66f), 0.135f),
            new(new(0.49f, 0.97f), new(0.585f, 0.74f), 0.11f),
            new(new(0.57f, 0.98f), new(0.61f, 0.81f), 0.08f),
        ],
        Skull =
        [
            new(-0.05f, -0.04f, -0.15f, 0.06f),
            new(0.01f, 0.01f, -0.205f, 0.118f, 0.15f),
            new(0.1f, 0.012f, -0.175f, 0.098f, 0.05f),
            new(0.155f, -0.02f, -0.14f, 0.066f),
            new(0.19f, -0.048f, -0.125f, 0.045f),
            new(0.25f, -0.056f, -0.122f, 0.038f),
            new(0.3f, -0.061f, -0.118f, 0.031f),
            new(0.325f, -0.064f, -0.098f, 0.02f),
        ],
        Poll = new(0, 0.99f, 0.58f),
        FacePitch = 10,
        Foreleg = new(0.09f, new(0.31f, 0.68f), new(0.24f, 0.46f), new(0.265f, 0.19f), new(0.275f, 0.065f), new(0.37f, 0)),
        HindLeg = new(0.08f, new(-0.34f, 0.70f), new(-0.26f, 0.48f), new(-0.47f, 0.26f), new(-0.45f, 0.065f), new(-0.355f, 0)),
        Tail = [new(0, 0.75f, -0.44f), new(0, 0.69f, -0.58f), new(0, 0.54f, -0.69f), new(0, 0.35f, -0.76f)],
        Ear = new(0.042f, 0.125f, 18),
        EyeRadius = 0.012f,
        Muscle = 0.5f,
        Bone = 0.72f,
    };
}
