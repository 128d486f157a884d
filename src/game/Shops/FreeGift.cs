namespace Torvane.Game;

/// <summary>
/// A present that the player can take once, and then again after ten minutes of play. Its clock is the time played,
/// which runs on across visits, restarts and quits, and stands still while the game is paused.
/// </summary>
public static class FreeGift
{
    /// <summary>Ten minutes of play between two gifts of the same kind.</summary>
    public const float WaitSeconds = 600;

    /// <summary>The refill panel's free pack of ammunition.</summary>
    public const string Refill = "FreeRefillReadyAt";

    /// <summary>The coins for mucking out a stall.</summary>
    public const string StableChore = "FreeCoinsReadyAt";

    /// <summary>How long the gift under <paramref name="key"/> still waits; 0 when it can be taken.</summary>
    public static float SecondsLeft(Preferences store, string key)
    {
        var played = Played(store);
        var left = store.GetFloat(key, played) - played;

        // An edited file, or a clock that was turned back, could promise the gift for never: it waits ten minutes at most.
        if (left > WaitSeconds)
        {
            store.SetFloat(key, played + WaitSeconds);
            left = WaitSeconds;
        }

        return Math.Max(left, 0);
    }

    /// <summary>Takes the gift if it is ready, and starts the wait for the next one.</summary>
    public static bool TryTake(Preferences store, string key)
    {
        if (SecondsLeft(store, key) > 0)
            return false;
        store.SetFloat(key, Played(store) + WaitSeconds);
        store.Save();
        return true;
    }

    /// <summary>A wait as the button shows it, rounded up to the second: "9:41".</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        return $"{whole / 60}:{whole % 60:D2}";
    }

    private static float Played(Preferences store) => store.GetFloat(StaticStringManger.TotalTimePlayed);
}
