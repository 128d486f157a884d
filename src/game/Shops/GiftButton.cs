namespace Torvane.Game;

/// <summary>The button of a free gift: usable while the gift is ready, and otherwise saying how long it still waits.</summary>
public sealed class GiftButton : Component
{
    private int shownSeconds = -1;

    /// <summary>The gift's key in the preferences, one of those of <see cref="FreeGift"/>.</summary>
    public string Gift = "";

    /// <summary>The words that turn into the wait.</summary>
    public Label Caption = null!;

    /// <summary>What the caption says while the gift can be taken.</summary>
    public string Ready = "";

    protected override void OnLateFrame()
    {
        var left = FreeGift.SecondsLeft(World.Preferences, Gift);
        var seconds = (int)MathF.Ceiling(left);
        Require<Button>().Interactable = seconds == 0;

        // The caption changes once a second, so the text is made anew no oftener than that.
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        Caption.Text = seconds == 0 ? Ready : $"Ready in {FreeGift.Clock(left)}";
    }
}
