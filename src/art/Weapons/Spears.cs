/*
 * Draws three spears along +Z around a grip at the origin. Each method starts with Shaft, which
 * runs from Butt to Socket, then dresses it and sets a DoubleBlade whose last station has zero
 * half width at the z that is returned. The holding points in WeaponModels lie about halfway from
 * Butt to that tip, (-0.6 + 1.22) / 2 = 0.31 for Flint, so a change of length belongs in both
 * places.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three spears. Each returns its point.</summary>
internal static class Spears
{
    private const float Butt = -0.6f, Socket = 0.95f;

    public static Vector3 Flint(MeshBuilder mesh)
    {
        Shaft(mesh, Ash, Leather);
        mesh.Wrap(Socket - 0.1f, Socket + 0.02f, 0.024f, Rope);
        Vector2[] knapped = [new(Socket, 0.02f), new(1.01f, 0.055f), new(1.07f, 0.042f), new(1.1f, 0.044f), new(1.22f, 0)];
        mesh.DoubleBlade(knapped, 0.022f, Iron);
        mesh.Feather(Side(Socket - 0.08f, -0.01f), 20, 0.2f, Coal);
        mesh.Feather(Side(Socket - 0.08f, -0.01f), 50, 0.17f, Danger);
        return Side(1.22f, 0);
    }

    public static Vector3 Lance(MeshBuilder mesh)
    {
        Shaft(mesh, Walnut, Bone);
        mesh.Cone(Side(Socket - 0.06f, 0), Side(Socket + 0.08f, 0), 0.025f, Steel, 6, 0.012f);
        mesh.DoubleBlade([new(1, 0.01f), new(1.09f, 0.048f), new(1.2f, 0.034f), new(1.36f, 0)], 0.016f, Tempered);
        mesh.Cone(Side(Butt + 0.02f, 0), Side(Butt - 0.09f, 0), 0.023f, Steel, 6);
        // Both halves share the edge from (0.78, 0) to (0.72, -0.15), so the two colours meet
        // without a gap and their free corners leave a notch between them.
        foreach (var (hoist, fly, color) in ((float, float, Color)[])[(0.88f, 0.78f, Danger), (0.68f, 0.58f, Parchment)])
            mesh.ExtrudeSide([new(hoist, 0), new(0.78f, 0), new(0.72f, -0.15f), new(fly, -0.3f)], 0.004f, color);
        return Side(1.36f, 0);
    }

    public static Vector3 Winged(MeshBuilder mesh)
    {
        Shaft(mesh, Ebony, Turquoise);
        foreach (var band in (float[])[Butt, -0.2f, 0.17f, 0.6f])
            mesh.Rod(band, band + 0.04f, 0.024f, Brass);
        mesh.Rod(Socket - 0.1f, Socket + 0.04f, 0.025f, Brass);
        mesh.Cone(Side(Socket - 0.26f, 0), Side(Socket - 0.08f, 0), 0.052f, Danger, 7, 0.02f);
        mesh.Rivet(Socket, 0, 0.058f, 0.018f, Turquoise);
        mesh.DoubleBlade([new(Socket + 0.03f, 0.03f), new(1.12f, 0.03f), new(1.24f, 0.056f), new(1.45f, 0)], 0.018f, Tempered);
        foreach (var roll in (float[])[0, 180])
        {
            // Wing points are relative to the socket, so z = 0.2 lands at 1.15. The placement ends
            // with each pass, so the half turn does not stack on the one before.
            using var wing = mesh.At(Side(Socket, 0), new(0, 0, roll));
            Vector2[] edge = [new(-0.04f, 0.02f), new(0.01f, 0.135f), new(0.2f, 0.13f)];
            mesh.Blade([new(0.04f, 0.01f), new(0.06f, 0.08f), new(0.2f, 0.125f)], edge, 0.016f, Brass);
        }
        return Side(1.45f, 0);
    }

    private static void Shaft(MeshBuilder mesh, Color wood, Color grip)
    {
        mesh.Rod(Butt, Socket, 0.018f, wood);
        mesh.Wrap(-0.13f, 0.13f, 0.021f, grip);
    }
}
