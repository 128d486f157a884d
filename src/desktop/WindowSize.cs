/*
 * Carries a width and height and defines the --size option that reads them from text. ToString
 * writes the form that the parser accepts, so the default doubles as the example in the error
 * message.
 */
using System.CommandLine;

namespace Torvane.Desktop;

/// <summary>A window's or a picture's size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int Smallest = 160;
    private const int Largest = 8192;

    public static WindowSize Default => new(1280, 720);

    public static Option<WindowSize> Option(string description) => new("--size")
    {
        Description = description,
        HelpName = "WxH",
        DefaultValueFactory = _ => Default,
        CustomParser = result =>
        {
            // Exactly two sides in range pass: "800x600" does, "800" and "100x600" do not.
            if (result.Tokens[0].Value.Split('x') is [var width, var height] && Side(width) is { } w && Side(height) is { } h)
                return new WindowSize(w, h);
            // The added error makes the parse fail; the default returned after it only fills the
            // result.
            result.AddError($"--size takes a width and a height from {Smallest} to {Largest}, as in {Default}.");
            return Default;
        },
    };

    public override string ToString() => $"{Width}x{Height}";

    private static int? Side(string text) => int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
