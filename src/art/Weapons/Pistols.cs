/*
 * Builds pistols into a caller's MeshBuilder from shared pieces placed round the grip. Each method
 * starts with Handle, adds a Drum or its own fittings, and ends with Barrel, whose return value is
 * the muzzle. The pieces meet only because their numbers agree, above all on Bore, the height of
 * the barrel's axis.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three pistols. Each returns where its muzzle is.</summary>
internal static class Pistols
{
    private const float Bore = 0.075f;

    public static Vector3 Revolver(MeshBuilder mesh)
    {
        Handle(mesh, Walnut, Blued);
        Drum(mesh, Steel.Shade(0.75f), Blued);
        // The rod's axis is 0.017 under the bore, the sum of its radius of 0.006 and the barrel's
        // 0.011, so it just touches the barrel from below.
        mesh.Rod(0.11f, 0.2f, 0.006f, Iron, Bore - 0.017f);
        return Barrel(mesh, 0.23f, 0.011f, Blued);
    }

    public static Vector3 LongRevolver(MeshBuilder mesh)
    {
        Handle(mesh, Bone, Steel);
        Drum(mesh, Brass, Steel);
        // The top edge runs along the barrel's axis, so it is buried in the metal and only the
        // lower part shows.
        Vector2[] rammer =
            [new(0.11f, Bore), new(0.28f, Bore), new(0.28f, Bore - 0.018f), new(0.17f, Bore - 0.022f), new(0.11f, 0.036f)];
        mesh.ExtrudeSide(rammer, 0.012f, Steel.Shade(0.8f));
        // It sits where Handle has put a brass rivet and is larger in both sizes, so it covers
        // that one.
        mesh.Rivet(-0.006f, -0.012f, 0.038f, 0.009f, Turquoise);
        mesh.Rod(0.31f, 0.32f, 0.013f, Brass, Bore);
        return Barrel(mesh, 0.34f, 0.011f, Steel);
    }

    public static Vector3 HandCannon(MeshBuilder mesh)
    {
        // The barrels' axes are 0.03 apart and their radii add up to 0.032, so they overlap
        // slightly. The bands and the breech box are centred at 0.06, halfway between them.
        const float Length = 0.3f, LowerBore = Bore - 0.03f;
        Handle(mesh, Ebony, Brass);
        mesh.BevelledBox(Side(0.07f, 0.06f), new(0.04f, 0.064f, 0.09f), 0.007f, Brass);
        mesh.Rivet(0.07f, 0.06f, 0.044f, 0.017f, Danger);
        mesh.Rod(0.1f, Length - 0.01f, 0.016f, Iron, LowerBore);
        mesh.Rod(Length - 0.02f, Length - 0.009f, 0.011f, Coal, LowerBore);
        foreach (var band in (float[])[0.16f, 0.26f])
            mesh.BevelledBox(Side(band, 0.06f), new(0.038f, 0.068f, 0.018f), 0.004f, Brass);
        mesh.Carved([new(-0.05f, -0.044f), new(0.012f, -0.052f), new(0.008f, -0.074f), new(-0.05f, -0.066f)], 0.038f, Brass);
        // The returned muzzle is the upper barrel's; the lower one stops 0.01 short of it.
        return Barrel(mesh, Length, 0.016f, Iron);
    }

    private static void Handle(MeshBuilder mesh, Color grip, Color metal)
    {
        Vector2[] butt =
        [
            new(0.028f, 0.036f), new(0.014f, 0.005f), new(0.008f, -0.06f),
            new(-0.048f, -0.052f), new(-0.034f, 0.005f), new(-0.008f, 0.046f),
        ];
        Vector2[] breech = [new(-0.01f, 0.04f), new(0.016f, 0.072f), new(0.04f, 0.09f), new(0.045f, 0.028f), new(0.02f, 0.022f)];
        Vector2[] hammer = [new(0.008f, 0.062f), new(0.008f, 0.085f), new(-0.012f, 0.1f), new(0.014f, 0.098f), new(0.03f, 0.08f)];
        mesh.Carved(butt, 0.034f, grip);
        mesh.Carved(breech, 0.03f, metal);
        mesh.ExtrudeSide(hammer, 0.008f, Iron);
        mesh.Rivet(-0.006f, -0.012f, 0.036f, 0.004f, Brass);
        Vector2[] guard = [new(0.024f, 0.026f), new(0.03f, 0.002f), new(0.052f, -0.004f), new(0.07f, 0.008f), new(0.072f, 0.03f)];
        mesh.Wire(guard, 0.004f, Brass);
        mesh.Wire([new(0.044f, 0.03f), new(0.043f, 0.016f), new(0.05f, 0.007f)], 0.003f, Iron);
    }

    private static void Drum(MeshBuilder mesh, Color drum, Color frame)
    {
        var axis = Side(0.072f, Bore - 0.014f);
        // The frame is narrower than the drum, whose sides bulge out through it.
        mesh.BevelledBox(axis with { Y = 0.059f }, new(0.02f, 0.064f, 0.088f), 0.005f, frame);
        mesh.Rod(0.045f, 0.098f, 0.025f, drum, axis.Y);
        // Six darker strips sit 0.0205 from the axis with a radius of 0.006, reaching 0.0265, so
        // they show just above the drum's 0.025. They run from its middle to 0.001 past its front.
        foreach (var flute in Ring.Circle(6).Select(point => axis + new Vector3(point * 0.0205f, 0)))
            mesh.Cylinder(flute, flute + Vector3.UnitZ * 0.027f, 0.006f, drum.Shade(0.55f), 4);
    }

    /// <summary>
    /// The length is measured from the grip's origin, not from the breech, and must exceed 0.1,
    /// where the barrel starts.
    /// </summary>
    private static Vector3 Barrel(MeshBuilder mesh, float length, float radius, Color metal)
    {
        mesh.Rod(0.1f, length, radius, metal, Bore);
        // The dark disc stands 0.001 out of the barrel's end, or the metal would hide it.
        mesh.Rod(length - 0.01f, length + 0.001f, radius * 0.65f, Coal, Bore);
        // The sight's foot is sunk to the barrel's axis and its tip stands 0.01 above the metal,
        // whatever the radius: 0.075 + 0.011 + 0.01 = 0.096 on the revolver.
        Vector2[] sight = [new(length - 0.03f, Bore), new(length - 0.016f, Bore + radius + 0.01f), new(length - 0.006f, Bore)];
        mesh.ExtrudeSide(sight, 0.004f, Brass);
        return Side(length, Bore);
    }
}
