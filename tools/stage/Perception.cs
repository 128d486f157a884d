using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Staging;

/// <summary>What sort of thing a player takes a figure on the screen for.</summary>
public enum Figure
{
    /// <summary>Marked as a foe on the small map.</summary>
    Outlaw,

    /// <summary>Marked on the small map, but not as a foe.</summary>
    Friend,

    /// <summary>By its shape, a beast.</summary>
    Animal,

    /// <summary>A man whom nothing on the screen marks either way.</summary>
    Stranger,
}

/// <summary>A figure on the screen: whom it is, where its body was, and what it looked like.</summary>
/// <param name="Point">A point of the body that shows on the screen, near the middle of what shows, where a player aims.</param>
public readonly record struct Sighting(SceneObject Body, Vector3 Point, Figure Look);

/// <summary>A pin on the small map, turned back into the ground that it stands for.</summary>
/// <param name="Icon">The name of its picture.</param>
/// <param name="Offset">From the player, flat, in metres. A pin on the rim only gives the direction.</param>
public readonly record struct Pin(string Icon, Color Color, Vector3 Offset, bool OnRim);

/// <summary>What the objective pointer says: which way to look, and how far it is.</summary>
/// <param name="Heading">The compass heading that it points along, as the player reads it off the screen.</param>
/// <param name="InView">Whether it floats over its place, rather than showing at the edge which way to turn.</param>
public readonly record struct Guidance(float Heading, float Metres, bool InView);

/// <summary>All that a player could take in from one frame of the screen.</summary>
public sealed record Glimpse(
    float Time,
    Vector3 Eye,
    float Yaw,
    bool CutScene,
    string Objective,
    string Notice,
    (int Loaded, int Spare)? Rounds,
    float Health,
    bool HitMark,
    Guidance? Guide,
    IReadOnlyList<Pin> Pins,
    IReadOnlyList<Sighting> Seen)
{
    /// <summary>Half the picture's width, in degrees either side of <see cref="Yaw"/>.</summary>
    public float HalfWidth { get; init; }

    /// <summary>Every text on the screen, prompts and panels included.</summary>
    public IReadOnlySet<string> Texts { get; init; } = new HashSet<string>();

    /// <summary>The buttons that can be pressed, by the words on them, and where on the screen they are.</summary>
    public IReadOnlyList<(string Words, Vector2 At)> Buttons { get; init; } = [];

    /// <summary>A panel that tells the day's result, won or lost, is up.</summary>
    public bool LevelOver { get; init; }

    /// <summary>Where the posters on a board show, at a point of each in the picture.</summary>
    public IReadOnlyList<Vector3> Posters { get; init; } = [];

    /// <summary>Points of upright things, walls, trunks, rocks, that the picture shows near enough to be in the way.</summary>
    public IReadOnlyList<Vector3> Obstacles { get; init; } = [];
}

/// <summary>
/// A player's eyes: each frame it reads the screen, the HUD, the pointer, the map and the figures that can be seen
/// there, and it hands that on only once a reaction's time has passed.
/// </summary>
public sealed class Perception(Stage stage, Limits limits)
{
    private static readonly string[] Icons =
        ["foe-pin", "skull", "diamond", "horse-head", "horseshoe", "crate", "stag", "flag", "revolver", "poster"];

    /// <summary>
    /// How often it looks the whole world over for the parts of the HUD and for figures, which is slow. In between it
    /// watches those that it knows of, so something new is noticed up to this many frames late.
    /// </summary>
    private const int FramesBetweenSurveys = 15;

    /// <summary>
    /// Fewer pixels of the coarse picture than this, which are each four of the window's across, and a figure is too
    /// small to make out.
    /// </summary>
    private const int FewestPixels = 2;

    /// <summary>Foe pins stand for the figures that they are drawn over, within this many metres and a share of the way.</summary>
    private const float PinSlack = 4;

    private static readonly string[] FoeIcons = ["foe-pin", "skull"];

    private readonly ScreenSight sight = new();

    /// <summary>Upright things farther than this, or above the head, are not yet in the way.</summary>
    private const float ObstacleReach = 16;

    private HashSet<string> texts = [];
    private List<(string, Vector2)> buttons = [];
    private List<Vector3> posters = [];
    private List<Vector3> obstacles = [];

    /// <summary>The figures that the last look over the picture found, each with its point in its own body's frame.</summary>
    private List<(SceneObject Body, Vector3 Local, Figure Look)> inView = [];

