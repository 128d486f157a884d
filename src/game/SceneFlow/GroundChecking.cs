namespace Torvane.Game;

/// <summary>Looks for ground under the player, and lifts the loading overlay when it finds some.</summary>
public sealed class GroundChecking : Component
{
    private const int ProbeChild = 3;
    private const float Reach = 3;

    public static GroundChecking instance = null!;

    public Layers layers;

    /// <summary>The probe point; the ray runs along its forward axis.</summary>
    public Transform? Player;

    public RayHit hit;
    public bool checking;

    /// <summary>Once set, it stays set for the life of the scene.</summary>
    public bool onGround;

    protected override void OnWake()
    {
        if (!instance.IsAlive)
            instance = this;
    }

    protected override void OnEnable() => Player = MainManager.Instance.Player.Children[ProbeChild].Transform;

    protected override void OnFrame()
    {
        if (!checking || !Player.IsAlive)
            return;
        Transform.MoveTo(Player);
        if (!World.Physics.Raycast(Player.Position, Player.Forward, out hit, Reach, layers))
            return;
        Log.Info("Checking Ground");
        (checking, onGround) = (false, true);
        if (SplashLoading.Instance.IsAlive)
            SplashLoading.Instance.Canvas.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null!;
    }
}
