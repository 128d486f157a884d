/*
 * Registers one factory per animal, so a model is built only when its factory is called. Each
 * factory makes a single AnimalFrame and passes it to the body, the features and, for horses, the
 * tack, so they share one skeleton and one set of surfaces. Horse adds its extra bones and sockets
 * before anything is drawn. Tack then binds to the bones of the renderer it finds on the root, so
 * the body has to be built there first.
 */
namespace Torvane.Art;

/// <summary>The models of the horses, each with all its tack, and of the wild animals.</summary>
public sealed class AnimalModels : IAssetSource
{
    private const float PlainBodyFrom = 50;
    /// <summary>
    /// Each tack maker is asked for shapes 0 to 3, so every TackPiece has to answer for all of
    /// them.
    /// </summary>
    private const int ShapesPerKind = 4;

    /// <summary>The kinds of tack, and how far off each is still worth drawing.</summary>
    private static readonly (string Name, Func<AnimalFrame, TackPiece> Maker, float DrawDistance)[] TackKinds =
    [
        ("Saddle", frame => new Saddles(frame), 70),
        ("Armour", frame => new Armours(frame), 90),
        ("Mane", frame => new Manes(frame), 140),
        ("Bridle", frame => new Bridles(frame), 35),
    ];

    public void Register(AssetCatalog catalog)
    {
        // The position in Breed.ForSale becomes the name, horse-0 to horse-4, so reordering that
        // list changes which horse a name gives.
        foreach (var (index, breed) in Breed.ForSale.Index())
            catalog.Add($"horse-{index}", () => Horse(breed, isLaden: false));
        catalog.Add("pack-horse", () => Horse(Breed.Pack, isLaden: true));
        catalog.Add("deer", () => Wild(Wildlife.Deer));
        catalog.Add("boar", () => Wild(Wildlife.Boar));
        catalog.Add("wolf", () => Wild(Wildlife.Wolf));
        catalog.Add("dog", () => Wild(Wildlife.Dog));
    }

    private static Model Wild(Wildlife kind)
    {
        var frame = new AnimalFrame(kind.Anatomy);
        return Body(frame, kind.Coat, mesh => kind.Features(mesh, frame, kind.Coat));
    }

    private static Model Horse(Breed breed, bool isLaden)
    {
        var frame = new AnimalFrame(breed.Anatomy);
        frame.Skeleton.Pair("Reins", "Body", Bridles.Hand)
            .Socket("Seat", "Body", Saddles.Seat)
            .Socket("StirrupR", "Body", Saddles.Stirrup)
            .Socket("StirrupL", "Body", Saddles.Stirrup with { X = -Saddles.Stirrup.X });
        // The bones have to exist before Body runs, because its callback draws the wings on this
        // same skeleton.
        if (breed.IsWinged)
            Wings.AddBones(frame.Skeleton);
        var body = Body(frame, breed.Coat, mesh =>
        {
            if (breed.IsWinged)
                Wings.Draw(mesh, frame.Skeleton);
            if (isLaden)
                PackLoad.Draw(mesh, frame);
        });
        Model[] tack = [.. TackKinds.Select(kind => Tack(kind.Name, () => kind.Maker(frame), kind.DrawDistance))];
        return new Model(root =>
        {
            body.BuildOn(root);
            foreach (var kind in tack)
                kind.BuildOn(root);
        });
    }

    private static Model Body(AnimalFrame frame, Coat coat, Action<MeshBuilder> features)
    {
        return SkinnedModel.Of(frame.Skeleton, Draw(isDistant: false), new DetailLevel(Draw(isDistant: true), PlainBodyFrom));

        Mesh Draw(bool isDistant)
        {
            // Features are drawn afresh for each detail level and aren't told which one it is, so
            // the distant mesh carries them in full and only the body under them gets plainer.
            var extras = new MeshBuilder(frame.Skeleton);
            features(extras);
            return new([.. new AnimalBody(frame, coat, isDistant).Model(), .. extras.Build().Vertices]);
        }
    }

    /// <summary>One child for the kind, under it one for each shape's dyed part, and under that its trim.</summary>
    private static Model Tack(string name, Func<TackPiece> maker, float drawDistance)
    {
        (Mesh Dyed, Mesh Trim)[] shapes = [.. Enumerable.Range(0, ShapesPerKind).Select(shape => maker().Model(shape))];
        return new Model(root =>
        {
            var bones = root.Require<SkinnedRenderer>().Bones;
            var kind = root.AddChild(name);
            foreach (var (index, shape) in shapes.Index())
            {
                var worn = kind.AddChild($"{name}{index}");
                worn.Add(new SkinnedRenderer { Mesh = shape.Dyed, DrawDistance = drawDistance }).Bind(bones);
                // A shape without trim gets no Trim child, so code that looks for one has to allow
                // for its absence.
                if (shape.Trim.TriangleCount > 0)
                    worn.AddChild("Trim").Add(new SkinnedRenderer { Mesh = shape.Trim, DrawDistance = drawDistance }).Bind(bones);
                // Shape 0 is worn at first; the others are built and bound too, but stay inactive.
                worn.SetActive(index == 0);
            }
        });
    }
}
