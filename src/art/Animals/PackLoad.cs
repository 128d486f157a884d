/*
 * Builds a fixed load from simple solids placed by hand in the horse's metres, over a cloth draped
 * on the trunk. Draw lays the cloth first, then binds the mesh to the rump for the solids that
 * follow. Crate and Keg draw around their own origin, so the transform opened around each call
 * puts them in place.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>
/// The freight on a pack horse: a crate and a keg at the sides, sacks and a rolled tarpaulin behind the saddle.
/// </summary>
internal static class PackLoad
{
    private static readonly Color Canvas = Color.Hex(0xD8C9A3), Plank = Color.Hex(0xA67C4E);

    public static void Draw(MeshBuilder mesh, AnimalFrame frame)
    {
        frame.Trunk.Drape(mesh, (1.2f, 3), (-85, 85), 0.035f, Color.Hex(0x5E6B4E));
        mesh.Bind("Rump");
        using (mesh.At(new(0.47f, 1.27f, -0.5f), new(0, 0, 8)))
            Crate(mesh, new(0.27f, 0.42f, 0.52f));
        // The keg's profile starts at its base, not its middle: 1.04 plus half of 0.48 puts its
        // centre at 1.28, level with the crate's at 1.27.
        using (mesh.At(new(-0.49f, 1.04f, -0.5f), new(0, 0, -8)))
            Keg(mesh);
        mesh.Ellipsoid(new(0, 1.65f, -0.42f), new(0.36f, 0.12f, 0.16f), Canvas, 8, 4, 0.08f);
        mesh.Ellipsoid(new(0, 1.61f, -0.67f), new(0.32f, 0.11f, 0.14f), Canvas.Shade(0.85f), 8, 4, 0.08f);
        mesh.Cylinder(new(-0.3f, 1.8f, -0.55f), new(0.3f, 1.8f, -0.55f), 0.085f, Danger.Shade(0.85f), 7);
        mesh.Mirrored(() => mesh.Tube(
            [new Vector3(0, 1.89f, -0.55f), new Vector3(0.3f, 1.885f, -0.55f), new Vector3(0.55f, 1.5f, -0.52f)],
            0.013f, 0.013f, Rope, 4));
    }

    private static void Crate(MeshBuilder mesh, Vector3 size)
    {
        const float Batten = 0.05f;
        mesh.Box(Vector3.Zero, size, Plank);
        foreach (var end in (float[])[-0.5f, 0.5f])
        {
            // With a depth of 0.52 the end battens centre on 0.235 and reach 0.2725, just proud of
            // the plank face at 0.26. The next pair grows by 0.015 instead of 0.025, so faces do
            // not coincide where battens cross.
            mesh.Box(Vector3.UnitZ * end * (size.Z - Batten), size with { Z = Batten } + new Vector3(0.025f), Timber);
            mesh.Box(Vector3.UnitY * end * (size.Y - Batten), size with { Y = Batten } + new Vector3(0.015f), Timber);
        }
    }

    private static void Keg(MeshBuilder mesh)
    {
        mesh.Lathe(Vector3.Zero, [new(0.14f, 0), new(0.18f, 0.15f), new(0.18f, 0.33f), new(0.14f, 0.48f)], Plank);
        // The hoops' radius of 0.183 clears the staves, which are 0.18 at their widest.
        foreach (var hoop in (float[])[0.1f, 0.34f])
            mesh.Lathe(Vector3.Zero, [new(0.183f, hoop), new(0.183f, hoop + 0.04f)], Iron);
    }
}
