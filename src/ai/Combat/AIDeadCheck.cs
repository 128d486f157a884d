/*
 * Adds to running totals in the stored preferences: one per call for kills and for customization,
 * and the caller's own figure for distance.
 */
using Torvane.Game;

namespace Torvane.AI;

/// <summary>Raises the counters that the profile shows.</summary>
public sealed class AIDeadCheck : Component
{
    public void AddvalToKillCount() => World.Preferences.Add(StaticStringManger.KillPeople, 1);

    public void AddvalToCustomization() => World.Preferences.Add(StaticStringManger.HorseCustomization, 1);

    public void AddvalToDistance(int Distance) => World.Preferences.Add(StaticStringManger.HorseDistance, Distance);
}
