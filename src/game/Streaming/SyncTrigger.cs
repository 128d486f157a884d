namespace Torvane.Game;

/// <summary>Loads and unloads one settlement in the background, and lets gates in once it stands.</summary>
public sealed class SyncTrigger : Component
{
    private const float PollSeconds = 1;

    /// <summary>Long enough for the fade to cover the screen.</summary>
    private const float CoverSeconds = 0.6f;

    private Sequence? transfer;
    private Sequence? admission;
    private bool hasFailed;

    public string sceneName = "";

    /// <summary>Its place is the settlement's centre, and its radius the streaming distance.</summary>
    public SphereCollider cityCollider = null!;

    /// <summary>A load or an unload is under way.</summary>
    public bool isLoading;

    public bool isLoaded;

    public void LoadScene()
    {
        if (isLoading || isLoaded || hasFailed)
            return;
        isLoading = true;
        Log.Info("Loading agyaaaaaaaaaaaa");
        if (sceneName == "")
            return;
        Log.Info("Loading agyaaaaaaaaaaaa-------------------------");
        transfer = StartSequence(FinishLoading(World.Scenes.LoadAdditive(sceneName)));
    }

    public void UnloadScene()
    {
        // Until a gate has moved the player, the distance says nothing about where the player is going.
        if (admission is { IsRunning: true })
            return;

        // A settlement that failed to load is tried again at the next visit, not twice a second.
        hasFailed = false;
        if (!isLoaded || isLoading)
            return;
        isLoading = true;
        transfer = StartSequence(FinishUnloading(World.Scenes.Unload(sceneName)));
    }

    /// <summary>Moves a gate's player here and uncovers the screen, whatever state the settlement is in.</summary>
    internal void Admit(HomeGateInteraction gate)
    {
        admission?.Stop();
        admission = StartSequence(LetIn(gate));
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (!check.Assets.Content.HasScene(sceneName))
            check.Fault(nameof(sceneName), $"there is no scene called '{sceneName}'");
    }

    private IEnumerable<Wait> FinishLoading(SceneOperation load)
    {
        while (!load.IsDone)
            yield return Wait.Seconds(PollSeconds);
        (isLoading, isLoaded, hasFailed) = (false, !load.HasFailed, load.HasFailed);

        // The screen of a player who is passing a gate is that gate's to uncover.
        if (admission is not { IsRunning: true } && !HomeGateInteraction.instance.IsAlive)
            StartSequence(Uncover());
    }

    private IEnumerable<Wait> FinishUnloading(SceneOperation unload)
    {
        while (!unload.IsDone)
            yield return Wait.Seconds(PollSeconds);
        (isLoading, isLoaded) = (false, false);
    }

    private IEnumerable<Wait> LetIn(HomeGateInteraction gate)
    {
        yield return Wait.Seconds(CoverSeconds);
        yield return UntilAtRest();

        // The gate's own request was refused if the settlement was just unloading.
        LoadScene();
        yield return UntilAtRest();
        if (HomeGateInteraction.instance == gate)
        {
            gate.SetPostion();
            Log.Info("sdaffajkshdslkhflkjdsah");
        }

        StartSequence(Uncover());
    }

    private Wait UntilAtRest() => Wait.Until(() => transfer is not { IsRunning: true });

    private static IEnumerable<Wait> Uncover()
    {
        while (!GroundChecking.instance.onGround)
            yield return Wait.Seconds(PollSeconds);
        var hub = MainManager.Instance;

        // Behind a whole cover, at the first entry or a gate, a full collection cannot be seen, and it spares the first
        // moments of play a pause for what the loading left behind.
        if (hub.LoadingAnim.Require<Image>().Color.A >= 1)
            GC.Collect();
        hub.Player.Require<Creature>().Enabled = true;
        if (!hub.IsCoverHeld)
            hub.LoadingAnim.Play("FadeOut");
        hub.SprintBtnFunc.Invoke();
    }
}
