namespace Torvane.Art;

/// <summary>Where a pair of feet is held off the ground, relative to where they stand under the body.</summary>
/// <param name="Weight">0 leaves the feet to the gait.</param>
/// <param name="Curl">Degrees that the feet are turned back.</param>
/// <param name="Stagger">How far the left foot is ahead of the pair's middle, and the right behind it.</param>
internal readonly record struct LegHold(float Weight, float Forward, float Up, float Curl, float Stagger);
