namespace Torvane.Engine;

/// <summary>The little picture of a key that a button wears.</summary>
internal static class KeyCap
{
    private const float Height = 19;
    private const float TextSize = 11.5f;
    private const float SideInset = 12;

    /// <summary>Paints the cap and tells where it stands, its shade included.</summary>
    public static Rect Paint(DrawList list, Key key, Anchor place, in Placement button, ITextMetrics metrics)
    {
        var scale = button.Scale;
        var name = NameOf(key);
        var style = new TextStyle(metrics, TextSize * scale, FontWeight.Bold);
        var text = new Vector2(style.Width(name), style.LineHeight);
        var size = new Vector2(Math.Max(Height * scale, text.X + 10 * scale), Height * scale);

        // At the sides the cap sits inside the button; at the top and bottom it straddles the rim.
        var room = button.Area.Grown(new Vector2(place.Share().Y == 0.5f ? -SideInset : 4, Height / 2) * scale);
        var cap = place.Place(size, room);
        var shade = cap.Grown(scale).Moved(new Vector2(0, scale));
        list.Fill(shade, 5 * scale, Theme.Shade);
        list.Fill(cap, 4 * scale, Theme.Parchment);
        list.Write(new TextRun(name, cap.Center - text / 2, style.Size, style.Weight, Theme.Leather));
        return new Rect(shade.Position with { Y = cap.Y }, shade.End - (shade.Position with { Y = cap.Y }));
    }

    private static string NameOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Ctrl => "Ctrl",
        Key.MouseLeft => "LMB",
        Key.MouseRight => "RMB",
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString().Replace("Digit", ""),
    };
}
