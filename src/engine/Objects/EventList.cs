namespace Torvane.Engine;

/// <summary>Calls to make, in order, when something happens. Stored data binds them by name; code may add more.</summary>
public class EventList
{
    // Replaced rather than changed, so that a call may add or remove others while the list runs.
    private protected Delegate[] Calls { get; private set; } = [];

    public void Add(Action call) => Append(call);

    public void Remove(Action call) => Drop(call);

    public void Invoke()
    {
        foreach (var call in Calls)
            (call as Action)?.Invoke();
    }

    internal void Append(Delegate call) => Calls = [.. Calls, call];

    private protected void Drop(Delegate call) => Calls = Array.FindAll(Calls, other => !other.Equals(call));
}

/// <summary>An event list that hands a value to each call that takes one.</summary>
public sealed class EventList<T> : EventList
{
    public void Add(Action<T> call) => Append(call);

    public void Remove(Action<T> call) => Drop(call);

    public void Invoke(T value)
    {
        foreach (var call in Calls)
        {
            (call as Action<T>)?.Invoke(value);
            (call as Action)?.Invoke();
        }
    }
}
