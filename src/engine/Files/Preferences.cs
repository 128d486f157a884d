using System.Text.Json;

namespace Torvane.Engine;

/// <summary>Whole and real numbers under names, kept in <c>preferences.json</c>.</summary>
public sealed class Preferences
{
    private const string FileName = "preferences.json";
    private const float SecondsBetweenWrites = 1;

    private readonly DataFolder files;
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, float> floats = [];
    private Task<bool> lastWrite = Task.FromResult(true);
    private float nextWriteTime;
    private bool changed;
    private bool saveWanted;

    internal Preferences(DataFolder files)
    {
        this.files = files;
        if (files.Read(FileName, Parse) is { } stored)
            (ints, floats) = (stored.Ints, stored.Floats);
        else
            changed = saveWanted = files.Exists(FileName);
    }

    public bool Has(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int absent = 0) => ints.GetValueOrDefault(key, absent);

    public float GetFloat(string key, float absent = 0) => floats.GetValueOrDefault(key, absent);

    public void SetInt(string key, int value)
    {
        changed |= floats.Remove(key) || !ints.TryGetValue(key, out var old) || old != value;
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            return;
        changed |= ints.Remove(key) || !floats.TryGetValue(key, out var old) || old != value;
        floats[key] = value;
    }

    /// <summary>Adds to a counter, which stops at the ends of its range rather than wrapping round.</summary>
    public void Add(string key, int amount) => SetInt(key, int.CreateSaturating((long)GetInt(key) + amount));

    /// <summary>Asks for a write. It is cheap enough for every frame: the file is written at most once a second.</summary>
    public void Save() => saveWanted = true;

    internal void WriteIfDue(float realTime)
    {
        if (!saveWanted || realTime < nextWriteTime || !lastWrite.IsCompleted || !HasUnwrittenChanges())
            return;
        var bytes = Serialize();
        (changed, saveWanted, nextWriteTime) = (false, false, realTime + SecondsBetweenWrites);
        lastWrite = Task.Run(() => files.Write(FileName, bytes));
    }

    /// <summary>Writes at once, unless nothing has changed; inside <see cref="DataFolder.Together"/> it joins the change.</summary>
    internal void WriteNow()
    {
        if (!HasUnwrittenChanges())
            return;
        var bytes = Serialize();
        (changed, saveWanted) = (false, false);
        lastWrite = Task.FromResult(files.Write(FileName, bytes));
    }

    /// <summary>Waits for the write in flight, if any, and marks everything unwritten if a later write failed.</summary>
    internal void Settle(bool lastWriteFailed = false)
    {
        lastWrite.Wait();
        changed |= lastWriteFailed;
    }

    private static Stored? Parse(byte[] bytes) =>
        JsonSerializer.Deserialize<Stored>(bytes, JsonSerializerOptions.Web) is { Ints: not null, Floats: not null } stored
        && stored.Floats.Values.All(float.IsFinite) ? stored : null;

    // Waits for the write in flight, so that two never meet in the temporary file.
    private bool HasUnwrittenChanges() => !lastWrite.Result || changed;

    private byte[] Serialize() =>
        JsonSerializer.SerializeToUtf8Bytes(new Stored { Ints = ints, Floats = floats }, JsonSerializerOptions.Web);

    private sealed class Stored
    {
        public Dictionary<string, int> Ints { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
    }
}
