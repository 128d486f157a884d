/*
 * Joins a body plan and a coat to a routine that adds what the shared body lacks, for four
 * animals. Each routine lofts the tail first and then adds to the trunk or head, drawing one side
 * inside a mirrored block. Wolf and dog share CanineFeatures, and the wolf adds a ruff afterwards.
 * The static fields must stay above the properties, because static initialisers run in textual
 * order and the records would otherwise capture unset coats.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The wild animals' coats, and what each has beyond the shared body: antlers, tusks, jaws and tails.</summary>
internal sealed record Wildlife(Anatomy Anatomy, Coat Coat, Action<MeshBuilder, AnimalFrame, Coat> Features)
{
    private static readonly Color Cream = Color.Hex(0xD9D1BF), Antler = Color.Hex(0xB8A688);

    private static readonly Coat DeerCoat = new(Color.Hex(0x9C7450))
    {
        Topline = Color.Hex(0x7F5A3A),
        Belly = Color.Hex(0xC4B294),
        Legs = Color.Hex(0x7F6247),
        Markings = new(Cream, [(new(0, 0.93f, -0.64f), 0.17f), (new(0, 1.36f, 0.75f), 0.1f)]), // rump and throat
    };

    private static readonly Coat BoarCoat = new(Color.Hex(0x54473E))
    {
        Topline = Color.Hex(0x40352F),
        Belly = Color.Hex(0x6A5B4E),
        Legs = Color.Hex(0x322823),
        Muzzle = Color.Hex(0x856A66),
    };

    private static readonly Coat WolfCoat = new(Color.Hex(0x6F737B))
    {
        Topline = Color.Hex(0x3E4149),
        Belly = Color.Hex(0xB5B2AB),
        Legs = Color.Hex(0x9A978F),
        Feet = Color.Hex(0x9A978F),
        Muzzle = Color.Hex(0x9A978F),
        Markings = new(Cream, [(new(0, 0.72f, 0.66f), 0.185f), (new(0, 0.58f, 0.54f), 0.15f)]), // throat and chest
    };

    private static readonly Coat DogCoat = new(Color.Hex(0x96724A))
    {
        Topline = Color.Hex(0x43342A),
        Belly = Color.Hex(0xBBA27C),
        Feet = Cream,
        ForeSocks = Cream,
        Markings = new(Color.Hex(0x3A2F28), [(new(0, 0.88f, -0.08f), 0.24f), (new(0.05f, 0.88f, 0.14f), 0.2f)]), // saddle
    };

    /// <summary>
    /// The factors reshape the wolf first; the ear and tail then replace the result's own, so their
    /// numbers are final and the factors do not touch them. The tail dips from 0.75 to 0.73 before
    /// it climbs to 0.92.
    /// </summary>
    private static readonly Anatomy Mongrel = Species.Wolf.Built(barrel: 0.92f, neck: 0.74f, legs: 0.9f) with
    {
        Ear = new(0.046f, 0.14f, 28),
        Tail = [new(0, 0.75f, -0.44f), new(0, 0.73f, -0.58f), new(0, 0.78f, -0.72f), new(0, 0.92f, -0.8f)],
    };

    public static Wildlife Deer { get; } = new(Species.Deer, DeerCoat, DeerFeatures);

    public static Wildlife Boar { get; } = new(Species.Boar, BoarCoat, BoarFeatures);

    public static Wildlife Wolf { get; } = new(Species.Wolf, WolfCoat, WolfFeatures);

    /// <summary>
    /// The lambda fixes the brush at 0.04, half the wolf's. The dog has no ruff, because only
    /// WolfFeatures draws one.
    /// </summary>
    public static Wildlife Dog { get; } = new(Mongrel, DogCoat, (mesh, frame, coat) => CanineFeatures(mesh, frame, coat, 0.04f));

    private static void DeerFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat)
    {
        frame.LoftTail(mesh, [0.03f, 0.05f, 0.045f, 0], 3, share => share < 0.5f ? coat.Topline : Cream);
        mesh.Bind("Head");
        // From here to the end of the method, points are measured from the poll, so the tail has
        // to be lofted before this.
        using var poll = mesh.At(frame.Anatomy.Poll);
        mesh.Mirrored(() =>
        {
            Vector3[] beam =
            [
                new(0.03f, -0.02f, 0.03f), new(0.1f, 0.12f, -0.03f), new(0.21f, 0.25f, -0.08f),
                new(0.26f, 0.4f, -0.05f), new(0.21f, 0.55f, 0.03f),
            ];
            Vector3 tineBend = new(0, 0.04f, 0.1f), tineTip = new(-0.02f, 0.13f, 0.16f);
            mesh.Tube([.. beam.Select(point => new Corner(point))], 0.022f, 0.006f, Antler, 4);
            // The slice drops the root and the tip of the beam, so three tines grow on each side.
            // The first runs from (0.1, 0.12, -0.03) to (0.08, 0.25, 0.13).
            foreach (var fork in beam[1..^1])
                mesh.Tube([fork, fork + tineBend, fork + tineTip], 0.015f, 0.002f, Antler, 4);
        });
    }

    private static void BoarFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat)
    {
        frame.LoftTail(mesh, [0.02f, 0.014f, 0.012f, 0.032f, 0], 3, _ => coat.Legs);
        // Each bristle lies 1.1 rows back towards the croup while the roots are 0.6 apart, so
        // neighbours overlap into one crest. Roots start 0.03 under the hide to leave no gap.
        for (var row = Anatomy.Croup; row < Anatomy.Nape; row += 0.6f)
        {
            var height = 0.03f + 0.07f * Curves.Hump(1, Anatomy.Shoulder, 14, row);
            mesh.Tube([frame.Trunk.At(row, 0, -0.03f), frame.Trunk.At(row - 1.1f, 0, height)], 0.06f, 0, coat.Legs, 4);
        }
        // Opened only after the bristles, whose places are on the trunk and not in the head's
        // space.
        using var head = frame.AtHead(mesh);
        mesh.Mirrored(() =>
        {
            var root = frame.Skull.At(AnimalFrame.Bridge + 0.4f, 115, -0.01f).Position;
            Corner[] tusk = [root, root + new Vector3(0.06f, 0.03f, 0.04f), root + new Vector3(0.075f, 0.15f, 0.02f)];
            mesh.Tube(tusk, 0.024f, 0.002f, Bone, 4);
        });
    }

    private static void WolfFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat)
    {
        CanineFeatures(mesh, frame, coat, brush: 0.08f);
        mesh.Mirrored(() =>
        {
            foreach (var row in (float[])[Anatomy.NeckBase + 0.6f, Anatomy.Crest + 0.3f])
            {
                // Gives 15, 47, 79, 111 and 143 degrees: two tufts in the topline colour, two in
                // the main colour and one cream.
                for (var degrees = 15; degrees < 150; degrees += 32)
                    Tuft(row, degrees);
            }
        });

        void Tuft(float row, float degrees) => mesh.Tube(
            [frame.Trunk.At(row, degrees, -0.025f), frame.Trunk.At(row - 1.7f, degrees, 0.028f)],
            0.05f, 0, degrees switch { < 60 => coat.Topline, < 120 => coat.Main, _ => Cream }, 4);
    }

    private static void CanineFeatures(MeshBuilder mesh, AnimalFrame frame, Coat coat, float brush)
    {
        // The tail is thickest in the middle and closes to a point: a brush of 0.08 gives 0.03,
        // 0.064, 0.08, 0.064 and 0.
        frame.LoftTail(mesh, [0.03f, brush * 0.8f, brush, brush * 0.8f, 0], 3, share => share < 0.7f ? coat.Main : coat.Topline);
        using var head = frame.AtHead(mesh);
        mesh.Ellipsoid(new(0, -0.072f, 0.322f), new(0.024f, 0.019f, 0.018f), Coal, 6, 3);
        mesh.Mirrored(() => mesh.Cone(new(0.024f, -0.105f, 0.285f), new(0.026f, -0.145f, 0.285f), 0.008f, Bone, 4));
        // What follows moves with the jaw bone, so the nose and the upper fangs must be drawn
        // before this.
        mesh.Bind("Jaw");
        Vector3 hinge = new(0, -0.145f, 0.1f), chin = new(0, -0.128f, 0.3f);
        mesh.Loft(
        [
            Ring.Oval(hinge, Vector3.UnitZ, new(0.055f, 0.032f), 6, coat.Belly),
            Ring.Oval(chin, Vector3.UnitZ, new(0.022f, 0.013f), 6, coat.Belly),
        ]);
        mesh.Beam(hinge + Vector3.UnitY * 0.026f, chin + new Vector3(0, 0.012f, -0.02f), 0.03f, 0.008f, Danger);
    }
}
