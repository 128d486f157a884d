/*
 * Builds furniture, lanterns, a gun counter and wanted posters by adding coloured shapes to the
 * caller's Plan. Shapes go to its Shell, Trim or Glow builder, and Block adds the solid boxes,
 * which stand on the point they are given, whereas a drawn Box is centred on its point. Nothing is
 * kept between calls. The named posters pass a name and an outlaw to one private drawing method,
 * and the counter and its racks share one rifle, placed by whatever transform is in force.
 */
namespace Torvane.Art;

/// <summary>What stands on porches and hangs on walls.</summary>
internal static class Furnishings
{
    /// <summary>Hung by the middle of its glass.</summary>
    public static void Lantern(Plan plan)
    {
        // The glass is centred on the origin and reaches 0.12 up and down, which is where the two
        // cones start.
        plan.Glow.TaperedBox(default, new(0.14f, 0.24f, 0.14f), new(0.19f), Paints.Lamplight);
        plan.Trim.Cone(new(0, 0.12f, 0), new(0, 0.26f, 0), 0.19f, Palette.Coal, sides: 4);
        plan.Trim.Cone(new(0, -0.12f, 0), new(0, -0.18f, 0), 0.13f, Palette.Coal, sides: 4);
        // The bracket runs back to z -0.3, so whatever holds the lantern belongs there. On the
        // street lamp, which hangs it at (0, 2.9, 0.5), the bracket ends at (0, 3.22, 0.2),
        // against the arm at 3.2.
        plan.Trim.Bar(new(0, 0.25f, 0), new(0, 0.32f, -0.3f), 0.03f, Palette.Coal);
    }

    public static void Bench(Plan plan)
    {
        plan.Trim.Box(new(0, 0.45f, 0), new(1.9f, 0.07f, 0.45f), Paints.Plank);
        plan.Trim.Box(new(0, 0.85f, -0.22f), new(1.9f, 0.24f, 0.05f), Paints.Plank);
        foreach (var x in Lumber.Across(1.6f, 2))
        {
            // The back legs run on up to 0.95 to carry the back board, while the front ones stop
            // at the seat's 0.45.
            plan.Trim.Bar(new(x, 0, -0.25f), new(x, 0.95f, -0.27f), 0.07f, Palette.Timber);
            plan.Trim.Bar(new(x, 0, 0.17f), new(x, 0.45f, 0.15f), 0.07f, Palette.Timber);
        }
        plan.Block(default, new(1.9f, 0.5f, 0.5f));
        // The back stands above the seat, and is as solid.
        plan.Block(new(0, 0.5f, -0.22f), new(1.9f, 0.47f, 0.1f));
    }

    public static void CardTable(Plan plan)
    {
        const float top = 0.78f;
        // Each point is a radius and a height: a foot 0.34 wide from the axis, a thin stem, then a
        // top 0.06 thick that reaches 0.6 out.
        plan.Shell.Lathe(default,
            [new(0.34f, 0), new(0.07f, 0.12f), new(0.07f, top - 0.06f), new(0.6f, top - 0.06f), new(0.6f, top)], Palette.Timber);
        plan.Trim.Cylinder(new(0, top, 0), new(0, top + 0.006f, 0), 0.52f, Paints.BottleGreen);
        // Each card goes 0.382 of a turn further round and 0.04 further out, so the six scatter
        // without forming a ring. The last lies 0.35 out, well inside the cloth's 0.52. They sit
        // at top + 0.01 to clear the cloth's own top + 0.006.
        for (var card = 0; card < 6; card++)
        {
            using (plan.Trim.At(MapPoints.Around(card * 0.382f, 0.15f + card * 0.04f, top + 0.01f), new(0, card * 50, 0)))
                plan.Trim.Tile(default, 0.08f, 0.12f, card % 3 == 0 ? Palette.Danger : Paints.Whitewash);
        }
        plan.Trim.Cylinder(new(0, top, 0), new(0, top + 0.05f, 0), 0.035f, Palette.Brass, sides: 6);
        // The solid box is narrower than the 1.2 m round top, which overhangs it by 0.15 on each
        // side.
        plan.Block(default, new(0.9f, top, 0.9f));
    }

    /// <summary>Its seat is 0.45 m up. It is not solid, so that whoever sits on it stands on walkable ground.</summary>
    public static void Stool(Plan plan)
    {
        plan.Shell.Cylinder(new(0, 0.4f, 0), new(0, 0.45f, 0), 0.21f, Paints.Plank);
        // The 3f keeps the division fractional; with whole numbers every leg would land at turn 0.
        // The legs lean in from 0.22 at the floor to 0.12 under the seat.
        for (var leg = 0; leg < 3; leg++)
            plan.Shell.Bar(MapPoints.Around(leg / 3f, 0.22f), MapPoints.Around(leg / 3f, 0.12f, 0.4f), 0.045f, Palette.Timber);
    }

