using System.Text;
using Torvane.AI;

namespace Torvane.Missions;

/// <summary>
/// Remembers who dealt the player's last wound, and when he dies, writes on the lose panel who it was and what to try next
/// time: a bounty's man by his name and his gang, anybody else by what he is.
/// </summary>
public sealed class LossCause : Component
{
    public Creature Player = null!;
    public Label Reason = null!;

    /// <summary>What to try next time, in place of the advice that goes with the cause, when a day has better of its own.</summary>
    public string Advice = "";

    private SceneObject? lastSource;

    /// <summary>Writes the cause of the player's death on the panel.</summary>
    public void Tell()
    {
        var told = Describe(lastSource);
        Reason.Text = Advice == "" ? told : $"{told[..told.IndexOf('\n', StringComparison.Ordinal)]}\n{Advice}";
    }

    /// <summary>The two lines that the panel shows for a death at the hands of this source, or by a fall when none.</summary>
    public static string Describe(SceneObject? source)
    {
        if (!source.IsAlive)
            return "The fall was too much.\nRide round a drop, or slow to a walk first.";

        if (source.GetInParents<VornixAI>() is { } man)
        {
            var who = man.SceneObject.GetInParents<Gang>()?.Get<LevelSpecs>() is { Title: not "" } gang
                ? $"{man.SceneObject.Name} of {Lowered(gang.Title)}"
                : WithArticle(Spoken(man.SceneObject.Name));
            return man.Get<KnifeBlow>() is not null
                ? $"Knifed by {who}.\nKeep out of a blade's reach, and shoot as he comes in."
                : $"Shot down by {who}.\nWatch for the flashes, and move or take cover between bursts.";
        }

        var body = source.GetInParents<Creature>()?.SceneObject ?? source;
        var animal = Spoken((body.Parent ?? body).Name);
        return $"Brought down by {WithArticle(animal)}.\nKeep moving, and shoot the nearest first.";
    }

    protected override void OnWake() => Player.Hurt.Add(Remember);

    // The story days come and go, and the player outlives them.
    protected override void OnDestroy() => Player.Hurt.Remove(Remember);

    private void Remember(Blow blow) => lastSource = blow.Source;

    private static string Lowered(string title) => title.StartsWith("The ", StringComparison.Ordinal) ? "t" + title[1..] : title;

    private static string WithArticle(string noun) => ("aeiou".Contains(noun[0]) ? "an " : "a ") + noun;

    /// <summary>An object's name as words: "KnifeFighter2" is "knife fighter".</summary>
    private static string Spoken(string name)
    {
        var words = new StringBuilder();
        foreach (var letter in name.TrimEnd("0123456789 ".ToCharArray()))
        {
            if (char.IsUpper(letter) && words.Length > 0)
                words.Append(' ');
            words.Append(char.ToLowerInvariant(letter));
        }

        return words.Length > 0 ? words.ToString() : "foe";
    }
}
