/*
 * Checks what a world keeps in its data folder: preferences, single writes, writes saved together
 * through a journal, the hold on a folder in use, and a log of limited size. xUnit makes a new
 * instance for each test, so the stage in the field is that test's own. Restart ends the world and
 * starts another on the same folder; an action given to it prepares the files that the new world
 * finds. After a restart stage.World is another object, so whatever was taken from the old one has
 * to be fetched again.
 */
namespace Torvane.Engine.Tests;

public sealed class FileTests : IDisposable
{
    private readonly Stage stage = new();

    private string PreferencesPath => Path.Combine(stage.DataFolder, "preferences.json");

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Preferences_are_written_at_quit_and_read_back()
    {
        stage.World.Preferences.SetInt("Kills", 3);
        stage.World.Preferences.SetFloat("Volume", -12.5f);
        stage.Restart();

        // The whole text is compared, so a change in key order, spacing or number format fails
        // here. The value -12.5 has an exact binary form and needs no rounding.
        Assert.Equal("""{"ints":{"Kills":3},"floats":{"Volume":-12.5}}""", File.ReadAllText(PreferencesPath));
        Assert.Equal((3, -12.5f, 7), (stage.World.Preferences.GetInt("Kills"),
            stage.World.Preferences.GetFloat("Volume"), stage.World.Preferences.GetInt("Other", 7)));
    }

    /// <summary>
    /// The damage comes in four kinds: text cut off, a number too large for an int, a section that
    /// is null, and a document that is valid JSON but null.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"Kills":""")]
    [InlineData("""{"ints":{"Kills":1e40}}""")]
    [InlineData("""{"ints":null}""")]
    [InlineData("null")]
    public void Damaged_preferences_are_kept_aside_and_read_as_empty(string text)
    {
        stage.Restart(() => File.WriteAllText(PreferencesPath, text));
        Assert.False(stage.World.Preferences.Has("Kills"));
        // One more quit and start must leave the copy set aside with its text unchanged.
        stage.Restart();

        Assert.Equal(text, File.ReadAllText(PreferencesPath + ".damaged"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        var files = stage.World.Files;
        files.Write("note", "old"u8);
        // A folder with the temporary file's name cannot be opened as a file, so the write fails
        // before it touches the note itself.
        Directory.CreateDirectory(files.PathOf("note.tmp"));
        stage.ExpectsErrors = true;

        Assert.False(files.Write("note", "new"u8));
        Assert.Equal("old", File.ReadAllText(files.PathOf("note")));
        Assert.Contains(stage.Logged, line => line.StartsWith("Could not write"));
    }

    [Fact]
    public void A_file_that_keeps_failing_is_reported_once_until_it_is_written_again()
    {
        var files = stage.World.Files;
        Directory.CreateDirectory(files.PathOf("note.tmp"));
        stage.ExpectsErrors = true;

        // A folder that takes no files would otherwise fill the log and the terminal with a line every second.
        for (var second = 0; second < 3; second++)
            files.Write("note", "new"u8);
        Directory.Delete(files.PathOf("note.tmp"));
        // The three failures above give one report, and this success makes the next failure count
        // as new. Five writes therefore end with two lines in the log.
        Assert.True(files.Write("note", "new"u8));
        Directory.CreateDirectory(files.PathOf("note.tmp"));
        files.Write("note", "newer"u8);

        Assert.Equal(2, stage.Logged.Count(line => line.StartsWith("Could not write")));
    }

    [Fact]
    public void Files_saved_together_are_on_the_disk_with_the_preferences_before_the_next_frame()
    {
        var files = stage.World.Files;
        stage.World.SaveTogether(() =>
        {
            files.Write("purse", "200"u8);
            files.Write("ledger", "paid"u8);
            stage.World.Preferences.SetInt("Paid", 1);
        });

        // No frame or restart comes between the save and these reads, so the bytes must be on the
        // disk by the time SaveTogether returns.
        Assert.Equal(("200", "paid"), (File.ReadAllText(files.PathOf("purse")), File.ReadAllText(files.PathOf("ledger"))));
        Assert.Contains("\"Paid\":1", File.ReadAllText(PreferencesPath));
        Assert.False(files.Exists(DataFolder.JournalName));
    }

    // What a kill leaves: the journal whole and some of its files written, or the journal half written and none.
    [Theory]
    [InlineData("whole", "new", "new")]
    [InlineData("torn", "old", "old")]
    [InlineData("unreadable", "old", "old")]
    public void A_start_finishes_the_files_of_a_journal_left_whole_and_drops_any_other(string left, string purse, string ledger)
    {
        stage.Restart(() =>
        {
            File.WriteAllText(Path.Combine(stage.DataFolder, "purse"), "old");
            File.WriteAllText(Path.Combine(stage.DataFolder, "ledger"), "old");
            var journal = Journal(("purse", "new"), ("ledger", "new"));
            var path = Path.Combine(stage.DataFolder, DataFolder.JournalName);
            // Cutting nine bytes takes the closing mark (4), the last text (3) and half of its
            // four-byte length, so the second entry is incomplete. Torn and unreadable differ only
            // in the name that holds those bytes: the temporary one or the journal's own.
            switch (left)
            {
                case "whole": File.WriteAllBytes(path, journal); break;
                case "torn": File.WriteAllBytes(path + ".tmp", journal[..^9]); break;
                default: File.WriteAllBytes(path, journal[..^9]); break;
            }
        });

        var files = stage.World.Files;
        Assert.Equal((purse, ledger), (File.ReadAllText(files.PathOf("purse")), File.ReadAllText(files.PathOf("ledger"))));
        Assert.Empty(Directory.EnumerateFiles(stage.DataFolder, "*journal*"));
    }

    [Fact]
    public void A_second_world_on_a_folder_in_use_stops_with_the_message_and_the_next_start_after_the_first_works()
    {
        var first = stage.World;
        var refused = Assert.Throws<FolderInUseException>(() => new Stage(dataFolder: stage.DataFolder));

        Assert.Equal("Torvane is already running with this data folder.", refused.Message);
        // The refused start must leave the first world current, and its message goes to the log in
        // the folder they contend for.
        Assert.Same(first, World.Current);
        Assert.Contains("Torvane is already running with this data folder.", File.ReadAllText(first.Files.PathOf("game.log")));
        stage.Restart();
        Assert.NotSame(first, stage.World);
    }

    [Fact]
    public void A_capped_file_stays_within_its_size_and_keeps_the_newest_lines()
    {
        var path = stage.World.Files.PathOf("small.log");
        using (var file = new CappedFile(path, capacity: 500))
        {
            for (var line = 0; line < 100; line++)
                file.Append($"line {line}");
        }

        // The hundred texts alone come to 690 characters (10 of 6 and 90 of 7), so a file of at
        // most 500 bytes must have dropped some. The using block has closed it before its length
        // is read.
        Assert.InRange(new FileInfo(path).Length, 1, 500);
        Assert.EndsWith(" line 99", File.ReadLines(path).Last());
    }

    // A journal as a change writes it: a mark, the count, each name with its bytes, and the mark again.
    private static byte[] Journal(params (string Name, string Text)[] files)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("TVJ1"u8);
            writer.Write(files.Length);
            foreach (var (name, text) in files)
            {
                writer.Write(name);
                // The length counts characters while UTF-8 bytes follow. The two agree for ASCII
                // texts such as "new", so texts passed in here must be ASCII.
                writer.Write(text.Length);
                writer.Write(System.Text.Encoding.UTF8.GetBytes(text));
            }

            writer.Write("TVJ1"u8);
        }

        return stream.ToArray();
    }
}
