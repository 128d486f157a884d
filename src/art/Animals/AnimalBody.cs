/*
 * Builds the vertices of one animal from the measures in the frame and the colours in the coat.
 * Model runs Draw, which lofts trunk, legs and head and then adds ears and, up close, the face,
 * all into one mesh builder. The builder's paint hook, bone and placement are state that affects
 * whatever is drawn next, so the order of steps matters. Legs come from tables of rows that Leg
 * scales, places along a limb and blends between bones. A distant animal takes the same path with
 * fewer sides and rows.
 */
namespace Torvane.Art;

/// <summary>Lofts the body that all four-legged animals share: trunk and neck, head with eyes and ears, and legs.</summary>
internal sealed class AnimalBody(AnimalFrame frame, Coat coat, bool isDistant)
{
    /// <summary>
    /// Along counts joints: 1 is the elbow, 2 the knee and 3 the fetlock, with fractions between
    /// them. Rows must run downwards, as neighbours are joined into the surface in this order.
    /// </summary>
    private static readonly LegRow[] ForelegRows =
    [
        new(-0.45f, 0.05f, 0.06f, 0.03f, -0.04f), // top of the shoulder blade
        new(0.1f, 0.19f, 0.19f, 0.105f, 0.004f), // point of the shoulder
        new(0.6f, 0.2f, 0.17f, 0.108f, 0.016f),
        new(1, 0.13f, 0.115f, 0.08f, 0.01f), // elbow
        new(1.3f, 0.098f, 0.08f, 0.066f), // forearm
        new(1.82f, 0.048f, 0.046f, 0.04f),
        new(2, 0.06f, 0.05f, 0.051f), // knee
        new(2.22f, 0.036f, 0.042f, 0.033f),
        new(2.65f, 0.034f, 0.04f, 0.032f), // cannon
        new(3, 0.048f, 0.058f, 0.046f), // fetlock
    ];

    private static readonly LegRow[] HindLegRows =
    [
        new(-0.45f, 0.16f, 0.06f, 0.05f, -0.04f), // top of the haunch
        new(0, 0.27f, 0.235f, 0.13f, -0.005f), // hip
        new(0.55f, 0.22f, 0.33f, 0.14f, 0.008f, Hamstring: 0.75f), // thigh
        new(1, 0.115f, 0.3f, 0.108f, 0.012f, Hamstring: 0.3f), // stifle
        new(1.42f, 0.115f, 0.155f, 0.078f, 0.006f), // gaskin
        new(1.8f, 0.062f, 0.09f, 0.044f),
        new(2, 0.068f, 0.078f, 0.051f), // hock
        new(2.25f, 0.04f, 0.05f, 0.035f),
        new(2.65f, 0.036f, 0.042f, 0.033f), // cannon
        new(3, 0.05f, 0.058f, 0.047f), // fetlock
    ];

    private readonly MeshBuilder mesh = new(frame.Skeleton) { ShadeVariation = 0.022f };

    private Anatomy Anatomy => frame.Anatomy;

    /// <summary>
    /// Call it once per instance, since Draw adds to a builder that the instance keeps. Without
    /// markings the built vertices are returned as they are.
    /// </summary>
    public IEnumerable<Vertex> Model()
    {
        Draw();
        return coat.Markings?.PaintOn(mesh.Build()) ?? mesh.Build().Vertices;
    }

    private void Draw()
    {
        // This hook recolours trunk, legs and head by the direction they face. It is cleared
        // before the ears and face, which keep the exact colours they are given.
        mesh.Paint = (_, normal, color) => coat.Paint(normal, color);
        frame.Trunk.Loft(mesh, isDistant ? 6 : 14, isDistant ? 1 : 2, _ => coat.Main);
        mesh.Mirrored(() =>
        {
            Leg("Fore", "Body", Anatomy.Foreleg, ForelegRows, coat.ForeSocks);
            Leg("Hind", "Rump", Anatomy.HindLeg, HindLegRows, coat.HindSocks);
        });
        using (frame.AtHead(mesh))
            frame.Skull.Loft(mesh, isDistant ? 4 : 10, 1, HeadColor);
        mesh.Paint = null;
        mesh.Mirrored(Ear);
        if (!isDistant)
            Face();
    }

