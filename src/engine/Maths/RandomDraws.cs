namespace Torvane.Engine;

/// <summary>The draws that the game makes from a seeded source.</summary>
public static class RandomDraws
{
    extension(Random random)
    {
        public float Range(float min, float max) => min + (max - min) * random.NextSingle();

        /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
        public int Range(int min, int max) => max > min ? random.Next(min, max) : min;

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public Vector3 InSphere()
        {
            while (true)
            {
                var point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
                if (point.LengthSquared() <= 1)
                    return point;
            }
        }
    }
}
