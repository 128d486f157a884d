namespace Torvane.Game;

/// <summary>The loading overlay, which outlives scene loads and stays up until the player stands on ground.</summary>
public sealed class SplashLoading : Component
{
    public static SplashLoading? Instance;

    public SceneObject Canvas = null!;

    protected override void OnWake()
    {
        if (Instance.IsAlive)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        Scenes.KeepAcrossLoads(SceneObject);
    }
}
