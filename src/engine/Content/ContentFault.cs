namespace Torvane.Engine;

/// <summary>Something wrong in stored data, and where to find it.</summary>
public sealed record ContentFault(string File, int Line, string Object, string Field, string Message)
{
    public override string ToString() =>
        string.Join(": ", new[] { $"{File}:{Line}", Object, Field, Message }.Where(part => part.Length > 0));
}