    private readonly Queue<Glimpse> memory = [];
    private long surveyedAt = -FramesBetweenSurveys;
    private (ObjectiveGuide objective, WeaponReadout readout, HealthGauge gauge, SmallMap map)? hud;
    private List<Image> bars = [];
    private List<Health> men = [];
    private List<WildAnimal> animals = [];
    private readonly Dictionary<Sprite, string> iconNames = [];
    private Glimpse? recalled;
    private float lastHitMark;

    private World World => stage.World;

    /// <summary>The newest glimpse that a reaction has caught up with; it is empty until the first has.</summary>
    public Glimpse? Recalled => recalled;

    /// <summary>This frame's screen, which only the tally of shots and hits reads at once.</summary>
    public Glimpse? Latest { get; private set; }

    /// <summary>Takes in this frame's screen, and lets go of what is now old enough to act on.</summary>
    public void Take()
    {
        memory.Enqueue(Latest = Read());
        while (memory.Count > limits.ReactionFrames)
            recalled = memory.Dequeue();
    }

    /// <summary>Forgets everything, as after a cover or a load, when nothing on the screen is what it was.</summary>
    public void Forget()
    {
        memory.Clear();
        recalled = null;
    }

    private Glimpse Read()
    {
        Survey();
        var camera = World.Rendering.MainCamera;
        var eye = camera?.Transform.Position ?? Vector3.Zero;
        var yaw = camera?.Transform.Forward.Heading ?? 0;
        var pins = hud is null ? [] : Pins(hud.Value.map);
        if (surveyedAt == World.Clock.Frame)
        {
            ReadTexts();
            if (camera is not null)
                LookOver(camera, pins);
        }

        var halfWidth = camera is null ? 0
            : MathF.Atan(camera.HalfHeight * World.Input.ScreenSize.X / World.Input.ScreenSize.Y) * Maths.ToDegrees;
        return new Glimpse(World.Clock.Time, eye, yaw, IsCutScene(), Shown(hud?.objective.Words), Notice(),
            Rounds(hud?.readout), hud?.gauge.Bar.Fill ?? 1, HitMark(hud?.readout), Guide(hud?.objective, camera),
            pins, Seen())
        {
            HalfWidth = halfWidth,
            Texts = texts,
            Buttons = buttons,
            LevelOver = IsLevelOver(),
            Posters = posters,
            Obstacles = obstacles,
        };
    }

    private static bool IsLevelOver() =>
        MainManager.Instance is { IsAlive: true } hub
        && (hub.LevelWin.IsActive || hub.LevelLoose.IsActive || hub.OpenWorlLevelLoose.IsActive);

    // The words on the screen, and the buttons that answer a click, read at each look over it.
    private void ReadTexts()
    {
        texts = [.. World.Scenes.FindAll<Label>().Where(label => label.IsRunning).Select(label => label.Text)];
        buttons = [];
        foreach (var control in World.Scenes.FindAll<Control>())
        {
            // One not yet laid out is not yet on the screen.
            if (!control.IsRunning || !control.Interactable || control.Placement.Area.Size == Vector2.Zero)
                continue;
            var words = control.SceneObject.SelfAndDescendants().Select(each => each.Get<Label>())
                .FirstOrDefault(label => label is { IsRunning: true, Text.Length: > 0 });
            if (words is not null)
                buttons.Add((words.Text, control.Placement.Area.Center));
        }
    }

    private void Survey()
    {
        var frame = World.Clock.Frame;
        if (frame - surveyedAt < FramesBetweenSurveys && (hud is null || hud.Value.objective.IsAlive))
            return;
        // Between two looks the eyes follow what they have found, and notice nothing new.
        surveyedAt = frame;
        hud = HudOrNull();
        bars = World.Scenes.FindAll<Image>().FindAll(bar => bar.SceneObject.Name == "TopBar");
        men = World.Scenes.FindAll<Health>();
        animals = World.Scenes.FindAll<WildAnimal>();
    }

    private (ObjectiveGuide objective, WeaponReadout readout, HealthGauge gauge, SmallMap map)? HudOrNull()
    {
        var guides = World.Scenes.FindAll<ObjectiveGuide>();
        var readouts = World.Scenes.FindAll<WeaponReadout>();
        var gauges = World.Scenes.FindAll<HealthGauge>();
        var maps = World.Scenes.FindAll<SmallMap>();
        return guides.Count > 0 && readouts.Count > 0 && gauges.Count > 0 && maps.Count > 0
            ? (guides[0], readouts[0], gauges[0], maps[0])
            : null;
    }

    // The black bars across the top and the bottom of the screen.
    private bool IsCutScene() => bars.Exists(bar => bar.IsAlive && bar.IsRunning);

    private static string Shown(Label? label) => label is { IsRunning: true } ? label.Text : "";

