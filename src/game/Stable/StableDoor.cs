namespace Torvane.Game;

/// <summary>The way into the stable and out. It stays while the inside comes and goes, so missions listen here.</summary>
public sealed class StableDoor : Component
{
    /// <summary>Long enough for the fade to hide the horses being taken away.</summary>
    private const float CoverSeconds = 0.5f;

    /// <summary>Which of the hub's gates leads inside.</summary>
    public int Gate;

    /// <summary>The stable takes the current horse away and lies far off, which no mission or bounty could bear.</summary>
    public bool IsLocked { get; set; }

    /// <summary>Runs in place of entering while the door is locked.</summary>
    public EventList Refused = new();

    public EventList Entered = new();
    public EventList HorseEquipped = new();

    /// <summary>The page of horses comes and goes for a player who has yet to choose one.</summary>
    public EventList FirstChoiceOpened = new();

    public EventList FirstChoiceLeft = new();

    /// <summary>Runs when the player stands outside again.</summary>
    public EventList Left = new();

    private static MainManager Hub => MainManager.Instance;

    public void Enter()
    {
        if (IsLocked)
        {
            Refused.Invoke();
            return;
        }

        // A gate cannot move a rider, so the door stays shut for one who is getting up, and a horse on its way is called off.
        if (Hub.Player.Require<Rider>() is { IsBusy: true } or { IsRiding: true })
            return;
        Hub.DisMountCallButtonPress();

        Hub.GarageCollider.SetActive(false);
        Hub.HideControls();
        Hub.SwtichScene(Gate);
        StartSequence(AfterPassing(Entered));
    }

    public void Leave() => StartSequence(WalkOut());

    public void AnnounceEquipped() => HorseEquipped.Invoke();

    public void AnnounceHorsePage(bool isOpen)
    {
        if (Hub.PrefData.SelectedHorseIndex < 0)
            (isOpen ? FirstChoiceOpened : FirstChoiceLeft).Invoke();
    }

    private static IEnumerable<Wait> AfterPassing(EventList news)
    {
        yield return Wait.Until(() => !HomeGateInteraction.instance.IsAlive);
        news.Invoke();
    }

    private IEnumerable<Wait> WalkOut()
    {
        Hub.LoadingAnim.Play("Fadeinn");
        yield return Wait.Seconds(CoverSeconds);
        GarageHandler.Instance.MoveToEnvironment();
        StartSequence(AfterPassing(Left));
    }
}
