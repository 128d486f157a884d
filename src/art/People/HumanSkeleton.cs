namespace Torvane.Art;

/// <summary>The one skeleton of all people: 1.8 m tall, standing on the origin and facing +Z with its arms down.</summary>
internal static class HumanSkeleton
{
    public const float AnkleHeight = 0.09f;

    public static Vector3 AnkleToBall => new(0, -AnkleHeight, 0.13f);

    public static Vector3 AnkleToHeel => new(0, -AnkleHeight, -0.05f);

    // The grips are bones and not sockets, because the clips turn them to point what the hand holds.
    public static Skeleton Bones { get; } = new Skeleton()
        .Bone("Hips", null, new(0, 0.97f, 0))
        .Bone("Spine", "Hips", new(0, 1.08f, 0))
        .Bone("Chest", "Spine", new(0, 1.26f, 0))
        .Bone("Neck", "Chest", new(0, 1.49f, 0))
        .Bone("Head", "Neck", new(0, 1.58f, 0))
        .Pair("UpperArm", "Chest", new(0.205f, 1.44f, 0))
        .Pair("Forearm", "UpperArm", new(0.235f, 1.16f, 0))
        .Pair("Hand", "Forearm", new(0.255f, 0.91f, 0))
        .Pair("Grip", "Hand", new(0.26f, 0.84f, 0))
        .Pair("Thigh", "Hips", new(0.095f, 0.93f, 0))
        .Pair("Shin", "Thigh", new(0.105f, 0.51f, 0))
        .Pair("Foot", "Shin", new(0.11f, AnkleHeight, 0))
        .Socket("HolsterRight", "Hips", new(0.225f, 0.99f, -0.05f), new(88, 0, 0))
        .Socket("HolsterLeft", "Hips", new(-0.21f, 1.02f, 0.07f), new(138, 30, 0))
        .Socket("HolsterBack", "Chest", new(0.04f, 1.2f, -0.165f), new(-58, -90, 0));

    public static Vector3 HipsToSpine { get; } = PositionOf("Spine") - PositionOf("Hips");

    public static Vector3 SpineToChest { get; } = PositionOf("Chest") - PositionOf("Spine");

    public static int IndexOf(string bone) => Bones.IndexOf(bone);

    public static Vector3 PositionOf(string bone) => Bones.PositionOf(bone);

    public static Skin On(string bone) => Bones.Skin(bone);

    public static Skin Between(string first, string second, float blend = 0.5f) => Bones.Skin(first, second, blend);
}
