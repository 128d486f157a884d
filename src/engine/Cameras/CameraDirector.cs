namespace Torvane.Engine;

/// <summary>Moves the real camera to the live vantage. Switched off, it leaves the camera wherever it is put.</summary>
public sealed class CameraDirector : Component
{
    private Camera camera = null!;
    private Vantage? directed;
    private float? orderedBlend;
    private Viewpoint blendFrom;
    private float blendSeconds;
    private float sinceChange;

    /// <summary>The camera being shown, or blended to.</summary>
    public Vantage? Live { get; private set; }

    // Last, so that every vantage has already moved.
    public override int Order => 100;

    /// <summary>Shows a cut-scene's shot whatever the priorities say, until it is handed back or destroyed.</summary>
    public void TakeOver(Vantage shot, float blendSeconds) => Direct(shot, blendSeconds);

    public void HandBack(float blendSeconds) => Direct(null, blendSeconds);

    protected override void OnWake() => camera = Require<Camera>();

    // A parked camera may be anywhere, so taking it back is always a cut.
    protected override void OnEnable() => Live = null;

    protected override void OnDisable()
    {
        camera.Sight = null;
        if (Live is not null)
            Live.IsShown = false;
    }

    protected override void OnLateFrame()
    {
        var next = directed.IsAlive ? directed : HighestRanking();
        if (next != Live)
            ChangeTo(next);
        orderedBlend = null;
        if (Live is null)
        {
            camera.Sight = null;
            return;
        }

        sinceChange += Clock.Delta;
        var view = sinceChange < blendSeconds
            ? Viewpoint.Blend(blendFrom, Live.View, Maths.SmoothStep(0, blendSeconds, sinceChange))
            : Live.View;
        Transform.SetPose(view.Position, view.Rotation);
        camera.FieldOfView = view.FieldOfView;
        camera.Sight = Live.Sight;
    }

    private void Direct(Vantage? shot, float seconds) => (directed, orderedBlend) = (shot, seconds);

    private void ChangeTo(Vantage? next)
    {
        blendFrom = new Viewpoint(Transform.Position, Transform.Rotation, camera.FieldOfView);
        blendSeconds = Live is null ? 0 : orderedBlend ?? next?.BlendSeconds ?? 0;
        sinceChange = 0;
        if (Live is not null)
            Live.IsShown = false;
        Live = next;
        if (Live is not null)
            Live.IsShown = true;
    }

    private Vantage? HighestRanking()
    {
        Vantage? best = null;
        foreach (var candidate in World.Vantages)
        {
            if (best is null || candidate.Priority >= best.Priority)
                best = candidate;
        }

        return best;
    }
}
