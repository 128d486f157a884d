/*
 * Reads a stored value according to the wanted type, testing one kind after another. `TryRead`
 * answers null for a type it does not handle, so that `ValueReader.Read` can go on to lists,
 * references and records. Text that does not fit a handled type ends as a fault at the value's own
 * node.
 */
using System.Globalization;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>Reads the values that need no scene: numbers, texts, names of enumerations, vectors and rotations.</summary>
internal static class Scalars
{
    public static T Read<T>(Stored value) => (T)TryRead(value, typeof(T))!;

    /// <summary>Gives none for a type that is not of these kinds.</summary>
    public static object? TryRead(Stored value, Type type)
    {
        if (type == typeof(string))
            return value.Text;
        // The names are joined by bitwise or: two flags worth 1 and 4 give 5, and an empty value
        // gives 0.
        if (type.IsEnum)
            return Enum.ToObject(type, value.Flattened().Aggregate(0L, (flags, name) => flags | EnumValue(name, type)));
        if (type == typeof(Vector2))
            return new Vector2(Numbers(value, 2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(value, 3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(value, 4));
        if (type == typeof(Quaternion))
            return Quaternion.Euler(new Vector3(Numbers(value, 3)));

        try
        {
            // The invariant culture makes "1.5" mean the same on every machine.
            if (type.IsPrimitive)
                return Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture);
            // Without `DoNotWrapExceptions`, a `FormatException` from `Parse` would arrive as a
            // `TargetInvocationException` and slip past the filter below.
            return value.IsText
                && type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse
                ? parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value.Text], null)
                : null;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw value.Fault(type.IsPrimitive ? $"'{value.Text}' is not a {type.Name}" : exception.Message);
        }
    }

    /// <summary>
    /// `Enum.TryParse` also takes numbers in text form, so "3" passes even where no name has that
    /// value.
    /// </summary>
    private static long EnumValue(Stored name, Type type) => Enum.TryParse(type, name.Text, ignoreCase: true, out var parsed)
        ? Convert.ToInt64(parsed, CultureInfo.InvariantCulture)
        : throw name.Fault($"unknown {type.Name} '{name.Text}'; expected one of {string.Join(", ", Enum.GetNames(type))}");

    // A single number stands for all parts, which suits scales and paddings.
    private static float[] Numbers(Stored value, int count) =>
        value.IsText ? [.. Enumerable.Repeat(Read<float>(value), count)]
        : value.Items is var items && items.Count == count ? [.. items.Select(Read<float>)]
        : throw value.Fault($"expected {count} numbers");
}
