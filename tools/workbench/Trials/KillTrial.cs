/*
 * Checks that saved files survive a sudden end of the process. Run repeatedly starts this assembly
 * as a child that loops in KeepSaving, kills it after a short random wait, and lets Inspect read
 * the folder. All kills share that folder, and the number of the last finished round passes from
 * one inspection to the next, so it must grow with every kill.
 */
using System.Diagnostics;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>Kills a process in the middle of saving, again and again. Each file must hold a whole record, old or new.</summary>
public static class KillTrial
{
    internal const string VictimCommand = "keep-saving";

    private const string Key = "Round";
    private const int LongestLifeMilliseconds = 40;

    public static string Run(int times, int seed)
    {
        var (folder, random) = (Directory.CreateTempSubdirectory("torvane-").FullName, new Random(seed));
        var (round, caughtWriting) = (0, 0);
        for (var kill = 0; kill < times; kill++)
        {
            Kill(folder, random.Next(LongestLifeMilliseconds));
            // A leftover temporary file shows that the kill struck during a write. It is counted
            // before Inspect opens a stage on the same folder.
            caughtWriting += Directory.EnumerateFiles(folder, "*.tmp").Any() ? 1 : 0;
            round = Inspect(folder, round);
        }

        Directory.Delete(folder, recursive: true);
        return $"{times} kills, {caughtWriting} of them in mid-write: every file read as the old or the new record";
    }

    /// <summary>Saves every kind of file in rounds, with the round's number in each, until it is killed.</summary>
    internal static void KeepSaving(string folder)
    {
        using var stage = new Stage(dataFolder: folder);
        // Goes on from the last finished round, so the numbers keep rising across kills.
        var first = stage.World.Preferences.GetInt(Key) + 1;
        for (var round = first; ; round++)
        {
            // The four records come before the preference that names the round. That order lets
            // Inspect demand that each record is at the finished round or one ahead; setting the
            // preference first would break the rule.
            GameSaver.Save("Economy", new GamePrefData { Coins = round, UnlockedHorses = Padding(round) });
            GameSaver.Save("Tack", new CarPrefData { SelectedMane = round, unlockedMane = Padding(round) });
            GameSaver.Save("Weapons", new WeaponPrefData { SelectedBow = round, unlockedBow = Padding(round) });
            JasonSave.FileSave("Story", new GaldrunPref { CurLevel = round, unlockedCars = Padding(round) });
            stage.World.Preferences.SetInt(Key, round);
            stage.Restart();
            // Said only after one whole round, so that the kill leaves at least one more finished
            // round than before.
            if (round == first)
                Console.WriteLine("saving");
        }
    }

    // Records differ in length from round to round, so that a mixture of two would show.
    private static List<int> Padding(int round) => [.. Enumerable.Repeat(round, round % 7 * 400)];

    private static void Kill(string folder, int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillTrial).Assembly.Location, "trial", VictimCommand, folder]);
        start.RedirectStandardOutput = true;
        using var victim = Process.Start(start)!;
        // ReadLine waits for the child's first finished round, and gives null if the child's
        // output closes before that.
        TrialException.ThrowUnless(victim.StandardOutput.ReadLine() is not null, "The saving process ended by itself");
        Thread.Sleep(afterMilliseconds);
        victim.Kill();
        victim.WaitForExit();
    }

    private static int Inspect(string folder, int roundBefore)
    {
        using var stage = new Stage(dataFolder: folder);
        var finished = stage.World.Preferences.GetInt(Key);
        TrialException.ThrowUnless(finished > roundBefore, $"The preferences fell back to round {finished}");
        Expect(GameSaver.Load<GamePrefData>("Economy"), record => (record.Coins, record.UnlockedHorses));
        Expect(GameSaver.Load<CarPrefData>("Tack"), record => (record.SelectedMane, record.unlockedMane));
        Expect(GameSaver.Load<WeaponPrefData>("Weapons"), record => (record.SelectedBow, record.unlockedBow));
        Expect(JasonSave.FileLoad<GaldrunPref>("Story"), record => (record.CurLevel, record.unlockedCars));
        return finished;

        // With 6 in the preferences, a record may hold 6 or 7. Its list must also fit its own
        // number: round 6 needs 2400 sixes and round 7 an empty list, so a mixed file fails.
        void Expect<T>(T? record, Func<T, (int Round, List<int> Padding)> contents) => TrialException.ThrowUnless(
            record is not null && contents(record) is var (round, padding) && round - finished is 0 or 1
                && padding.SequenceEqual(Padding(round)),
            $"After round {finished} the {typeof(T).Name} in {folder} is neither the old nor the new one");
    }
}
