/*
 * Builds each suit from cloth, straps and plates laid on the horse's trunk and skull. A place is
 * given as a row along the body and degrees round it from the top, and a lift says how far it
 * stands off the skin. Shapes lists the four drawing methods, and Harness begins by drawing the
 * blanket. Layers that share a place need different lifts, or their surfaces would coincide and
 * flicker. Side details are written for the right and repeated on the left by Mirrored, while
 * pieces on the midline are drawn once outside it.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The four kinds of armour, from a saddle blanket to full plate.</summary>
internal sealed class Armours(AnimalFrame frame) : TackPiece(frame)
{
    private const float ClothLift = 0.022f;

    /// <summary>High enough to clear the shoulders and haunches as they work.</summary>
    private const float PlateLift = 0.045f;

    private static readonly Color Plating = Color.Hex(0x8996A6);

    protected override Action[] Shapes => [Blanket, Harness, Caparison, Plate];

    private void Blanket()
    {
        // The lifts stack: cloth at 0.022, cross bands at 0.031, and the long stripe at 0.033 so
        // that it passes over the bands where they meet.
        const float Hem = 94, Tail = 2.6f, Front = 5.85f, StripeLift = ClothLift + 0.009f;
        Trunk.Drape(Mesh, (Tail, Front), (-Hem, Hem), ClothLift, Dye);
        Trunk.Drape(Mesh, (Tail + 0.14f, Tail + 0.27f), (-Hem, Hem), StripeLift, Parchment);
        Mesh.Mirrored(() => Trunk.Strap(Mesh, [new(Tail, Hem - 7), new(Front, Hem - 7)], 0.028f, StripeLift + 0.002f, Parchment));
    }

    private void Harness()
    {
        Blanket();
        Trunk.Strap(Mesh, [new(0.9f, 0), new(2.6f, 0)], 0.07f, 0.02f, DimDye);
        Stud(Trunk, 1.9f, 0, 0.02f, 0.06f, Brass);
        Mesh.Mirrored(() =>
        {
            // The strap stops at 180 degrees, under the chest, where its mirrored twin meets it.
            // The stud that covers the join is drawn after the mirrored block, so it is made only
            // once.
            Trunk.Strap(Mesh, [new(5.6f, 55), new(6.5f, 85), new(7.2f, 125), new(7.45f, 180)], 0.1f, PlateLift, DimDye);
            Trunk.Strap(Mesh, [new(2.7f, 75), new(1.5f, 85), new(0.7f, 95)], 0.085f, PlateLift, DimDye);
            foreach (var row in Spread(1.2f, 2.1f, 2))
            {
                // Lying 0.008 lower than the breeching strap, these hip straps pass beneath it and
                // their ends are hidden.
                Trunk.Strap(Mesh, [new(1.9f, 0), new(row, 45), new(row, 85)], 0.05f, PlateLift - 0.008f, Dye);
                Stud(Trunk, row, 84, PlateLift, 0.04f, Brass);
                Tassel(Trunk.At(row, 92, PlateLift + 0.02f), 0.2f, Parchment);
            }
            Stud(Trunk, 6.5f, 85, PlateLift, 0.04f, Brass);
            Stud(Trunk, 7.2f, 125, PlateLift, 0.04f, Brass);
            Tassel(Trunk.At(6.9f, 112, PlateLift + 0.02f), 0.2f, Parchment);
        });
        Stud(Trunk, 7.45f, 180, PlateLift, 0.06f, Brass);
    }

    private void Caparison()
    {
        // The rear and front cloths overlap this one on rows 2.5 to 3 and 5.8 to 6, and their
        // higher lifts keep them on top. The valances below must repeat the same lifts to hang
        // from the cloth's edge, and they meet at rows 3 and 5.8.
        Trunk.Drape(Mesh, (2.5f, 6), (-90, 90), ClothLift, DimDye);
        Trunk.Drape(Mesh, (0.3f, 3), (-90, 90), PlateLift, Dye);
        Trunk.Drape(Mesh, (5.8f, 7.6f), (-90, 90), 0.03f, Dye);
        Trunk.Strap(Mesh, [new(0.5f, 0), new(3, 0)], 0.07f, PlateLift + 0.006f, Brass);
        Mesh.Mirrored(() =>
        {
            Valance([.. Spread(0.3f, 3, 6).Select(row => Trunk.At(row, 90, PlateLift))], 0.36f);
            Valance([.. Spread(3, 5.8f, 5).Select(row => Trunk.At(row, 90, ClothLift))], 0.2f);
            Valance([.. Spread(5.8f, 7.6f, 4).Select(row => Trunk.At(row, 90, 0.03f))], 0.34f);
            Trunk.Strap(Mesh, [new(7.5f, 0), new(7.5f, 180)], 0.07f, 0.038f, Brass);
            Stud(Trunk, 1.35f, 62, PlateLift, 0.06f, Brass);
        });
    }

    /// <summary>Cloth that hangs from a line of points in pennants with a gold edge.</summary>
    private void Valance(Corner[] hem, float drop)
    {
        Vector3 fall = new(0.05f, -drop, 0), band = new(0.004f, -0.035f, 0), point = new(0.01f, -0.1f, 0);
        // Each pair of neighbouring points makes one pennant, so six points give five and fewer
        // than two give none. With a drop of 0.36 the tip hangs 0.495 below the hem: 0.36, then
        // 0.035 of band and 0.1 of point.
        for (var i = 1; i < hem.Length; i++)
        {
            Corner left = hem[i - 1].Moved(fall), right = hem[i].Moved(fall);
            var middle = left with { Position = (left.Position + right.Position) / 2 };
            Mesh.Sheet([hem[i - 1], hem[i], right, left], i % 2 == 0 ? Dye : DimDye);
            Mesh.Sheet([left, right, right.Moved(band), left.Moved(band)], Brass);
            Mesh.Sheet([left.Moved(band), right.Moved(band), middle.Moved(band + point)], Parchment);
        }
    }

    private void Plate()
    {
        Trunk.Drape(Mesh, (2.6f, 5.9f), (-98, 98), ClothLift, Dye);
        Crupper();
        // Running from 62 to 298 degrees goes through 180, so this plate wraps the chest from
        // below and leaves the top open, unlike the drapes that span zero.
        Trunk.Drape(Mesh, (6.3f, 7.9f), (62, 298), PlateLift, Plating);
        Trunk.Strap(Mesh, [new(7.8f, 62), new(7.8f, 298)], 0.06f, PlateLift + 0.008f, Dye);
        Stud(Trunk, 7.2f, 180, PlateLift, 0.075f, Brass);
        Mesh.Mirrored(() =>
        {
            Stud(Trunk, 6.9f, 100, PlateLift, 0.07f, Brass);
            // The four plates start 0.67 of a row apart and are 0.58 long, which leaves a narrow
            // gap between them for the neck to bend.
            foreach (var row in Spread(8.1f, 10.1f, 4))
                Trunk.Drape(Mesh, (row, row + 0.58f), (40, 115), 0.02f, Plating.Shade(0.9f));
        });
        Chanfron();
    }

    private void Crupper()
    {
        const float LameRows = 0.62f, Overlap = 0.008f;
        for (var lame = 0; lame < 3; lame++)
        {
            // The lames start at rows 0.85, 1.47 and 2.09, each where the last one ends, and each
            // stands 0.008 higher than the one behind it.
            float row = 0.85f + lame * LameRows, lift = PlateLift + lame * Overlap;
            Trunk.Drape(Mesh, (row, row + LameRows), (-100, 100), lift, Plating);
            Trunk.Drape(Mesh, (row, row + 0.17f), (-100, 100), lift + 0.008f, Dye);
            Stud(Trunk, row + 0.35f, 0, lift, 0.035f, Brass);
        }
        Mesh.Mirrored(() => Valance([.. Spread(0.85f, 2.7f, 5).Select(row => Trunk.At(row, 100, PlateLift))], 0.1f));
    }

    private void Chanfron()
    {
        // Skull places are in the head's axes, so the mesh must stay in the head's frame until
        // this method returns.
        using var head = Frame.AtHead(Mesh);
        Skull.Drape(Mesh, (1.2f, AnimalFrame.Mouth + 0.3f), (-38, 38), 0.016f, Plating);
        Mesh.Cone(Skull.At(AnimalFrame.Brow, 0).Position, Skull.At(AnimalFrame.Brow, 0, 0.15f).Position, 0.026f, Brass, 5);
    }
}
