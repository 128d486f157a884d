namespace Torvane.Art;

/// <summary>The measures of a four-legged animal, from which its skeleton and body are generated.</summary>
internal sealed record Anatomy
{
    // Every species traces its trunk with the same twelve rows, so they all share one skinning.
    public const float Croup = 2, Flank = 3, Back = 4, Girth = 5, Withers = 6, Shoulder = 7, NeckBase = 8, Crest = 10, Nape = 11;

    /// <summary>From the buttock to the nape.</summary>
    public required Section[] Trunk { get; init; }

    /// <summary>Eight rows from the back of the skull to the nose, measured from the poll with the face level.</summary>
    public required Section[] Skull { get; init; }

    public required Vector3 Poll { get; init; }

    /// <summary>Degrees that the face points down.</summary>
    public required float FacePitch { get; init; }

    public required Limb Foreleg { get; init; }

    public required Limb HindLeg { get; init; }

    /// <summary>The root of the tail, its two joints and its tip.</summary>
    public required Vector3[] Tail { get; init; }

    /// <summary>Half width, length and outward lean in degrees.</summary>
    public required Vector3 Ear { get; init; }

    public required float EyeRadius { get; init; }

    /// <summary>Thickness of the shoulders and thighs, where a riding horse's is 1.</summary>
    public float Muscle { get; init; } = 1;

    /// <summary>Thickness of the lower legs, where a riding horse's is 1.</summary>
    public float Bone { get; init; } = 1;

    /// <summary>How much long hair flares over the hooves.</summary>
    public float Feathering { get; init; }

    /// <summary>A heavier or lighter animal of the same height.</summary>
    public Anatomy Built(float barrel, float neck, float legs) => this with
    {
        Trunk = [.. Trunk.Select((section, row) => section.Widened(row < NeckBase ? barrel : neck))],
        Skull = [.. Skull.Select(section => section.Widened(MathF.Sqrt(neck)))],
        Foreleg = Foreleg with { Track = Foreleg.Track * barrel },
        HindLeg = HindLeg with { Track = HindLeg.Track * barrel },
        Muscle = Muscle * barrel,
        Bone = Bone * legs,
    };
}
