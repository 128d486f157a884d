namespace Torvane.Art;

/// <summary>Pictures of the horses, and of each shape of tack as it sits on one, painted from the models themselves.</summary>
public sealed class HorsePortraits : IAssetSource
{
    private const int ShapesPerKind = 4;

    private static readonly Color Mannequin = Color.Hex(0x6B5641);

    /// <summary>
    /// The part of the horse that each picture shows, in metres forward and down, and a dye that reads on leather.
    /// </summary>
    private static readonly (string Kind, Rect Window, Color Dye)[] Tack =
    [
        ("Saddle", Rect.Around(new Vector2(0.05f, -1.38f), new Vector2(1.7f, 1.05f)), Color.Hex(0xD9A066)),
        ("Armour", Rect.Around(new Vector2(0.25f, -1.4f), new Vector2(2.9f, 1.8f)), Color.Hex(0xC9503C)),
        ("Mane", Rect.Around(new Vector2(0.95f, -1.78f), new Vector2(1.7f, 1.05f)), Color.Hex(0xF0DDB0)),
        ("Bridle", Rect.Around(new Vector2(1.1f, -1.92f), new Vector2(1.6f, 1)), Color.Hex(0xF0CE8C)),
    ];

    private static readonly Rect Bust = Rect.Around(new Vector2(0.35f, -1.2f), new Vector2(3.3f, 2.5f));
    private static readonly Color Hair = Color.Hex(0x4A382C);

    public void Register(AssetCatalog catalog)
    {
        foreach (var index in Enumerable.Range(0, Breed.ForSale.Count()))
            catalog.Add($"horse-{index}", () => Portrait(catalog.Get<Model>($"horse-{index}")));
        foreach (var (kind, window, dye) in Tack)
        {
            foreach (var shape in Enumerable.Range(0, ShapesPerKind))
                catalog.Add($"{kind.ToLowerInvariant()}-{shape}", () =>
                    Fitting(catalog.Get<Model>("horse-0"), kind, shape, window, dye));
        }
    }

    // Wings are modelled spread, which seen side on is no more than a line along the back, so they are folded first.
    private static Sprite Portrait(Model model)
    {
        var horse = SideView.Stand(model);
        var body = horse.Require<SkinnedRenderer>();
        Wings.Fold(body.Bones);
        return SideView.Through(Bust, [.. Posed(body), .. Dyed(horse.Find("Mane")!.Children[0], Hair)]);
    }

    /// <summary>The body's corners where its bones now hold them.</summary>
    private static IEnumerable<Vertex> Posed(SkinnedRenderer body) => body.Mesh!.Vertices.Select(corner =>
    {
        var (a, b) = (body.BoneMatrix(corner.BoneA), body.BoneMatrix(corner.BoneB));
        var position = Vector3.Lerp(Vector3.Transform(corner.Position, a), Vector3.Transform(corner.Position, b), corner.Blend);
        var normal = Vector3.Lerp(Vector3.TransformNormal(corner.Normal, a), Vector3.TransformNormal(corner.Normal, b), corner.Blend);
        return corner with { Position = position, Normal = normal.Normalized };
    });

    private static Sprite Fitting(Model model, string kind, int shape, Rect window, Color dye)
    {
        var horse = SideView.Stand(model);
        Vertex[] mannequin = [.. Corners(horse).Select(corner => corner with { Color = Mannequin })];
        return SideView.Through(window, mannequin, Dyed(horse.Find(kind)!.Children[shape], dye));
    }

    private static Vertex[] Corners(SceneObject part) => [.. part.Require<MeshRenderer>().Mesh!.Vertices];

    private static Vertex[] Dyed(SceneObject shape, Color dye) =>
    [
        .. Corners(shape).Select(corner => corner with { Color = dye.Shade(corner.Color.G) }),
        .. shape.Children.SelectMany(Corners),
    ];
}
