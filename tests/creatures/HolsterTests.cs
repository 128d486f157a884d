namespace Torvane.Creatures.Tests;

/// <summary>Where the weapons that are not in hand are worn, judged from the bones and the meshes alone.</summary>
public sealed class HolsterTests : IDisposable
{
    /// <summary>About half a hand's thickness, and a sleeve's: nearer than this, a weapon shows through the hand.</summary>
    private const float HandClearance = 0.05f;

    /// <summary>No part of a worn weapon stands farther than this from a bone, as a spear propped up over the head would.</summary>
    private const float FarthestReach = 0.8f;

    /// <summary>Thinner than this, a body is not drawn at all.</summary>
    private const float Unseen = 0.02f;

    private static readonly string[] Sides = ["R", "L"];

    private readonly Paddock paddock = new();

    public static TheoryData<string> AllWeapons => WeaponTests.AllWeapons;

    private Stage Stage => paddock.Stage;

    public void Dispose() => paddock.Dispose();

    // Standing at ease and in the saddle, a hand never closes on a worn weapon, and nothing sticks out from the body.
    [Theory]
    [MemberData(nameof(AllWeapons))]
    public void A_holstered_weapon_keeps_clear_of_the_hands_and_close_to_the_body(string template)
    {
        var weapon = Holster(template);
        Stage.Run(0.5f);
        var standing = Measure(weapon);
        paddock.Ride();
        Stage.Run(0.5f);
        var riding = Measure(weapon);

        foreach (var (where, (nearestHand, farthestFromBody)) in (ReadOnlySpan<(string, (float, float))>)
                 [("standing", standing), ("riding", riding)])
        {
            Assert.True(nearestHand >= HandClearance, $"{where}, {template} comes within {nearestHand:F3} m of a hand");
            Assert.True(farthestFromBody <= FarthestReach, $"{where}, {template} reaches {farthestFromBody:F3} m from the body");
        }
    }

    /// <summary>
    /// Slung on the back, a long weapon stands no farther out of the player's own round than the hat's brim and the
    /// elbows, so it never pokes into a wall or a bale that the player brushes past; and in the saddle no part of it passes
    /// into the horse's barrel.
    /// </summary>
    [Theory]
    [InlineData("spear-0")]
    [InlineData("spear-1")]
    [InlineData("spear-2")]
    [InlineData("rifle-2")]
    public void What_is_on_the_back_keeps_inside_the_players_round_and_out_of_the_horse(string template)
    {
        const float AsFarAsTheElbows = 0.12f;

        // The blanket and the fender stand about this far out of the barrel.
        const float AgainstTheFlank = 0.06f;
        var slung = Holster(template);
        Stage.Run(0.5f);
        var round = paddock.Player.Require<CapsuleCollider>();
        var axis = paddock.Player.Transform.Position;
        var widest = SurfaceOf(slung).Max(point => (point - axis).Flat.Length());

        var horse = paddock.Ride();
        Stage.Run(0.5f);
        var barrel = horse.SceneObject.Require<CapsuleCollider>();
        var inside = SurfaceOf(slung).Select(point => Vector3.Distance(barrel.ClosestPoint(point), point))
            .Count(distance => distance < AgainstTheFlank);
        Assert.True(
            widest <= round.Radius + AsFarAsTheElbows && inside == 0,
            $"on foot, {template} stands {widest:F2} m out from the middle of the player; in the saddle, {inside} of its points lie in or against the horse");
    }

