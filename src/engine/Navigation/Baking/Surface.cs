namespace Torvane.Engine;

/// <summary>The height of one storey of a tile. Cells are flat outlines; feet follow this, so they meet every bump.</summary>
internal sealed class Surface(Func<Vector2, float> ground, Deck[] decks)
{
    public float HeightAt(Vector2 point)
    {
        var height = ground(point);
        foreach (var deck in decks)
        {
            if (deck.Covers(point))
                height = MathF.Max(height, deck.HeightAt(point));
        }
        return height;
    }

    /// <summary>The same surface with porches, boardwalks and other low boxes laid on it.</summary>
    public Surface With(IEnumerable<Deck> steps) => new(ground, [.. decks, .. steps]);
}
