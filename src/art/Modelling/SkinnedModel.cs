namespace Torvane.Art;

/// <summary>Makes the model of a body: its bones, its sockets and a renderer that they bend.</summary>
public static class SkinnedModel
{
    public static Model Of(Skeleton skeleton, Mesh mesh, params DetailLevel[] levels) => new(root =>
    {
        var bones = skeleton.BuildOnto(root);
        root.Add(new Rig()).Bind(bones);
        root.Add(new SkinnedRenderer { Mesh = mesh, Levels = [.. levels] }).Bind(bones);
    });
}