    // The player aims the revolver from the saddle with the longest of each kind that is slung on the back.
    [Theory]
    [InlineData("spear-0")]
    [InlineData("spear-1")]
    [InlineData("spear-2")]
    [InlineData("rifle-2")]
    [InlineData("bow-2")]
    public void What_is_on_the_back_stays_out_of_the_aim_from_the_saddle(string template)
    {
        var slung = Holster(template);
        paddock.Draw("pistol-0");
        paddock.Ride();
        paddock.Hands.SetAim(true);
        Stage.Run(1);
        var camera = Stage.World.Rendering.MainCamera!;
        var aspect = camera.World.Input.ScreenSize.X / camera.World.Input.ScreenSize.Y;

        // Slung as it is, the weapon lies across the aim view, so each part that reaches into the view must not be drawn.
        // The view's height is 1, and the crosshair is at its middle.
        var inTheWay = slung.GetAllInChildren<MeshRenderer>().Where(each => each.IsRunning)
            .Select(part => (part, points: SurfaceOf(part).Select(camera.WorldToViewport)
                .Where(point => point.Z > 0 && point.X is >= 0 and <= 1 && point.Y is >= 0 and <= 1).ToList()))
            .Where(each => each.points.Count > 0)
            .ToList();
        Assert.NotEmpty(inTheWay);
        foreach (var (part, points) in inTheWay)
        {
            var nearest = points.Min(point => new Vector2((point.X - 0.5f) * aspect, point.Y - 0.5f).Length());
            Assert.True(part.Opacity <= Unseen,
                $"{part.SceneObject.Name} of {template} is drawn at {part.Opacity:F2} within {nearest:F2} of the crosshair");
        }

        // Let go of the aim, and the slung weapon is whole again.
        paddock.Hands.SetAim(false);
        Stage.Run(1);
        Assert.All(slung.GetAllInChildren<MeshRenderer>(), renderer => Assert.Equal(1, renderer.Opacity));
    }

    private (float NearestHand, float FarthestFromBody) Measure(SceneObject weapon)
    {
        var points = SurfaceOf(weapon).ToList();
        return (points.Min(point => Sides.Min(side => FromHand(point, side))), points.Max(FromBody));
    }

    private SceneObject Holster(string template)
    {
        foreach (var holster in Enum.GetValues<Holster>())
            paddock.Inventory.Unequip(holster);
        paddock.Inventory.Add(paddock.Figures(template));
        Stage.Step();
        return paddock.Player.GetAllInChildren<InventoryItem>().Single(item => item.Item.Name == template).SceneObject;
    }

    /// <summary>
    /// Points every centimetre or two along the edges of the weapon's triangles, where it is now.
    /// </summary>
    private static IEnumerable<Vector3> SurfaceOf(SceneObject weapon) =>
        weapon.GetAllInChildren<MeshRenderer>().Where(each => each.IsRunning).SelectMany(SurfaceOf);

    private static IEnumerable<Vector3> SurfaceOf(MeshRenderer renderer)
    {
        var corners = renderer.Mesh!.Vertices;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i].Position, corners[i % 3 == 2 ? i - 2 : i + 1].Position);
            var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.03f);
            for (var step = 0; step <= steps; step++)
                yield return renderer.Transform.ToWorld(Vector3.Lerp(from, to, (float)step / Math.Max(steps, 1)));
        }
    }

    private float FromHand(Vector3 point, string side)
    {
        var (forearm, hand, grip) = (Bone("Forearm" + side), Bone("Hand" + side), Bone("Grip" + side));
        var fingertips = grip + (grip - hand) * 0.8f;
        return MathF.Min(FromSegment(point, forearm, hand), FromSegment(point, hand, fingertips));
    }

    /// <summary>The distance to the nearest bone of the trunk, the legs and the upper arms.</summary>
    private float FromBody(Vector3 point)
    {
        (string, string)[] segments =
        [
            ("Hips", "Neck"), ("Neck", "Head"), ("ThighR", "ShinR"), ("ThighL", "ShinL"), ("ShinR", "FootR"), ("ShinL", "FootL"),
            ("UpperArmR", "ForearmR"), ("UpperArmL", "ForearmL"), ("Chest", "UpperArmR"), ("Chest", "UpperArmL"),
        ];
        return segments.Min(each => FromSegment(point, Bone(each.Item1), Bone(each.Item2)));
    }

    private Vector3 Bone(string name) => paddock.Player.Find(name)!.Transform.Position;

    private static float FromSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, from + along * share);
    }
}
