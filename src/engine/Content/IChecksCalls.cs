namespace Torvane.Engine;

/// <summary>
/// A component that can tell the content check whether a bound call makes sense, as an animator knows its states.
/// </summary>
public interface IChecksCalls
{
    /// <summary>What is wrong with calling an operation with these arguments, if anything.</summary>
    string? FaultIn(string operation, IReadOnlyList<object?> arguments);
}
