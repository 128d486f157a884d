namespace Torvane.Game;

/// <summary>A strip of buttons that snaps one of them to its middle, and swells that one and its indicator.</summary>
public sealed class PanelChangeSwip : Component
{
    private const float SharePerFrame = 0.1f;
    private const float TransitionSeconds = 1;
    private const float CentredIndicatorScale = 1.2f;
    private const float AsideScale = 0.8f;

    /// <summary>The indicators' colours: first aside, then centred.</summary>
    public Color[] colors = [];

    public SceneObject scrollbar = null!;

    /// <summary>Its children are the indicators, one for each button.</summary>
    public SceneObject imageContent = null!;

    public float scroll_pos;
    public bool runIt;
    public float time;
    public int btnNumber;

    private Scrollbar Bar => field ??= scrollbar.Require<Scrollbar>();

    /// <summary>The scrollbar's travel from one button to the next.</summary>
    private float Pitch => 1f / (SceneObject.Children.Count - 1);

    public void WhichBtnClicked(Button btn)
    {
        var place = SceneObject.Children.ToList().IndexOf(btn.SceneObject);
        if (place >= 0 && SceneObject.Children.Count > 1)
            (btnNumber, scroll_pos, time, runIt) = (place, place * Pitch, 0, true);
    }

    protected override void OnFrame()
    {
        if (SceneObject.Children.Count < 2)
            return;
        if (runIt)
            GecisiDuzenle();

        // A press elsewhere on the screen must not catch the strip half-way to the clicked button.
        var isHeld = World.Input.IsDown(Key.MouseLeft) && !runIt;
        if (isHeld)
            scroll_pos = Bar.Value;
        var centred = (int)MathF.Round(scroll_pos / Pitch);
        if (!isHeld)
            Bar.Value = float.Lerp(Bar.Value, centred * Pitch, SharePerFrame);
        Highlight(centred);
    }

    private static void Swell(SceneObject target, float scale) =>
        target.Transform.LocalScale = Vector3.Lerp(target.Transform.LocalScale, new Vector3(scale), SharePerFrame);

    /// <summary>One frame of the glide to the clicked button.</summary>
    private void GecisiDuzenle()
    {
        Bar.Value = Maths.Lerp(Bar.Value, btnNumber * Pitch, Clock.Delta);
        time += Clock.Delta;
        if (time > TransitionSeconds)
            (time, runIt) = (0, false);
    }

    private void Highlight(int centred)
    {
        foreach (var (place, (button, indicator)) in SceneObject.Children.Zip(imageContent.Children).Index())
        {
            Swell(button, place == centred ? 1 : AsideScale);
            Swell(indicator, place == centred ? CentredIndicatorScale : AsideScale);
            indicator.Require<Image>().Color = colors[place == centred ? 1 : 0];
        }
    }
}