    public static void GunCounter(Plan plan)
    {
        const float width = 2.6f, top = 1;
        plan.Shell.Box(new(0, top / 2, 0), new(width, top, 0.6f), Paints.DarkWood);
        plan.At(new(0, 0, 0.31f), front =>
            front.Boards(Walls.Rectangle(width - 0.2f, 0.1f, top - 0.1f), Palette.Timber, upright: true));
        // The slab is centred on top, so its upper face is at top + 0.04. What lies on the counter
        // is measured from there: the cloth is 0.005 above it, and the brass box, centred at 0.12
        // and 0.16 tall, rests on it.
        plan.Shell.Box(new(0, top, 0), new(width + 0.2f, 0.08f, 0.8f), Paints.Plank);
        plan.Trim.Tile(new(0.2f, top + 0.045f, 0), 1.6f, 0.55f, Paints.BarnRed);
        // The rifle is modelled upright, so a quarter turn about Z lays it along the counter. The
        // turn ends with the using, before the brass box is drawn.
        using (plan.Trim.At(new(0.75f, top + 0.07f, 0), new(0, 0, 90)))
            Rifle(plan.Trim);
        plan.Trim.Box(new(-1, top + 0.12f, 0), new(0.3f, 0.16f, 0.22f), Palette.Brass);
        foreach (var side in Lumber.Across(2, 2))
            plan.At(new(side * 2, 0, 0.1f), RifleRack);
        // One box covers the counter and both racks: the racks are 0.95 wide at x -2 and 2, so
        // they end at 2.475, just inside the box's 2.5.
        plan.Block(default, new(width + 2.4f, top, 0.7f));
    }

    /// <summary>A wanted poster about its origin, facing +Z, with no face drawn on it yet.</summary>
    public static void Poster(Plan plan) => Poster(plan, "", Outlaw.Plain);

    /// <summary>Horse thieves and card sharps: a round-crowned hat, a ginger beard and a sly grin.</summary>
    public static void TullyPoster(Plan plan) => Poster(plan, "THE TULLY BOYS", Outlaw.Ginger);

    /// <summary>Freight robbers: a wide brim and a bandana over the mouth and nose.</summary>
    public static void RedMesaPoster(Plan plan) => Poster(plan, "RED MESA RIDERS", Outlaw.Masked);

    /// <summary>Claim jumpers: a miner's battered slouch hat, a black beard and a patch over one eye.</summary>
    public static void ClaimJumpersPoster(Plan plan) => Poster(plan, "CLAIM JUMPERS", Outlaw.Miner);

    private enum Outlaw
    {
        Plain,
        Ginger,
        Masked,
        Miner,
    }

