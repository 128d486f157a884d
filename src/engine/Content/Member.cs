using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>A public field or property, as stored data sees it.</summary>
internal sealed class Member(MemberInfo info)
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> ByType = new();

    public MemberInfo Info => info;
    public string Name => info.Name;
    public Type Type { get; } = (info as FieldInfo)?.FieldType ?? ((PropertyInfo)info).PropertyType;
    public bool CanSet { get; } = info is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true };
    public bool HoldsTags { get; } = info.IsDefined(typeof(TagAttribute));

    /// <summary>
    /// A field, or a property that only keeps a value, so that reading it is safe on an object that is not placed.
    /// </summary>
    public bool IsPlain =>
        info is FieldInfo
        || info.DeclaringType!.GetField($"<{Name}>k__BackingField", BindingFlags.NonPublic | BindingFlags.Instance) is not null;

    public static IEnumerable<Member> Of(Type type) => Table(type).Values;

    /// <summary>The member of exactly that name or, failing that, with a capital first letter.</summary>
    public static Member? Find(Type type, string name) =>
        Table(type).GetValueOrDefault(name) ?? Table(type).GetValueOrDefault(char.ToUpperInvariant(name[0]) + name[1..]);

    public object? Get(object owner) =>
        info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner, Unwrapped, null, null, null);

    public void Set(object owner, object? value)
    {
        if (info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value, Unwrapped, null, null, null);
    }

    // The table is made from the key it is asked for, so that looking one up allocates nothing.
    private static Dictionary<string, Member> Table(Type type) => ByType.GetOrAdd(type, static type => type.GetFields(PublicInstance)
        .Concat<MemberInfo>(type.GetProperties(PublicInstance).Where(property => property.GetIndexParameters().Length == 0))
        .DistinctBy(member => member.Name)
        .ToDictionary(member => member.Name, member => new Member(member)));
}
