namespace Torvane.Game;

/// <summary>
/// Numbers the shown choices among its object's children 1, 2, 3 in order, so that a choice put away leaves no gap in
/// the keys: without a horse the stable offers no tack, and the chore after it is then 2.
/// </summary>
public sealed class NumberedChoices : Component
{
    protected override void OnLateFrame()
    {
        var next = Key.Digit1;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActive: true } child && child.Get<Button>() is { HotKey: >= Key.Digit1 and <= Key.Digit9 } choice)
                choice.HotKey = next++;
        }
    }
}
