namespace Torvane.Art;

/// <summary>Repeatable randomness over the map: the same seed and point always give the same number.</summary>
internal readonly struct Noise(int seed)
{
    /// <summary>A number from 0 to 1 for a grid cell, unrelated to its neighbours'.</summary>
    public float Roll(int x, int z)
    {
        var hash = (uint)x * 0x8DA6B343u + (uint)z * 0xD8163841u + (uint)seed * 0xCB1AB31Fu;
        hash = (hash ^ (hash >> 16)) * 0x7FEB352Du;
        hash = (hash ^ (hash >> 15)) * 0x846CA68Bu;
        return ((hash ^ (hash >> 16)) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth swells from -1 to 1, about <paramref name="size"/> metres across.</summary>
    public float Swell(Vector2 point, float size)
    {
        // Turned off the map's axes, so that the lattice does not line up with the ground's own grid.
        var turned = new Vector2(0.8f * point.X + 0.6f * point.Y, 0.8f * point.Y - 0.6f * point.X) / size;
        int x = (int)MathF.Floor(turned.X), z = (int)MathF.Floor(turned.Y);
        float across = Maths.SmoothStep(x, x + 1, turned.X), along = Maths.SmoothStep(z, z + 1, turned.Y);
        var near = float.Lerp(Roll(x, z), Roll(x + 1, z), across);
        var far = float.Lerp(Roll(x, z + 1), Roll(x + 1, z + 1), across);
        return float.Lerp(near, far, along) * 2 - 1;
    }

    /// <summary>Swells with smaller swells on them.</summary>
    public float Rough(Vector2 point, float size) =>
        0.62f * Swell(point, size) + 0.26f * Swell(-point, size / 2.3f) + 0.12f * Swell(point, size / 5.1f);

    /// <summary>Sharp crests from 0 to 1.</summary>
    public float Crests(Vector2 point, float size) =>
        1 - 0.7f * MathF.Abs(Swell(point, size)) - 0.3f * MathF.Abs(Swell(-point, size / 2.7f));
}
