/*
 * Tests that a reward and its record reach the disk together. For each kill, Run starts a child
 * process, in which PlayToReward sets up the stage with Prepare, listens for the amount to change,
 * and plays to the reward with Play. The child prints the amounts before and after, which Kill
 * reads before it waits and kills. Inspect then opens a stage on the same folder and compares what
 * was saved with those amounts. The folder and that printed line carry the state from child to
 * parent.
 */
using System.Diagnostics;
using System.Text.Json;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Workbench;

/// <summary>
/// Plays the game up to a reward, again and again, and kills it at a random moment in the second after the reward is
/// given. At the next start the reward and the record that it was given must be there both, or neither.
/// </summary>
public static class RewardKillTrial
{
    internal const string VictimCommand = "play-to-reward";

    /// <summary>
    /// Upper limit of the wait. Run multiplies it by the cube of a random fraction: 0.5 gives 125
    /// ms, so about half the kills fall in the first eighth of the window.
    /// </summary>
    private const int KillWindowMilliseconds = 1000;
    private const string EconomyStem = "TorvanePlayerPrefData";
    private const string StoryStem = "Story";

    /// <summary>The rewards, each with the check of what a kill left.</summary>
    public enum Reward { Chore, FreeRounds, DayOnePay, DeliveryPay, Achievement }

    public static string Run(int times, int seed)
    {
        var random = new Random(seed);
        var kinds = Enum.GetValues<Reward>();
        var tally = kinds.ToDictionary(kind => kind, _ => (Given: 0, NotGiven: 0, MidWrite: 0));
        for (var kill = 0; kill < times; kill++)
        {
            // Takes the kinds in turn, so five kills cover each once, and fewer leave some
            // untried.
            var kind = kinds[kill % kinds.Length];
            var folder = Directory.CreateTempSubdirectory("torvane-").FullName;
            // Anywhere in the second, but most often in its first milliseconds, while the files are being written.
            var (before, after) = Kill(kind, folder, (int)(KillWindowMilliseconds * Math.Pow(random.NextDouble(), 3)));
            // Leftovers are looked for before Inspect starts a stage on this folder.
            var midWrite = Directory.EnumerateFiles(folder).Any(file =>
                file.EndsWith(".tmp", StringComparison.Ordinal) || file.EndsWith(".journal", StringComparison.Ordinal));
            var given = Inspect(kind, folder, before, after);
            var (yes, no, caught) = tally[kind];
            tally[kind] = (yes + (given ? 1 : 0), no + (given ? 0 : 1), caught + (midWrite ? 1 : 0));
            // Reached only if Inspect did not throw, so a failed case keeps its folder, which the
            // message names.
            Directory.Delete(folder, recursive: true);
        }

        var lines = tally.Select(pair =>
            $"{pair.Key}: {pair.Value.Given + pair.Value.NotGiven} kills, {pair.Value.Given} left it given, "
            + $"{pair.Value.NotGiven} not given, {pair.Value.MidWrite} in mid-write");
        return $"{times} kills, none gave a reward twice or lost one\n{string.Join("\n", lines)}";
    }

    /// <summary>
    /// Plays to the reward on a new data folder, says "given" with the amount before and after at the moment the reward
    /// is made, before its files are written, and plays on in real time until it is killed.
    /// </summary>
    internal static void PlayToReward(Reward kind, string folder)
    {
        using var stage = new Stage(dataFolder: folder) { Limits = Limits.Person };
        var given = false;
        var (hub, before) = Prepare(stage, kind);

        // A notice that repeats the starting amount is passed over, and only the first change is
        // printed.
        void Announce(int now)
        {
            if (given || now == before)
                return;
            given = true;
            Console.Out.WriteLine($"given {before} {now}");
            // The parent's wait begins when this line arrives, so it must not linger in a buffer.
            Console.Out.Flush();
        }

        // Rounds show in the pistol's count, the other rewards in coins. Listening has to start
        // before Play, or the change would be missed.
        if (kind == Reward.FreeRounds)
            hub.Pistol.Changed.Add(Announce);
        else
            hub.Coindetect.Changed.Add(Announce);
        Play(stage, kind, () => given);
        // Sleeping a frame's length after each step keeps game time near real time, so that saving
        // which the game does in later frames can also be struck by the kill.
        while (true)
        {
            stage.Step();
            Thread.Sleep(TimeSpan.FromSeconds(Stage.FrameSeconds));
        }
    }

    /// <summary>
    /// The starting amount is read after set-up, so coins or rounds handed out there do not count
    /// as the reward.
    /// </summary>
    private static (MainManager Hub, int Before) Prepare(Stage stage, Reward kind)
    {
        var economy = new GamePrefData { Coins = 100, SelectedHorseIndex = 0, UnlockedHorses = [0] };
        switch (kind)
        {
            case Reward.Chore:
                stage.Roam(economy);
                return (MainManager.Instance, MainManager.Instance.PrefData.Coins);
            case Reward.FreeRounds:
                stage.Roam(economy);
                stage.GiveWeapons("pistol-0");
                stage.Step();
                return (MainManager.Instance, MainManager.Instance.Pistol.Value);
            case Reward.DayOnePay:
                stage.StartStoryDay(0, economy);
                return (MainManager.Instance, MainManager.Instance.PrefData.Coins);
            case Reward.DeliveryPay:
                // Starts at 0 because Inspect takes 1 as the record that the delivery was paid.
                stage.World.Preferences.SetInt("Delivery", 0);
                stage.OpenCountry(economy);
                return (MainManager.Instance, MainManager.Instance.PrefData.Coins);
            default:
                // The count is in place before play starts; Play then claims the achievement.
                stage.World.Preferences.SetInt(StaticStringManger.KillPeople, 25);
                stage.StartPlaying(economy);
                return (MainManager.Instance, MainManager.Instance.PrefData.Coins);
        }
    }

