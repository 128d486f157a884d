namespace Torvane.Art;

/// <summary>The tint noise, and the meshes of light that the effect templates are made of.</summary>
public sealed class EffectAssets : IAssetSource
{
    private const int Sides = 24;

    public void Register(AssetCatalog catalog)
    {
        catalog.Add("tint-noise", () => Texture.Noise(size: 64, lumpsAcross: 6, layers: 3, seed: 3));
        catalog.Add("marker-beam", () => new Mesh(
            [.. Glow(radius: 1.7f, height: 1.5f, strength: 0.6f), .. Glow(radius: 0.4f, height: 26, strength: 0.45f)]));
        catalog.Add("marker-flare", () => new Mesh([.. Glow(radius: 1.8f, height: 3.5f, strength: 0.8f)]));
        catalog.Add("waymark", () => new Mesh([.. Chevron(halfWidth: 0.9f, thickness: 0.55f)]));
    }

    /// <summary>An arrowhead that points along +Z, just clear of the ground.</summary>
    private static IEnumerable<Vertex> Chevron(float halfWidth, float thickness)
    {
        const float Clearance = 0.16f;
        return from side in (int[])[-1, 1]
               from corner in ((int Out, int Back)[])[(0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1)]
               let across = corner.Out * halfWidth
               let place = new Vector3(side * across, Clearance, halfWidth - across - corner.Back * thickness)
               select new Vertex(place, Vector3.Up, Color.White);
    }

    /// <summary>
    /// An open tube of light that starts a little under the ground, for slopes, and thins to nothing at its top.
    /// </summary>
    private static IEnumerable<Vertex> Glow(float radius, float height, float strength)
    {
        const float Footing = -0.5f;
        (float Height, float Alpha)[] rings = [(Footing, strength), (height * 0.3f, strength * 0.35f), (height, 0)];
        return from ring in Enumerable.Range(0, rings.Length - 1)
               from side in Enumerable.Range(0, Sides)
               from corner in ((int Side, int Ring)[])[(0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1)]
               let outward = Vector3.FromHeading(360f * (side + corner.Side) / Sides)
               let level = rings[ring + corner.Ring]
               select new Vertex((outward * radius).WithY(level.Height), outward, Color.White with { A = level.Alpha });
    }
}
