namespace Torvane.Engine;

/// <summary>
/// A template that holds nothing but numbers, texts and names of sounds or templates, read once. Shots and puffs are placed
/// several times a second, and reading their entries anew each time costs far more than they do.
/// </summary>
internal sealed class Stencil
{
    private readonly (string Name, string Tag, Layers Layer, bool IsActive) label;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) pose;
    private readonly (Type Class, Setting[] Settings)[] components;
    private readonly Stencil[] children;

    private Stencil(SceneObject source, ILookup<Component, Setting> settings)
    {
        label = (source.Name, source.Tag, source.Layer, source.IsActiveSelf);
        pose = (source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        components = [.. source.Components.Select(component => (component.GetType(), settings[component].ToArray()))];
        children = [.. source.Children.Select(child => new Stencil(child, settings))];
    }

    /// <summary>
    /// None if the objects hold anything that copies must not share, such as a list, a reference or a model's parts.
    /// </summary>
    public static Stencil? CutFrom(ObjectBuilder builder)
    {
        if (builder.HasModels || builder.HasFaults)
            return null;

        List<Setting> settings = [];
        foreach (var (component, key, value) in builder.Assignments)
        {
            if (Member.Find(component.GetType(), key) is not { } member)
                return null;
            if (PlainValue(value, member.Type, builder.Reader) is { } plain)
                settings.Add(new Setting(component, member, plain, IsRecord: false));
            else if (IsPlainRecord(value, member, builder.Reader) && member.Get(component) is { } record)
                settings.Add(new Setting(component, member, ValueReader.CopyOf(record), IsRecord: true));
            else
                return null;
        }

        return new Stencil(builder.Roots[0], settings.ToLookup(setting => setting.Owner));
    }

    public SceneObject Copy(Assets assets)
    {
        var root = new SceneObject(label.Name);
        Fill(root);
        Load(root, assets);
        return root;
    }

    private static object? PlainValue(Stored value, Type type, ValueReader reader)
    {
        if (type == typeof(SoundClip) || type == typeof(Template))
            return value.IsText ? reader.Read(value, type) : null;
        return (type.IsValueType || type == typeof(string)) && (value.IsText || value.IsList)
            ? Scalars.TryRead(value, type)
            : null;
    }

    /// <summary>A record that is given a plain value for every one of its members.</summary>
    private static bool IsPlainRecord(Stored value, Member member, ValueReader reader) =>
        value.IsMapping && member is { IsPlain: true, CanSet: true, Type.IsSealed: true } &&
        Member.Of(member.Type).All(part => PlainValue(value[part.Name], part.Type, reader) is not null);

    // By index, because loading may add components and children.
    private static void Load(SceneObject each, Assets assets)
    {
        for (var i = 0; i < each.Components.Count; i++)
            each.Components[i].Load(assets);
        for (var i = 0; i < each.Children.Count; i++)
            Load(each.Children[i], assets);
    }

    private void Fill(SceneObject copy)
    {
        (copy.Tag, copy.Layer) = (label.Tag, label.Layer);
        copy.SetActive(label.IsActive);
        copy.Transform.SetLocalPose(pose.Position, pose.Rotation);
        copy.Transform.LocalScale = pose.Scale;
        foreach (var (type, settings) in components)
        {
            var component = copy.Add((Component)Activator.CreateInstance(type)!);
            foreach (var setting in settings)
                setting.Member.Set(component, setting.IsRecord ? ValueReader.CopyOf(setting.Value) : setting.Value);
        }

        foreach (var child in children)
            child.Fill(copy.AddChild(child.label.Name));
    }

    private readonly record struct Setting(Component Owner, Member Member, object Value, bool IsRecord);
}
