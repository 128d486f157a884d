namespace Torvane.Game;

/// <summary>
/// Offers to hide the stable's menu while it is in the picture, and to bring it back while it is away. Whatever has slid
/// out of the picture is disarmed, so that its keys cannot work it unseen.
/// </summary>
public sealed class MenuSwitch : Component
{
    public CameraViewGamepLay Camera = null!;
    public SceneObject HideButton = null!;
    public SceneObject ShowButton = null!;

    /// <summary>The parts that slide away with the menu.</summary>
    public List<Group> Slid = [];

    protected override void OnLateFrame()
    {
        var isAway = Camera.isUIDisable;
        HideButton.SetActive(!isAway);
        ShowButton.SetActive(isAway);
        foreach (var part in Slid)
            part.Interactable = !isAway;
    }
}
