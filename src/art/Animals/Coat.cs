namespace Torvane.Art;

/// <summary>An animal's colours and markings.</summary>
internal sealed record Coat(Color Main)
{
    public Color Belly { get; init; } = Main;

    /// <summary>The colour along the spine.</summary>
    public Color Topline { get; init; } = Main;

    /// <summary>The colour below the knees and hocks.</summary>
    public Color Legs { get; init; } = Main;

    public Color Muzzle { get; init; } = Color.Hex(0x3A302E);

    public Color Feet { get; init; } = Color.Hex(0x38312D);

    /// <summary>A stripe down the face.</summary>
    public Color? FaceStripe { get; init; }

    public Color? ForeSocks { get; init; }

    public Color? HindSocks { get; init; }

    public Markings? Markings { get; init; }

    /// <summary>Shades a face of the main colour by the way it looks.</summary>
    public Color Paint(Vector3 normal, Color color)
    {
        if (color != Main)
            return color;
        color = Color.Lerp(color, Topline, Maths.SmoothStep(0.35f, 0.95f, normal.Y));
        return Color.Lerp(color, Belly, Maths.SmoothStep(0.15f, 0.75f, -normal.Y));
    }
}
