/*
 * Starts an additive load at the first frame, waits for it across frames in Reveal, and only then
 * lowers the cover's opacity.
 */
namespace Torvane.Game;

/// <summary>Builds a scene behind a menu while the menu already works, and then fades its cover away.</summary>
public sealed class Backdrop : Component
{
    private const float FadeSeconds = 0.8f;

    public string Scene { get; set; } = "";
    public Group Cover { get; set; } = null!;

    protected override void OnFirstFrame() => StartSequence(Reveal());

    protected override void OnCheck(ContentCheck check)
    {
        if (!check.Assets.Content.HasScene(Scene))
            check.Fault(nameof(Scene), $"unknown scene '{Scene}'");
    }

    private IEnumerable<Wait> Reveal()
    {
        var loading = World.Scenes.LoadAdditive(Scene);
        yield return Wait.Until(() => loading.IsDone);
        // A failed load also ends the wait, but skips the fade, so the cover stays up.
        while (!loading.HasFailed && Cover.Opacity > 0)
        {
            // From full opacity the steps add up to 0.8 seconds; a frame of 0.016 seconds takes
            // off 0.02.
            Cover.Opacity = Maths.MoveTowards(Cover.Opacity, 0, Clock.RealDelta / FadeSeconds);
            yield return Wait.NextFrame;
        }
    }
}
