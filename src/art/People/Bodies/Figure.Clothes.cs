/*
 * Dresses a figure by adding clothes to its mesh, as the outfit asks. Clothes picks the parts, and
 * Coat chooses the pieces that belong to the cut. Each part either binds the mesh to a bone before
 * it draws or names the bones on its corners, so none relies on the binding that an earlier part
 * left behind. Paired pieces are modelled on the +X side only and drawn through Mirrored, which
 * also swaps the left and right bones. Positions are in the model space of the resting body, with
 * +Z ahead.
 */
using static Torvane.Art.HumanSkeleton;
using static Torvane.Art.Outfit;

namespace Torvane.Art;

internal sealed partial class Figure
{
    private void Clothes()
    {
        Coat();
        Belt();
        if (!outfit.IsMasked)
            Neckerchief();
        if (outfit.HasHolster)
            Holster();
        if (outfit.HasBandolier)
            Bandolier();
        if (outfit.HasApron)
            mesh.Mirrored(Apron);
    }

    private void Coat()
    {
        // The hem is a height, so the duster's 0.56 hangs lower than the jacket's 0.8, and a
        // larger flare spreads it wider.
        switch (outfit.Coat.Cut)
        {
            case CoatCut.Jacket:
                mesh.Mirrored(Lapel);
                mesh.Mirrored(() => CoatTail(hem: 0.8f, flare: 1.26f));
                break;
            case CoatCut.Duster:
                mesh.Mirrored(Lapel);
                mesh.Mirrored(() => CoatTail(hem: 0.56f, flare: 1.42f));
                ShoulderCape();
                break;
            case CoatCut.Poncho:
                Poncho();
                break;
            case CoatCut.Dress:
                Skirt();
                break;
        }
    }

    private void Lapel()
    {
        mesh.Bind("Chest");
        Vector3 collar = new(0.06f, 1.51f, 0.07f), point = new(0.135f, 1.42f, 0.118f);
        Vector3 button = new(0.045f, 1.25f, 0.142f), edge = new(0.045f, 1.43f, 0.122f);
        // The lapel comes no nearer the middle than 0.045, so the mirrored pair leaves a gap of
        // 0.09 down the front.
        mesh.Sheet([collar, point, button, edge], outfit.Coat.Color.Shade(0.72f));
    }

    // Each half of a coat's tail goes mostly with its own thigh, so that it opens in a stride and lies along the saddle.
    private void CoatTail(float hem, float flare)
    {
        // Runs from the front edge round the side to the middle of the back. The front starts at x
        // = 0.085, which leaves the coat open there, while the back ends at 0, where the two
        // halves meet at the waist.
        Vector2[] round = [new(0.085f, 0.112f), new(0.17f, 0.06f), new(0.172f, -0.06f), new(0.09f, -0.122f), new(0, -0.125f)];
        // One share for each point of the outline: the front hem follows the thigh fully, the
        // middle of the back only by 0.6.
        float[] follows = [1, 1, 0.85f, 0.65f, 0.6f];
        for (var i = 0; i + 1 < round.Length; i++)
        {
            // Neighbouring panels ask for the same seam with the same values, so they stay joined
            // however the bones bend them.
            Corner[] near = Seam(round[i], follows[i]), far = Seam(round[i + 1], follows[i + 1]);
            mesh.Sheet([near[0], far[0], far[1], near[1]], outfit.Coat.Color);
            mesh.Sheet([near[1], far[1], far[2], near[2]], outfit.Coat.Color);
        }

        // Corners run from waist to hem. The added 0.012 moves even the back seam off the middle,
        // so the halves part by 0.024 at the hem. The row at 0.87 takes 0.65 of the share, which
        // spreads the bend: at the back 0.6 becomes 0.39.
        Corner[] Seam(Vector2 at, float share) =>
        [
            new(new(at.X, BeltHeight - 0.025f, at.Y * 0.95f), On("Hips")),
            new(new(at.X * 1.24f, 0.87f, at.Y * 1.22f), Between("Hips", "ThighR", share * 0.65f)),
            new(new(at.X * flare + 0.012f, hem, at.Y * flare - 0.01f), Between("Hips", "ThighR", share)),
        ];
    }

