using System.Text.Json;
using System.Text.Json.Serialization;

namespace Torvane.Creatures;

/// <summary>The inventory as its file holds it.</summary>
internal sealed partial class InventoryRecord
{
    /// <summary>How many of each item, in the order in which they were first got.</summary>
    public required OrderedDictionary<string, int> Items { get; init; }

    public required Dictionary<Holster, string> Holsters { get; init; }

    public required Dictionary<WeaponFamily, int> Ammunition { get; init; }

    public static InventoryRecord Empty() => new() { Items = [], Holsters = [], Ammunition = [] };

    public static InventoryRecord? Parse(byte[] json) => JsonSerializer.Deserialize(json, Format.Default.InventoryRecord);

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Format.Default.InventoryRecord);

    [JsonSourceGenerationOptions(WriteIndented = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(InventoryRecord))]
    private sealed partial class Format : JsonSerializerContext;
}
