/*
 * Draws straps on the skull and a pair of reins back to the rider's hands. Bridle makes the parts
 * common to the four shapes, and the other methods add ornaments over them. Skull points are in
 * the head's axes while the reins and trunk are in the body's, so a method either opens AtHead
 * before drawing or converts a point with FromHead. Rein supplies the same path to the tube and to
 * what hangs from it, so they stay in line.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The four bridles, each with reins that run from the bit to the rider's hands.</summary>
internal sealed class Bridles(AnimalFrame frame) : TackPiece(frame)
{
    /// <summary>
    /// Measured from the saddle's seat, this comes to (0.08, 1.80, 0.42); moving the seat moves the
    /// reins too.
    /// </summary>
    public static readonly Vector3 Hand = Saddles.Seat + new Vector3(0.08f, 0.24f, 0.36f);

    private const float Lift = 0.009f, Noseband = 4.3f, Browband = 1.45f;

    private static readonly Vector2 Bit = new(AnimalFrame.Mouth, 112);

    protected override Action[] Shapes => [Plain, Studded, Tasselled, Plumed];

    private void Plain() => Bridle(0.022f, Steel);

    private void Studded()
    {
        Bridle(0.036f, Steel);
        using var head = Frame.AtHead(Mesh);
        Skull.Strap(Mesh, [new(Browband, 0), new(Noseband, 0)], 0.03f, Lift + 0.002f, Dye);
        foreach (var row in Spread(Browband + 0.5f, Noseband, 4))
            Stud(Skull, row, 0, Lift, 0.018f, Steel);
        Mesh.Mirrored(() =>
        {
            foreach (var row in Spread(Browband, Noseband, 5))
                Stud(Skull, row, 92, Lift, 0.02f, Steel);
        });
    }

    private void Tasselled()
    {
        Bridle(0.03f, Brass);
        Mesh.Mirrored(() =>
        {
            foreach (var row in Spread(Browband, Noseband, 2))
                Tassel(Frame.FromHead(Skull.At(row, 92, 0.025f).Position), 0.15f, Dye);
            var rein = Rein();
            // The slice leaves out the bit and the last point, which lies on the midline and would
            // get two tassels in one place.
            foreach (var knot in rein[1..^1])
                Tassel(knot, 0.13f, Brass);
        });
        Trunk.Strap(Mesh, [new(9.2f, 30), new(9, 180), new(9.2f, 330)], 0.04f, 0.014f, Dye);
        Tassel(Trunk.At(9, 180, 0.03f), 0.22f, Dye);
    }

    private void Plumed()
    {
        Bridle(0.032f, Brass);
        Mesh.Mirrored(() =>
        {
            var rein = Rein();
            var depth = Vector3.UnitY * -0.07f;
            // Of the rein's six points only 1 to 4 are joined, so the cloth hangs from the neck to
            // the hand and leaves the stretch by the bit bare.
            for (var i = 1; i < rein.Length - 2; i++)
                Mesh.Sheet([rein[i], rein[i + 1], rein[i + 1].Moved(depth), rein[i].Moved(depth)], DimDye);
        });
        var socket = Frame.Anatomy.Poll + Vector3.UnitY * 0.08f;
        Mesh.Cone(socket, Frame.Anatomy.Poll, 0.032f, Brass, 6, 0.02f);
        foreach (var fan in Spread(-1, 1, 3))
        {
            // The middle plume rises to 0.3 and the outer two to 0.24, leaning 0.11 to each side.
            Vector3 arch = new(fan * 0.05f, 0.17f, -0.02f), tip = new(fan * 0.11f, 0.3f - MathF.Abs(fan) * 0.06f, -0.17f);
            Mesh.Tube([socket, socket + arch], 0.012f, 0.045f, fan == 0 ? Parchment : Dye, 4);
            // Starting at nine tenths of the arch sinks this tube into the first, which hides the
            // joint.
            Mesh.Tube([socket + arch * 0.9f, socket + tip], 0.048f, 0, fan == 0 ? Parchment : Dye, 4);
        }
    }

    private void Bridle(float strapWidth, Color metal)
    {
        // The reins must be drawn before the head's frame is opened, because their points are
        // already in the body's axes. Both end at x = 0 with a skin shared evenly between ReinsR
        // and ReinsL, so the halves meet and move as one.
        Mesh.Mirrored(() => Mesh.Tube(Rein(), strapWidth * 0.42f, strapWidth * 0.42f, Dye, 3));
        using var head = Frame.AtHead(Mesh);
        Mesh.Mirrored(() =>
        {
            Skull.Strap(Mesh, [new(Noseband, 0), new(Noseband, 180)], strapWidth * 1.2f, Lift, Dye);
            Skull.Strap(Mesh, [new(Browband, 0), new(Browband, 90)], strapWidth, Lift, Dye);
            // The cheekpiece passes through the browband's end at 90 degrees and ends at the bit.
            // Its extra 0.002 of lift lays it over the straps it crosses.
            Vector2[] cheekpiece = [new(0.7f, 0), new(0.9f, 60), new(Browband, 90), new(Noseband, 94), Bit];
            Skull.Strap(Mesh, cheekpiece, strapWidth, Lift + 0.002f, DimDye);
            Stud(Skull, Browband, 90, Lift, 0.022f, metal);
            Stud(Skull, Bit.X, Bit.Y, Lift, 0.028f, metal);
        });
    }

    /// <summary>
    /// The right rein. It follows the side of the neck, so it stays outside the horse however the head is carried.
    /// </summary>
    private Corner[] Rein() =>
    [
        new(Frame.FromHead(Skull.At(Bit.X, Bit.Y, 0.02f).Position), Frame.Skeleton.Skin("Head")),
        Trunk.At(9.8f, 140, 0.06f),
        Trunk.At(9, 98, 0.055f),
        Trunk.At(8.2f, 58, 0.065f),
        new(Hand, Frame.Skeleton.Skin("ReinsR")),
        new(Hand with { X = 0 } - Vector3.UnitY * 0.05f, Frame.Skeleton.Skin("ReinsR", "ReinsL", 0.5f)),
    ];
}
