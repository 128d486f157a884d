/*
 * Builds two wagons and the wheel they roll on. Buckboard and Covered both call Body first for the
 * bed, sides, wheels, shafts and solid box, then add their own load or canvas. The shared
 * constants set the body's size, and what is added above measures up from Bed + Side, so changing
 * one moves everything together.
 */
namespace Torvane.Art;

/// <summary>Wagons, with their shafts towards +Z.</summary>
internal static class Wagons
{
    /// <summary>
    /// Bed is the height of the floor and Side the height of the boards above it, so the sides end
    /// at 1.5.
    /// </summary>
    private const float Length = 3.8f, Width = 1.6f, Bed = 0.9f, Side = 0.6f;

    public static void Buckboard(Plan plan)
    {
        Body(plan, Paints.BottleGreen);
        plan.Shell.Box(new(0, Bed + Side + 0.15f, 1.35f), new(Width, 0.08f, 0.5f), Paints.Plank);
        plan.Shell.Box(new(0, Bed + Side + 0.42f, 1.1f), new(Width, 0.3f, 0.06f), Paints.Plank);
        plan.Shell.BevelledBox(new(0, Bed + 0.45f, -0.6f), new(1.3f, 0.9f, 2.1f), 0.2f, Paints.Hay);
    }

    public static void Covered(Plan plan)
    {
        const int bows = 7, panels = 6;
        Body(plan, Paints.Navy);
        // Half an oval from +X over the top to -X. The power of 0.6 fattens its shoulders: at 30
        // degrees the height is 0.66, not 0.5. Abs is needed at the last point, where the sine of
        // a float pi comes out a hair below zero and a fractional power of it would be NaN.
        Vector2[] arch =
        [
            .. Enumerable.Range(0, panels + 1).Select(i => MathF.PI * i / panels)
                .Select(a => new Vector2(MathF.Cos(a), MathF.Pow(MathF.Abs(MathF.Sin(a)), 0.6f)))
        ];
        // The canvas sags between the bows that hold it up.
        plan.Shell.Loft([.. Lumber.Across(Length, bows).Select((z, bow) => Section(z, bow % 2 == 0 ? 1 : 0.93f, Paints.Canvas))]);
        // A thin dark arch near each end, at 0.62 of the canvas's size, reads as the opening.
        foreach (var z in Lumber.Across(Length, 2))
            plan.Trim.Loft([Section(z - 0.02f, 0.62f, Palette.DarkLeather), Section(z + 0.02f, 0.62f, Palette.DarkLeather)]);

        Ring Section(float z, float swell, Color color) =>
            Ring.Of(arch, new(0, Bed + Side, z), Vector3.UnitX * 0.9f * swell, Vector3.UnitY * 1.45f * swell, color);
    }

    /// <summary>A spoked wheel about the X axis.</summary>
    public static void Wheel(MeshBuilder mesh, float radius, Color color)
    {
        // Each of the four spoke bars crosses the whole wheel, so eight spokes show. Felloes run
        // 0.06 of a step past the next joint to close the corners.
        const int felloes = 12, spokes = 4;
        for (var felloe = 0; felloe < felloes; felloe++)
            mesh.Bar(Rim(felloe / (float)felloes), Rim((felloe + 1.06f) / felloes), radius * 0.13f, color.Shade(0.8f));
        for (var spoke = 0; spoke < spokes; spoke++)
            mesh.Bar(Rim(spoke * 0.5f / spokes), -Rim(spoke * 0.5f / spokes), radius * 0.07f, color);
        mesh.Cylinder(new(-0.12f, 0, 0), new(0.12f, 0, 0), radius * 0.17f, Palette.Iron, sides: 5);

        Vector3 Rim(float turns) => new Vector3(0, MathF.Sin(turns * MathF.Tau), MathF.Cos(turns * MathF.Tau)) * radius * 0.95f;
    }

    private static void Body(Plan plan, Color paint)
    {
        plan.Shell.Box(new(0, Bed, 0), new(Width, 0.14f, Length), Palette.Timber);
        // Side is -0.5 or 0.5, so multiplying it by a full width or length lands on the edge.
        foreach (var side in Lumber.Across(1, 2))
        {
            plan.Shell.Box(new(side * Width, Bed + Side / 2, 0), new(0.08f, Side, Length), paint);
            plan.Shell.Box(new(0, Bed + Side / 2, side * Length), new(Width, Side, 0.08f), paint);
            foreach (var z in Lumber.Across(Length - 0.2f, 4))
                plan.Trim.Bar(new(side * (Width + 0.08f), Bed - 0.05f, z), new(side * (Width + 0.08f), Bed + Side, z),
                    0.08f, Paints.Plank);
            // Each hub stands at its wheel's own radius, so the large rear and small front wheels
            // both touch the ground.
            foreach (var (z, radius) in (ReadOnlySpan<(float, float)>)[(-1.15f, 0.72f), (1.25f, 0.56f)])
                plan.At(new(side * (Width + 0.4f), radius, z), hub => Wheel(hub.Trim, radius, Paints.Ochre));
            plan.Trim.Bar(new(side, 0.7f, 1.4f), new(side * 0.8f, 0.05f, 3.9f), 0.07f, Palette.Timber);
        }
        // Covers the body but not the shafts, which reach z 3.9, beyond the box's 1.9.
        plan.Block(default, new(Width + 0.5f, Bed + Side + 0.1f, Length), Layers.Cover);
    }
}
