/*
 * Builds the neck, head, face, hair and mask from outline slices stacked by height, with small
 * flat marks laid on the front. Head draws the skull first, then mirrors Features to get both
 * sides, adds Hair, and ends with either Mask or Mouth. The parts share HeadOutline, so slices of
 * skull, hair, beard and mask nest by size alone: a covering has to be wider or further forward
 * than what it hides.
 */
using static Torvane.Art.HumanSkeleton;
using static Torvane.Art.Outfit;

namespace Torvane.Art;

internal sealed partial class Figure
{
    // The features are laid just proud of the flat front of the head.
    private const float FaceAhead = 0.109f;
    /// <summary>
    /// Eyes, brows and the bridge of the nose are placed from this height, so they move together.
    /// </summary>
    private const float EyeHeight = 1.695f;

    /// <summary>
    /// Four right-hand points become eight corners. The first, at 0.92 ahead, makes the flat front:
    /// with half depth 0.103 and offset 0.012 it lies at about 0.107, just behind FaceAhead.
    /// </summary>
    private static readonly Vector2[] HeadOutline =
        Symmetric(new(0.68f, 0.92f), new(1, 0.25f), new(0.92f, -0.55f), new(0.42f, -1));

    private void Head()
    {
        var skin = outfit.Skin;
        var jaw = outfit.Beard == Whiskers.Stubble ? Color.Lerp(skin, outfit.Hair.Color, 0.38f) : skin;
        var neck = 0.054f * Slimness;
        // The neck's ends name their own bones, so it bends between neck and head. The slices
        // after it name none and depend on the Bind call that follows.
        mesh.Tube([new(new(0, 1.49f, 0), On("Neck")), new(new(0, 1.62f, 0), On("Head"))], neck, neck, skin.Shade(0.88f));
        mesh.Bind("Head");
        mesh.Loft(
        [
            Slice(HeadOutline, 1.558f, 0.046f * Slimness, 0.042f, 0.058f, jaw),
            Slice(HeadOutline, 1.595f, 0.08f * Slimness, 0.086f, 0.027f, jaw),
            Slice(HeadOutline, 1.648f, 0.092f, 0.103f, 0.012f, skin),
            Slice(HeadOutline, 1.75f, 0.094f, 0.103f, 0.012f, outfit.Hair.Color),
        ]);
        // Features draws the side with positive X only; mirroring supplies the other eye, brow,
        // ear and half of the nose.
        mesh.Mirrored(Features);
        Hair();
        if (outfit.IsMasked)
            Mask();
        else
            Mouth();
    }

    private void Features()
    {
        // A masked face frowns. The brow's centre drops by half the scowl, to 1.7115, while the
        // slant puts its inner end at 1.7025 and its outer end at 1.7205.
        var scowl = outfit.IsMasked ? 0.009f : 0;
        var brow = new Vector2(0.023f, outfit.IsWoman ? 0.004f : 0.006f);
        Patch(new(0.037f, EyeHeight), new(0.018f, 0.009f), 0, Color.Hex(0xF4EFE6), FaceAhead);
        // The pupil lies 0.001 ahead of the white and the brow 0.002, since marks in one plane
        // would flicker through each other.
        Patch(new(0.035f, EyeHeight), new(0.009f, 0.01f), 0, Color.Hex(0x251A16), FaceAhead + 0.001f);
        Patch(new(0.038f, EyeHeight + 0.021f - scowl / 2), brow, scowl, outfit.Hair.Color.Shade(0.7f), FaceAhead + 0.002f);

        // Bridge and tip have X = 0, so the mirrored halves of the nose meet without a gap.
        Vector3 bridge = new(0, EyeHeight + 0.008f, FaceAhead - 0.003f), tip = new(0, 1.655f, FaceAhead + 0.028f * Slimness);
        Vector3 nostril = new(0.02f * Slimness, 1.647f, FaceAhead - 0.003f);
        mesh.Triangle(bridge, tip, nostril, outfit.Skin.Shade(0.95f));
        mesh.Triangle(tip, nostril with { X = 0 }, nostril, outfit.Skin.Shade(0.8f));
        mesh.Cone(new(0.085f, 1.675f, 0.005f), new(0.112f, 1.69f, -0.012f), 0.026f, outfit.Skin.Shade(0.92f), sides: 4);
    }

    /// <summary>A flat mark on the face, whose outer end is raised by the slant.</summary>
    private void Patch(Vector2 centre, Vector2 half, float slant, Color color, float ahead) => mesh.Quad(
        new Vector3(centre.X - half.X, centre.Y - half.Y - slant, ahead),
        new Vector3(centre.X + half.X, centre.Y - half.Y + slant, ahead),
        new Vector3(centre.X + half.X, centre.Y + half.Y + slant, ahead),
        new Vector3(centre.X - half.X, centre.Y + half.Y - slant, ahead),
        color);

