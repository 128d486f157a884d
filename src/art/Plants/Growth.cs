namespace Torvane.Art;

/// <summary>One kind of thing strewn over the valley: how it looks, and where and how thickly it stands.</summary>
internal sealed record Growth(string Name, Func<Detail, Mesh> Shape)
{
    public Look Look { get; init; } = Look.Foliage;

    /// <summary>The distances at which the simpler shapes take over.</summary>
    public float[] SimplerFrom { get; init; } = [];

    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public bool CastsShadows { get; init; } = true;

    /// <summary>Metres between neighbours where it is thickest.</summary>
    public required float Spacing { get; init; }

    /// <summary>The chance that it takes a free spot.</summary>
    public required Func<Vector2, float> Thickness { get; init; }

    public (float Least, float Most) Scale { get; init; } = (0.8f, 1.25f);

    public Func<Vector2, Color> Tint { get; init; } = _ => Color.White;

    /// <summary>Metres that it keeps from bare earth; negative for what may lie on a road.</summary>
    public float RoadGap { get; init; } = 1.5f;

    /// <summary>The steepest ground that it stands on, as the upward part of the ground's normal.</summary>
    public float LeastFlatness { get; init; } = 0.8f;

    /// <summary>How deep under the lake's surface it may root; negative for what keeps its feet dry.</summary>
    public float Wades { get; init; } = -0.35f;

    /// <summary>The upright capsule that stops a rider, at scale 1. What has one keeps clear of sites and roads.</summary>
    public (float Radius, float Height)? Solid { get; init; }

    /// <summary>What has a <see cref="Detail.Speck"/> is cheap enough to be drawn beyond the far clip plane.</summary>
    public bool IsSeenFromAfar => SimplerFrom.Length >= (int)Detail.Speck;
}