    private string Notice() =>
        MainManager.Instance is { IsAlive: true } hub && hub.NoticePanel.IsActive
            ? Shown(hub.NoticePanel.Children[0].Get<Label>())
            : "";

    private static (int, int)? Rounds(WeaponReadout? readout)
    {
        if (readout is not { Rounds.IsRunning: true } || readout.Rounds.Text.Split(" / ") is not [var loaded, var spare])
            return null;
        return int.TryParse(loaded, out var inGun) && int.TryParse(spare, out var inBelt) ? (inGun, inBelt) : null;
    }

    // The mark flashes on and then fades, so a hit is a flash that is brighter than the frame before.
    private bool HitMark(WeaponReadout? readout)
    {
        var opacity = readout?.HitMark.Opacity ?? 0;
        var isNew = opacity > lastHitMark + 0.01f;
        lastHitMark = opacity;
        return isNew;
    }

    private Guidance? Guide(ObjectiveGuide? guide, Camera? camera)
    {
        if (guide is null || camera is null || !guide.IsPointing || !guide.Pointer.IsRunning)
            return null;
        if (!int.TryParse(guide.DistanceText.Split(' ')[0], out var metres))
            return null;

        // A mark over the place is a direction out of the camera, where it is drawn; an arrow on the rim is a turn, from
        // straight ahead at the top of the screen round to straight behind at its foot.
        var heading = guide.IsArrow
            ? camera.Transform.Forward.Heading + guide.ArrowAngle
            : camera.ViewportDirection(guide.PointerOffset / World.Interface.LayoutSize + new Vector2(0.5f)).Heading;
        return new Guidance(heading, metres, !guide.IsArrow);
    }

    private List<Pin> Pins(SmallMap map)
    {
        var pins = new List<Pin>();
        var disc = map.Get<Image>();
        if (disc is null || !map.IsRunning)
            return pins;
        var centre = disc.Placement.Area.Center;
        var radius = disc.Placement.Area.Size.X / 2 - 4 * disc.Placement.Scale;
        var turn = Quaternion.Euler(0, map.View.Yaw, 0);
        foreach (var pin in map.Pins.Children)
        {
            if (!pin.IsActive || pin.Get<Image>() is not { } backing || pin.Children[0].Get<Image>() is not { Sprite: { } sprite } icon)
                continue;
            var onMap = (backing.Placement.Area.Center - centre) / radius;
            var offset = turn * new Vector3(onMap.X, 0, -onMap.Y) * map.RangeMetres;
            pins.Add(new Pin(IconName(sprite), icon.Color, offset, onMap.Length() > 0.97f));
        }

        return pins;
    }

    private string IconName(Sprite sprite)
    {
        if (iconNames.Count == 0)
            foreach (var name in Icons)
                iconNames[World.Assets.Get<Sprite>(name)] = name;
        return iconNames.GetValueOrDefault(sprite, "");
    }

    /// <summary>
    /// Looks the picture over: every figure whose own pixels reach the frame, past whatever is drawn in front of it, and
    /// what the screen says it is.
    /// </summary>
    private void LookOver(Camera camera, List<Pin> pins)
    {
        var figures = new Dictionary<SceneObject, int>();
        var bodies = new List<(SceneObject Body, bool IsAnimal)> { (null!, false) };
        foreach (var man in men)
        {
            if (man.IsAlive && man.alive && man.IsRunning && figures.TryAdd(man.SceneObject, bodies.Count))
                bodies.Add((man.SceneObject, false));
        }

        foreach (var animal in animals)
        {
            if (animal.IsAlive && animal.IsRunning && animal.SceneObject.GetInParents<Creature>() is { IsDead: false } body
                && figures.TryAdd(body.SceneObject, bodies.Count))
                bodies.Add((body.SceneObject, true));
        }

        // A poster is told by its look, the sheet pinned on a board. The player's own body, and the horse under him, are
        // known for his own and are in nobody's way.
        var paper = bodies.Count;
        var self = paper + 1;
        var own = hud?.map.Player.SceneObject.Root;
        sight.Look(camera, World.Rendering.Renderers, renderer =>
        {
            for (var each = renderer.SceneObject; each is not null; each = each.Parent)
            {
                if (each == own)
                    return self;
                if (figures.TryGetValue(each, out var owner))
                    return owner;
                if (each is { Name: "Paper", Parent: { } board } && board.Get<BountyPoster>() is not null)
                    return paper;
            }

            return ScreenSight.Nobody;
        });
        bodies.Add((null!, false));
        bodies.Add((null!, false));
        ReadPostersAndObstacles(paper, own?.Transform.Position ?? camera.Transform.Position);

        var (counts, sums) = (new int[bodies.Count], new Vector2[bodies.Count]);
        var owners = sight.Owners;
        for (var i = 0; i < owners.Length; i++)
        {
            counts[owners[i]]++;
            sums[owners[i]] += new Vector2(i % sight.Width, i / sight.Width);
        }

        var player = hud?.map.Player.Position ?? camera.Transform.Position;
        inView = [];
        for (var owner = 1; owner < paper; owner++)
        {
            if (counts[owner] < FewestPixels)
                continue;
            var (body, isAnimal) = bodies[owner];
            if (NearestPixel(owner, sums[owner] / counts[owner]) is not { } point)
                continue;
            var look = isAnimal ? Figure.Animal : MarkOf(point - player, pins);
            inView.Add((body, body.Transform.ToLocal(point), look));
        }
    }

