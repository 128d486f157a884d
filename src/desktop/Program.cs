namespace Torvane.Desktop;

internal static class Program
{
    private static void Main() => Console.WriteLine(string.Join(", ", GameContent.Library.BuildOrder));
}
