/*
 * Turns a record into the bytes of a save file and back. Encode and Decode mirror each other layer
 * by layer, so a change to one needs its counterpart in the other, and files already written must
 * still decode.
 */
using System.Formats.Nrbf;
using System.Text;
using System.Text.Json;

namespace Torvane.Game;

/// <summary>The bytes of a save file: an [MS-NRBF] stream of one string, which is the Base64 text of the record's JSON.</summary>
public static class RecordFile
{
    private const byte HeaderRecord = 0x00;
    private const byte StringRecord = 0x06;
    private const byte EndRecord = 0x0B;
    private const int RootId = 1;
    private const int NoHeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    /// <summary>
    /// The records keep their data in public fields, which the serializer skips by default; without
    /// this they would be written empty.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static string NameOf(string stem) => stem + ".save";

    public static byte[] Encode<T>(T record)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // The order and width of these writes are the format: one byte and four 32-bit integers of
        // header, then the string record, whose text BinaryWriter prefixes with its length, then
        // the end mark.
        writer.Write(HeaderRecord);
        writer.Write(RootId);
        writer.Write(NoHeaderId);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
        writer.Write(StringRecord);
        writer.Write(RootId);
        writer.Write(Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(record, Json)));
        writer.Write(EndRecord);
        return stream.ToArray();
    }

    /// <summary>Throws, or gives none, if the bytes are not a record of this type.</summary>
    public static T? Decode<T>(byte[] bytes) where T : class
    {
        if (NrbfDecoder.Decode(new MemoryStream(bytes)) is not PrimitiveTypeRecord<string> root)
            return null;
        var record = JsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(root.Value)), Json);
        if (record is not null)
            FillAbsentLists(record);
        return record;
    }

    private static void FillAbsentLists(object record)
    {
        // A null in the JSON replaces the list that the field's initialiser made, so it is swapped
        // for an empty one and callers can use the lists unchecked.
        foreach (var field in record.GetType().GetFields().Where(field => field.FieldType == typeof(List<int>)))
            field.SetValue(record, field.GetValue(record) ?? new List<int>());
    }
}
