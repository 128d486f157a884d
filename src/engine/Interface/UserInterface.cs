namespace Torvane.Engine;

/// <summary>The world's canvases: lays them out, hands them the player's input and turns them into a draw list.</summary>
public sealed class UserInterface
{
    private readonly List<Canvas> canvases = [];
    private readonly WidgetList visible = new();
    private readonly List<Widget> reach = [];
    private readonly List<Widget> behind = [];
    private readonly Dictionary<string, float> axes = [];
    private readonly DrawList drawList = new();
    private readonly Input input;
    private readonly PointerRouter pointer;
    private readonly KeyRouter keys;

    internal UserInterface(Input input)
    {
        this.input = input;
        pointer = new PointerRouter(this, input);
        keys = new KeyRouter(this, input);
    }

    /// <summary>The window in layout units: 1280 by 720, and more along the side where it has room to spare.</summary>
    public Vector2 LayoutSize => input.ScreenSize / WidgetList.ScaleFor(input.ScreenSize);

    public ITextMetrics TextMetrics { get; set; } = new EstimatedTextMetrics();

    /// <summary>The object of the control that was pressed last; it is set before the control's lists run.</summary>
    public SceneObject? Selected { get; internal set; }

    /// <summary>The mouse is captured only while a stick follows it, which no stick behind a panel does.</summary>
    public bool CursorIsFree { get; private set; } = true;

    /// <summary>What lies under the free pointer.</summary>
    public Widget? Hovered => pointer.Hovered;

    /// <summary>This frame's value of an axis that a <see cref="TrackPad"/> feeds; 0 when nothing does.</summary>
    public float Axis(string name) => axes.GetValueOrDefault(name);

    /// <summary>The widgets on the screen as of the last layout, from back to front.</summary>
    public IReadOnlyList<Widget> Shown => visible.Widgets;

    /// <summary>The list is reused: it holds until the next call.</summary>
    public DrawList Draw()
    {
        visible.Rebuild(canvases, input.ScreenSize);
        drawList.Clear();
        foreach (var widget in visible.Widgets)
        {
            if (widget.Placement.Opacity > 0)
            {
                drawList.Clip = widget.Placement.Clip;
                drawList.Opacity = widget.Placement.Opacity;
                widget.Paint(drawList);
            }
        }

        return drawList;
    }

    internal void Update()
    {
        axes.Clear();
        visible.Rebuild(canvases, input.ScreenSize);
        FindReach();
        pointer.Update(reach);
        keys.Update(reach, behind);
    }

    internal void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Depth <= canvas.Depth) + 1, canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void SetAxis(string name, float value) => axes[name] = value;

    internal void Press(Widget widget)
    {
        if (widget is Control control)
        {
            Selected = control.SceneObject;
            control.Press();
        }

        foreach (var handler in HandlersOf(widget))
            handler.OnPointerDown();
    }

    internal static void Release(Widget widget)
    {
        if (!widget.IsAlive)
            return;

        (widget as Control)?.Release();
        foreach (var handler in HandlersOf(widget))
            handler.OnPointerUp();
    }

    private static IPointerHandler[] HandlersOf(Widget widget) => [.. widget.SceneObject.Components.OfType<IPointerHandler>()];

    // Input reaches the foremost panel and whatever is drawn after it.
    private void FindReach()
    {
        var first = Math.Max(visible.Widgets.FindLastIndex(widget => widget is Panel), 0);
        reach.Clear();
        for (var i = first; i < visible.Widgets.Count; i++)
            reach.Add(visible.Widgets[i]);
        FindBehind();

        // Only a change is passed on, so that a scene without sticks can capture the mouse by itself.
        var wasFree = CursorIsFree;
        CursorIsFree = !reach.Exists(widget => widget is Joystick { FollowsMouse: true });
        if (CursorIsFree != wasFree)
            input.IsCaptured = !CursorIsFree;
    }

    // The panel that the foremost box was opened from, which still answers the keys that the box leaves alone.
    private void FindBehind()
    {
        behind.Clear();
        if (reach is not [Panel { Over: { IsRunning: true } over }, ..])
            return;
        var start = visible.Widgets.IndexOf(over);
        for (var i = start; i >= 0 && i < visible.Widgets.Count && visible.Widgets[i].SceneObject.IsUnder(over.SceneObject); i++)
            behind.Add(visible.Widgets[i]);
    }
}
