namespace Torvane.Game;

/// <summary>Has the assets that take longest made side by side on spare cores, before the scenes that need them ask.</summary>
public sealed class HeadStart : Component
{
    public List<string> Sounds { get; set; } = [];
    public List<string> Models { get; set; } = [];
    public List<string> Sprites { get; set; } = [];

    protected override void OnLoad(Assets assets)
    {
        Sounds.ForEach(assets.Content.Catalog.Begin<SoundClip>);
        Models.ForEach(assets.Content.Catalog.Begin<Model>);
        Sprites.ForEach(assets.Content.Catalog.Begin<Sprite>);
    }

    protected override void OnCheck(ContentCheck check)
    {
        Check<SoundClip>(nameof(Sounds), Sounds);
        Check<Model>(nameof(Models), Models);
        Check<Sprite>(nameof(Sprites), Sprites);

        void Check<T>(string field, List<string> names)
        {
            foreach (var name in names.Except(check.Assets.Content.Catalog.Names<T>()))
                check.Fault(field, $"unknown {typeof(T).Name} '{name}'");
        }
    }
}
