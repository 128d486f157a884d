using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The wild animals' coats, and what each has beyond the shared body: antlers, tusks, jaws and tails.</summary>
internal sealed record Wildlife(Anatomy Anatomy, Coat Coat, Action<MeshBuilder, AnimalFrame, Coat> Features)
{
    private static readonly Color Cream = Color.Hex(0xEDE2CB);

    public static readonly Wildlife Deer = new(Species.Deer, new(Color.Hex(0xB97C45))
    {
        Topline = Color.Hex(0x96602F),
        Belly = Cream,
        Legs = Color.Hex(0x94693F),
        Muzzle = Color.Hex(0x4A3A30),
        Markings = (point, color) => point is { Z: < -0.52f, Y: > 0.78f } ? Cream : color,
    }, DeerFeatures);

    public static readonly Wildlife Boar = new(Species.Boar, new(Color.Hex(0x5E4A3C))
    {
        Topline = Color.Hex(0x45362E),
        Belly = Color.Hex(0x75604E),
        Legs = Color.Hex(0x322823),
        Muzzle = Color.Hex(0x96706A),
    }, BoarFeatures);

    public static readonly Wildlife Wolf = new(Species.Wolf, new(Color.Hex(0x8E8F94))
    {
        Topline = Color.Hex(0x4F5159),
        Belly = Color.Hex(0xE2DDD2),
        Legs = Color.Hex(0xC4BDB0),
        Feet = Color.Hex(0xC4BDB0),
        Muzzle = Color.Hex(0xB9B4AB),
    }, (mesh, frame, coat) => CanineFeatures(mesh, frame, coat, brush: 0.075f));

    public static readonly Wildlife Dog = new(
        Species.Wolf.Built(barrel: 0.92f, neck: 0.74f, legs: 0.9f) with
        {
            Ear = new(0.05f, 0.15f, 32),
            Tail = [new(0, 0.75f, -0.44f), new(0, 0.79f, -0.58f), new(0, 0.9f, -0.68f), new(0, 1.06f, -0.68f)],
        },
        new(Color.Hex(0xB9803F)) { Topline = Color.Hex(0x4A3526), Belly = Color.Hex(0xDDBB86), Feet = Cream, Muzzle = Color.Hex(0x3A2C24), ForeSocks = Cream },
        (mesh, frame, coat) => CanineFeatures(mesh, frame, coat, brush: 0.04f));

    private static void DeerFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat)
    {
        frame.LoftTail(mesh, [0.03f, 0.05f, 0.045f, 0], 3, share => share < 0.5f ? coat.Topline : Cream);
        mesh.Bind("Head");
        using var poll = mesh.At(frame.Anatomy.Poll);
        mesh.Mirrored(() =>
        {
            Vector3[] beam = [new(0.03f, -0.02f, 0.03f), new(0.1f, 0.12f, -0.03f), new(0.21f, 0.25f, -0.08f), new(0.26f, 0.4f, -0.05f), new(0.21f, 0.55f, 0.03f)];
            mesh.Tube([.. beam.Select(point => new Corner(point))], 0.022f, 0.006f, Bone, 4);
            foreach (var fork in beam[1..^1])
                mesh.Tube([fork, fork + new Vector3(0, 0.04f, 0.1f), fork + new Vector3(-0.02f, 0.13f, 0.16f)], 0.015f, 0.002f, Bone, 4);
        });
    }

    private static void BoarFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat)
    {
        frame.LoftTail(mesh, [0.02f, 0.014f, 0.012f, 0.032f, 0], 3, _ => coat.Legs);
        for (float row = Anatomy.Croup; row < Anatomy.Nape; row += 0.6f)
        {
            float height = 0.05f + 0.1f * Curves.Hump(1, Anatomy.Shoulder, 14, row);
            mesh.Tube([frame.Trunk.At(row, 0, -0.03f), frame.Trunk.At(row - 0.7f, 0, height)], 0.06f, 0, coat.Legs, 4);
        }
        using var head = frame.AtHead(mesh);
        mesh.Mirrored(() =>
        {
            var root = frame.Skull.At(AnimalFrame.Bridge + 0.4f, 115, -0.01f).Position;
            mesh.Tube([root, root + new Vector3(0.06f, 0.03f, 0.04f), root + new Vector3(0.075f, 0.15f, 0.02f)], 0.024f, 0.002f, Bone, 4);
        });
    }

    private static void CanineFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat, float brush)
    {
        frame.LoftTail(mesh, [0.03f, brush * 0.8f, brush, brush * 0.8f, 0], 3, share => share < 0.7f ? coat.Main : coat.Topline);
        using var head = frame.AtHead(mesh);
        mesh.Ellipsoid(new(0, -0.072f, 0.322f), new(0.024f, 0.019f, 0.018f), Coal, 6, 3);
        mesh.Mirrored(() =>
        {
            mesh.Cone(new(0.024f, -0.105f, 0.285f), new(0.026f, -0.145f, 0.285f), 0.008f, Bone, 4);
            mesh.Cone(new(0.07f, -0.11f, 0.05f), new(0.1f + brush * 0.8f, -0.15f, -0.06f), brush * 0.9f, coat.Belly, 4);
        });
        mesh.Bind("Jaw");
        Vector3 hinge = new(0, -0.145f, 0.1f), chin = new(0, -0.128f, 0.3f);
        mesh.Loft([Ring.Oval(hinge, Vector3.UnitZ, new(0.055f, 0.032f), 6, coat.Belly), Ring.Oval(chin, Vector3.UnitZ, new(0.022f, 0.013f), 6, coat.Belly)]);
        mesh.Beam(hinge + Vector3.UnitY * 0.026f, chin + new Vector3(0, 0.012f, -0.02f), 0.03f, 0.008f, Danger);
    }
}
