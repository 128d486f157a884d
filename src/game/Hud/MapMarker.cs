namespace Torvane.Game;

/// <summary>Puts its object on the small map for as long as it is running.</summary>
public sealed class MapMarker : Component
{
    public Sprite Icon = null!;
    public Color Color = Theme.Parchment;
    public float Size = 20;

    /// <summary>When it is off the map it stays on the rim, to show the way.</summary>
    public bool Pinned;

    /// <summary>Somebody fighting the player: drawn over the other pins, and never lost under the player's own arrow.</summary>
    public bool Hostile;

    internal static List<MapMarker> Running { get; } = [];

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
