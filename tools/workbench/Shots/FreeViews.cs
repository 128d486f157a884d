namespace Torvane.Workbench;

/// <summary>Views that need no class of their own: any scene, template, model or mesh, as <c>kind:name</c>.</summary>
internal static class FreeViews
{
    public const string Help = "scene:NAME[+NAME...], template:NAME, model:NAME, mesh:NAME";

    private const float SettlingSeconds = 0.3f;

    /// <summary>Keeps the studio's floor from flickering through a model's own.</summary>
    private const float FloorGap = 0.01f;

    /// <param name="name">The kind, a colon and what to show.</param>
    /// <param name="turn">Whether to go round a lone object, which is no use when the camera will be posed afterwards.</param>
    public static View? Find(string name, bool turn) => name.Split(':') switch
    {
        ["scene", var scenes] => new View(name, studio => Load(studio, scenes.Split('+'))),
        ["template", var template] => Lone(name, $"use: {template}", turn),
        ["model", var model] => Lone(name, $"model: {model}", turn),
        ["mesh", var mesh] => Lone(name, $"components: [MeshRenderer: {{ mesh: {mesh} }}]", turn),
        _ => null,
    };

    private static void Load(Studio studio, string[] scenes)
    {
        studio.Stage.Load(scenes[0]);
        foreach (var scene in scenes.Skip(1).Where(scene => !studio.World.Scenes.IsLoaded(scene)))
            studio.World.Scenes.LoadAdditive(scene);
        studio.Stage.Run(SettlingSeconds);
    }

    private static View Lone(string name, string yaml, bool turn) => new(name, studio =>
    {
        var subject = studio.Stage.PlaceYaml(yaml);
        studio.AddFloor(MathF.Min(Studio.ModelBounds(subject).Min.Y, subject.Transform.Position.Y) - FloorGap);
        studio.Stage.Run(SettlingSeconds);
        if (turn)
            studio.Turntable(subject);
    });
}
