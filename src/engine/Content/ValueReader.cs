/*
 * Converts stored values to the type of the member that receives them. `Assign` finds the member,
 * sends event lists their own way, and sets what `Read` returns. `Read` tries the kinds in a fixed
 * order, and lists, tables and records call it again for their parts; the remaining fields of a
 * record go back through `Assign`. References depend on the shared `References`, which finds
 * objects of the surrounding scene only once its `SceneRoots` are set.
 */
using System.Collections;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>Turns stored values into whatever the receiving field's type asks for.</summary>
internal sealed partial class ValueReader(Assets assets, References references)
{
    private static readonly MethodInfo ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.NonPublic | BindingFlags.Instance)!;

    /// <summary>
    /// The copy is shallow: lists and other objects inside it are still those of the original.
    /// `MemberwiseClone` is protected, hence the reflection.
    /// </summary>
    public static object CopyOf(object record) => ShallowCopy.Invoke(record, null)!;

    /// <summary>Sets a member by name. A name that ends in a plus sign adds to a list and keeps what it holds.</summary>
    public void Assign(object owner, string key, Stored value)
    {
        var append = key.EndsWith('+');
        var member = Member.Find(owner.GetType(), key.TrimEnd('+'))
            ?? throw value.Fault($"{owner.GetType().Name} has no field '{key}'");
        // Event lists go first because they may be added to even where the member cannot be set,
        // which is a fault for other types below.
        if (typeof(EventList).IsAssignableFrom(member.Type))
        {
            AssignEvents(owner, member, value, append);
            return;
        }

        if (!member.CanSet)
            throw value.Fault($"{owner.GetType().Name}.{member.Name} cannot be set");
        // An empty value leaves an int or a list as it was, and adds nothing after a plus sign. A
        // string or a nullable goes on and becomes null.
        if (value.IsNothing && (append || !CanBeAbsent(member.Type)))
            return;
        if (member.HoldsTags)
            CheckTags(value);

        // A mapping changes just the fields it names: a record holding A = 1 and B = 2, given "B:
        // 5", ends with 1 and 5. Tables are extended likewise, even without a plus sign, while a
        // list needs the plus sign to keep its items.
        var held = (append || value.IsMapping) && member.IsPlain ? member.Get(owner) : null;
        member.Set(owner, Read(value, member.Type, append || ElementType(member.Type) is null ? held : null));
    }

    public void CheckTags(Stored tags)
    {
        // An empty text passes as no tag.
        foreach (var tag in tags.Flattened().Where(tag => tag.Text.Length > 0 && !assets.Content.Tags.Contains(tag.Text)))
            throw tag.Fault($"unknown tag '{tag.Text}'; tags are listed in content/game.yaml");
    }

    /// <param name="value">The stored value.</param>
    /// <param name="type">What is wanted.</param>
    /// <param name="held">What the field holds now, for a value that only changes or extends it.</param>
    public object? Read(Stored value, Type type, object? held = null)
    {
        if (typeof(EventList).IsAssignableFrom(type))
            return Bind((EventList)Activator.CreateInstance(type)!, value);
        // Must come before the nullable type is unwrapped, or an empty value for an int? would be
        // a fault instead of null. Lists pass through and come out empty.
        if (value.IsNothing && ElementType(type) is null)
            return CanBeAbsent(type) ? null : throw value.Fault($"expected a {type.Name}");

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Text for a class with a public static `Parse` is taken here, before it could be looked
        // up as the name of an asset.
        if (Scalars.TryRead(value, type) is { } scalar)
            return scalar;
        if (ElementType(type) is { } element)
            return ReadList(value, type, element, held as IEnumerable);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return ReadTable(value, type, held as IDictionary);
        if (type == typeof(Template))
            return ReadTemplate(value);
        if (typeof(ISceneMember).IsAssignableFrom(type))
            return ReadReference(value, type);
        if (!value.IsText)
            return ReadRecord(value, type, held);
        // A component may implement the interface, so a name that fits no asset is tried as a
        // reference.
        return assets.Find(type, value.Text)
            ?? (type.IsInterface ? ReadReference(value, type) : throw value.Fault($"unknown {type.Name} '{value.Text}'"));
    }

    /// <summary>
    /// Lists count as never absent: `Read` makes an empty one and `Assign` keeps the one held.
    /// </summary>
    private static bool CanBeAbsent(Type type) =>
        type.IsValueType ? Nullable.GetUnderlyingType(type) is not null : ElementType(type) is null;

    /// <summary>
    /// The element type of an array or of anything a `List` can be assigned to, so
    /// `IReadOnlyList&lt;int&gt;` gives int; an int? or a `Dictionary` gives null.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.GenericTypeArguments is [var element] && type.IsAssignableFrom(typeof(List<>).MakeGenericType(element)) ? element
        : null;

    private object ReadList(Stored value, Type type, Type element, IEnumerable? held)
    {
        // Held items come first: [1, 2] extended by [3] gives [1, 2, 3]. The result is a new list
        // or array, so whoever shares the held one sees no change.
        var items = (held?.Cast<object?>() ?? []).Concat(value.Items.Select(item => Read(item, element))).ToArray();
        var array = Array.CreateInstance(element, items.Length);
        Array.Copy(items, array, items.Length);
        return type.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
    }

    private IDictionary ReadTable(Stored value, Type type, IDictionary? held)
    {
        // Starts from a copy of the held table, so the original stays as it was; a key that is
        // already there gets the new value.
        var table = (IDictionary)Activator.CreateInstance(type, held is null ? [] : [held])!;
        // Keys pass through `Read` too, which lets numbers and enumeration names serve as keys.
        foreach (var (key, item) in value.Entries)
            table[Read(item.WithText(key), type.GenericTypeArguments[0])!] = Read(item, type.GenericTypeArguments[1]);
        return table;
    }

    private Template ReadTemplate(Stored value)
    {
        // An entry written in place becomes a template named after its file and line, and keeps
        // the scope it was written in.
        var template = value.IsText
            ? assets.Find<Template>(value.Text) ?? throw value.Fault($"unknown template '{value.Text}'")
            : new Template($"{value.Node.File}:{value.Node.Line}", value, assets);
        assets.TemplateNamed?.Invoke(template.Name, template);
        return template;
    }

    private object? ReadReference(Stored value, Type type)
    {
        // "Door:Hinge" means the component of class Hinge on the object Door. `Resolve` sees just
        // the part before the colon, so a question mark belongs there. It excuses a missing
        // object, not a missing component.
        var parts = value.Text.Split(':');
        if (references.Resolve(value.WithText(parts[0])) is not { } target)
            return null;
        if (parts is [_, var className])
            type = assets.Content.FindClass(className, type) ?? throw value.Fault($"'{className}' is no kind of {type.Name}");
        return type == typeof(SceneObject) ? target
            : type == typeof(Transform) ? target.Transform
            : target.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw value.Fault($"{target.Path} has no {type.Name}");
    }

    private object ReadRecord(Stored value, Type type, object? held)
    {
        // A lone key that names a kind of the wanted type selects that class, as in "Circle: {
        // radius: 2 }". Nothing held is passed on, so the record starts afresh.
        if (value.IsMapping && value.Entries is [var (name, fields)] && assets.Content.FindClass(name, type) is { } kind)
            return ReadRecord(fields, kind, null);
        if (type.IsAbstract)
            throw value.Fault($"expected the name of a kind of {type.Name}, with its fields beneath it");

        // What the field holds may be shared, so the changes go into a copy.
        var (record, taken) = held is not null && value.IsMapping ? (CopyOf(held), []) : Construct(value, type);
        // A list was used up by the constructor, and so were the taken keys; assigning those again
        // would read them twice and fail on members without a setter.
        foreach (var (key, field) in value.IsList ? [] : value.Entries.Where(entry => !taken.Contains(entry.Key)))
            Assign(record, key, field);
        return record;
    }

    /// <summary>Makes a record with its plain constructor, or else fills its longest one by position or by name.</summary>
    private (object Record, string[] TakenKeys) Construct(Stored value, Type type)
    {
        var constructor = type.GetConstructors().MaxBy(each => each.GetParameters().Length);
        // A list goes by position to the longest constructor even if a plain one exists. A struct
        // that declares no constructor has none to find here and is made by `Activator`.
        if (constructor is null || !value.IsList && type.GetConstructor([]) is not null)
            return value.IsList ? throw value.Fault("expected a mapping") : (Activator.CreateInstance(type)!, []);

        var parameters = constructor.GetParameters();
        if (value.IsList && value.Items.Count > parameters.Length)
            throw value.Fault($"expected at most {parameters.Length} values");
        // A parameter Min is looked up as "Min" if that key exists, else as "min".
        var keys = Array.ConvertAll(parameters, each =>
            value.Has(each.Name!) ? each.Name! : char.ToLowerInvariant(each.Name![0]) + each.Name[1..]);
        var given = value.IsList ? value.Items : [.. keys.Select(key => value[key])];
        // An empty value counts as missing. For (Min, Max = 10), the list [1] gives 1 and 10;
        // without that default it is a fault that names "max".
        var arguments = parameters.Select((parameter, i) =>
            i < given.Count && !given[i].IsNothing ? Read(given[i], parameter.ParameterType)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : throw value.Fault($"'{keys[i]}' is missing"));
        return (constructor.Invoke([.. arguments]), keys);
    }
}
