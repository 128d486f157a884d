namespace Torvane.Game;

/// <summary>Keeps the label on its object showing a shared number, such as the coins.</summary>
public sealed class Counter : Component
{
    public IntVariable Variable = null!;

    protected override void OnEnable()
    {
        Variable.Changed.Add(Show);
        Show();
    }

    protected override void OnDisable() => Variable.Changed.Remove(Show);

    private void Show() => Require<Label>().Text = $"{Variable.Value}";
}
