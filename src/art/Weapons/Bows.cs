/*
 * Builds bows into a caller's MeshBuilder from a list of points for the upper limb, running from
 * the grip at the origin to the tip. Stave turns that list into wood, bindings, grip and string,
 * and BothLimbs draws it again mirrored for the lower half. The string's middle is skinned to the
 * bone that Bowstring moves, while the arrow is a model of its own, built from its tail at the
 * origin.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three bows and their arrow. A bow returns where the arrow leaves it; the arrow, its point.</summary>
internal static class Bows
{
    private static readonly Vector3 ArrowRest = Side(0.03f, 0.06f);

    public static Vector3 Hunting(MeshBuilder mesh) =>
        Stave(mesh, [new(0, 0), new(-0.012f, 0.16f), new(-0.05f, 0.33f), new(-0.11f, 0.48f), new(-0.17f, 0.58f)],
            Ash, Ash, Leather);

    public static Vector3 Recurve(MeshBuilder mesh)
    {
        // The feathers are added outside BothLimbs, so they hang from the upper limb only.
        mesh.Feather(Side(-0.1f, 0.49f), -25, 0.16f, Turquoise);
        mesh.Feather(Side(-0.1f, 0.49f), -50, 0.13f, Danger);
        Vector2[] limb =
        [
            new(0, 0), new(0.018f, 0.12f), new(0, 0.25f), new(-0.08f, 0.38f), new(-0.135f, 0.47f), new(-0.1f, 0.56f)
        ];
        return Stave(mesh, limb, Color.Hex(0x7E452E), Turquoise, Bone);
    }

    public static Vector3 War(MeshBuilder mesh)
    {
        BothLimbs(mesh, () =>
        {
            Vector2[] guardEdge = [new(0.1f, 0.06f), new(0.085f, 0.21f), new(0.025f, 0.37f)];
            mesh.Blade([new(0, 0.09f), new(0.04f, 0.2f), new(0.02f, 0.34f)], guardEdge, 0.014f, Brass);
            mesh.Rivet(0.012f, 0.1f, 0.05f, 0.016f, Danger);
            mesh.Cone(Side(-0.13f, 0.65f), Side(-0.05f, 0.75f), 0.016f, Bone, 5);
        });
        Vector2[] limb =
            [new(0, 0), new(0.03f, 0.15f), new(0.025f, 0.3f), new(-0.06f, 0.46f), new(-0.15f, 0.58f), new(-0.125f, 0.66f)];
        return Stave(mesh, limb, Ebony, Brass, Danger);
    }

    public static Vector3 Arrow(MeshBuilder mesh)
    {
        const float Length = 0.75f;
        mesh.Cylinder(Vector3.Zero, Side(Length - 0.06f, 0), 0.006f, Ash, 4);
        mesh.Cone(Side(Length - 0.07f, 0), Side(Length, 0), 0.017f, Steel, 4);
        for (var vane = 0; vane < 3; vane++)
        {
            // The turn ends with each pass, so the vanes stand at 0, 120 and 240 degrees; turns
            // that piled up would put the third at 360, on top of the first.
            using var turned = mesh.At(Vector3.Zero, new(0, 0, vane * 120));
            mesh.Sheet([Side(0.03f, 0), Side(0.015f, 0.028f), Side(0.09f, 0.024f), Side(0.14f, 0)], vane == 0 ? Bone : Danger);
        }
        return Side(Length, 0);
    }

    /// <summary>
    /// The limb must start at the origin, where the halves meet, and have at least four points, as
    /// path[3] is read.
    /// </summary>
    private static Vector3 Stave(MeshBuilder mesh, Vector2[] limb, Color wood, Color binding, Color grip)
    {
        // The string is tied at the point farthest back, which need not be the tip: the recurve's
        // is (-0.135, 0.47), below a tip that bends forward again.
        var nock = limb.MinBy(point => point.X);
        Vector3[] path = [.. limb.Select(point => Side(point.X, point.Y))];
        BothLimbs(mesh, () =>
        {
            mesh.Tube([.. path.Select(point => new Corner(point))], 0.021f, 0.01f, wood);
            mesh.Cylinder(path[^2], Vector3.Lerp(path[^2], path[^3], 0.25f), 0.016f, binding, 6);
            mesh.Cylinder(path[2], Vector3.Lerp(path[2], path[3], 0.2f), 0.02f, binding, 6);
            mesh.Cylinder(Vector3.Zero, Vector3.Lerp(path[0], path[1], 0.42f), 0.025f, grip, 6);
            // Only the corner at height 0 carries the Pulled skin, so drawing bends the string
            // there while its end stays at the nock.
            mesh.Tube([new(Side(nock.X - 0.005f, 0), Bowstring.Pulled), Side(nock.X - 0.005f, nock.Y)],
                0.003f, 0.003f, Parchment, 3);
        });
        return ArrowRest;
    }

    /// <summary>
    /// The action runs twice, so it must draw the same thing both times and only what belongs on
    /// both limbs.
    /// </summary>
    private static void BothLimbs(MeshBuilder mesh, Action draw)
    {
        draw();
        using (mesh.Scaled(new(1, -1, 1)))
            draw();
    }
}
