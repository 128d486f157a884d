/*
 * Builds four saddles from shared parts: a lofted tree, skirts with a girth, and stirrups, to
 * which the richer ones add a horn, bedroll, bags or trim. Shapes lists the four methods, and each
 * of them passes its own sizes and colours to the parts. The tree, horn, bedroll and stirrups are
 * placed from the fixed Seat and Stirrup points, while skirts, straps and bags follow the trunk by
 * row and degrees. A change to the horse's back therefore moves the second group but not the
 * first.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The four saddles. Seat and stirrups are in the same place on all of them, so one riding pose fits.</summary>
internal sealed class Saddles(AnimalFrame frame) : TackPiece(frame)
{
    /// <summary>
    /// The bridles measure the rider's hands from this point, so moving it moves the stirrups and
    /// the reins as well.
    /// </summary>
    public static readonly Vector3 Seat = new(0, 1.56f, 0.06f);
    public static readonly Vector3 Stirrup = Seat + new Vector3(0.39f, -0.64f, 0.16f);

    private const float SkirtLift = 0.043f;

    private static readonly Vector2[] HornProfile = [new(0.03f, 0), new(0.018f, 0.07f), new(0.042f, 0.085f), new(0.036f, 0.105f)];

    protected override Action[] Shapes => [Trail, Rancher, Ranger, Parade];

    private void Trail()
    {
        Tree(cantle: 0.08f, pommel: 0.06f, Dye);
        Skirts(3.35f, 58);
        Stirrups(0.05f, Iron);
    }

    private void Rancher()
    {
        Tree(cantle: 0.12f, pommel: 0.1f, DimDye);
        Skirts(2.95f, 66);
        Stirrups(0.085f, Timber);
        Horn(DeepDye);
        Bedroll(Color.Hex(0x6F8478));
        Lasso();
    }

    private void Ranger()
    {
        Tree(cantle: 0.1f, pommel: 0.08f, DimDye);
        Skirts(3.2f, 60);
        Stirrups(0.06f, Iron);
        Bedroll(Color.Hex(0xC9B88E));
        // This pad lies 0.07 off the skin so that the bags, hung at 0.085, rest on it.
        Trunk.Drape(Mesh, (2.35f, 3), (-60, 60), 0.07f, DeepDye);
        Mesh.Mirrored(Saddlebag);
        // Negative degrees are the left side. The canteen is drawn outside Mirrored, so there is
        // only one.
        var canteen = Trunk.At(5.7f, -62, 0.06f).Position;
        Mesh.Cylinder(canteen, canteen + new Vector3(-0.055f, 0.02f, 0), 0.085f, Color.Hex(0x8A9482));
    }

    private void Parade()
    {
        Tree(cantle: 0.19f, pommel: 0.12f, Dye);
        Skirts(2.75f, 78);
        Stirrups(0.1f, Brass);
        Horn(Brass);
        // The trim runs in one piece down one side, across the back and up the other, so it must
        // not be mirrored. At 74 degrees and row 2.85 it stays just inside the skirt's edges at 78
        // and 2.75.
        Trunk.Strap(Mesh, [new(5.6f, -74), new(2.85f, -74), new(2.85f, 74), new(5.6f, 74)], 0.03f, SkirtLift + 0.008f, Brass);
        Mesh.Mirrored(() =>
        {
            foreach (var degrees in Spread(14, 58, 3))
                Stud(Trunk, 3.2f, degrees, SkirtLift, 0.03f, Steel);
            foreach (var row in Spread(2.85f, 4, 4))
                Tassel(Trunk.At(row, 78, SkirtLift + 0.015f), 0.14f, Brass);
            Mesh.Tube([Stirrup + new Vector3(0, 0.04f, 0.02f), Stirrup + new Vector3(0, -0.03f, 0.22f)], 0.09f, 0.015f, Dye, 5);
        });
    }

    /// <summary>The seat itself, dished between the cantle behind and the pommel in front.</summary>
    private void Tree(float cantle, float pommel, Color leather)
    {
        // The loft joins the slices in the order listed. The first lies ahead of the second, at
        // -0.25 against -0.27, to turn the cantle's back edge under; the low slices in the middle
        // form the dish.
        Mesh.Loft(
        [
            Slice(-0.25f, -0.03f, 0.14f, DeepDye),
            Slice(-0.27f, cantle, 0.16f, Dye),
            Slice(-0.22f, cantle, 0.165f, leather),
            Slice(-0.13f, 0.005f, 0.175f, leather),
            Slice(0.02f, -0.01f, 0.16f, leather),
            Slice(0.17f, 0.015f, 0.13f, DeepDye),
            Slice(0.23f, pommel, 0.135f, Dye),
            Slice(0.29f, pommel - 0.01f, 0.125f, DeepDye),
            Slice(0.31f, 0, 0.1f, DeepDye),
        ]);

        static Ring Slice(float forward, float rise, float halfWidth, Color color)
        {
            // Across, the numbers are shares of the half width; upward, they are metres from the
            // seat. A cantle of 0.19 gives heights of 0.19, 0.108, -0.023 and -0.15. Reversing the
            // points for the left half keeps the outline in one continuous sweep.
            Vector2[] right = [new(0.35f, rise), new(0.8f, rise * 0.7f - 0.025f), new(1, rise * 0.3f - 0.08f), new(1, -0.15f)];
            Vector2[] arch = [.. right, .. Enumerable.Reverse(right).Select(point => point with { X = -point.X })];
            return Ring.Of(arch, Seat + Vector3.UnitZ * forward, Vector3.UnitX * halfWidth, Vector3.UnitY, color);
        }
    }

    private void Skirts(float backRow, float degrees)
    {
        Trunk.Drape(Mesh, (backRow, 5.7f), (-degrees, degrees), SkirtLift, DimDye);
        // The girth goes from the skirt's edge under the belly to the other edge, as from 58 to
        // 302 degrees. Its lift of 0.014 is below the skirt's 0.043, which tucks the ends
        // underneath.
        Trunk.Strap(Mesh, [new(4.85f, degrees), new(4.85f, 360 - degrees)], 0.075f, 0.014f, DeepDye);
    }

    private void Stirrups(float fenderHalfWidth, Color metal) => Mesh.Mirrored(() =>
    {
        var eye = Stirrup + Vector3.UnitY * 0.14f;
        // The first three rings follow the horse's side and the last is at the stirrup's eye, so
        // the fender reaches the same fixed stirrup whatever its width. It narrows there to 0.35
        // of its full width.
        Mesh.Loft(
        [
            Fender(Trunk.At(4.6f, 32, 0.05f).Position, 0.8f),
            Fender(Trunk.At(4.68f, 58, 0.052f).Position, 1),
            Fender(Trunk.At(4.75f, 88, 0.045f).Position, 1),
            Fender(eye, 0.35f),
        ]);
        Vector3 side = Vector3.UnitX * 0.065f, shoulder = Stirrup + Vector3.UnitY * 0.09f;
        Mesh.Tube([Stirrup - side, shoulder - side * 0.8f, eye, shoulder + side * 0.8f, Stirrup + side],
            0.012f, 0.012f, metal, 4);
        // Lowering the tread by half its thickness puts its upper face exactly at the Stirrup
        // point.
        Mesh.Box(Stirrup - Vector3.UnitY * 0.008f, new(0.15f, 0.016f, 0.06f), metal);

        Ring Fender(Vector3 centre, float width) => Ring.Level(centre, 0.012f, fenderHalfWidth * width * 1.4f, 4, Dye);
    });

    private void Horn(Color color) =>
        Mesh.Lathe(Seat + new Vector3(0, 0.08f, 0.26f), HornProfile, color, 6);

    private void Bedroll(Color wool)
    {
        var centre = Seat + new Vector3(0, 0.05f, -0.36f);
        Vector3 reach = new(0.3f, -0.07f, 0), half = new(0.13f, -0.012f, 0);
        Mesh.Mirrored(() =>
        {
            // Half the roll is drawn from the midline outward, and the mirrored half meets it at x
            // = 0. The strap's radius of 0.088 keeps it outside the wool's 0.082.
            Mesh.Tube([centre, centre + half, centre + reach], 0.082f, 0.076f, wool, 7);
            Mesh.Cylinder(centre + half * 0.85f, centre + half * 1.1f, 0.088f, DarkLeather, 7);
            Mesh.Cylinder(centre + reach * 0.95f, centre + reach * 1.03f, 0.04f, wool.Shade(0.65f), 5);
        });
    }

    private void Lasso()
    {
        using var hung = Mesh.At(Trunk.At(5.85f, 62, 0.075f).Position, new(0, -12, 24));
        foreach (var coil in Spread(0.1f, 0.13f, 2))
        {
            Corner[] loop =
            [
                .. Ring.Circle(8).Select(point => new Corner(new(coil - 0.1f, point.Y * coil * 1.2f, point.X * coil)))
            ];
            // The first point is added again at the end to close the loop. The two coils differ in
            // size and lie 0.03 apart, so they do not merge.
            Mesh.Tube([.. loop, loop[0]], 0.013f, 0.013f, Rope, 3);
        }
    }

    private void Saddlebag()
    {
        // The binding must come before the boxes, so that the bag moves with the hindquarters.
        Mesh.Bind("Rump");
        using var hung = Mesh.At(Trunk.At(2.65f, 72, 0.085f).Position, new(0, 0, 13));
        Mesh.BevelledBox(Vector3.Zero, new(0.13f, 0.29f, 0.3f), 0.03f, DimDye);
        // The flap is larger than the bag and set 0.008 outward, so it covers the bag's top and
        // outer face. The buckles reach 0.082, against the flap's 0.078, and straddle its lower
        // edge.
        Mesh.BevelledBox(new(0.008f, 0.08f, 0), new(0.14f, 0.15f, 0.315f), 0.02f, Dye);
        foreach (var along in Spread(-0.07f, 0.07f, 2))
            Mesh.Box(new(0.076f, 0, along), new(0.012f, 0.06f, 0.03f), Brass);
    }
}