    /// <summary>
    /// Everything is flat and layered by small steps in z: paper at 0.01, burlap at 0.014, letters
    /// at 0.015, skin and shoulders at 0.017, hat, eyes and chin coverings at 0.02, then strap and
    /// mouths. A new piece needs a z of its own wherever it overlaps another colour, or the two
    /// will flicker.
    /// </summary>
    private static void Poster(Plan plan, string name, Outlaw outlaw)
    {
        var mesh = plan.Shell;
        var ink = Palette.DarkLeather;
        mesh.Patch(new(0, 0, 0.01f), 0.8f, 1.1f, Palette.Parchment);
        mesh.Letter("WANTED", new(0, 0.42f, 0.015f), 0.15f, 0.68f, ink);
        mesh.Patch(new(0, -0.02f, 0.014f), 0.58f, 0.62f, Paints.Burlap);
        // Without a name, REWARD has the foot of the sheet to itself and is set larger. With one,
        // it shrinks and drops to -0.47 to leave room for the name at -0.39.
        if (name == "")
            mesh.Letter("REWARD", new(0, -0.44f, 0.015f), 0.1f, 0.6f, Palette.Danger);
        else
        {
            mesh.Letter(name, new(0, -0.39f, 0.015f), 0.065f, 0.7f, ink);
            mesh.Letter("REWARD", new(0, -0.47f, 0.015f), 0.07f, 0.5f, Palette.Danger);
        }

        var skin = Color.Hex(0xE0B48A);
        // Plain falls to the last arm. Only the Ginger and Miner cases below read the beard
        // colour.
        var (hat, beard) = outlaw switch
        {
            Outlaw.Ginger => (Palette.Coal, Color.Hex(0xB8582A)),
            Outlaw.Masked => (Color.Hex(0x9A7A52), ink),
            Outlaw.Miner => (Color.Hex(0x6E6A62), Palette.Coal),
            _ => (ink, ink),
        };

        // The face, and whatever covers its chin.
        mesh.Patch(new(0, -0.03f, 0.017f), 0.22f, 0.26f, skin);
        switch (outlaw)
        {
            case Outlaw.Ginger:
                // The corners run anticlockwise as seen from +Z, the side the poster faces, as
                // they do in the other triangles here. Keep that order when adding one.
                mesh.Triangle(new Vector3(-0.13f, -0.08f, 0.02f), new Vector3(0, -0.25f, 0.02f), new Vector3(0.13f, -0.08f, 0.02f), beard);
                mesh.Patch(new(0.02f, -0.09f, 0.023f), 0.1f, 0.018f, skin);
                break;
            case Outlaw.Masked:
                mesh.Triangle(new Vector3(-0.13f, -0.02f, 0.02f), new Vector3(0, -0.26f, 0.02f), new Vector3(0.13f, -0.02f, 0.02f), Palette.Danger);
                break;
            case Outlaw.Miner:
                mesh.Patch(new(0, -0.12f, 0.02f), 0.24f, 0.16f, beard);
                mesh.Patch(new(0, -0.07f, 0.023f), 0.08f, 0.02f, Palette.Danger);
                break;
            default:
                mesh.Triangle(new Vector3(-0.13f, -0.05f, 0.02f), new Vector3(0, -0.28f, 0.02f), new Vector3(0.13f, -0.05f, 0.02f), Palette.Danger);
                break;
        }

        mesh.Patch(new(0, -0.26f, 0.017f), 0.46f, 0.14f, Palette.Leather);

        // The hat: its brim, then its crown.
        var brim = outlaw switch { Outlaw.Masked => 0.58f, Outlaw.Miner => 0.36f, _ => 0.46f };
        mesh.Patch(new(0, 0.09f, 0.02f), brim, 0.045f, hat);
        // The miner's crown is a lopsided triangle, the others a rectangle. Both start at or below
        // 0.11, within the brim's upper edge at 0.1125, so no gap shows between them.
        if (outlaw == Outlaw.Miner)
            mesh.Triangle(new Vector3(-0.13f, 0.11f, 0.02f), new Vector3(0.16f, 0.11f, 0.02f), new Vector3(-0.02f, 0.25f, 0.02f), hat);
        else
            mesh.Patch(new(0, 0.17f, 0.02f), outlaw == Outlaw.Ginger ? 0.19f : 0.23f, 0.14f, hat);

        // The eyes, one of them under a patch for the claim jumper.
        foreach (var eye in Lumber.Across(0.1f, 2))
        {
            // Across gives -0.05 and 0.05, so the test picks the eye at negative x. The strap
            // drawn afterwards starts on that same side.
            var patched = outlaw == Outlaw.Miner && eye < 0;
            mesh.Patch(new(eye, 0.01f, 0.02f), patched ? 0.06f : 0.045f, patched ? 0.05f : 0.02f, ink);
        }

        if (outlaw == Outlaw.Miner)
            mesh.Triangle(new Vector3(-0.12f, 0.07f, 0.022f), new Vector3(-0.09f, 0.07f, 0.022f), new Vector3(0.08f, 0.12f, 0.022f), ink);
    }

    private static void RifleRack(Plan plan)
    {
        plan.Trim.Box(new(0, 0.08f, 0), new(0.95f, 0.16f, 0.35f), Paints.DarkWood);
        plan.Trim.Box(new(0, 0.55f, -0.14f), new(0.95f, 1.1f, 0.06f), Paints.Plank);
        foreach (var x in Lumber.Across(0.6f, 3))
        {
            // The butts stand on the base's upper face at 0.16. Leaning back 8 degrees takes a 1.2
            // m rifle's muzzle back by 0.167, from z 0.06 to about -0.107, which meets the board's
            // front at -0.11.
            using (plan.Trim.At(new(x, 0.16f, 0.06f), new(-8, 0, 0)))
                Rifle(plan.Trim);
        }
    }

    /// <summary>
    /// Stands on its butt at the origin and rises to 1.2 along Y, each piece starting where the
    /// last ends. It takes the builder rather than the plan, so a caller sets the transform first
    /// and handles any solidity itself.
    /// </summary>
    private static void Rifle(MeshBuilder mesh)
    {
        mesh.TaperedBox(new(0, 0.21f, 0), new(0.13f, 0.42f, 0.05f), new(0.05f), Palette.Leather);
        mesh.Bar(new(0, 0.42f, 0), new(0, 0.58f, 0), 0.06f, Palette.Brass);
        mesh.Bar(new(0, 0.58f, 0), new(0, 1.2f, 0), 0.035f, Palette.Iron);
    }
}