    private void ShoulderCape()
    {
        var color = outfit.Coat.Color.Shade(0.74f);
        mesh.Bind("Chest");
        mesh.Mirrored(() =>
        {
            // The nape, spine and middle hem lie at x = 0, where the mirrored half meets this one.
            Vector3 nape = new(0, 1.52f, -0.078f), neck = new(0.075f, 1.515f, -0.035f), shoulder = new(0.19f, 1.47f, -0.03f);
            Vector3 spine = new(0, 1.44f, -0.13f), blade = new(0.185f, 1.44f, -0.1f);
            Vector3 hemMiddle = new(0, 1.27f, -0.148f), hemSide = new(0.175f, 1.33f, -0.118f);
            mesh.Sheet([nape, neck, blade, spine], color);
            mesh.Sheet([neck, shoulder, blade], color);
            mesh.Sheet([spine, blade, hemSide, hemMiddle], color);
        });
    }

    private void Poncho()
    {
        var (cloth, stripe) = (outfit.Coat.Color, outfit.Trim);
        mesh.Bind("Chest");
        mesh.Loft(
        [
            Drape(1.53f, 0.08f, 0.07f, 0, cloth),
            Drape(1.47f, 0.27f, 0.13f, 0.02f, cloth),
            Drape(1.36f, 0.32f, 0.165f, 0.16f, stripe),
            Drape(1.32f, 0.33f, 0.17f, 0.19f, cloth),
            Drape(1.28f, 0.335f, 0.172f, 0.22f, cloth),
        ]);

        // The cloth hangs to a point before and behind, and rides high over the arms.
        static Ring Drape(float height, float halfWidth, float halfDepth, float droop, Color color)
        {
            Vector2[] round = Symmetric(new(0, 1), new(0.72f, 0.8f), new(1, 0), new(0.72f, -0.8f), new(0, -1));
            return new([.. round.Select(Hung)], color);

            // The droop is full at x = 0 and gone at the sides: the lowest ring hangs at 1.28 -
            // 0.22 = 1.06 before and behind, but stays at 1.28 over the arms.
            Vector3 Hung(Vector2 at) => new(at.X * halfWidth, height - droop * (1 - MathF.Abs(at.X)), at.Y * halfDepth);
        }
    }

    private void Skirt()
    {
        var cloth = outfit.Coat.Color;
        // The top tier follows the hips alone, to stay put at the waist, and lower tiers follow
        // the thighs more. The last colour has no band below it and paints only the closed
        // underside.
        mesh.Loft(
        [
            Tier(1.04f, 0.16f, 0.11f, 0, cloth),
            Tier(0.88f, 0.225f, 0.175f, 0.25f, cloth),
            Tier(0.3f, 0.3f, 0.27f, 0.7f, outfit.Trim),
            Tier(0.23f, 0.315f, 0.285f, 0.7f, cloth.Shade(0.5f)),
        ]);

        static Ring Tier(float height, float halfWidth, float halfDepth, float follows, Color color)
        {
            var ring = TrunkSlice(height, halfWidth, halfDepth, 0, color);
            Skin right = Between("Hips", "ThighR", follows), left = Between("Hips", "ThighL", follows);
            // Replaces the skin of each corner by its side of the body, so that each leg carries
            // its own half; a corner at exactly x = 0 goes with the left.
            return new([.. ring.Corners.Select(at => at with { Skin = at.Position.X > 0 ? right : left })], color);
        }
    }

    private void Apron()
    {
        // Over a dress the apron must clear the skirt: at height 0.88 the skirt is 0.175 deep and
        // the apron hangs at 0.205.
        var (hem, hemAhead) = outfit.Coat.Cut == CoatCut.Dress ? (0.42f, 0.3f) : (0.58f, 0.13f);
        var hipAhead = outfit.Coat.Cut == CoatCut.Dress ? 0.205f : 0.16f;
        // Grows with the paunch at the same rate as the front of the belt, which lies at 0.123 +
        // 1.5 times the paunch. A paunch of 0.04 gives 0.18 here and 0.183 there.
        var waistAhead = 0.12f + outfit.Paunch * 1.5f;
        var waist = outfit.Coat.Cut == CoatCut.Dress ? 1.04f : BeltHeight - 0.025f;
        Skin hip = Between("Hips", "ThighR", 0.3f), knee = Between("Hips", "ThighR", 0.8f);
        // Lies on the mirror line between the legs, so it names both thighs rather than one
        // side's.
        Corner hemMiddle = new(new(0, hem, hemAhead), Between("ThighR", "ThighL"));
        Corner hemSide = new(new(0.17f, hem, hemAhead - 0.02f), knee);
        Corner hipMiddle = new(new(0, 0.88f, hipAhead), On("Hips")), hipSide = new(new(0.14f, 0.88f, hipAhead - 0.02f), hip);
        Corner waistMiddle = new(new(0, waist, waistAhead), On("Hips"));
        Corner waistSide = new(new(0.11f, waist, waistAhead - 0.015f), On("Hips"));
        mesh.Sheet([waistMiddle, waistSide, hipSide, hipMiddle], outfit.Shirt);
        mesh.Sheet([hipMiddle, hipSide, hemSide, hemMiddle], outfit.Shirt);
    }

