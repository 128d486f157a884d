/*
 * Checks what a record looks like on disk, what a load makes of partial or unreadable bytes, and
 * when a story holder may write. The tests meet GameSaver and JasonSave at one file, Record.save
 * in the stage's data folder, whose bytes they plant or read directly. Wrap and Base64 build the
 * same envelope that the byte-for-byte test expects from a save.
 */
using System.Text;

namespace Torvane.Game.Tests;

public sealed class SaveFileTests : IDisposable
{
    private static readonly byte[] Header = Convert.FromHexString("0001000000FFFFFFFF0100000000000000");

    private readonly Stage stage = new();

    /// <summary>
    /// In order: nothing, a cut record (its length byte promises 16 characters, 7 are left), text
    /// that is not Base64, a string for a number, a number too big for an int, a JSON null, a
    /// length far beyond the one character behind it, and a lead byte other than Wrap's 0x06.
    /// </summary>
    public static TheoryData<byte[]> Unreadable =>
    [
        Array.Empty<byte>(),
        Wrap(Base64("""{"Coins":5}"""))[..30],
        Wrap("not base64!"),
        Wrap(Base64("""{"Coins":"five"}""")),
        Wrap(Base64("""{"Coins":99999999999}""")),
        Wrap(Base64("null")),
        (byte[])[.. Header, .. Convert.FromHexString("0601000000FFFFFFFF07"), 65, 0x0B],
        (byte[])[.. Header, .. Convert.FromHexString("0F010000000100000002070B")],
    ];

    private string SavePath => Path.Combine(stage.DataFolder, "Record.save");

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(new int[0], "[]", "8801")]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, "[0,1,2,3,4]", "9401")]
    public void The_economy_record_is_written_byte_for_byte(int[] horses, string list, string lengthBytes)
    {
        GameSaver.Save("Record", new GamePrefData { UnlockedHorses = [.. horses] });

        var text = Base64(
            $$"""{"Coins":0,"SelectedHorseIndex":-1,"carIsUnlocked":false,"UnlockedHorses":{{list}},"unlockedBodyTexture":[]}""");
        // The length is stored seven bits to a byte, lowest first, the high bit telling that more
        // follow. An empty list gives 102 bytes of JSON, hence 136 Base64 characters: 8 + 128,
        // written 88 01.
        Assert.Equal(
            [.. Header, .. Convert.FromHexString("0601000000" + lengthBytes), .. Encoding.ASCII.GetBytes(text), 0x0B],
            File.ReadAllBytes(SavePath));
        Assert.Equal(SavePath + "Data is saved", stage.Logged[^1]);
    }

    [Fact]
    public void Reading_ignores_strangers_keeps_defaults_and_takes_a_null_list_as_empty()
    {
        File.WriteAllBytes(SavePath, Wrap(Base64("""{"Coins":5,"Hats":2,"UnlockedHorses":null}""")));

        Assert.True(GameSaver.Load<GamePrefData>("Record") is { Coins: 5, SelectedHorseIndex: -1, UnlockedHorses: [] });
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_record_reads_as_none_and_is_kept_when_replaced(byte[] bytes)
    {
        File.WriteAllBytes(SavePath, bytes);
        Assert.Null(JasonSave.FileLoad<GamePrefData>("Record"));
        Assert.Equal("catch condition", stage.Logged[^1]);

        GameSaver.Save("Record", new GamePrefData { Coins = 9 });
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged"));
        Assert.Equal(9, GameSaver.Load<GamePrefData>("Record")!.Coins);
    }

    [Fact]
    public void A_failed_write_is_not_reported_as_saved()
    {
        // A directory that holds the temporary file's name blocks the write, so the save fails.
        Directory.CreateDirectory(SavePath + ".tmp");
        stage.ExpectsErrors = true;
        GameSaver.Save("Record", new GamePrefData());

        Assert.DoesNotContain(stage.Logged, line => line.EndsWith("Data is saved"));
    }

    [Fact]
    public void Only_the_registered_story_holder_saves_and_only_after_its_load()
    {
        JasonSave.FileSave("Record", new GaldrunPref { CurLevel = 1 });
        stage.Add(new GaldrunData { DataName = "Record" });
        // No step has run since the holder was added, so it has not loaded and must not put its
        // fresh level over the 1.
        stage.Restart();
        Assert.Equal(1, JasonSave.FileLoad<GaldrunPref>("Record")!.CurLevel);

        var holder = stage.Add(new GaldrunData { DataName = "Record" });
        stage.Add(new GaldrunData { DataName = "Record" });
        stage.Step();
        // Gives 2 only if the holder had loaded the 1; the second holder of that name must not
        // overwrite it.
        holder.GameData.CurLevel++;
        stage.Restart();
        Assert.Equal(2, JasonSave.FileLoad<GaldrunPref>("Record")!.CurLevel);
    }

    private static string Base64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// One length byte is enough for texts below 128 characters.
    /// </summary>
    private static byte[] Wrap(string text) =>
        [.. Header, 0x06, 1, 0, 0, 0, (byte)text.Length, .. Encoding.ASCII.GetBytes(text), 0x0B];
}
