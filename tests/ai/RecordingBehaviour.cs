namespace Torvane.AI.Tests;

/// <summary>A behaviour that only writes down how it is called.</summary>
internal sealed class RecordingBehaviour(string name, List<string> calls) : VornixBehaviour
{
    public Action? Opened { get; set; }

    public override void Open()
    {
        calls.Add($"{name} open");
        Opened?.Invoke();
    }

    public override void Main() => calls.Add($"{name} main");

    public override void Close() => calls.Add($"{name} close");
}
