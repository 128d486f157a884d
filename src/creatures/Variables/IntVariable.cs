namespace Torvane.Creatures;

/// <summary>
/// A whole number that several components share, such as the arrows left, and that tells its listeners when it is set.
/// </summary>
public sealed class IntVariable : Component
{
    public int Value
    {
        get;
        set
        {
            field = value;
            if (SceneObject is { IsPlaced: true })
                Changed.Invoke(value);
        }
    }

    public EventList<int> Changed { get; } = new();
}
