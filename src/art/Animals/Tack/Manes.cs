/*
 * Dresses the crest, forehead and tail in one go for each of four styles. Each shape method calls
 * Ridge for the standing hair, then Forelock and a tail, and adds locks or plaits where its style
 * has them. Crest hair is placed by trunk row and degrees, the forelock in the head's axes, and
 * the tail through the frame's own tail functions. The sizes passed to the helpers are what set
 * one style apart from another.
 */
using static Torvane.Art.Palette;

namespace Torvane.Art;

/// <summary>The four ways to dress a mane, each with its forelock and tail.</summary>
internal sealed class Manes(AnimalFrame frame) : TackPiece(frame)
{
    /// <summary>
    /// Row 11 is the trunk's last slice, at the nape; the first row is just behind the shoulder
    /// slice, so a change to the horse's slices moves the mane.
    /// </summary>
    private const float FirstRow = 6.7f, LastRow = 11;

    protected override Action[] Shapes => [Natural, Flowing, Braided, Roached];

    private void Natural()
    {
        Ridge(0.05f, 0.045f);
        Locks(side: 1, reach: 100, count: 9);
        Locks(side: -1, reach: 80, count: 8);
        Forelock(0.17f);
        LooseTail(1.12f, 2.9f);
    }

    private void Flowing()
    {
        Ridge(0.065f, 0.055f);
        Locks(side: 1, reach: 150, count: 11);
        Locks(side: -1, reach: 135, count: 10);
        Forelock(0.28f);
        LooseTail(1.45f, 3);
    }

    private void Braided()
    {
        Ridge(0.018f, 0.03f);
        foreach (var row in Spread(FirstRow + 0.4f, LastRow - 0.2f, 8))
        {
            var knot = Trunk.At(row, 0, 0.03f);
            // The ellipsoid is given a bare position with no skin, so the knot's skin has to be
            // set on the mesh first.
            Mesh.Skin = knot.Skin.GetValueOrDefault();
            Mesh.Ellipsoid(knot.Position, new(0.04f), Dye, 5, 3);
            var end = Trunk.At(row, 72, 0.025f);
            Mesh.Tube([knot, Trunk.At(row, 38, 0.022f), end], 0.02f, 0.013f, DimDye, 4);
            Tassel(end, 0.07f, Danger);
        }
        Forelock(0.1f);
        // Thick and thin radii take turns to make the bulges of a plait, and the final 0 closes
        // the tail to a point.
        float[] plaits = [0.04f, 0.065f, 0.04f, 0.07f, 0.04f, 0.065f, 0.036f, 0.058f, 0.03f, 0.035f, 0.075f, 0.06f, 0];
        Frame.LoftTail(Mesh, plaits, 2.9f, share => share is > 0.64f and < 0.72f ? Danger : Dye);
    }

    private void Roached()
    {
        Ridge(0.15f, 0.035f);
        Forelock(0.07f);
        LooseTail(1.1f, 2.05f);
    }

    /// <summary>The hair that stands along the crest, in a row of points.</summary>
    private void Ridge(float height, float halfWidth)
    {
        Mesh.Loft([.. Spread(FirstRow, LastRow, 15).Select(Slice)]);

        Ring Slice(float row, int index)
        {
            // The crest grows from almost nothing to full height by row 7.7. Odd slices reach
            // three quarters of it, so a height of 0.15 gives points of 0.15 and 0.1125 by turns.
            var rise = height * Maths.SmoothStep(FirstRow - 0.3f, FirstRow + 1, row) * (index % 2 == 0 ? 1 : 0.75f);
            // The root is sunk 0.025 under the skin so that no gap shows along the neck.
            Corner root = Trunk.At(row, 0, -0.025f), top = Trunk.At(row, 0, rise);
            var side = Vector3.UnitX * halfWidth;
            Corner[] wedge = [root.Moved(side), top.Moved(side * 0.45f), top.Moved(-side * 0.45f), root.Moved(-side)];
            return new(wedge, index % 2 == 0 ? Dye : DimDye);
        }
    }

    /// <summary>Pointed locks that fall over one side of the neck, as far round it as <paramref name="reach"/> degrees.</summary>
    private void Locks(int side, float reach, int count)
    {
        // This is half a lock's width. Nine locks give 0.36, and their centres are 0.45 apart, so
        // neighbours overlap by about 0.27 of a row. Insetting the centres by the same amount
        // keeps the roots between the first and last rows.
        var width = (LastRow - FirstRow) / count * 0.75f;
        foreach (var (index, row) in Spread(FirstRow + width, LastRow - width, count).Index())
        {
            // Odd locks fall four fifths as far, and locks near the withers only about half as far
            // as those from row 9 on. The sign of side picks the side of the neck.
            var fall = side * reach * (index % 2 == 0 ? 1 : 0.8f) * float.Lerp(0.5f, 1, Maths.SmoothStep(FirstRow, 9, row));
            var color = index % 3 == 1 ? DimDye : Dye;
            // Odd locks lie 0.008 higher, which separates the surfaces where neighbours overlap.
            var layer = index % 2 * 0.008f;
            Corner back = Trunk.At(row - width, 0, 0.035f), front = Trunk.At(row + width, 0, 0.035f);
            var lowBack = Loose(row - width, fall / 2, 0.035f + layer);
            var lowFront = Loose(row + width * 0.8f, fall / 2, 0.035f + layer);
            Mesh.Sheet([back, front, lowFront, lowBack], color);
            Mesh.Sheet([lowBack, lowFront, Loose(row - width * 0.6f, fall, 0.045f)], color);
        }

        // Only the lower corners take the loose hair's skin; the roots keep the trunk's, so a lock
        // stays fixed at the crest while its end swings.
        Corner Loose(float row, float degrees, float lift) => Trunk.At(row, degrees, lift) with { Skin = Frame.LooseHair(row) };
    }

    private void Forelock(float length)
    {
        using var head = Frame.AtHead(Mesh);
        foreach (var parting in Spread(-0.03f, 0.035f, 3))
        {
            Vector3 root = new(0, 0, -0.05f), brow = new(parting * 0.5f, 0.045f, 0.04f);
            // The length runs along z, down the face. Taking off the parting's distance from the
            // centre makes the middle strand longest: for 0.17 the tips are at 0.19, 0.2175 and
            // 0.185.
            Mesh.Tube([root, brow, new Vector3(parting * 1.3f, 0.042f, 0.05f + length - MathF.Abs(parting))], 0.042f, 0, Dye, 4);
        }
    }

    private void LooseTail(float fullness, float length)
    {
        float[] radii = [0.04f, 0.055f, 0.085f, 0.105f, 0.105f, 0.085f, 0.05f, 0];
        Frame.LoftTail(Mesh, [.. radii.Select(radius => radius * fullness)], length, _ => Dye);
        foreach (var (index, outward) in Ring.Circle(5).Index())
        {
            var spread = new Vector3(outward.X, 0, outward.Y) * 0.085f * fullness;
            // Length uses the scale of OnTail, not metres. At 2.9 the strands end at 2.81 or 2.49,
            // which leaves the tail ragged.
            var end = length * (index % 2 == 0 ? 0.97f : 0.86f);
            Corner[] strand =
            [
                Frame.OnTail(end * 0.42f).Moved(spread * 0.4f),
                Frame.OnTail(end * 0.7f).Moved(spread),
                Frame.OnTail(end).Moved(spread * 1.2f),
            ];
            Mesh.Tube(strand, 0.07f * fullness, 0, index % 2 == 0 ? DimDye : Dye, 3);
        }
    }
}
