namespace Torvane.Missions;

// A lost try costs no rounds: what the player held as a day or a job began comes back when it is lost or restarted.
public sealed partial class LevelMagaer
{
    private Dictionary<WeaponFamily, int>? stake;

    /// <summary>Tops every kind of ammunition up to what it was when the running day began, once.</summary>
    public void GiveBackStake()
    {
        if (stake is null || Hub.Player.Get<Inventory>() is not { } inventory)
            return;
        foreach (var (family, rounds) in inventory.Ammunition)
        {
            if (stake.TryGetValue(family, out var held) && rounds.Value < held)
                rounds.Value = held;
        }

        stake = null;
    }

    /// <summary>Notes the rounds of every kind as a day or a job begins, bounties included.</summary>
    internal void TakeStake() =>
        stake = Hub.Player.Get<Inventory>()?.Ammunition.ToDictionary(kind => kind.Key, kind => kind.Value.Value);

    internal void ForgetStake() => stake = null;
}
