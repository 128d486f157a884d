/*
 * Drives the game with seeded random input and fails if the player falls out of the world, a
 * balance turns negative, no way leads back to play, or memory keeps growing. Run prepares a stage
 * and a save, then repeats PlayAWhile until the game clock reaches the requested minutes. A round
 * ends with a forced return to play and one memory sample. The samples and a hash of the final
 * state make up the summary.
 */
using System.Security.Cryptography;
using System.Text;
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>Plays the open world, the shops and the menus with random input, and watches that nothing breaks or traps.</summary>
public sealed class SoakTrial
{
    private const float SecondsBetweenEscapes = 45;
    private const double AllowedGrowth = 1.25;
    private const float DeepestSinking = 1.5f;
    private const int LinesReported = 25;

    private static readonly string[] WaysOut = ["Play", "RideOn", "Resume", "Leave", "Back", "Close", "Restart"];

    private readonly Stage stage;
    private readonly Fidget fidget;
    private readonly List<double> megabytes = [];

    private SoakTrial(Stage stage, int seed) => (this.stage, fidget) = (stage, new Fidget(stage, seed));

    private World World => stage.World;
    private bool HasControl =>
        World.Input.IsCaptured && World.Clock.Scale > 0 && MainManager.Instance.IsAlive && stage.Cover == 0;

    /// <summary>Gives a summary that ends in a fingerprint of the final state, which the same seed must always repeat.</summary>
    public static string Run(int minutes, int seed)
    {
        using var stage = new Stage(seed) { KeepsLog = false };
        OpenWorldSave.Write(stage);
        stage.StartPlaying();
        var trial = new SoakTrial(stage, seed);
        while (stage.World.Clock.Time < minutes * 60)
            trial.PlayAWhile();

        var (early, late) = trial.MemoryLevels();
        // With an early median of 200 MB, a late one of 250 MB or more fails.
        TrialException.ThrowUnless(late < early * AllowedGrowth, $"Memory grew from {early:F0} MB to {late:F0} MB");
        return $"{minutes} minutes of game time, {trial.fidget.Clicked.Count} different controls clicked, "
            + $"memory {early:F0} MB then {late:F0} MB\n"
            + trial.Fingerprint();
    }

    private void PlayAWhile()
    {
        // A round is timed on RealTime, while Run's limit counts Time, so the number of memory
        // samples is not fixed by the minutes asked for.
        for (var until = World.Clock.RealTime + SecondsBetweenEscapes; World.Clock.RealTime < until;)
        {
            fidget.Act();
            CheckState();
        }

        FindTheWayBack();
        megabytes.Add(GC.GetTotalMemory(forceFullCollection: true) / 1e6);
    }

    private void CheckState()
    {
        if (!MainManager.Instance.IsAlive)
            return;
        var hub = MainManager.Instance;
        var place = hub.Player.Transform.Position;
        var isOutdoors = place is { X: > 0, Z: > 0 };
        // A place counts as outdoors only when X and Z are both positive; elsewhere the floor is
        // taken as height 0.
        var floor = isOutdoors ? World.Assets.Get<IGround>(IGround.Valley).HeightAt(place.X, place.Z) : 0;
        // A NaN or infinite coordinate makes the length non-finite, so it is caught here too.
        Require(float.IsFinite(place.Length()) && place.Y > floor - DeepestSinking,
            $"the player fell out of the world at {place}");
        Require(hub.PrefData.Coins >= 0 && World.Preferences.GetInt("Coins") >= 0, "a balance is negative");
    }

    /// <summary>Whatever is open, Esc and the panels' own buttons must lead back to play.</summary>
    private void FindTheWayBack()
    {
        for (var tries = 0; !HasControl; tries++)
        {
            Require(tries < 40, $"there is no way back to play from: {string.Join(" | ", stage.ShownTexts())}");
            var wayOut = World.Scenes.FindAll<Button>()
                .Find(button => button.IsRunning && WaysOut.Contains(button.SceneObject.Name));
            // Even tries press Esc and odd ones click a way out, so neither can block the other;
            // with no such button, odd tries press Esc too. After 40 one-second tries the trial
            // fails.
            if (wayOut is not null && tries % 2 == 1)
                stage.Click(wayOut);
            else if (!World.Input.IsCaptured)
                stage.Tap(Key.Escape);
            stage.Run(1);
        }
    }

    // The first stretch is left out: models are made as they are first needed, and then kept.
    private (double Early, double Late) MemoryLevels()
    {
        // Of 80 samples, third is 26: early is the median of samples 28 to 53 and late that of 54
        // to 79, counted from 0. A single sample serves as both; at least one is needed.
        var third = Math.Max(1, megabytes.Count / 3);
        return (megabytes.SkipLast(third).TakeLast(third).DefaultIfEmpty(megabytes[0]).Median(),
            megabytes.TakeLast(third).Median());
    }

    private string Fingerprint()
    {
        var poses = World.Scenes.Roots.SelectMany(root => root.SelfAndDescendants())
            .Select(each => $"{each.Name} {each.IsActive} {each.Transform.Position:R} {each.Transform.Rotation}");
        var belongings = $"{MainManager.Instance.PrefData.Coins} {stage.Find<WeaponHandler>().Spare}";
        // Drawing one more random number puts the generator's own state into the hash, so a
        // differing number of earlier draws shows even when the poses agree.
        var state = $"{string.Join('\n', poses)} {belongings} {World.Random.Next()}";
        return $"final state {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(state)))[..16]}";
    }

    private void Require(bool holds, string complaint)
    {
        if (holds)
            return;
        var lastLines = File.ReadLines(World.Files.PathOf("game.log")).TakeLast(LinesReported);
        throw new TrialException($"At {World.Clock.Time:F0} s {complaint}. The log ends:\n{string.Join('\n', lastLines)}");
    }
}
