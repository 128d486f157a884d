namespace Torvane.Engine;

/// <summary>Calls an operation by name on the animator's object each time a clip passes a share of its cycle.</summary>
public sealed class ClipEvent
{
    public float At { get; set; }

    /// <summary>A public operation without parameters. Nothing happens on an object where no component has it.</summary>
    public string Call { get; set; } = "";
}
