namespace Torvane.Engine;

/// <summary>The game's log. Every line goes to <c>game.log</c>; any thread may write.</summary>
public sealed class Log(string folder) : IDisposable
{
    private readonly CappedFile file = new(Path.Combine(folder, "game.log"));

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? Written;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Dispose() => file.Dispose();

    private void Write(LogLevel level, string text)
    {
        file.Append($"[{level}] {text}");
        Written?.Invoke(level, text);
    }
}
