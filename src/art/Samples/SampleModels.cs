/*
 * Registers three sample models, a fenced yard, a crate and a bell on its post, as factory methods
 * under fixed names. Each factory fills a new MeshBuilder and hands it to Showing, which builds
 * the mesh and wraps it in a Model that adds a renderer to its root. Only the look is made here:
 * no factory adds anything solid.
 */
namespace Torvane.Art;

/// <summary>The fenced yard that the sample scenes play in, and its few props.</summary>
public sealed class SampleModels : IAssetSource
{
    /// <summary>
    /// Half the yard's width, so it spans 32 m. Keep it a whole multiple of PostSpacing, or the
    /// slabs and posts will not end at the corners.
    /// </summary>
    private const float YardReach = 16;
    private const float PostSpacing = 2;
    private const float FenceHeight = 1.3f;
    private const float PlainReach = 600;

    private static readonly Color Planks = Color.Hex(0xA9794A);

    public void Register(AssetCatalog catalog)
    {
        catalog.Add("sample-yard", Yard);
        catalog.Add("sample-crate", Crate);
        catalog.Add("sample-bell", Bell);
    }

    private static Model Yard()
    {
        var mesh = new MeshBuilder();
        // The plain's top lies at -0.05 and the slabs' at 0, so the grass never shows through the
        // road.
        mesh.Box(new Vector3(0, -0.55f, 0), new Vector3(2 * PlainReach, 1, 2 * PlainReach), Palette.DryGrass);
        var patch = new Vector3(PostSpacing, 0.1f, PostSpacing);
        for (var x = -YardReach; x < YardReach; x += PostSpacing)
        {
            // The loops give a slab's low corner, and adding half its size gives the centre that
            // Box wants. The last one starts at 14 and ends at 16.
            for (var z = -YardReach; z < YardReach; z += PostSpacing)
                mesh.Box(new Vector3(x, -patch.Y, z) + patch / 2, patch, Palette.Road);
        }

        for (var heading = 0; heading < 360; heading += 90)
        {
            using (mesh.At(Vector3.Zero, new Vector3(0, heading, 0)))
                Fence(mesh);
        }

        return Showing(mesh);
    }

    private static void Fence(MeshBuilder mesh)
    {
        // Stops short of the far corner, where the next side, a quarter turn on, puts its first
        // post. That gives 16 posts a side and none doubled.
        for (var x = -YardReach; x < YardReach; x += PostSpacing)
            mesh.Cylinder(new Vector3(x, 0, YardReach), new Vector3(x, FenceHeight, YardReach), 0.09f, Palette.Timber, 6);
        foreach (var height in new[] { 0.55f, 1.05f })
            mesh.Beam(new Vector3(-YardReach, height, YardReach), new Vector3(YardReach, height, YardReach),
                0.06f, 0.14f, Planks);
    }

    /// <summary>A metre cube round its origin: four planks a side, held by battens.</summary>
    private static Model Crate()
    {
        const int PlanksPerSide = 4;
        const float Batten = 0.1f;
        // The centre line of a batten whose outer face is flush with the cube's, at 0.5.
        const float Rim = 0.5f - Batten / 2;

        var mesh = new MeshBuilder();
        for (var plank = 0; plank < PlanksPerSide; plank++)
        {
            // Plank middles are 0.245 apart and planks 0.23 tall, which leaves a gap of 0.015. The
            // first lies at (0.125 - 0.5) * 0.98 = -0.3675. Each box spans the whole crate, so it
            // shows on all four sides.
            var middle = Vector3.Up * ((plank + 0.5f) / PlanksPerSide - 0.5f) * 0.98f;
            mesh.Box(middle, new Vector3(0.94f, 0.92f / PlanksPerSide, 0.94f), Planks.Shade(int.IsEvenInteger(plank) ? 1 : 0.9f));
        }

        for (var heading = 0; heading < 360; heading += 90)
        {
            using var side = mesh.At(Vector3.Zero, new Vector3(0, heading, 0));
            // One corner post for each heading makes four in all.
            mesh.Box(new Vector3(Rim, 0, Rim), new Vector3(Batten, 1, Batten), Palette.Timber);
            mesh.Beam(new Vector3(-Rim, -0.4f, Rim), new Vector3(Rim, 0.4f, Rim), Batten * 0.8f, Batten, Palette.Timber);
        }

        return Showing(mesh);
    }

    private static Model Bell()
    {
        const float GallowsHeight = 2.4f;
        const float ArmLength = 0.7f;
        Vector2[] profile = [new(0.24f, 0), new(0.17f, 0.1f), new(0.13f, 0.32f), new(0.03f, 0.4f)];

        var mesh = new MeshBuilder();
        var top = Vector3.Up * GallowsHeight;
        mesh.Beam(Vector3.Zero, top, 0.16f, 0.16f, Palette.Timber);
        mesh.Beam(top - Vector3.Forward * 0.15f, top + Vector3.Forward * ArmLength, 0.12f, 0.12f, Palette.Timber);
        // The bell is 0.4 tall and starts 0.46 below the arm's centre line, so its crown ends at
        // -0.06, the underside of the 0.12 thick arm.
        mesh.Lathe(top + new Vector3(0, -0.46f, ArmLength - 0.2f), profile, Palette.Brass);
        return Showing(mesh);
    }

    private static Model Showing(MeshBuilder builder)
    {
        // Built once, outside the lambda, so each root the model is applied to shows the same
        // mesh.
        var mesh = builder.Build();
        return new Model(root => root.Add(new MeshRenderer { Mesh = mesh }));
    }
}
