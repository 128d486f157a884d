/*
 * Checks that the mesh builder makes closed solids with outward faces, and that mirrored parts are
 * bound to the opposite bone. Each solid is built tilted, shifted and mirrored, and its volume is
 * then computed from its triangles alone and compared with the value worked out by hand.
 */
namespace Torvane.Art.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Its area is 3, a 2 by 1 strip plus a unit square, so a depth of 2 gives volume 6. A cap that
    /// filled the hollow corner would enlarge it.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Looked up by name, because attribute arguments can't hold delegates. The expected volumes
    /// follow from the sizes: the cone has a four-sided base of area 2 and a length of 3, which
    /// gives 2.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["box"] = mesh => mesh.Box(new(3, 1, 2), new(1, 2, 3), Color.White),
        ["gable"] = mesh => mesh.TaperedBox(Vector3.Zero, new(2, 1, 2), new(2, 0), Color.White),
        ["upright beam"] = mesh => mesh.Beam(new(0, 4, 0), Vector3.Zero, 1, 0.5f, Color.White),
        ["cone along x"] = mesh => mesh.Cone(Vector3.Zero, new(-3, 0, 0), 1, Color.White, sides: 4),
        ["hollow outline"] = mesh => mesh.Extrude(LShape, 2, Color.White),
        ["reversed outline"] = mesh => mesh.ExtrudeSide([.. Enumerable.Reverse(LShape)], 2, Color.White),
    };

    // Faces that look inward, or a cap that bridges a hollow, would give another sum.
    [Theory]
    [InlineData("box", 6)]
    [InlineData("gable", 2)]
    [InlineData("upright beam", 2)]
    [InlineData("cone along x", 2)]
    [InlineData("hollow outline", 6)]
    [InlineData("reversed outline", 6)]
    public void Solids_and_their_mirror_images_are_closed_and_face_outward(string solid, float volume)
    {
        var mesh = new MeshBuilder();
        using (mesh.At(new(5, 1, 2), new(20, 30, 40)))
            mesh.Mirrored(() => Solids[solid](mesh));

        var faces = mesh.Build().Vertices.Chunk(3);
        // A triangle's area times its distance from the origin along the normal, divided by 3, is
        // the signed volume of the pyramid it forms with the origin. Over a closed surface these
        // add up to the volume wherever the solid stands. The mirror image contributes as much
        // again, hence the factor 2.
        Assert.Equal(2 * volume, faces.Sum(face => Area(face) * Vector3.Dot(face[0].Position, face[0].Normal) / 3), 0.01f);

        static float Area(Vertex[] face) =>
            Vector3.Cross(face[1].Position - face[0].Position, face[2].Position - face[0].Position).Length() / 2;
    }

    [Fact]
    public void A_mirrored_part_hangs_on_the_other_sides_bone()
    {
        var skeleton = new Skeleton().Bone("Hips", null, Vector3.Up).Pair("Thigh", "Hips", Vector3.One);
        var mesh = new MeshBuilder(skeleton);
        mesh.Bind("ThighR");
        mesh.Mirrored(() => mesh.Box(Vector3.One, Vector3.One, Color.White));

        // The box lies wholly on one side of the middle, so the sign of X tells the part from its
        // mirror image.
        Assert.All(mesh.Build().Vertices, at =>
            Assert.Equal(skeleton.IndexOf(at.Position.X > 0 ? "ThighR" : "ThighL"), at.BoneA));
    }
}
