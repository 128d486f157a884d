namespace Torvane.Game;

/// <summary>The hub of the gameplay scene: it knows the player, the horse and the HUD, and owns the economy record.</summary>
public sealed partial class MainManager : Component
{
    private const string StartGunKey = "StartGun";
    private const float StartGunDelay = 2;
    private const int GameplayScene = 1;

    public static MainManager Instance = null!;

    public IntVariable Coindetect = null!;
    public IntVariable Arrows = null!;
    public IntVariable Rifle = null!;
    public IntVariable Pistol = null!;
    public SceneObject LevelWin = null!;
    public SceneObject LevelLoose = null!;
    public SceneObject OpenWorlLevelLoose = null!;
    public SceneObject GobackToFriend = null!;
    public SceneObject Player = null!;

    /// <summary>The weapon that a new game is given.</summary>
    public Template CurrentWeapon = null!;

    public SceneObject CameraRigObject = null!;
    public SceneObject MobileCanvas = null!;
    public SceneObject Mapcanvas = null!;
    public SceneObject Inentry = null!;
    public SceneObject GarageCollider = null!;
    public SceneObject? CurHorse;
    public SceneObject FlyUI = null!;
    public SceneObject WhestleBtn = null!;
    public SceneObject PopUpPanel = null!;
    public SceneObject NoticePanel = null!;
    public SceneObject PlayerCamTarget = null!;
    public SceneObject notenoughcoins = null!;
    public Label PopUpTitle = null!;
    public Label PopUpReward = null!;
    public Label PopUpDailouge = null!;
    public int PopupYesButtonIndex;
    public Button MountCallButton = null!;
    public Button DisMountCallButton = null!;
    public Button GunSelectButton = null!;
    public Button InventoryOn = null!;
    public Button InventoryOff = null!;
    public Joystick MovementStick = null!;
    public Transform HorsePos = null!;
    public Transform HorsePosAstble = null!;
    public Transform HorsePosGunShop = null!;
    public List<Template> HorseesPrefab = [];
    public List<SceneObject> AllMissionCheckPoints = [];
    public List<Image> ChangeAbleUIl = [];

    [ParallelTo(nameof(ChangeAbleUIl))]
    public List<Sprite> HorseUi = [];

    [ParallelTo(nameof(ChangeAbleUIl))]
    public List<Sprite> PlayerUi = [];

    public GamePrefData PrefData = new();
    public Animator LoadingAnim = null!;
    public List<HomeGateInteraction> SceneTOSwitch = [];
    public bool IsEquipeLeftbyIndex;
    public bool IsRightByIndex;
    public bool IsBackByIndex;
    public EventList LeftHolsterUnEquipe = new();
    public EventList RightHolsterUnequip = new();
    public EventList BackHolsterUnequipe = new();

    /// <summary>Runs whenever the player has been put somewhere.</summary>
    public EventList SprintBtnFunc = new();

    /// <summary>Runs as the player restarts, before the scene goes.</summary>
    public EventList Restarting = new();

    /// <summary>The state in which a creature counts as dead.</summary>
    public CreatureState StateID = CreatureState.Death;

    public string PlayerPrefName = "TorvanePlayerPrefData";

    /// <summary>The companion has been lost once in this scene.</summary>
    public bool once;

    // Everything else reaches for the hub as it wakes.
    public override int Order => -1000;

    public void Reload()
    {
        Restarting.Invoke();
        World.Scenes.Load(GameplayScene);
        Clock.Scale = 1;
    }

    /// <summary>Hands over the first weapon. The flag is stored with it, so that leaving early cannot lose the gift.</summary>
    public void StartGun()
    {
        Log.Info(
            "ad;ksdsajkfadhjldaskjdahjksfhlkjdashflkjhdsafljkdsahjfljk"
            + "hdsahfljkhdsaflkjhasdlfkhjsdljfhlkjdshfkhjdsfhdjkshfkhdslfjhsdahf");
        var gift = CurrentWeapon.Root.Require<InventoryItem>();
        var inventory = Player.Require<Inventory>();
        inventory.Add(gift.Item, gift.Quantity);
        inventory.Save();
        World.Preferences.SetInt(StartGunKey, 1);
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive)
        {
            Log.Info("MainManager is Going to duplicate so I Delete this");
            Destroy(SceneObject);
        }
        else
        {
            Instance = this;
        }

        LoadingAnim.Play("Faded");
    }

    protected override void OnEnable() => LoadPrefData();

    protected override void OnFirstFrame()
    {
        UpdateCoins();
        SetHorseIfAvailable();
        EnableDisableAllPoints(false);
        if (!HasGivenStartGun)
            CallLater(StartGun, StartGunDelay);
    }

    protected override void OnDisable() => SavePrefData();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null!;
        SavePrefData();
    }
}