    /// <summary>
    /// Each poster is a patch of the picture apart from the others; and whatever stands up within a few strides, from the
    /// knees to a horse's back, is in the way.
    /// </summary>
    private void ReadPostersAndObstacles(int paper, Vector3 feet)
    {
        var owners = sight.Owners;
        var upright = sight.Upright;
        posters = [];
        obstacles = [];
        var columns = new List<(int Left, int Right, long SumX, long SumY, int Count)>();
        for (var y = 0; y < sight.Height; y++)
        {
            for (var x = 0; x < sight.Width; x++)
            {
                var i = y * sight.Width + x;
                if (owners[i] == paper)
                {
                    var patch = columns.FindIndex(each => x >= each.Left - 2 && x <= each.Right + 2);
                    if (patch < 0)
                        columns.Add((x, x, x, y, 1));
                    else
                    {
                        var (left, right, sumX, sumY, count) = columns[patch];
                        columns[patch] = (Math.Min(left, x), Math.Max(right, x), sumX + x, sumY + y, count + 1);
                    }
                }
                else if (upright[i] && owners[i] == ScreenSight.Nobody && (x + y) % 2 == 0 && y > sight.Height / 4
                    && sight.PointAt(x, y) is { } point && (point - feet).Flat.Length() < ObstacleReach
                    && point.Y - feet.Y is > 0.35f and < 1.7f)
                    obstacles.Add(point);
            }
        }

        foreach (var (_, _, sumX, sumY, count) in columns)
        {
            if (count >= FewestPixels && NearestPixel(paper, new Vector2(sumX, sumY) / count) is { } point)
                posters.Add(point);
        }
    }

    // The middle of what shows may fall between the legs, so a player aims at the pixel of the body nearest to it.
    private Vector3? NearestPixel(int owner, Vector2 middle)
    {
        // Among the pixels of this owner, the nearest to the middle.
        var owners = sight.Owners;
        var (best, nearest) = (-1, float.MaxValue);
        for (var i = 0; i < owners.Length; i++)
        {
            if (owners[i] != owner)
                continue;
            var away = Vector2.DistanceSquared(new Vector2(i % sight.Width, i / sight.Width), middle);
            if (away < nearest)
                (best, nearest) = (i, away);
        }

        return best < 0 ? null : sight.PointAt(best % sight.Width, best / sight.Width);
    }

    /// <summary>A man is what the pin drawn over him on the small map says; with none, nobody can tell.</summary>
    private static Figure MarkOf(Vector3 fromPlayer, List<Pin> pins)
    {
        var flat = fromPlayer.Flat;
        Pin? best = null;
        foreach (var pin in pins)
        {
            var off = pin.OnRim
                ? MathF.Abs(Maths.AngleBetween(pin.Offset.Heading, flat.Heading)) * Maths.ToRadians * flat.Length()
                : Vector3.Distance(pin.Offset, flat);
            if (off < PinSlack + flat.Length() * 0.05f && (pin.OnRim ? flat.Length() > pin.Offset.Length() * 0.9f : true)
                && (best is null || FoeIcons.Contains(pin.Icon)))
                best = pin;
        }

        return best switch
        {
            null => Figure.Stranger,
            { Icon: var icon } when FoeIcons.Contains(icon) => Figure.Outlaw,
            _ => Figure.Friend,
        };
    }

    /// <summary>Those found at the last look, followed as they move; one that has fallen is let go.</summary>
    private List<Sighting> Seen()
    {
        var seen = new List<Sighting>();
        foreach (var (body, local, look) in inView)
        {
            if (body.IsAlive && !IsDown(body))
                seen.Add(new Sighting(body, body.Transform.ToWorld(local), look));
        }

        return seen;
    }

    private static bool IsDown(SceneObject body) =>
        body.Get<Health>() is { alive: false } || body.Get<Creature>() is { IsDead: true };
}
