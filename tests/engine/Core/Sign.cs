/*
 * Lets a test see what stored data did to a component: fields hold what was filled in, and the Say
 * overloads record the type they were called with, so 7 is heard as "number 7".
 */
namespace Torvane.Engine.Tests;

/// <summary>A component with one field of each kind that stored data can fill.</summary>
public sealed class Sign : Component
{
    public int size = 1;
    public Sign? Next;
    public Template? Copy;
    public SoundClip? Creak;
    public List<string> Words = [];

    [ParallelTo(nameof(Words))]
    public List<Color> Inks = [];

    public EventList Read = new();
    public EventList<int> Counted = new();
    public List<string> Heard { get; } = [];

    public int Tallied { get; private set; }

    public void Tally(int number) => Tallied += number;

    public void Say(string text) => Heard.Add($"text {text}");

    public void Say(int number) => Heard.Add($"number {number}");

    public void Say(Transform place) => Heard.Add($"place {place.SceneObject.Name}");

    /// <summary>
    /// A stored size of 0 becomes 1 here, a change the content check reports as a validation fault.
    /// </summary>
    protected override void OnValidate() => size = Math.Max(size, 1);
}
