namespace Torvane.Art;

/// <summary>What people have put up beside the roads: a signpost at each fork, and the telegraph line.</summary>
internal static class Waymarks
{
    private const float PoleHeight = 7, CrossarmHeight = 6.4f, CrossarmReach = 0.75f, Sag = 0.7f;
    private const float PoleOffset = 7.6f;
    private const int StepsBetweenPoles = 7;
    private const int WirePieces = 6;

    private static readonly Color Insulator = Color.Hex(0x7FC4B8);

    /// <summary>
    /// Where each post stands, and for each of its arms, from the top down, the words and the bearing of the road. An arm
    /// that reaches out over a road's shoulder goes at the top, where it clears a mounted rider's hat.
    /// </summary>
    private static readonly (Vector2 Place, (string Words, float Bearing)[] Arms)[] Signposts =
    [
        (new(508, 298), [("MIRROR LAKE", 250), ("RED MESA", 100), ("COTTONWOOD", 165)]),
        (new(512, 418.5f), [("LARKSPUR", 305), ("COPPER HILL", 50)]),
        (new(348, 556), [("THE PINES", 85), ("DRY FORK", 150)]),
        (new(678, 548), [("THE PINES", 275), ("DRY FORK", 215)]),
        (new(512, 633), [("LARKSPUR", 260), ("COPPER HILL", 105), ("THE RIDGE", 340)]),
        (new(517.5f, 729.5f), [("BOAR GLADE", 275), ("THE RIDGE", 20), ("WOLF GLADE", 90)]),
        (new(404, 293), [("DRY FORK", 100), ("MIRROR LAKE", 275)]),
        (new(520, 897), [("DRY FORK", 160)]),
    ];

    private static readonly Road[] WiredRoads = [ValleyMap.LarkspurRoad, ValleyMap.CopperRoad, ValleyMap.MesaTrail];

    public static Model Of(Terrain terrain)
    {
        (string Name, Vector3 Foot, Model Model)[] marks =
        [
            .. Signposts.Select(post =>
                ("Signpost", terrain.PointAt(post.Place), PlanModel.Of(plan => Signpost(plan, post.Arms)))),
            .. WiredRoads.SelectMany(road => Line(terrain, road)),
        ];
        return new Model(target =>
        {
            foreach (var (name, foot, model) in marks)
                model.BuildOn(target.AddChild(name, foot));
        });
    }

    private static void Signpost(Plan plan, (string Words, float Bearing)[] arms)
    {
        const float Height = 4.1f, ArmLength = 2.1f, ArmHeight = 0.4f, ArmThickness = 0.07f, ArmSpacing = 0.45f;
        // The lowest of three arms is 2.65 m up, where a rider in the saddle passes under it, and the arms are solid like the
        // post, so that the camera goes round them rather than through.
        plan.Post(Vector3.Down * 0.3f, Height + 0.3f, 0.18f, Palette.Timber);
        plan.Shell.Lump(Vector3.Zero, new(0.45f, 0.25f, 0.4f), GroundPaint.Granite, seed: 1);
        Vector2[] pointer =
        [
            new(0, -ArmHeight / 2), new(ArmLength, -ArmHeight / 2), new(ArmLength + 0.28f, 0),
            new(ArmLength, ArmHeight / 2), new(0, ArmHeight / 2),
        ];
        foreach (var (index, arm) in arms.Index())
        {
            // An arm is drawn along +X, which is a bearing of 90.
            plan.At(Vector3.Up * (Height - 0.35f - index * ArmSpacing), arm.Bearing - 90, board =>
            {
                board.Shell.Extrude(pointer, ArmThickness, Paints.Whitewash);
                board.Block(new(ArmLength / 2 + 0.14f, -ArmHeight / 2, 0), new(ArmLength + 0.28f, ArmHeight, ArmThickness * 1.4f));
                foreach (var side in (float[])[0, 180])
                {
                    board.At(Vector3.Right * (ArmLength / 2 + 0.1f), side, face => face.Trim.Letter(
                        arm.Words, Vector3.Forward * ArmThickness * 0.7f, ArmHeight * 0.62f,
                        ArmLength - 0.2f, Palette.DarkLeather));
                }
            });
        }
    }

    private static IEnumerable<(string, Vector3, Model)> Line(Terrain terrain, Road road)
    {
        Pole[] poles =
        [
            .. from step in Enumerable.Range(0, road.Curve.Count)
               let place = road.Beside(step, PoleOffset)
               where step % StepsBetweenPoles == 0 && step > 0 && IsOpen(terrain, place)
               let across = Vector2.Normalize(place - road.Curve[step])
               select new Pole(terrain.PointAt(place), new Vector3(across.X, 0, across.Y) * CrossarmReach),
        ];
        return poles.Select((pole, i) =>
            ("TelegraphPole", pole.Foot, PlanModel.Of(plan => Raise(plan, pole, poles.ElementAtOrDefault(i + 1)))));
    }

    // The line stops short of the yards at its far end, and leaves other roads free.
    private static bool IsOpen(Terrain terrain, Vector2 place) =>
        terrain.Wear.DistanceAt(place) > 4 && (ValleyMap.DistanceToSite(place) > 0 || ValleyMap.DryFork.DistanceTo(place) < 0);

    private static void Raise(Plan plan, Pole pole, Pole? next)
    {
        var crossarm = Vector3.Up * CrossarmHeight;
        plan.Shell.Cone(Vector3.Down * 0.4f, Vector3.Up * PoleHeight, 0.17f, Palette.Timber, sides: 5, tipRadius: 0.11f);
        plan.Shell.Beam(crossarm - pole.Arm * 1.2f, crossarm + pole.Arm * 1.2f, 0.12f, 0.14f, Palette.Timber.Shade(0.85f));
        plan.Block(Vector3.Zero, new(0.3f, PoleHeight, 0.3f));
        foreach (var side in (float[])[-1, 1])
        {
            var pin = crossarm + pole.Arm * side;
            plan.Trim.Cone(pin, pin + Vector3.Up * 0.26f, 0.08f, Insulator, sides: 4, tipRadius: 0.04f);
            if (next is not null)
                Hang(plan, pin, next.Foot - pole.Foot + crossarm + next.Arm * side);
        }
    }

    private static void Hang(Plan plan, Vector3 from, Vector3 to)
    {
        var shares = Enumerable.Range(0, WirePieces + 1).Select(piece => piece / (float)WirePieces);
        Corner[] wire =
            [.. shares.Select(share => Vector3.Lerp(from, to, share) + Vector3.Up * (0.2f - 4 * Sag * share * (1 - share)))];
        plan.Trim.Tube(wire, 0.022f, 0.022f, Palette.Iron, sides: 3);
    }

    /// <summary>A pole's foot in the world, and the way from its middle to one end of its crossarm.</summary>
    private sealed record Pole(Vector3 Foot, Vector3 Arm);
}
