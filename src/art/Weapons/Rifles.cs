/*
 * Builds three long guns from rods, wires, slabs and boxes, drawn in side view with the muzzle
 * toward +Z. Each public method lays down the shared Stock and Receiver, adds its own fittings and
 * ends with Barrel, whose result it passes on as the point where WeaponModels hangs the Muzzle
 * child. Parts join by overlapping, so the widths and end positions in one helper depend on those
 * in the others.
 */
using static Torvane.Art.Palette;
using static Torvane.Art.Smithy;

namespace Torvane.Art;

/// <summary>The three long guns. Each returns where its muzzle is.</summary>
internal static class Rifles
{
    private const float Bore = 0.055f;

    /// <summary>
    /// Starts on the corner of the trigger guard that Receiver draws at (0.042, -0.036) and ends
    /// against the underside of the butt near z = -0.04; moving either of those opens a gap.
    /// </summary>
    private static readonly Vector2[] LeverLoop =
        [new(0.042f, -0.03f), new(0.02f, -0.062f), new(-0.04f, -0.076f), new(-0.058f, -0.055f), new(-0.04f, -0.034f)];

    public static Vector3 Carbine(MeshBuilder mesh)
    {
        Stock(mesh, Walnut, Iron, foreEnd: 0.42f);
        Receiver(mesh, Blued);
        mesh.Rod(0.18f, 0.6f, 0.009f, Iron, Bore - 0.022f);
        mesh.Wire(LeverLoop, 0.005f, Iron);
        Bands(mesh, Iron, 0.39f);
        return Barrel(mesh, 0.64f, Blued);
    }

    public static Vector3 Repeater(MeshBuilder mesh)
    {
        Stock(mesh, Color.Hex(0x7E452E), Brass, foreEnd: 0.46f);
        Receiver(mesh, Brass);
        mesh.Rod(0.18f, 0.74f, 0.012f, Blued, Bore - 0.025f);
        mesh.Wire(LeverLoop, 0.005f, Brass);
        Bands(mesh, Brass, 0.44f, 0.68f);
        mesh.Rivet(0.11f, 0.03f, 0.05f, 0.018f, Steel);
        mesh.BevelledBox(Side(-0.2f, -0.043f), new(0.054f, 0.115f, 0.11f), 0.012f, DarkLeather);
        // The rounds sit at z = -0.236, -0.212, -0.188 and -0.164, centred on the pouch at -0.2,
        // and x = 0.03 puts them just outside its half width of 0.027.
        for (var round = 0; round < 4; round++)
        {
            var cartridge = new Vector3(0.03f, -0.065f, -0.236f + round * 0.024f);
            mesh.Mirrored(() => mesh.Cylinder(cartridge, cartridge + Vector3.Up * 0.055f, 0.007f, Brass, 4));
        }
        mesh.Feather(Side(0.68f, 0.02f), 20, 0.13f, Danger);
        return Barrel(mesh, 0.76f, Steel.Shade(0.8f));
    }

    public static Vector3 LongRifle(MeshBuilder mesh)
    {
        const float Sight = Bore + 0.052f;
        Stock(mesh, Ebony, Steel, foreEnd: 0.56f);
        Receiver(mesh, Steel);
        Bands(mesh, Brass, 0.36f, 0.53f);
        mesh.Rod(0.02f, 0.42f, 0.013f, Brass, Sight);
        mesh.Rod(-0.01f, 0.04f, 0.018f, Iron, Sight);
        mesh.Cone(Side(0.48f, Sight), Side(0.4f, Sight), 0.025f, Iron, 8, 0.014f);
        mesh.Rod(0.47f, 0.482f, 0.019f, Water, Sight);
        // Each mount reaches from the bore line at 0.055 to 0.123, just over the top of the sight
        // tube at 0.12, and so ties the tube to the gun.
        foreach (var mount in (float[])[0.11f, 0.32f])
            mesh.Box(Side(mount, Sight - 0.018f), new(0.018f, 0.068f, 0.018f), Iron);
        mesh.Rivet(-0.2f, -0.04f, 0.049f, 0.025f, Brass);
        mesh.Rod(0.86f, 0.9f, 0.017f, Brass, Bore);
        return Barrel(mesh, 0.91f, Blued);
    }

    private static void Stock(MeshBuilder mesh, Color wood, Color plate, float foreEnd)
    {
        Vector2[] butt =
        [
            new(0.06f, 0.052f), new(-0.06f, 0.014f), new(-0.1f, 0.02f), new(-0.3f, 0.004f),
            new(-0.29f, -0.055f), new(-0.305f, -0.12f), new(-0.07f, -0.04f), new(0.06f, -0.002f),
        ];
        mesh.Carved(butt, 0.046f, wood);
        mesh.Wire([new(-0.3f, 0.006f), new(-0.292f, -0.055f), new(-0.306f, -0.122f)], 0.014f, plate);
        mesh.Carved([new(0.17f, Bore), new(foreEnd, Bore), new(foreEnd, 0.016f), new(0.17f, 0.002f)], 0.044f, wood);
    }

    private static void Receiver(MeshBuilder mesh, Color metal)
    {
        // At 0.048 wide it is thicker than the butt (0.046) and the fore-end (0.044), and it hides
        // the gap between them from z = 0.06 to 0.17.
        Vector2[] side = [new(0.035f, 0.046f), new(0.075f, 0.074f), new(0.185f, 0.074f), new(0.185f, 0), new(0.035f, -0.01f)];
        mesh.Carved(side, 0.048f, metal);
        mesh.ExtrudeSide([new(0.035f, 0.045f), new(0.018f, 0.086f), new(0.04f, 0.08f), new(0.06f, 0.06f)], 0.009f, Iron);
        mesh.Wire([new(0.035f, -0.005f), new(0.042f, -0.036f), new(0.08f, -0.038f), new(0.098f, -0.004f)], 0.005f, metal);
        mesh.Wire([new(0.06f, 0), new(0.058f, -0.016f), new(0.066f, -0.027f)], 0.004f, Iron);
        mesh.Rivet(0.16f, 0.02f, 0.051f, 0.006f, Iron);
    }

    private static void Bands(MeshBuilder mesh, Color metal, params float[] places)
    {
        foreach (var z in places)
            mesh.BevelledBox(Side(z, 0.04f), new(0.047f, 0.062f, 0.02f), 0.005f, metal);
    }

    private static Vector3 Barrel(MeshBuilder mesh, float length, Color metal)
    {
        mesh.Rod(0.18f, length, 0.013f, metal, Bore);
        // The dark plug ends 0.001 beyond the barrel; any shorter and the barrel's end face would
        // hide it, and no hole would show.
        mesh.Rod(length - 0.01f, length + 0.001f, 0.008f, Coal, Bore);
        mesh.Box(Side(length - 0.025f, Bore + 0.018f), new(0.005f, 0.016f, 0.016f), Brass);
        return Side(length, Bore);
    }
}
