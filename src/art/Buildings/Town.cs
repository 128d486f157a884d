/*
 * Builds the town in two ways: shop fronts are shared Storefront values, and the other structures
 * are methods that draw straight into a Plan. A Storefront's Dressing is a callback, so its
 * furniture is placed when the callback is given a plan, not when the field is initialised. Both
 * ways lean on plan.At, which gives the part it calls an origin of its own, so nested parts use
 * local coordinates. Heights and depths are repeated between neighbouring calls, so moving one
 * piece often means moving those that rest on it.
 */
namespace Torvane.Art;

/// <summary>The buildings of Dry Fork. Each faces +Z, with the middle of its front wall on the origin.</summary>
internal static class Town
{
    /// <summary>
    /// Height for whatever stands on the porch. Dressing placed at y = 0 instead, such as rails and
    /// troughs, stands on the ground further out, at z of 3.8 to 4.
    /// </summary>
    private const float Deck = Roofs.DeckHeight;

    public static readonly Storefront Saloon = new("SALOON", 13, Paints.BarnRed, Paints.DarkWood, Crown.Arched)
    {
        Storeys = 2,
        Dressing = plan =>
        {
            // Against the wall, so that a horse ridden along the porch passes in front of the table.
            plan.At(new(-4.2f, Deck, 0.65f), Furnishings.CardTable);
            plan.At(new(-3.2f, Deck, 0.75f), Furnishings.Stool);
            plan.At(new(5.4f, Deck, 0.7f), Goods.Barrel);
            plan.At(new(4, 0, 4), Yard.HitchingRail);
        },
    };

    public static readonly Storefront Hotel = new("HOTEL", 12, Paints.Ochre, Paints.BottleGreen, Crown.Stepped)
    {
        Storeys = 2,
        Dressing = plan =>
        {
            plan.At(new(3.4f, Deck, 0.5f), Furnishings.Bench);
            plan.At(new(-3.8f, 0, 3.8f), Yard.Trough);
        },
    };

    public static readonly Storefront GeneralStore = new("GENERAL STORE", 11, Paints.SageGreen, Paints.BarnRed, Crown.Peaked)
    {
        Awning = Paints.Tin,
        Dressing = plan =>
        {
            plan.At(new(4.4f, Deck, 0.7f), Goods.Barrel);
            plan.At(new(3.2f, Deck, 0.9f), Goods.Sacks);
            // The middle argument is a turn in degrees, so this crate sits 8 degrees askew.
            plan.At(new(-4.2f, Deck, 0.8f), 8, Goods.Crate);
        },
    };

    public static readonly Storefront GunShop = new("GUNSMITH", 9, Paints.Teal, Paints.DarkWood, Crown.Stepped)
    {
        Awning = Paints.Rust,
        Dressing = plan =>
        {
            plan.At(new(0, Deck, 1.6f), Furnishings.GunCounter);
            // Placed at the porch's depth instead of against the wall. The board is 0.55 high and
            // centred at 2.9, so its lower edge is at 2.625.
            plan.Sign("GUNS", new(0, 2.9f, Roofs.PorchDepth), new(1.7f, 0.55f), Paints.BarnRed, Palette.Parchment);
            plan.At(new(3.6f, Deck, 0.7f), Goods.PowderKeg);
            plan.At(new(-3.5f, Deck, 0.8f), Goods.Crate);
        },
    };

    public static readonly Storefront FreightOffice = new("FREIGHT", 12, Paints.Plank, Paints.Navy, Crown.Peaked)
    {
        Awning = Paints.Tin,
        Dressing = plan =>
        {
            plan.At(new(-4.2f, Deck, 1), Goods.CrateStack);
            plan.At(new(4.4f, Deck, 1), Goods.Sacks);
        },
    };

    public static readonly Storefront Sheriff = new("SHERIFF", 9, Paints.Weathered, Paints.Navy, Crown.Level)
    {
        Woodwork = Paints.DarkWood,
        Dressing = plan =>
        {
            plan.At(new(2.6f, Deck, 0.5f), Furnishings.Bench);
            plan.At(new(2.8f, 0, 4), Yard.HitchingRail);
        },
    };

    public static readonly Storefront Bank = new("BANK", 10, Paints.Brick, Paints.BottleGreen, Crown.Peaked) { Storeys = 2 };

