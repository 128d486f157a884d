/*
 * Walks each canvas's objects depth first, so a parent's widgets come before its children's. Place
 * settles an object's area and zoom, PlaceWidgets gives its widgets their placement, and
 * PlaceChildren passes the enclosed result down.
 */
namespace Torvane.Engine;

/// <summary>Lays canvases out and lists their visible widgets from back to front.</summary>
internal sealed class WidgetList
{
    private static readonly Vector2 ReferenceSize = new(1280, 720);

    public List<Widget> Widgets { get; } = [];

    /// <summary>
    /// The tighter side decides: 1920 by 720 gives the smaller of 1.5 and 1, so the reference area
    /// still fits.
    /// </summary>
    public static float ScaleFor(Vector2 screenSize) => Math.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);

    public void Rebuild(List<Canvas> canvases, Vector2 screenSize)
    {
        Widgets.Clear();
        var screen = new Rect(Vector2.Zero, screenSize);
        foreach (var canvas in canvases)
            Place(canvas.SceneObject, new Placement(screen, screen, ScaleFor(screenSize)));
    }

    private void Place(SceneObject owner, Placement at)
    {
        if (owner.Get<Box>() is { } box)
            at = at with { Area = box.PlaceIn(at.Area, at.Scale) };

        at = at.Zoomed(owner.Transform.LocalScale.X);
        if (at.Scale > 0)
            PlaceChildren(owner, PlaceWidgets(owner, at));
    }

    private Placement PlaceWidgets(SceneObject owner, Placement at)
    {
        var first = Widgets.Count;
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is Widget { Enabled: true } widget)
            {
                at = widget.Restyle(at);
                // A panel goes before its object's other widgets, whatever the component order, so
                // it is drawn behind them.
                Widgets.Insert(widget is Panel ? first : Widgets.Count, widget);
            }
        }

        // A second pass, because a later component's Restyle must also reach the widgets before
        // it. Enclose affects what the children get, not these widgets.
        var inside = at;
        for (var i = first; i < Widgets.Count; i++)
        {
            Widgets[i].Placement = at;
            inside = Widgets[i].Enclose(inside);
        }

        return inside;
    }

    private void PlaceChildren(SceneObject owner, Placement at)
    {
        var slots = owner.Get<Layout>()?.Arrange(at.Area, at.Scale);
        var slot = 0;
        for (var i = 0; i < owner.Children.Count; i++)
        {
            var child = owner.Children[i];
            if (!child.IsActiveSelf)
                continue;

            // The slot advances even for a nested canvas, since Arrange made one for every active
            // child; the canvas itself is skipped below because Rebuild places it against the
            // whole screen.
            var area = slots?[slot++] ?? at.Area;
            if (child.Get<Canvas>() is null)
                Place(child, at with { Area = area });
        }
    }
}
