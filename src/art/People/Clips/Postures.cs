namespace Torvane.Art;

/// <summary>The stances that many clips start from and come back to.</summary>
internal static class Postures
{
    /// <summary>The height of the ankle of a foot that stands flat.</summary>
    public const float Flat = HumanSkeleton.AnkleHeight;

    public static Stance Easy { get; } = Stance.Standing;

    /// <summary>Knees bent, left foot forward, hands clear of the body.</summary>
    public static Stance Wary { get; } = Easy
        .HipsAt(0, 0.925f, 0).Pelvis(4, 14).Chest(8, 6).Hands(0.31f, -0.49f, 0.12f)
        .RightFoot(0.18f, Flat, -0.13f, yaw: 28).LeftFoot(-0.16f, Flat, 0.13f, yaw: 0);

    public static Stance Crouched { get; } = Easy
        .HipsAt(0, 0.42f, -0.12f).Pelvis(18, 10).Chest(34, 8).Head(8).Hands(0.2f, -0.3f, 0.22f)
        .RightFoot(0.16f, 0.17f, -0.26f, pitch: 50).LeftFoot(-0.15f, Flat, 0.14f);

    public static Stance OnBack { get; } = Easy
        .HipsAt(0, 0.12f, 0).Pelvis(-90).Chest(-88).Head(-82).Hands(0.42f, -0.07f, 0.44f).Weapon(0, 40, 90)
        .Elbows(1, -0.3f, -0.2f)
        .RightFoot(0.2f, 0.08f, 0.86f, pitch: -65, yaw: 30).LeftFoot(-0.17f, 0.08f, 0.8f, pitch: -60, yaw: -25);
}
