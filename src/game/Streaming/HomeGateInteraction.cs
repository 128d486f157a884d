namespace Torvane.Game;

/// <summary>A way into a streamed place: it covers the screen, and the player is moved once the place has loaded.</summary>
public sealed class HomeGateInteraction : Component
{
    /// <summary>The gate that is waiting to move the player.</summary>
    public static HomeGateInteraction? instance;

    public Transform nextScenePostion = null!;
    public int cityIndex;
    public SyncTrigger[] cityTriger = [];
    public SceneObject player = null!;
    public EventList FunWithSceneMove = new();

    // A scene may store these; nothing reads them.
    public Layers layers;
    public SceneObject? DoorBtn;
    public SceneObject? ParkourDetector;
    public bool once;
    public RayHit hit;

    public void SetInstance() => instance = this;

    public void MoveToNextScene()
    {
        Log.Info(" scene done");
        var city = cityTriger[cityIndex];
        city.LoadScene();
        city.Admit(this);
        var fade = MainManager.Instance.LoadingAnim;
        fade.Require<Image>().BlocksPointer = true;
        fade.Play("Fadeinn");
        FunWithSceneMove.Invoke();
    }

    public void SetPostion()
    {
        Log.Info("FUNCTION CALL");
        player.Require<Creature>().Enabled = false;
        player.Transform.MoveTo(nextScenePostion);
        instance = null;
    }

    protected override void OnCheck(ContentCheck check)
    {
        if (cityIndex < 0 || cityIndex >= cityTriger.Length)
            check.Fault(nameof(cityIndex), $"is outside {nameof(cityTriger)}");
    }
}
