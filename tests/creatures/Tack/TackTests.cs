/*
 * Checks a horse's tack and wings by what can be seen in the scene: which saddle shape is active,
 * what tint its material has, and where the skinned wing corners lie. The tack test builds its own
 * stage and compares a changed horse with an untouched one. The wing test seats a rider in a
 * paddock, lets a second pass, and measures the feathers against the rider's leg bones and a box
 * for the saddle.
 */
namespace Torvane.Creatures.Tests;

public sealed class TackTests
{
    [Fact]
    public void A_horse_wears_the_chosen_shape_in_the_chosen_colour_and_ignores_choices_that_do_not_exist()
    {
        using var stage = new Stage();
        // Both horses come from one template. The second is never changed, so it would give away a
        // material or mesh state shared between them.
        var (horse, other) = (stage.Place("body-horse-0"), stage.Place("body-horse-0"));
        var (shapes, colours) = (horse.Require<MeshSwitcher>(), horse.Require<MaterialChanger>());

        colours.Apply(0, 3);
        shapes.Show(0, 2);
        // The pairs are an index past the end, a negative index, a group past the end and a
        // negative group. After them shape 2 and colour 3 must still stand.
        foreach (var (group, index) in (IEnumerable<(int, int)>)[(0, 5), (0, -1), (4, 0), (-1, 0)])
        {
            shapes.Show(group, index);
            colours.Apply(group, index);
        }

        Assert.Equal(("Saddle2", colours.Groups[0].Swatches[3].Color), Saddle(horse));
        Assert.Equal(("Saddle0", colours.Groups[0].Swatches[0].Color), Saddle(other));
    }

    private static (string Shape, Color Dye) Saddle(SceneObject horse)
    {
        // Single also fails when two shapes show at once or none does.
        var worn = Assert.Single(horse.Find("Saddle")!.Children, shape => shape.IsActive);
        return (worn.Name, worn.Require<Renderer>().Material.Tint);
    }
}

/// <summary>The winged horse's folded wings beside a rider, judged from the skin and the bones alone.</summary>
public sealed class FoldedWingTests : IDisposable
{
    private readonly Paddock paddock = new();

    public void Dispose() => paddock.Dispose();

    // Folded with a rider up, no feather comes near the legs, which the fenders and the stirrups hang beside, nor into the
    // saddle's seat and skirts.
    [Fact]
    public void Folded_wings_keep_clear_of_the_riders_legs_and_of_the_saddle()
    {
        const float LegAndFender = 0.15f;
        var horse = paddock.Ride("horse-4");
        paddock.Stage.Run(1);

        var skin = horse.SceneObject.GetAllInChildren<SkinnedRenderer>().First(IsWinged);
        var wing = Enumerable.Range(0, skin.Bones.Count).Where(bone => IsWing(skin.Bones[bone])).ToHashSet();
        // A corner counts as a feather by its BoneA, and that bone's matrix alone carries it to
        // world space, where the rider's bones are measured too.
        var feathers = skin.Mesh!.Vertices.Where(corner => wing.Contains(corner.BoneA))
            .Select(corner => Vector3.Transform(corner.Position, skin.BoneMatrix(corner.BoneA))).ToList();
        // With no feathers the saddle count below would be zero without having tested anything.
        Assert.NotEmpty(feathers);

        foreach (var (from, to) in (ReadOnlySpan<(string, string)>)
                 [("ThighR", "ShinR"), ("ShinR", "FootR"), ("ThighL", "ShinL"), ("ShinL", "FootL")])
        {
            var (top, bottom) = (Bone(from), Bone(to));
            var nearest = feathers.Min(point => FromSegment(point, top, bottom));
            Assert.True(nearest > LegAndFender, $"a feather comes within {nearest:F2} m of the rider's {from}");
        }

        // The seat and its skirts, in the horse's own space.
        var saddle = Bounds.Around(new Vector3(0, 1.46f, 0), new Vector3(0.42f, 0.16f, 0.45f));
        // ClosestPoint gives back the point itself when it lies inside the box, so equality means
        // that the corner is in the saddle.
        var inSaddle = feathers.Count(point => saddle.ClosestPoint(horse.Transform.ToLocal(point)) == horse.Transform.ToLocal(point));
        Assert.True(inSaddle == 0, $"{inSaddle} corners of the wings lie in the saddle");

        static bool IsWinged(SkinnedRenderer renderer) => renderer.Bones.Any(IsWing);
        static bool IsWing(Transform bone) => bone.SceneObject.Name.StartsWith("Wing", StringComparison.Ordinal);
    }

    private Vector3 Bone(string name) => paddock.Player.Find(name)!.Transform.Position;

    private static float FromSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        // The clamp keeps the nearest point between the two ends, which must not coincide. For a
        // segment from (0, 0, 0) to (0, 2, 0) and the point (1, 3, 0), the share is 6 / 4, cut to
        // 1, so the distance is taken to the end and is about 1.41.
        var share = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector3.Distance(point, from + along * share);
    }
}
