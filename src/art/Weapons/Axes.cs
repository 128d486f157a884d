/*
 * Builds axes into a caller's MeshBuilder, with the haft along the first number of Side and the
 * edge toward negative values of the second. Each method adds haft, head and trimmings, then
 * returns a point written out by hand. Nothing derives that point from the edge, so it must be
 * changed along with the blade.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three axes, edge downward. Each returns the middle of its edge.</summary>
internal static class Axes
{
    public static Vector3 Hatchet(MeshBuilder mesh)
    {
        Vector2[] haft = [new(-0.11f, -0.02f), new(-0.03f, 0), new(0.15f, 0.012f), new(0.3f, 0), new(0.44f, 0)];
        mesh.Tube([.. haft.Select(point => new Corner(Side(point.X, point.Y)))], 0.021f, 0.016f, Ash);
        // The head, the middle of the blade's back and the returned point share 0.39 along the
        // haft; move them together.
        mesh.BevelledBox(Side(0.39f, 0.005f), new(0.042f, 0.075f, 0.072f), 0.008f, Iron);
        Vector2[] back = [new(0.357f, -0.02f), new(0.39f, -0.02f), new(0.424f, -0.02f)];
        Vector2[] edge = [new(0.315f, -0.13f), new(0.385f, -0.148f), new(0.45f, -0.135f)];
        mesh.Blade(back, edge, 0.034f, Iron, 0.3f);
        mesh.Wrap(-0.05f, 0.05f, 0.023f, Leather);
        return Side(0.39f, -0.14f);
    }

    public static Vector3 Bearded(MeshBuilder mesh)
    {
        mesh.Rod(-0.12f, 0.56f, 0.017f, Walnut);
        mesh.Wrap(-0.08f, 0.1f, 0.02f, Bone);
        mesh.Wrap(0.37f, 0.45f, 0.02f, Turquoise);
        mesh.Rod(0.46f, 0.54f, 0.026f, Blued);
        mesh.Cone(Side(0.5f, 0.015f), Side(0.485f, 0.13f), 0.024f, Steel, 4);
        // This block reaches down to -0.085 while the blade's back starts at -0.08, so the two
        // overlap and no gap shows between them.
        mesh.ExtrudeSide([new(0.47f, 0), new(0.53f, 0), new(0.54f, -0.085f), new(0.46f, -0.085f)], 0.02f, Blued);
        Vector2[] back = [new(0.36f, -0.115f), new(0.46f, -0.08f), new(0.5f, -0.08f), new(0.54f, -0.08f)];
        mesh.Blade(back, [new(0.35f, -0.16f), new(0.44f, -0.19f), new(0.52f, -0.19f), new(0.6f, -0.165f)], 0.02f, Blued);
        mesh.Feather(Side(0.38f, 0), 60, 0.17f, Danger);
        return Side(0.48f, -0.19f);
    }

    public static Vector3 Double(MeshBuilder mesh)
    {
        // What belongs to the head is placed from here, so changing it moves the head and the
        // returned point and lengthens the haft.
        const float Eye = 0.56f;
        mesh.Rod(-0.16f, Eye, 0.019f, Ebony);
        mesh.Wrap(-0.11f, 0.14f, 0.022f, Danger);
        mesh.Ellipsoid(Side(-0.17f, 0), new(0.034f), Brass, 6, 4);
        mesh.Rod(Eye - 0.07f, Eye + 0.07f, 0.029f, Brass);
        mesh.Rivet(Eye, 0, 0.066f, 0.018f, Danger);
        mesh.Cone(Side(Eye + 0.07f, 0), Side(Eye + 0.2f, 0), 0.022f, Steel, 4);
        // These points are measured from the eye, not from the grip: -0.16 to 0.16 lands at 0.4 to
        // 0.72 along the haft.
        Vector2[] back = [new(-0.075f, 0.09f), new(-0.04f, 0.02f), new(0, 0.02f), new(0.04f, 0.02f), new(0.075f, 0.09f)];
        Vector2[] edge = [new(-0.16f, 0.13f), new(-0.09f, 0.195f), new(0, 0.215f), new(0.09f, 0.195f), new(0.16f, 0.13f)];
        foreach (var roll in (float[])[0, 180])
        {
            // Half a turn about the haft carries the edge from 0.215 above it to 0.215 below,
            // which is the side the returned point lies on.
            using var bit = mesh.At(Side(Eye, 0), new(0, 0, roll));
            mesh.Blade(back, edge, 0.022f, Tempered, 0.28f);
            mesh.Rivet(0, 0.095f, 0.024f, 0.016f, Brass);
        }
        return Side(Eye, -0.21f);
    }
}