    public static readonly Storefront Barber = new("BARBER", 7, Paints.Whitewash, Paints.BarnRed, Crown.Arched)
    {
        Woodwork = Paints.Navy
    };

    public static readonly Storefront Doctor = new("DOCTOR", 8, Paints.Navy, Paints.DarkWood, Crown.Stepped)
    {
        Awning = Paints.Rust
    };

    public static readonly Storefront Saddler = new("SADDLES", 8, Paints.Canvas, Paints.Rust, Crown.Level)
    {
        Woodwork = Palette.Timber,
        Dressing = plan => plan.At(new(-2.4f, 0, 3.8f), Yard.Trough),
    };

    public static void Livery(Plan plan)
    {
        Ranch.Barn(plan, Paints.BarnRed, Paints.Shingle);
        // A sign is 0.12 thick about its centre, so z = 0.12 leaves its back 0.06 in front of the
        // wall plane.
        plan.Sign("STABLE", new(0, 4.7f, 0.12f), new(6.4f, 1.25f), Paints.DarkWood, Palette.Parchment);
    }

    public static void Chapel(Plan plan)
    {
        // Shared by the tower and the belfry below, so that the belfry follows when the tower's
        // size changes.
        const float towerWidth = 3, towerHeight = 9.5f, belfry = 2.1f;
        new Frame(9, 14, 4.4f, 3.8f, Paints.Whitewash, Paints.Shingle).Raise(plan);
        // The windows must clear the tower, which covers x from -1.5 to 1.5 in front of the nave.
        foreach (var x in Lumber.Across(6, 2))
            plan.Window(x, 2.5f, new(0.9f, 2.1f), Paints.Navy);
        // Only the tower's front is at z = 2. It is 3 deep, so it runs back to z = -1 and
        // straddles the nave's front wall at z = 0.
        plan.At(new(0, 0, 2), tower =>
        {
            new Frame(towerWidth, towerWidth, towerHeight, 0.01f, Paints.Whitewash,
                Paints.Shingle)
            { SideWindows = 0 }.Raise(tower);
            tower.Door(0, Paints.Navy, Paints.BarnRed);
            tower.Window(0, 6, new(0.9f, 1.6f), Paints.Navy);
            tower.Boardwalk(4, 1.6f);
        });
        // The origin moves to the middle of the tower's top: 2 - 3 / 2 = 0.5 in z. Heights inside
        // this block therefore count from 9.5.
        plan.At(new(0, towerHeight, 2 - towerWidth / 2), top =>
        {
            // The half step puts the four posts on the diagonals, at an eighth of a turn and so
            // on. A radius of 1.7 gives 1.2 along each axis, inside the tower's half width of 1.5.
            foreach (var corner in Enumerable.Range(0, 4).Select(quarter => MapPoints.Around((quarter + 0.5f) / 4, 1.7f)))
                top.Shell.Bar(corner, corner with { Y = belfry }, 0.3f, Paints.Whitewash);
            top.At(new(0, belfry - 0.4f, 0), Camp.BellAlone);
            // Each pair is a radius and a height above the belfry. With four sides the profile
            // becomes a pyramid that flares at the eaves and closes to a point 5.2 up.
            top.Shell.Lathe(new(0, belfry, 0), [new(2.6f, 0), new(1.4f, 0.8f), new(0, 5.2f)], Paints.Shingle, sides: 4);
            // The upright starts 0.2 below the spire's tip, so that no gap shows between them.
            top.Shell.Bar(new(0, belfry + 5, 0), new(0, belfry + 6.5f, 0), 0.11f, Palette.Brass);
            top.Shell.Bar(new(-0.4f, belfry + 6, 0), new(0.4f, belfry + 6, 0), 0.11f, Palette.Brass);
        });
    }