    private void Mouth()
    {
        var (hair, lips) = (outfit.Hair.Color, outfit.IsWoman ? Color.Hex(0xB5524A) : outfit.Skin.Shade(0.5f));
        // The lips are centred on X = 0 and span both sides, so they are drawn once, outside any
        // mirroring.
        Patch(new(0, 1.617f), new(0.021f, outfit.IsWoman ? 0.006f : 0.0035f), 0, lips, FaceAhead);
        Vector3 underNose = new(0, 1.637f, FaceAhead + 0.004f), whiskerTip = new(0.066f, 1.612f, FaceAhead);
        if (outfit.Beard is Whiskers.Moustache or Whiskers.Beard)
            mesh.Mirrored(() => mesh.Cone(underNose, whiskerTip, 0.016f, hair, sides: 4));
        // The full beard is added to the moustache above. Its top slice, at 1.612, stops just
        // under the lips, whose lower edge is at 1.6135 on a man.
        if (outfit.Beard == Whiskers.Beard)
        {
            mesh.Loft(
            [
                Slice(HeadOutline, 1.49f, 0.025f, 0.018f, 0.115f, hair),
                Slice(HeadOutline, 1.56f, 0.075f, 0.06f, 0.072f, hair),
                Slice(HeadOutline, 1.612f, 0.095f, 0.075f, 0.048f, hair),
            ]);
        }
    }

    private void Mask()
    {
        var cloth = outfit.Trim;
        // The top edge at 1.668 stays below the eyes, which reach down to 1.685. The slices are
        // wider and deeper than the jaw, and the folded sheets stand out to 0.146 to clear the
        // nose tip at 0.137.
        mesh.Loft(
        [
            Slice(HeadOutline, 1.52f, 0.07f, 0.085f, 0.02f, cloth.Shade(0.75f)),
            Slice(HeadOutline, 1.61f, 0.098f, 0.114f, 0.018f, cloth),
            Slice(HeadOutline, 1.668f, 0.101f, 0.114f, 0.012f, cloth),
        ]);
        Vector3 nose = new(0, 1.675f, 0.146f), cheek = new(0.069f, 1.668f, 0.117f);
        Vector3 chin = new(0.066f, 1.6f, 0.124f), point = new(0, 1.46f, 0.14f);
        mesh.Mirrored(() =>
        {
            mesh.Sheet([nose, cheek, chin], cloth);
            mesh.Sheet([nose, chin, point], cloth.Shade(0.88f));
        });
    }

    private void Hair()
    {
        var (cut, color) = outfit.Hair;
        var nape = cut == HairCut.Long ? 1.53f : 1.61f;
        Ring[] underHat = [Slice(HeadOutline, 1.76f, 0.098f, 0.108f, 0.008f, color)];
        Ring[] bare =
        [
            Slice(HeadOutline, 1.78f, 0.106f, 0.115f, 0.008f, color), Slice(HeadOutline, 1.82f, 0.06f, 0.07f, 0, color)
        ];
        // Under a hat the hair stops at 1.76, just inside the crown; a bare head needs the further
        // slice at 1.82 to close the top.
        mesh.Loft([Hairline(), .. outfit.Hat.Shape == HatShape.None ? bare : underHat]);
        if (cut == HairCut.Bun)
            mesh.Ellipsoid(new(0, 1.76f, -0.125f), new(0.06f), color, sides: 6, bands: 3);
        if (cut == HairCut.Braid)
        {
            // The braid hangs from head to neck to chest, and naming those bones down its length
            // lets it bend with the body instead of swinging stiffly with the head.
            Corner[] braid =
            [
                new Vector3(0, 1.66f, -0.09f),
                new(new(0, 1.54f, -0.125f), On("Neck")),
                new(new(0.01f, 1.4f, -0.135f), On("Chest")),
                new(new(0.02f, 1.2f, -0.135f), On("Chest")),
            ];
            mesh.Tube(braid, 0.045f, 0.018f, color, sides: 5);
        }

        // The hair's lower edge crosses the brow and falls behind the ears to the nape.
        Ring Hairline()
        {
            // Only the outline's width and depth are used; the zero height is replaced corner by
            // corner below.
            var edge = Slice(HeadOutline, 0, 0.102f, 0.113f, 0.008f, color);
            var temple = outfit.IsWoman || cut == HairCut.Long ? 1.65f : 1.7f;
            return new([.. edge.Corners.Select(at => at.Position.WithY(HeightAt(at.Position.Z)))], color);

            // The four corner depths of the outline come to about 0.112, 0.036, -0.054 and -0.105,
            // which pick brow, temple, nape and nape. Changing the slice's depth or offset can
            // move a corner into another band.
            float HeightAt(float ahead) => ahead switch { > 0.08f => 1.745f, > 0 => temple, _ => nape };
        }
    }
}
