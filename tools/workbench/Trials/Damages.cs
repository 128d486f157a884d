/*
 * Supplies DamageTrial with named functions that spoil a file's bytes. Two layouts are handled:
 * plain JSON, told by its opening brace, and a binary wrapper around a Base64 string of JSON.
 * Random choices come from the caller's Random, so a seed repeats them.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Torvane.Workbench;

/// <summary>The ways in which a file goes bad.</summary>
internal static partial class Damages
{
    private const int HeaderLength = 17;
    private const int LengthOffset = 22;

    private static readonly string[] WrongTypes = ["\"five\"", "[]", "{}", "true", "null", "1.5"];
    private static readonly string[] WildNumbers = ["-1", "-7", "99", "2147483647", "-2147483648"];

    public static (string Name, Func<byte[], Random, byte[]> Apply)[] All { get; } =
    [
        ("cut short", (bytes, random) => bytes[..random.Next(bytes.Length)]),
        ("flipped bytes", (bytes, random) =>
            [.. bytes.Select(each => random.Next(40) == 0 ? (byte)(each ^ 1 << random.Next(8)) : each)]),
        ("a huge stated length", (bytes, _) =>
            [.. bytes[..LengthOffset], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. bytes[(LengthOffset + 2)..]]),
        ("another root type", (bytes, _) =>
            IsJson(bytes) ? "[7]"u8.ToArray() : [.. bytes[..HeaderLength], .. Convert.FromHexString("0F010000000100000002070B")]),
        ("wrong JSON types", (bytes, random) =>
            ReplaceNumbers(bytes, number => random.Next(3) == 0 ? random.Pick(WrongTypes) : number)),
        ("numbers out of range", (bytes, random) => ReplaceNumbers(bytes, _ => random.Pick(WildNumbers))),
    ];

    private static bool IsJson(byte[] bytes) => bytes[0] == '{';

    private static byte[] ReplaceNumbers(byte[] bytes, Func<string, string> replace)
    {
        if (IsJson(bytes))
            return Encoding.UTF8.GetBytes(Number().Replace(Encoding.UTF8.GetString(bytes), match => replace(match.Value)));

        // The wrapped text starts with its own length. Its decoded JSON goes through this method
        // again by the branch above, and BinaryWriter then states the new length, so that the
        // numbers change and the wrapper still reads.
        using var reader = new BinaryReader(new MemoryStream(bytes[LengthOffset..]));
        var json = ReplaceNumbers(Convert.FromBase64String(reader.ReadString()), replace);
        using var text = new MemoryStream();
        new BinaryWriter(text).Write(Convert.ToBase64String(json));
        return [.. bytes[..LengthOffset], .. text.ToArray(), bytes[^1]];
    }

    /// <summary>
    /// Matches a number only after a colon, bracket or comma, so the 0 in a key such as Horse0
    /// stays.
    /// </summary>
    [GeneratedRegex(@"(?<=[:\[,]\s*)-?\d[\d.]*")]
    private static partial Regex Number();
}
