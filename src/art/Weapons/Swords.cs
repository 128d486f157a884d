/*
 * Draws bladed hand weapons along +Z with the grip around the origin, single edges facing -Y. Each
 * method builds a handle, a guard and a blade, and returns a point at or near the blade's tip,
 * which WeaponModels uses as the muzzle. Blade pairs its back and edge lines by index, so the two
 * arrays need the same number of points, listed from guard to tip.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three swords and the outlaws' knife, edge downward. Each returns its point.</summary>
internal static class Swords
{
    private const float Guard = 0.07f;

    public static Vector3 Machete(MeshBuilder mesh)
    {
        SlabHandle(mesh, Walnut);
        Vector2[] back = [new(Guard, 0.018f), new(0.3f, 0.018f), new(0.5f, 0.026f), new(0.56f, 0.045f), new(0.65f, 0.03f)];
        Vector2[] edge = [new(Guard, -0.022f), new(0.3f, -0.035f), new(0.5f, -0.052f), new(0.6f, -0.025f), new(0.655f, 0.028f)];
        // A grind of 0.3 starts the bright bevel 30% of the way from edge to back: at z = 0.3 that
        // is -0.035 + 0.3 * 0.053, about y = -0.019.
        mesh.Blade(back, edge, 0.008f, Blued, 0.3f);
        mesh.BevelledBox(Side(Guard, -0.004f), new(0.03f, 0.075f, 0.014f), 0.004f, Iron);
        return Side(0.655f, 0.03f);
    }

    public static Vector3 Sabre(MeshBuilder mesh)
    {
        mesh.Wrap(-0.06f, Guard, 0.017f, DarkLeather);
        mesh.Ellipsoid(Side(-0.07f, -0.004f), new(0.022f), Brass, 6, 4);
        mesh.Ellipsoid(Side(Guard, -0.006f), new(0.036f, 0.056f, 0.01f), Brass, 8, 4);
        Vector2[] knuckleBow =
        [
            new(0.095f, 0.07f), new(Guard, 0.045f), new(Guard, -0.055f),
            new(0.02f, -0.078f), new(-0.05f, -0.06f), new(-0.075f, -0.01f),
        ];
        mesh.Wire(knuckleBow, 0.007f, Brass);
        Vector2[] back = [new(Guard, 0.016f), new(0.3f, 0.018f), new(0.52f, 0.038f), new(0.72f, 0.074f), new(0.86f, 0.118f)];
        Vector2[] edge = [new(Guard, -0.02f), new(0.3f, -0.02f), new(0.53f, -0.002f), new(0.75f, 0.042f), new(0.865f, 0.117f)];
        mesh.Blade(back, edge, 0.009f, Tempered);
        mesh.Cone(Side(-0.11f, -0.11f), Side(-0.08f, -0.01f), 0.016f, Danger, 5, 0.003f);
        return Side(0.865f, 0.117f);
    }

    public static Vector3 Broadsword(MeshBuilder mesh)
    {
        mesh.Wrap(-0.1f, Guard, 0.018f, Danger);
        mesh.Rivet(-0.125f, 0, 0.028f, 0.036f, Brass);
        mesh.Rivet(-0.125f, 0, 0.036f, 0.015f, Turquoise);
        Vector2[] quillon =
            [new(0.055f, 0), new(0.07f, 0.09f), new(0.125f, 0.15f), new(0.098f, 0.08f), new(0.1f, 0.03f), new(0.15f, 0)];
        // The two end points lie on y = 0 and are left out, or the outline would hold them twice.
        // Reversing the other four carries it on from (0.15, 0) back toward (0.055, 0), ten points
        // in all.
        var lowerQuillon = Enumerable.Reverse(quillon[1..^1]).Select(point => point with { Y = -point.Y });
        mesh.ExtrudeSide([.. quillon, .. lowerQuillon], 0.026f, Brass);
        mesh.Rivet(0.095f, 0, 0.036f, 0.017f, Turquoise);
        mesh.DoubleBlade([new(0.09f, 0.042f), new(0.2f, 0.034f), new(0.82f, 0.038f), new(0.98f, 0)], 0.012f, Tempered);
        // At 0.001 thicker than the blade, the stripe stands 0.0005 proud of each flat instead of
        // being buried. It starts at z = 0.15, where the guard ends.
        mesh.Box(Side(0.4f, 0), new(0.013f, 0.012f, 0.5f), Blued);
        return Side(0.98f, 0);
    }

    public static Vector3 Knife(MeshBuilder mesh)
    {
        SlabHandle(mesh, Bone);
        mesh.Box(Side(Guard, 0), new(0.022f, 0.07f, 0.01f), Brass);
        Vector2[] edge = [new(Guard, -0.02f), new(0.23f, -0.024f), new(0.302f, 0.004f)];
        mesh.Blade([new(Guard, 0.016f), new(0.21f, 0.018f), new(0.3f, 0.006f)], edge, 0.007f, Tempered);
        return Side(0.3f, 0);
    }

    private static void SlabHandle(MeshBuilder mesh, Color scales)
    {
        Vector2[] handle =
        [
            new(Guard, 0.018f), new(-0.06f, 0.018f), new(-0.082f, -0.002f),
            new(-0.07f, -0.036f), new(-0.04f, -0.018f), new(Guard, -0.018f),
        ];
        mesh.Carved(handle, 0.028f, scales);
        // Each pin is 0.03 long in a handle 0.028 thick, so 0.001 of it shows on either side.
        foreach (var rivet in (float[])[-0.04f, 0, 0.04f])
            mesh.Rivet(rivet, 0, 0.03f, 0.005f, Brass);
    }
}
