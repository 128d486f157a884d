/*
 * Ties a number read from the preferences to a flag in the story record, so that the profile can
 * handle an achievement by its slot index alone. Neither is cached: progress and flag are fetched
 * afresh at each access.
 */
namespace Torvane.Game;

/// <summary>One of the nine achievements: the statistic that it watches, and its claimed flag in the story record.</summary>
internal sealed class Achievement(Func<Preferences, int> progress, Achievement.Flag claimed)
{
    public delegate ref bool Flag(GaldrunPref story);

    /// <summary>In the order of the profile's slots.</summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(Kills, story => ref story.KillTask1),
        new(Kills, story => ref story.KillTask2),
        new(Kills, story => ref story.KillTask3),
        new(Distance, story => ref story.HorseDistance1),
        new(Distance, story => ref story.HorseDistance2),
        new(Customisations, story => ref story.HorseCustomization1),
        new(Customisations, story => ref story.HorseCustomization2),
        new(Minutes, story => ref story.TimeTask1),
        new(Minutes, story => ref story.TimeTask2),
    ];

    public int Progress => progress(World.Current.Preferences);

    /// <summary>
    /// Hands back the field itself, so assigning to it writes straight into GameData; the caller
    /// still has to save.
    /// </summary>
    public ref bool IsClaimed => ref claimed(GaldrunData.Instance.GameData);

    private static int Kills(Preferences statistics) => statistics.GetInt(StaticStringManger.KillPeople);

    private static int Distance(Preferences statistics) => statistics.GetInt(StaticStringManger.HorseDistance);

    private static int Customisations(Preferences statistics) => statistics.GetInt(StaticStringManger.HorseCustomization);

    /// <summary>
    /// The cast binds before the division, so 119.9 seconds become 119, and then 1 whole minute.
    /// </summary>
    private static int Minutes(Preferences statistics) => (int)statistics.GetFloat(StaticStringManger.TotalTimePlayed) / 60;
}
