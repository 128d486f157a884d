/*
 * Holds the sound clips of one voice and hands them out by occasion. Both GetAudio overloads go
 * through GetAudios, which gets the list from ListOf and turns an empty one into null, so the
 * random pick gets no empty list from it. An override of GetAudios therefore changes both
 * overloads, and should keep returning null for "no lines". Lists are handed out as they are, not
 * copied, so a caller that changes one changes the voice.
 */
namespace Torvane.AI;

/// <summary>A voice: the lines that agents say, in one list for each occasion.</summary>
[StoredIn("voices")]
public class AudioScriptable
{
    /// <summary>
    /// ListOf matches these to the lists by name, not by position: ReturnPatrol comes after
    /// SearchEnd here, but its list follows chase. A new kind needs a list and an arm in ListOf, or
    /// it yields null without an error.
    /// </summary>
    public enum AudioType
    {
        NormalState,
        AlertState,
        SurprisedState,
        Attacks,
        AttackIdle,
        MoveToAttack,
        Chase,
        DuringShooting,
        MoveToShoot,
        GoingToCover,
        ReturningToNormalState,
        Distracted,
        DistractionCheckLocation,
        SearchStart,
        SearchEnd,
        ReturnPatrol,
        Hit,
        Death,
        AlertTags,
        Fleeing,
        CompanionIdleAndWander,
        CompanionOnFollow,
        CompanionOnStop,
    }

    /// <summary>
    /// An entry may be null and still counts: a list holding one null passes the Count test in
    /// GetAudios, and GetAudio then returns null.
    /// </summary>
    public List<SoundClip?> normalState = [];
    public List<SoundClip?> alertState = [];
    public List<SoundClip?> returningToNormalState = [];
    public List<SoundClip?> surprisedState = [];
    public List<SoundClip?> attacks = [];
    public List<SoundClip?> attackIdle = [];
    public List<SoundClip?> moveToAttack = [];
    public List<SoundClip?> chase = [];
    public List<SoundClip?> returnPatrol = [];
    public List<SoundClip?> duringShooting = [];
    public List<SoundClip?> moveToShoot = [];
    public List<SoundClip?> goingToCover = [];
    public List<SoundClip?> distracted = [];
    public List<SoundClip?> distractionCheckLocation = [];
    public List<SoundClip?> searchStart = [];
    public List<SoundClip?> searchEnd = [];
    public List<SoundClip?> hit = [];
    public List<SoundClip?> death = [];
    public List<SoundClip?> alertTags = [];
    public List<SoundClip?> fleeing = [];
    public List<SoundClip?> companionIdleAndWander = [];
    public List<SoundClip?> companionOnFollow = [];
    public List<SoundClip?> companionOnStop = [];

    /// <summary>One of the lines of a kind, at random.</summary>
    public virtual SoundClip? GetAudio(AudioType type) => GetAudios(type) is { } clips ? World.Current.Random.Pick(clips) : null;

    /// <summary>
    /// An index outside the list gives null instead of throwing: with three clips, 0 to 2 reach an
    /// entry, while -1 and 3 give null.
    /// </summary>
    public virtual SoundClip? GetAudio(AudioType type, int index) => GetAudios(type)?.ElementAtOrDefault(index);

    /// <summary>The lines of a kind; none rather than an empty list.</summary>
    public virtual List<SoundClip?>? GetAudios(AudioType type) => ListOf(type) is { Count: > 0 } clips ? clips : null;

    /// <summary>
    /// Each named kind has an arm, so null comes only from a number cast to AudioType that matches
    /// no name.
    /// </summary>
    private List<SoundClip?>? ListOf(AudioType type) => type switch
    {
        AudioType.NormalState => normalState,
        AudioType.AlertState => alertState,
        AudioType.ReturningToNormalState => returningToNormalState,
        AudioType.SurprisedState => surprisedState,
        AudioType.Attacks => attacks,
        AudioType.AttackIdle => attackIdle,
        AudioType.MoveToAttack => moveToAttack,
        AudioType.Chase => chase,
        AudioType.ReturnPatrol => returnPatrol,
        AudioType.DuringShooting => duringShooting,
        AudioType.MoveToShoot => moveToShoot,
        AudioType.GoingToCover => goingToCover,
        AudioType.Distracted => distracted,
        AudioType.DistractionCheckLocation => distractionCheckLocation,
        AudioType.SearchStart => searchStart,
        AudioType.SearchEnd => searchEnd,
        AudioType.Hit => hit,
        AudioType.Death => death,
        AudioType.AlertTags => alertTags,
        AudioType.Fleeing => fleeing,
        AudioType.CompanionIdleAndWander => companionIdleAndWander,
        AudioType.CompanionOnFollow => companionOnFollow,
        AudioType.CompanionOnStop => companionOnStop,
        _ => null,
    };
}
