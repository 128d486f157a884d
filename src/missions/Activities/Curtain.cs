namespace Torvane.Missions;

/// <summary>The cover that an activity sets its stage behind.</summary>
internal static class Curtain
{
    /// <summary>Uncovers the screen, and lets a sprint key that is already held take effect.</summary>
    public static void Raise()
    {
        LevelMagaer.instance.loadingAnimator.Play("FadeOut");
        MainManager.Instance.SprintBtnFunc.Invoke();
    }
}