    public static void WaterTower(Plan plan)
    {
        // This deck is the tank's platform, not the porch height held in Deck.
        const float deck = 7, radius = 2.4f;
        // Tub, hoops and roof share one side count so that their flats line up. A hoop of radius
        // 2.43 is only about 2.37 from the axis at the middle of a flat, so with another count the
        // tub's corners at 2.4 could poke through.
        const int staves = 14;
        plan.Trestle(footSpan: 4.6f, topSpan: 3.4f, deck, Palette.Timber);
        plan.Shell.Box(new(0, deck, 0), new(5, 0.22f, 5), Paints.DarkWood);
        // Hoops are placed by their middle: 3.6 high about deck + 1.8 runs from the platform to
        // deck + 3.6, where the roof starts.
        plan.Shell.Hoop(new(0, deck + 1.8f, 0), radius, 3.6f, staves, Paints.Plank);
        plan.Shell.Cone(new(0, deck + 3.6f, 0), new(0, deck + 5, 0), radius + 0.35f, Paints.Rust, staves);
        foreach (var y in Lumber.Across(2.8f, 2))
            plan.Trim.Hoop(new(0, deck + 1.8f + y, 0), radius + 0.03f, 0.14f, staves, Palette.Iron);
        // The flat board meets the round tub only near its middle. At its ends, 2.1 out, the tub's
        // surface has fallen back to z of about 1.16.
        plan.Sign("DRY FORK", new(0, deck + 1.8f, radius), new(4.2f, 1), Paints.Whitewash, Paints.BarnRed);
    }

    /// <summary>A roofed board with room for three posters, 1.3 m apart and 1.55 m up, on its face at z = 0.</summary>
    public static void BountyBoard(Plan plan)
    {
        const float width = 4.2f;
        // The boards stand at -0.03 and their seams 0.012 in front of that, which keeps both
        // behind the poster face at z = 0.
        plan.At(new(0, 0, -0.03f), face => face.Boards(Walls.Rectangle(width, 0.8f, 2.3f), Palette.Timber, upright: true));
        // Backs the boards over the same 0.8 to 2.3 in height. Its front is at z = -0.04, just
        // behind them.
        plan.Shell.Box(new(0, 1.55f, -0.09f), new(width, 1.5f, 0.1f), Paints.DarkWood);
        foreach (var x in Lumber.Across(width, 2))
            plan.Post(new(x, 0, -0.08f), 3, 0.2f, Paints.DarkWood);
        // The lower edge is at 2.305, just above the boards, which end at 2.3.
        plan.Sign("BOUNTIES", new(0, 2.58f, -0.04f), new(3.2f, 0.55f), Paints.BarnRed, Palette.Parchment);
        // One slope, drawn once for each face. It falls from the ridge at 3.25 to an eave at 3,
        // half a metre out.
        foreach (var turn in (ReadOnlySpan<float>)[90, -90])
            plan.At(new(0, 0, -0.08f), turn, roof => roof.Slope(new(0.5f, 3), new(0, 3.25f), width + 0.6f, Paints.Shingle));
        // Solid up to the ridge, sign and all, so that a camera behind the rider cannot pass over the boards and lose him
        // behind the sign and the roof.
        plan.Block(new(0, 0, -0.14f), new(width, 3.25f, 0.2f));

        // The roof juts out half a metre on either face, over the head of whoever reads the posters: solid too, so that a
        // camera pressed up to the face stands under it, not inside the shingles.
        plan.Block(new(0, 2.9f, -0.08f), new(width + 0.6f, 0.45f, 1.1f));
    }

    /// <summary>Centred on its origin, open to -X, with a rail to stand bottles on.</summary>
    public static void Corral(Plan plan)
    {
        // The run is left open between z = -4 and z = 4 on the -X side. The gateway below is 8
        // wide to fill that gap, so the two must change together.
        plan.Fence([new(-12, 4), new(-12, 10), new(12, 10), new(12, -10), new(-12, -10), new(-12, -4)], Paints.Weathered);
        plan.At(new(-12, 0, 0), -90, gate => gate.Gateway("CORRAL", 8));
        // The rail is 0.1 thick about 1.05, so its underside rests on the posts, which are 1 high.
        plan.Shell.Box(new(7, 1.05f, 0), new(0.34f, 0.1f, 5), Paints.Plank);
        foreach (var z in Lumber.Across(4.4f, 2))
            plan.Post(new(7, 0, z), 1, 0.2f, Palette.Timber);
        foreach (var z in Lumber.Across(4.4f, 3))
            plan.At(new(10, 0, z), 90, Goods.HayStack);
        plan.At(new(-2, 0, 8.8f), Yard.Trough);
    }
}
