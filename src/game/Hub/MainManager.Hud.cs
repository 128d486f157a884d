namespace Torvane.Game;

// Pressing the HUD's buttons from code, shown or not, and changing what it shows.
public sealed partial class MainManager
{
    /// <summary>A story day is being set up behind the fade, which a town that finishes loading must then leave alone.</summary>
    public bool IsCoverHeld { get; set; }

    public void MountCallButtonPress() => MountCallButton.OnClick.Invoke();

    public void DisMountCallButtonPress() => DisMountCallButton.OnClick.Invoke();

    public void GunSelect() => GunSelectButton.OnClick.Invoke();

    public void SetBoolLeft() => MarkHolsters(left: !IsEquipeLeftbyIndex);

    public void SetBooRight() => MarkHolsters(right: !IsRightByIndex);

    public void SetBoolBack() => MarkHolsters(back: !IsBackByIndex);

    public void SetBoolFalse() => MarkHolsters();

    public void CallCurrentWeaponUnequipe()
    {
        var unequip = IsEquipeLeftbyIndex ? LeftHolsterUnEquipe : IsRightByIndex ? RightHolsterUnequip : BackHolsterUnequipe;
        unequip.Invoke();
        SetBoolFalse();
    }

    public void ApplyHorseUI() => ApplySprites(HorseUi);

    public void ApplyPlayerUI() => ApplySprites(PlayerUi);

    public void PlayerMovement(bool move) => MovementStick.Pressed = move;

    public void ShowNoticePanel(string Debug)
    {
        NoticePanel.SetActive(true);
        NoticePanel.Children[0].Require<Label>().Text = Debug;
    }

    private void MarkHolsters(bool left = false, bool right = false, bool back = false) =>
        (IsEquipeLeftbyIndex, IsRightByIndex, IsBackByIndex) = (left, right, back);

    private void ApplySprites(List<Sprite> sprites)
    {
        foreach (var (image, sprite) in ChangeAbleUIl.Zip(sprites))
            image.Sprite = sprite;
    }
}