    private void Belt()
    {
        // The paunch widens the belt all round and also moves it forward by half as much, so more
        // of the belly shows in front than behind.
        var (halfWidth, halfDepth, ahead) = (0.18f + outfit.Paunch, 0.126f + outfit.Paunch, outfit.Paunch / 2 - 0.003f);
        if (outfit.Coat.Cut == CoatCut.Dress)
            return;
        mesh.Bind("Hips");
        mesh.Loft(
        [
            TrunkSlice(BeltHeight - 0.03f, halfWidth + 0.006f, halfDepth + 0.004f, ahead, outfit.Leather),
            TrunkSlice(BeltHeight + 0.028f, halfWidth - 0.004f, halfDepth - 0.004f, ahead, outfit.Leather),
        ]);
        mesh.Box(new(0, BeltHeight, halfDepth + ahead), new(0.07f, 0.052f, 0.016f), Palette.Brass);
    }

    private void Holster()
    {
        mesh.Bind("Hips");
        // Drawn once and not mirrored, so it hangs on the right only. It is bound to the hips and
        // does not swing with the thigh.
        mesh.TaperedBox(new(0.225f, 0.85f, 0), new(0.036f, 0.22f, 0.045f), new(0.052f, 0.1f), outfit.Leather.Shade(1.35f));
    }

    private void Neckerchief()
    {
        mesh.Bind("Chest");
        mesh.Loft(
        [
            Ring.Level(new(0, 1.485f, 0.004f), 0.098f, 0.098f, 6, outfit.Trim),
            Ring.Level(new(0, 1.555f, 0), 0.07f, 0.072f, 6, outfit.Trim),
        ]);
        Vector3 tip = new(0, 1.37f, 0.142f), fold = new(0, 1.5f, 0.112f);
        // The fold and the tip lie at x = 0, so the two mirrored halves form one hanging triangle.
        mesh.Mirrored(() => mesh.Sheet([fold, new Vector3(0.075f, 1.49f, 0.085f), tip], outfit.Trim));
    }

    private void Bandolier()
    {
        // Only the lower strap makes room for the paunch, by the full bulge in front and a third
        // of it behind.
        var bulge = outfit.Paunch * 1.8f;
        Corner shoulder = new(new(-0.13f, 1.495f, 0), On("Chest")), hip = new(new(0.175f + outfit.Paunch, 1.07f, 0), On("Spine"));
        Corner[] front =
        [
            Chest(-0.115f, 1.44f, 0.105f),
            Chest(-0.02f, 1.3f, 0.14f),
            new(new(0.11f, 1.13f, 0.108f + bulge), On("Spine")),
        ];
        Corner[] back =
        [
            new(new(0.11f, 1.13f, -0.105f - bulge / 3), On("Spine")),
            Chest(-0.02f, 1.3f, -0.13f),
            Chest(-0.115f, 1.44f, -0.108f),
        ];
        // The shoulder comes first and last to close the loop. The corners carry their own skins,
        // so the strap bends between chest and spine; the binding below serves the rounds.
        mesh.Tube([shoulder, .. front, hip, .. back, shoulder], 0.027f, 0.027f, Palette.Leather, sides: 4);
        mesh.Bind("Chest");
        for (var round = 0; round < 4; round++)
        {
            // Places the rounds at 0.25, 0.49, 0.73 and 0.97 of the upper front stretch, whose two
            // ends both belong to the chest.
            var loop = Vector3.Lerp(front[0].Position, front[1].Position, 0.25f + round * 0.24f);
            // That stretch goes 0.095 sideways for 0.14 down, about 34 degrees off upright, so
            // this turn sets each round square across the strap.
            using (mesh.At(loop + Vector3.Forward * 0.024f, new(0, 0, 34)))
                mesh.Box(Vector3.Zero, new(0.05f, 0.017f, 0.017f), Palette.Brass);
        }

        static Corner Chest(float side, float height, float ahead) => new(new(side, height, ahead), On("Chest"));
    }
}
