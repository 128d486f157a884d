namespace Torvane.Art;

/// <summary>The winged horse's feathered wings, modelled spread.</summary>
internal static class Wings
{
    /// <summary>Shoulder, elbow, wrist and tip of the right wing's leading edge.</summary>
    private static readonly Vector3[] Edge =
        [new(0.17f, 1.47f, 0.56f), new(0.72f, 1.47f, 0.72f), new(1.45f, 1.47f, 0.82f), new(1.95f, 1.47f, 0.7f)];

    private static readonly Color Down = Color.Hex(0xE9E6E0), Quill = Color.Hex(0xB9C3D6), Gilt = Color.Hex(0xD6B46A);

    /// <summary>
    /// How each bone lies when folded: the inner wing drapes over the shoulder ahead of the rider's knee, and the outer wing
    /// is half raised like a swan's beside the leg, so no feather passes through the leg, the saddle, its fender or stirrup.
    /// </summary>
    private static readonly Quaternion[] Lie =
    [
        Lying(span: new(0.72f, 0.66f, -0.2f), leadingEdge: new(-0.45f, 1, 0.1f)),
        Lying(span: new(0.3f, 0.5f, -0.8f), leadingEdge: new(0, 0.85f, 0.55f)),
        Lying(span: new(0.2f, 0.3f, -0.95f), leadingEdge: new(-0.05f, 0.95f, 0.3f)),
    ];

    /// <summary>The turn of each bone of the folded right wing.</summary>
    public static Quaternion[] Folded { get; } =
        [Lie[0], Quaternion.Conjugate(Lie[0]) * Lie[1], Quaternion.Conjugate(Lie[1]) * Lie[2]];

    /// <summary>How far out the elbow and the wrist stand when folded, as a share of the spread wing's.</summary>
    public const float FoldedSpan = 0.48f;

    /// <summary>Folds the wings of a standing skeleton, as a horse at rest holds them.</summary>
    public static void Fold(IReadOnlyList<Transform> bones)
    {
        foreach (var bone in bones)
        {
            var name = bone.SceneObject.Name;
            if (!name.StartsWith("Wing", StringComparison.Ordinal) || name.Length != 6)
                continue;
            var (link, isLeft) = (name[4] - '0', name[5] == 'L');
            var turn = Folded[link];
            bone.LocalRotation = isLeft ? turn with { Y = -turn.Y, Z = -turn.Z } : turn;
            if (link > 0)
                bone.LocalPosition *= FoldedSpan;
        }
    }

    public static void AddBones(Skeleton skeleton) =>
        skeleton.Pair("Wing0", "Body", Edge[0]).Pair("Wing1", "Wing0", Edge[1]).Pair("Wing2", "Wing1", Edge[2]);

    public static void Draw(MeshBuilder mesh, Skeleton skeleton) => mesh.Mirrored(() =>
    {
        const int Feathers = 17;
        mesh.Tube([.. Enumerable.Range(0, Edge.Length).Select(joint => OnEdge(skeleton, joint))], 0.09f, 0.025f, Down, 5);
        for (var i = 0; i < Feathers; i++)
        {
            var outward = (i + 1f) / Feathers;
            var quill = OnEdge(skeleton, 3 * MathF.Pow(outward, 0.85f));
            float fan = 80 * MathF.Pow(outward, 2.6f), length = float.Lerp(0.62f, 1.12f, Maths.SmoothStep(0, 0.6f, outward));
            Feather(mesh, quill, fan, length, 0, Quill.Shade(1 + 0.1f * (i % 2)), Gilt);
            foreach (var face in (float[])[-1, 1])
                Feather(mesh, quill, fan, length * 0.56f, face * 0.022f, Down, Down);
        }
    });

    private static Quaternion Lying(Vector3 span, Vector3 leadingEdge) =>
        Quaternion.Facing(leadingEdge, Vector3.Cross(leadingEdge, span));

    private static Corner OnEdge(Skeleton skeleton, float along)
    {
        int inner = Math.Min((int)along, 2), joint = Math.Clamp((int)MathF.Round(along), 1, 2);
        var skin = skeleton.Skin($"Wing{joint - 1}R", $"Wing{joint}R", Maths.SmoothStep(-0.5f, 0.5f, along - joint));
        return new(Vector3.Lerp(Edge[inner], Edge[inner + 1], along - inner), skin);
    }

    // Each vane is tilted a little, like a slat, so that neighbours overlap instead of sharing a plane.
    private static void Feather(
        MeshBuilder mesh, Corner quill, float fanDegrees, float length, float layer, Color vane, Color tip)
    {
        mesh.Skin = quill.Skin.GetValueOrDefault();
        using var placed = mesh.At(quill.Position + Vector3.UnitY * layer, new(0, -fanDegrees, 0));
        Vector3 side = new(0.1f, 0.012f, 0), neck = new(0, -0.03f, -length * 0.84f);
        mesh.Sheet([side * 0.7f, -side * 0.7f, neck - side, neck + side], vane);
        mesh.Sheet([neck + side, neck - side, neck with { Z = -length }], tip);
    }
}