    /// <summary>
    /// The nostrils are tested first because rows that far forward would also pass the test for the
    /// mouth.
    /// </summary>
    private Color HeadColor(float row) => row switch
    {
        >= AnimalFrame.Nostrils => coat.Muzzle,
        >= AnimalFrame.Mouth => Color.Lerp(coat.Main, coat.Muzzle, 0.6f),
        _ => coat.Main,
    };

    private void Face()
    {
        using var head = frame.AtHead(mesh);
        mesh.Mirrored(() =>
        {
            var radius = Anatomy.EyeRadius;
            // Placed by row and angle on the skull, so the eye follows the shape of each species.
            // The negative offset sinks it by about a third of its radius, which leaves no gap
            // behind it.
            var eye = frame.Skull.At(AnimalFrame.Brow + 0.3f, 56, -radius * 0.35f).Position;
            mesh.Ellipsoid(eye, new Vector3(0.85f, 0.9f, 1.25f) * radius, Palette.Coal, 6, 3);
            mesh.Box(eye + new Vector3(0.6f, 0.45f, -0.2f) * radius, new(radius * 0.3f), Palette.Bone);
            var nostril = frame.Skull.At(AnimalFrame.Nostrils + 0.35f, 48, -radius * 0.3f).Position;
            mesh.Ellipsoid(nostril, new Vector3(0.65f, 0.7f, 1.1f) * radius, Palette.Coal, 5, 2);
        });
        if (coat.FaceStripe is not { } stripe)
            return;
        // The two pieces meet at row 2.6, where the stripe narrows from 36 to 24 degrees. Lifting
        // them by 0.003 keeps them from flickering against the hide.
        frame.Skull.Drape(mesh, (1.5f, 2.6f), (-18, 18), 0.003f, stripe);
        frame.Skull.Drape(mesh, (2.6f, AnimalFrame.Nostrils), (-12, 12), 0.003f, stripe);
    }

    private void Ear()
    {
        var (width, length, lean) = (Anatomy.Ear.X, Anatomy.Ear.Y, Anatomy.Ear.Z);
        mesh.Bind("EarR");
        using var ear = mesh.At(frame.FromHead(frame.EarRoot), new(10, 25, -lean));
        // The root lies slightly below the origin, so that the open base is buried in the head.
        Vector3 root = new(0, -0.02f, 0), tip = new(0, length, width * 0.3f), hollow = new(0, length * 0.4f, 0);
        Vector3 outer = new(width, length * 0.4f, width * 0.5f), inner = outer with { X = -width };
        Vector3 back = hollow with { Z = -width * 0.9f }, flare = Vector3.UnitX * width * 0.6f;
        var lining = Color.Lerp(coat.Main, coat.Muzzle, 0.7f);
        // Each ring lists its corners in the same order, outer side, back, inner side, front, or
        // the surface would twist. The last ring has all four at the tip and so closes to a point.
        mesh.Loft(
        [
            new([root + flare, root with { Z = -width * 0.7f }, root - flare, root with { Z = width * 0.6f }], coat.Main),
            new([outer, back, inner, hollow], coat.Topline),
            new([tip, tip, tip, tip], coat.Topline),
        ]);
        // Holds the lining just in front of the ear's own surface, so that the two do not
        // coincide.
        var proud = Vector3.UnitZ * 0.003f;
        mesh.Sheet([hollow + proud, Vector3.Lerp(hollow, outer, 0.75f) + proud, Vector3.Lerp(hollow, tip, 0.8f) + proud], lining);
        mesh.Sheet([hollow + proud, Vector3.Lerp(hollow, inner, 0.75f) + proud, Vector3.Lerp(hollow, tip, 0.8f) + proud], lining);
    }

