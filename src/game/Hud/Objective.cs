namespace Torvane.Game;

/// <summary>What the player should do next, and where. Of those that are running and have a text, the newest is shown.</summary>
public sealed class Objective : Component
{
    private static readonly List<Objective> Running = [];

    public static Objective? Current => Running.FindLast(objective => objective.Text != "");

    public string Text { get; set; } = "";
    public Transform? Target { get; set; }

    /// <summary>The line that a job draws along the way to its target, if it draws one. The pointer follows its corners.</summary>
    public LineRenderer? Way { get; set; }

    /// <summary>
    /// The middle of the ground that the target keeps to, such as an outlaws' camp. From outside it the pointer leads only
    /// as far as its edge, <see cref="AreaRadius"/> from here; inside, it marks the target itself.
    /// </summary>
    public Transform? Area { get; set; }

    public float AreaRadius { get; set; }

    public void Show(string text) => Show(text, null);

    public void Show(string text, Transform? target) => (Text, Target) = (text, target);

    public void Clear() => Show("");

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