    private static void Play(Stage stage, Reward kind, Func<bool> given)
    {
        switch (kind)
        {
            case Reward.Chore:
                stage.EnterStable();
                stage.Click("Reward");
                break;
            case Reward.FreeRounds:
                stage.Tap(Key.Tab);
                foreach (var control in new[] { "AmmunitionTab", "PistolRounds/Restock", "Free" })
                    stage.Click(control);
                break;
            case Reward.DayOnePay:
                stage.WatchCutScene("Meeting");
                stage.RideToLarkspur();
                stage.WatchCutScene("Raid");
                stage.FightRaiders();
                stage.RunUntil(given, within: 60);
                break;
            case Reward.DeliveryPay:
                var pilot = new Pilot(stage);
                pilot.SeekOffer("Delivery");
                var level = pilot.AcceptOffer();
                stage.RunUntil(() => pilot.Rider.IsRiding);
                pilot.Ride(level.Require<Course>(), until: given);
                break;
            default:
                stage.Tap(Key.P);
                stage.Click("Achievement0/Claim");
                break;
        }

        // A miss throws in the child; its output then closes, and Kill in the parent reports that
        // the game ended too early.
        TrialException.ThrowUnless(given(), $"The {kind} was not given");
    }

    private static (int Before, int After) Kill(Reward kind, string folder, int afterMilliseconds)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(RewardKillTrial).Assembly.Location, "trial", VictimCommand, $"{kind}", folder])
        {
            RedirectStandardOutput = true
        };
        using var victim = Process.Start(start)!;
        string? line;
        // Other output is skipped until the line that starts with given; null means that the
        // output has closed.
        do
            line = victim.StandardOutput.ReadLine();
        while (line is not null && !line.StartsWith("given ", StringComparison.Ordinal));
        TrialException.ThrowUnless(line is not null, $"The game ended before the {kind} was given");
        Thread.Sleep(afterMilliseconds);
        victim.Kill(entireProcessTree: true);
        // Killing only asks for the end of the process. Without this wait, Inspect could open
        // files that the child still holds.
        victim.WaitForExit();
        // The line "given 100 150" splits into the word, 100 and 150.
        var amounts = line!.Split(' ');
        return (int.Parse(amounts[1]), int.Parse(amounts[2]));
    }

    /// <summary>The check of <see cref="Run"/>, for a game killed from outside: "given" or "not given".</summary>
    internal static string Check(Reward kind, string folder, int before, int after) =>
        Inspect(kind, folder, before, after) ? "given" : "not given";

    /// <summary>Starts on what the kill left and says whether the reward was given; throws if it was half given.</summary>
    private static bool Inspect(Reward kind, string folder, int before, int after)
    {
        using var stage = new Stage(dataFolder: folder);
        var preferences = stage.World.Preferences;
        // A missing record counts as 0 coins, which passes below only if 0 is one of the two
        // amounts.
        var coins = GameSaver.Load<GamePrefData>(EconomyStem)?.Coins ?? 0;
        var story = JasonSave.FileLoad<GaldrunPref>(StoryStem) ?? new GaldrunPref();
        var earned = preferences.GetInt(StaticStringManger.TotalEarnedMoney);
        // Each kind supplies the amount, the mark that it was given, and a cross-check. If pay
        // takes coins from 100 to 150, the total earned must be 50 when given and 0 when not, so
        // coins saved without their total fail.
        var (amount, recorded, expected) = kind switch
        {
            Reward.Chore => (coins, preferences.Has(FreeGift.StableChore), earned == coins - before),
            Reward.FreeRounds => (PistolRounds(folder), preferences.Has(FreeGift.Refill), true),
            Reward.DayOnePay => (coins, story.CurLevel == 1,
                preferences.GetInt(StaticStringManger.LevelNumber) == story.CurLevel && earned == coins - before),
            Reward.DeliveryPay => (coins, preferences.GetInt("Delivery") == 1, earned == coins - before),
            _ => (coins, story.KillTask1, earned == coins - before),
        };
        var given = amount == after;
        // The amount must be exactly one of the two, and the mark must agree: in the case of 100
        // and 150, 150 without the mark throws, and so does 100 with it.
        TrialException.ThrowUnless(
            (given || amount == before) && given == recorded && expected,
            $"After a kill the {kind} in {folder} was half given: {amount} where {before} or {after}, recorded {recorded}");
        return given;
    }

    /// <summary>
    /// Reads the saved file directly. No file or no Pistol entry means 0 rounds, but a file without
    /// Ammunition throws.
    /// </summary>
    private static int PistolRounds(string folder)
    {
        var path = Path.Combine(folder, "inventory.json");
        if (!File.Exists(path))
            return 0;
        using var record = JsonDocument.Parse(File.ReadAllBytes(path));
        return record.RootElement.GetProperty("Ammunition").TryGetProperty("Pistol", out var rounds) ? rounds.GetInt32() : 0;
    }
}