    private void Leg(string end, string trunkBone, Limb limb, LegRow[] rows, Color? sock)
    {
        var sides = isDistant ? 4 : 8;
        // From afar only rows at whole numbers remain: elbow, knee and fetlock in front; hip,
        // stifle, hock and fetlock behind. A new row with a whole number will therefore show at a
        // distance too.
        var shown = rows.Where(row => !isDistant || row.Along == (int)row.Along);
        mesh.Loft([.. shown.Select(Slice), .. Foot(limb, sides, sock ?? coat.Legs, frame.Skeleton.Skin(end + "FootR"))]);

        Ring Slice(LegRow row)
        {
            // Muscle alone counts down to joint 1 and Bone alone from joint 2 on. Halfway, at 1.5,
            // a Muscle of 1.2 and a Bone of 1 give 1.1.
            var scale = float.Lerp(Anatomy.Muscle, Anatomy.Bone, Maths.SmoothStep(1, 2, row.Along));
            // Shifting the centre by half the difference lets an even ring reach unequally far:
            // for the stifle, 0.115 before and 0.3 behind, it moves back 0.0925 with a half depth
            // of 0.2075.
            var centre = limb.At(row.Along) + new Vector3(row.Outward, 0, (row.Front - row.Back) / 2) * scale;
            var color = row.Along switch
            {
                > 2.5f => sock ?? coat.Legs,
                > 1.7f => coat.Legs,
                > 1.2f => Color.Lerp(coat.Main, coat.Legs, 0.2f),
                _ => coat.Main,
            };
            var ring = Ring.Level(centre, row.HalfWidth * scale, (row.Front + row.Back) / 2 * scale,
                sides, color, SkinAt(row.Along));
            if (row.Hamstring == 0)
                return ring;
            var tethered = frame.Skeleton.Skin(end + "LowerR", trunkBone, row.Hamstring);
            // Only corners behind the centre are tied to the trunk; the front keeps the skin of
            // its joint.
            Corner[] corners = [.. ring.Corners.Select(at => at.Position.Z < centre.Z ? at with { Skin = tethered } : at)];
            return ring with { Corners = corners };
        }

        Skin SkinAt(float along)
        {
            // Above 0.7 the leg fades out of the trunk: the top row at -0.45 follows the trunk
            // alone, while 0.6 follows the upper bone by about 90 percent. It also ensures that
            // the joint below is at least 1, which the index joint - 1 needs.
            if (along < 0.7f)
                return frame.Skeleton.Skin(trunkBone, end + "UpperR", Maths.SmoothStep(-0.4f, 0.85f, along));
            var joint = (int)MathF.Round(along);
            string above = $"{end}{Limb.BoneNames[joint - 1]}R", below = $"{end}{Limb.BoneNames[joint]}R";
            // Bones mix only within a quarter of a joint: 2 is shared equally, 1.82 follows the
            // lower bone by about 5 percent, and 1.42 follows it entirely.
            return frame.Skeleton.Skin(above, below, Maths.SmoothStep(-0.25f, 0.25f, along - joint));
        }
    }

    private IEnumerable<Ring> Foot(Limb limb, int sides, Color hair, Skin skin)
    {
        float radius = 0.07f * Anatomy.Bone, flare = 1 + Anatomy.Feathering;
        // The sole is set back by one radius, the half depth of the last ring, so the front edge
        // of the hoof falls on the end of the limb.
        Vector3 fetlock = limb.At(3), sole = limb.At(4) - Vector3.UnitZ * radius;
        if (!isDistant)
            yield return Slice(0.35f, 0.58f * flare, hair);
        // Feathering lowers and widens the top of the hoof: 0.5 moves this ring from 0.6 to 0.75
        // of the way down and its width from 0.8 to 1.2.
        yield return Slice(0.6f + Anatomy.Feathering * 0.3f, 0.8f * flare, coat.Feet);
        yield return Slice(1, 1, coat.Feet);

        Ring Slice(float down, float width, Color color) =>
            Ring.Level(Vector3.Lerp(fetlock, sole, down), radius * width * 0.92f, radius * width, sides, color, skin);
    }

    /// <summary>A level slice of a riding horse's leg: how far it reaches before, behind and beside the bone.</summary>
    /// <param name="Hamstring">How much its back stays with the trunk, which keeps a thigh full as it swings forward.</param>
    private readonly record struct LegRow(
        float Along, float Front, float Back, float HalfWidth, float Outward = 0, float Hamstring = 0);
}
