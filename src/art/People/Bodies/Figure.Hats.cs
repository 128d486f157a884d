/*
 * Draws the hat into the figure's shared mesh. Hat binds to the head bone and opens a tilted frame
 * 1.752 m up, then picks proportions by shape and hands them to Brim or Peak and to Crown. Those
 * helpers measure from that frame, so they only land on the head while Hat holds it open.
 */
using static Torvane.Art.Outfit;

namespace Torvane.Art;

internal sealed partial class Figure
{
    private const int HatSides = 10;

    private void Hat()
    {
        mesh.Bind("Head");
        // Tipped back a little, so that the eyes are not lost under the brim.
        using var onHead = mesh.At(new(0, 1.752f, 0.008f), new(-7, 0, 0));
        // HatShape.None matches no case, so a bare head adds no geometry here.
        switch (outfit.Hat.Shape)
        {
            case HatShape.Cattleman:
                Brim(new(0.205f, 0.235f), curl: 0.062f);
                Crown(height: 0.125f, top: new(0.075f, 0.1f), dome: -0.028f);
                break;
            case HatShape.Wide:
                Brim(new(0.245f, 0.25f), curl: 0.012f);
                Crown(height: 0.095f, top: new(0.095f, 0.105f), dome: 0.008f);
                break;
            case HatShape.Bowler:
                Brim(new(0.15f, 0.172f), curl: 0.028f);
                Crown(height: 0.095f, top: new(0.1f, 0.112f), dome: 0.042f);
                break;
            case HatShape.Tall:
                Brim(new(0.17f, 0.195f), curl: 0.03f);
                Crown(height: 0.2f, top: new(0.116f, 0.128f), dome: 0);
                break;
            case HatShape.Cap:
                Peak();
                Crown(height: 0.06f, top: new(0.098f, 0.11f), dome: 0.035f);
                break;
        }
    }

    /// <summary>A brim of the given half width and half length, whose sides curl up so far.</summary>
    private void Brim(Vector2 reach, float curl)
    {
        var felt = outfit.Hat.Color;
        Corner[] edge = [.. Ring.Circle(HatSides).Select(Curled)];
        Ring under = Ring.Level(Vector3.Down * 0.012f, 0.1f, 0.11f, HatSides, felt.Shade(0.85f));
        // The ends can stay open because the inner rings, 0.1 by 0.11, lie inside the crown's
        // wider foot of 0.118 by 0.132.
        mesh.Loft([under, new Ring(edge, felt), Ring.Level(Vector3.Up * 0.01f, 0.1f, 0.11f, HatSides, felt)], capped: false);

        // Height grows with the square of the sideways offset. For a curl of 0.062 the sides (X =
        // 1) rise 0.043 and the front and back (X = 0) dip 0.019.
        Vector3 Curled(Vector2 at) => new(at.X * reach.X, curl * (at.X * at.X - 0.3f), at.Y * reach.Y);
    }

    /// <summary>A banded crown. Its top bulges by the dome, or is creased where that is negative.</summary>
    private void Crown(float height, Vector2 top, float dome)
    {
        var felt = outfit.Hat.Color;
        var band = outfit.Hat.Shape == HatShape.Cattleman && !outfit.IsMasked ? outfit.Leather : outfit.Trim;
        // The last ring sits inside the rim at height plus dome: 0.125 - 0.028 = 0.097 sinks the
        // cattleman's top into a crease.
        mesh.Loft(
        [
            Ring.Level(Vector3.Down * 0.004f, 0.118f, 0.132f, HatSides, band),
            Ring.Level(Vector3.Up * 0.034f, 0.115f, 0.129f, HatSides, felt),
            Ring.Level(Vector3.Up * height, top.X, top.Y, HatSides, felt),
            Ring.Level(Vector3.Up * (height + dome), top.X * 0.45f, top.Y * 0.6f, HatSides, felt),
        ]);
    }

    private void Peak()
    {
        Vector3 temple = new(0.09f, 0.002f, 0.08f), tip = new(0.06f, -0.015f, 0.21f);
        mesh.Sheet([temple, tip, tip with { X = -tip.X }, temple with { X = -temple.X }], outfit.Hat.Color);
    }
}
