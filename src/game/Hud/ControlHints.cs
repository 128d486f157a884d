namespace Torvane.Game;

/// <summary>Shows the buttons that make sense as the player now stands, and the prompt of the door at hand.</summary>
public sealed class ControlHints : Component
{
    public Group Everything = null!;
    public Rider Rider = null!;
    public WeaponHandler Weapons = null!;
    public MainUIManager Doors = null!;
    public SceneObject DoorButton = null!;
    public Label DoorPrompt = null!;
    /// <summary>Put away while a day is set up around the player, who then has no say in where they go.</summary>
    public Joystick MoveStick = null!;

    public List<SceneObject> InControl = [];
    public List<SceneObject> OnFoot = [];
    public List<SceneObject> AbleToMount = [];
    /// <summary>In the saddle on the ground, where the level lets the player get down.</summary>
    public List<SceneObject> AbleToDismount = [];
    public List<SceneObject> Grounded = [];
    public List<SceneObject> Flying = [];

    /// <summary>Up and not yet coming down, so that the flight key now lands.</summary>
    public List<SceneObject> MayLand = [];

    /// <summary>On the ground or coming down, so that the flight key now takes off or climbs again.</summary>
    public List<SceneObject> MayTakeOff = [];
    public List<SceneObject> AbleToDraw = [];
    public List<SceneObject> Armed = [];

    /// <summary>With a weapon in hand that shoots.</summary>
    public List<SceneObject> Shooting = [];

    protected override void OnLateFrame()
    {
        // An open panel frees the cursor, and would cut through the words and buttons behind it.
        Everything.Opacity = World.Interface.CursorIsFree ? 0 : 1;

        Show(InControl, MoveStick.SceneObject.IsActive);
        var isFlying = Rider.Horse is { IsFlying: true };
        Show(OnFoot, !Rider.IsRiding);
        Show(AbleToMount, Rider.CanMount);
        Show(AbleToDismount, Rider.IsRiding && Rider.MayDismount && !isFlying);
        Show(Grounded, !isFlying);
        Show(Flying, isFlying);
        var mayLand = Rider.Horse is { IsFlying: true, IsLanding: false };
        Show(MayLand, mayLand);
        Show(MayTakeOff, !mayLand);
        Show(AbleToDraw, Weapons.InHand is null && CarriesAWeapon());
        Show(Armed, Weapons.InHand is not null);
        Show(Shooting, Weapons.InHand is { IsMelee: false });
        DoorButton.SetActive(Doors.DoorZone.IsAlive && Doors.DoorZone.IsOffered);
        DoorPrompt.Text = Doors.DoorZone?.Prompt ?? "";
    }

    private bool CarriesAWeapon()
    {
        var inventory = Weapons.Require<Inventory>();
        return (inventory.InHolster(Holster.Left) ?? inventory.InHolster(Holster.Right) ?? inventory.InHolster(Holster.Back))
            is not null;
    }

    private static void Show(List<SceneObject> parts, bool isShown)
    {
        foreach (var part in parts)
            part.SetActive(isShown);
    }
}
