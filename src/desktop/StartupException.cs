namespace Torvane.Desktop;

/// <summary>Something that stops the program from starting, in one line that its user can act on.</summary>
public sealed class StartupException(string message) : Exception(message);
