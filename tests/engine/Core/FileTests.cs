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

        Assert.Equal("""{"ints":{"Kills":3},"floats":{"Volume":-12.5}}""", File.ReadAllText(PreferencesPath));
        Assert.Equal((3, -12.5f, 7), (stage.World.Preferences.GetInt("Kills"),
            stage.World.Preferences.GetFloat("Volume"), stage.World.Preferences.GetInt("Other", 7)));
    }

    [Theory]
    [InlineData("""{"ints":{"Kills":""")]
    [InlineData("""{"ints":{"Kills":1e40}}""")]
    [InlineData("""{"ints":null}""")]
    [InlineData("null")]
    public void Damaged_preferences_are_kept_aside_and_read_as_empty(string text)
    {
        stage.Restart(() => File.WriteAllText(PreferencesPath, text));
        Assert.False(stage.World.Preferences.Has("Kills"));
        stage.Restart();

        Assert.Equal(text, File.ReadAllText(PreferencesPath + ".damaged"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        var files = stage.World.Files;
        files.Write("note", "old"u8);
        Directory.CreateDirectory(files.PathOf("note.tmp"));
        stage.ExpectsErrors = true;

        Assert.False(files.Write("note", "new"u8));
        Assert.Equal("old", File.ReadAllText(files.PathOf("note")));
        Assert.Contains(stage.Logged, line => line.StartsWith("Could not write"));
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

        Assert.InRange(new FileInfo(path).Length, 1, 500);
        Assert.EndsWith(" line 99", File.ReadLines(path).Last());
    }
}
