/*
 * Walks the game through its screens and collects every fault of layout as a line of text. Each
 * visit sets up a player, opens screens with keys and clicks, and calls Check on each; Check lays
 * the screen out at the three sizes and adds what SlipsOnScreen finds. That method sorts the
 * visible widgets into texts, key caps and arrows, then has Crossings compare them pair by pair as
 * Shapes, which may be turned. Nothing is asserted until the visit ends, so one run reports all
 * its slips together.
 */
using Torvane.Creatures;
using Torvane.Desktop;

namespace Torvane.Game.Tests;

/// <summary>
/// Every screen, at three window sizes, laid out in the real type face: no text runs into another text, a key's cap or an
/// arrow, no cap covers an arrow, and every text fits its box.
/// </summary>
public sealed class LayoutTests : IDisposable
{
    private static readonly Vector2[] Sizes = [new(960, 540), new(1280, 720), new(1920, 1080)];

    /// <summary>Overlaps smaller than this, in pixels either way, are the soft edges of shapes that merely touch.</summary>
    private const float Touch = 1.5f;

    private readonly Stage stage = new();
    private readonly List<string> slips = [];

    /// <summary>
    /// Set before any screen is loaded, so that every text is measured with the real type face from
    /// the start.
    /// </summary>
    public LayoutTests() => stage.World.Interface.TextMetrics = TypeMeasures.Instance;

    /// <summary>
    /// Each name needs a case in the switch below: one without would check nothing and pass.
    /// </summary>
    public static TheoryData<string> Visits => ["title", "gameplay", "stable", "newcomer", "gun shop", "profile"];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Visits))]
    public void Every_screen_is_clear_and_fits_at_every_size(string visit)
    {
        switch (visit)
        {
            case "title":
                stage.Load("Splash");
                stage.RunUntil(() => stage.World.Scenes.CurrentName == "Title");
                stage.Run(1);
                Check("title");
                break;
            case "gameplay":
                Start(Regular);
                Check("street");
                // Must come before the weapons are given, while the first holster is still empty.
                stage.Tap(Key.Digit1);
                stage.Step();
                Check("street, an empty holster's key");
                stage.GiveWeapons("pistol-0", "rifle-1", "bow-1", "axe-0");
                new Pilot(stage).Mount();
                stage.Tap(Key.Digit3);
                stage.Hold(Key.W, 1);
                Check("riding with a rifle drawn");
                ShowOffer();
                Check("a job's offer");
                MainManager.Instance.PopUpPanel.SetActive(false);
                Open("inventory", () => stage.Tap(Key.Tab), "LeftTab", "RightTab", "BackTab", "rifle-2", "AmmunitionTab");
                Visit("refill box", "PistolRounds/Restock");
                // Two presses are needed: the first shuts the refill box, the second the inventory
                // beneath it. Settings and pause are shut in the same way below.
                Shut(Key.Escape);
                Shut(Key.Escape);
                Open("pause", () => stage.Tap(Key.Escape));
                Visit("settings", "OpenSettings");
                Visit("settings", "PictureTab", "ControlsTab");
                Shut(Key.Escape);
                Shut(Key.Escape);
                MainManager.Instance.LevelLoose.SetActive(true);
                stage.Run(1);
                Check("a lost job");
                break;
            case "stable":
                Start(Regular);
                stage.EnterStable();
                stage.Run(1);
                Check("stable");
                Visit("stable", "Reward", "Admire", "ShowMenu", "Menu/Horses", "Next", "Next");
                stage.Tap(Key.Escape);
                stage.Run(1);
                Visit("tack shop", "Menu/Tack", "Tabs/Armour", "Tabs/Mane", "Tabs/Reins");
                break;
            case "newcomer":
                // No horse is chosen here, so Start saves none and the stable is seen as it looks
                // to a player without one.
                Start(new GamePrefData { Coins = 640 });
                stage.EnterStable();
                stage.Run(1);
                Check("stable without a horse");
                Visit("stable without a horse", "Menu/Horses", "Next");
                stage.Tap(Key.Escape);
                stage.Run(1);
                stage.LeaveStable();
                stage.EnterGunShop();
                stage.Run(1);
                Visit("gun shop", "Pistol2", "BuyPistol");
                break;
            case "gun shop":
                Start(Regular);
                stage.EnterGunShop();
                stage.Run(1);
                Check("gun shop");
                Visit("gun shop", "Pistol1", "Rifles", "Guns1", "Bows", "Bow2", "Other", "Spears", "Swords");
                break;
            case "profile":
                Start(Regular);
                Open("profile", () => stage.Tap(Key.P), "Belongings", "Achievements", "Achievement0/Claim");
                Shut(Key.Escape);
                Open("skills", () => stage.Tap(Key.K), "Upgrade", "Upgrade", "Upgrade");
                break;
        }

        // The same click can occur twice in a visit, such as Next in the stable, and would report
        // the same line twice; Distinct keeps one.
        Assert.True(slips.Count == 0, string.Join('\n', slips.Distinct()));
    }

    /// <summary>A player well along, riding the first horse, with the coins to be refused now and then.</summary>
    private static GamePrefData Regular => new() { Coins = 2450, SelectedHorseIndex = 0, UnlockedHorses = [0] };

    private void Start(GamePrefData economy)
    {
        // The horse's record has to be saved before StartPlaying, so that the game finds it
        // unlocked when it loads. A negative index means no horse, and nothing is saved.
        if (economy.SelectedHorseIndex >= 0)
        {
            var record = stage.World.Assets.Get<Template>("horse-0").Root.Require<HorseCustomValues>().PrefDataInstance;
            record.IsUnlocked = true;
            GameSaver.Save("Horse0", record);
        }

        stage.World.Preferences.SetInt(StaticStringManger.KillPeople, 31);
        stage.StartPlaying(economy);
        stage.Run(1);
    }

    /// <summary>A job's offer with the longest words that the jobs have.</summary>
    private static void ShowOffer()
    {
        var hub = MainManager.Instance;
        hub.PopUpPanel.SetActive(true);
        (hub.PopUpTitle.Text, hub.PopUpReward.Text) = ("Flour for Copper Hill", "450");
        hub.PopUpDailouge.Text = "The miners are down to beans. Get the pack horse up the Copper Road before the cook quits.";
    }

    private void Open(string screen, Action open, params string[] clicks)
    {
        open();
        // Lets the screen finish opening before it is measured.
        stage.Run(0.7f);
        Check(screen);
        Visit(screen, clicks);
    }

    private void Visit(string screen, params string[] clicks)
    {
        // Each click acts on what the one before it left open, so the order of the names matters.
        foreach (var click in clicks)
        {
            stage.ClickThrough(click);
            Check($"{screen}, {click}");
        }
    }

    private void Shut(Key key)
    {
        stage.Tap(key);
        stage.Run(0.5f);
    }

    private void Check(string screen)
    {
        var input = stage.World.Input;
        foreach (var size in Sizes)
        {
            input.ScreenSize = size;
            // The new size reaches the widgets only when the interface is laid out again, so the
            // world steps before it is measured.
            stage.Step(2);
            foreach (var slip in SlipsOnScreen())
                slips.Add($"{screen} at {size.X}x{size.Y}: {slip}");
        }

        // Back to one size, so that the visit's next clicks do not depend on the last size tried.
        input.ScreenSize = new Vector2(1280, 720);
        stage.Step(2);
    }

    private IEnumerable<string> SlipsOnScreen()
    {
        var ui = stage.World.Interface;
        // Draws first, so that Shown lists the widgets of this size, in the order in which they
        // are drawn.
        ui.Draw();
        var shown = ui.Shown;

        // What the foremost panel covers is out of sight; that panel and all drawn after it are what the player sees.
        var front = shown.Count;
        // Stops just past the last panel, or at 0 if there is none. With ten widgets and the last
        // panel at 6, front ends at 7 and the list below starts from 6, the panel itself.
        while (front > 0 && shown[front - 1] is not Panel)
            front--;
        var seen = shown.Skip(Math.Max(front - 1, 0)).Where(widget => widget.IsRunning && widget.Placement.Opacity > 0.05f).ToList();

        var screen = new Rect(Vector2.Zero, stage.World.Input.ScreenSize);
        var texts = new List<Shape>();
        var caps = new List<Shape>();
        var arrows = new List<Shape>();
        // Arrows are recognised by their sprite, so a new arrow picture must be added here to be
        // checked.
        var arrowSprites = new[] { "chevron", "guide-arrow" }.Select(stage.World.Assets.Get<Sprite>).ToList();
        for (var i = 0; i < seen.Count; i++)
        {
            switch (seen[i])
            {
                // A label counts only if it has words and some of it shows: its text is cut to the
                // clip first, so a line scrolled out of a list gives an empty area and is passed
                // over.
                case Label label when label.Text.Trim().Length > 0 && Seen(label.TextArea.Overlap(label.Placement.Clip), i):
                    var name = $"\"{label.Text.ReplaceLineEndings(" ")}\"";
                    if (!label.Fits)
                        yield return $"{name} does not fit its box";
                    if (!Within(label.TextArea, screen))
                        yield return $"{name} runs off the screen";
                    // Clipped, so that the hidden part of a scrolled text cannot run into
                    // anything. The box is trimmed to its letters, or lines set close together
                    // would seem to collide.
                    texts.Add(new(name, Ink(label.TextArea.Overlap(label.Placement.Clip))));
                    if (CutBy(Ink(label.TextArea), i) is { } cover)
                        yield return $"{name} is half hidden by {cover.SceneObject.Name}";
                    break;
                case Button button when Seen(button.KeyCapArea.Overlap(button.Placement.Clip), i):
                    caps.Add(new($"the {button.HotKey} cap of {button.SceneObject.Name}", button.KeyCapArea.Overlap(button.Placement.Clip)));
                    break;
                case Image { Sprite: { } sprite } image when arrowSprites.Contains(sprite) && Seen(image.Placement.Area, i):
                    arrows.Add(new($"the arrow of {image.SceneObject.Parent?.Name}", image.Placement.Area, image.Angle));
                    break;
            }
        }

        // A plate drawn later that covers part of a text and not the rest: a box that has come down over a heading.
        Image? CutBy(Rect area, int index) => seen.Skip(index + 1).OfType<Image>().FirstOrDefault(cover =>
            cover is { Sprite: null, Color.A: >= 0.5f, Placement.Opacity: >= 0.5f } && Crosses(area, cover.Placement.Area)
            && !Within(area, cover.Placement.Area));

        // A plain opaque shape drawn later, such as a box that has slid over a hint, hides what lies wholly beneath it.
        bool Seen(Rect area, int index) => !area.IsEmpty && !seen.Skip(index + 1).Any(widget => widget is Image
        {
            Sprite: null, Fill: >= 1, Color.A: >= 0.95f, Placement.Opacity: >= 0.95f,
        } cover && (cover.Gradient is null || cover.Gradient.Value.A >= 0.95f) && Within(area, cover.Placement.Area));

        // Run after the loop, as a text may cross a widget that comes later in the drawing order.
        foreach (var slip in Crossings(texts, texts, "runs into"))
            yield return slip;
        foreach (var slip in Crossings(texts, caps, "is covered by"))
            yield return slip;
        foreach (var slip in Crossings(texts, arrows, "runs into"))
            yield return slip;
        foreach (var slip in Crossings(arrows, caps, "is covered by"))
            yield return slip;
    }

    private static IEnumerable<string> Crossings(List<Shape> these, List<Shape> those, string verb)
    {
        for (var i = 0; i < these.Count; i++)
        {
            // Within a single list, starting at i + 1 meets each pair once and never compares a
            // shape with itself: three texts give 0-1, 0-2 and 1-2.
            for (var j = ReferenceEquals(these, those) ? i + 1 : 0; j < those.Count; j++)
            {
                if (these[i].Crosses(those[j]))
                    yield return $"{these[i].Name} {verb} {those[j].Name}";
            }
        }
    }

    /// <summary>The part of a text's lines that the letters fill: a line's box has room above the capitals and below.</summary>
    private static Rect Ink(Rect lines) => lines.Grown(new Vector2(0, -Math.Min(lines.Height * 0.15f, 6)));

    /// <summary>
    /// The overlap must exceed the tolerance both ways, so two boxes that share a long edge but
    /// only 1 pixel of depth do not cross.
    /// </summary>
    private static bool Crosses(Rect one, Rect other) =>
        one.Overlap(other) is { Width: > Touch, Height: > Touch };

    /// <summary>
    /// Each side may stick out by the tolerance: a text that starts at -1 is still within the
    /// screen, one at -2 is not.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - Touch && inner.Y >= outer.Y - Touch && inner.End.X <= outer.End.X + Touch && inner.End.Y <= outer.End.Y + Touch;

    /// <summary>A rectangle on the screen, turned clockwise about its middle as an arrow is turned to point the way.</summary>
    private readonly record struct Shape(string Name, Rect Area, float Angle = 0)
    {
        /// <summary>
        /// Listed in order round the rectangle, which Edges relies on when it subtracts neighbours.
        /// </summary>
        private Vector2[] Corners
        {
            get
            {
                var (sin, cos) = MathF.SinCos(Angle * MathF.PI / 180);
                var half = Area.Size / 2;
                var centre = Area.Center;
                // Scales the unit corners to half the size, turns them and moves them to the
                // middle. With Y running down, a positive angle turns clockwise: at 90 degrees a
                // 40 by 20 box has its corner (-20, -10) carried to (10, -20).
                return [.. new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }
                    .Select(corner => corner * half)
                    .Select(point => centre + new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos))];
            }
        }

        /// <summary>Whether the two overlap by more than a touch: no edge of either separates them.</summary>
        public bool Crosses(Shape other)
        {
            var (mine, theirs) = (Corners, other.Corners);
            // Two rectangles are apart exactly when a line along one of their edges can part them,
            // so the four directions from both are enough.
            foreach (var edge in Edges(mine).Concat(Edges(theirs)))
            {
                // At unit length the spans come out in pixels and can be held against Touch.
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (a, b) = (Span(mine, axis), Span(theirs, axis));
                // The length that the two spans share, negative when there is a gap. Spans of 0 to
                // 10 and 9 to 20 share 1, which counts as apart.
                if (MathF.Min(a.Max, b.Max) - MathF.Max(a.Min, b.Min) <= Touch)
                    return false;
            }

            return true;
        }

        /// <summary>
        /// Two sides are enough, since the opposite ones are parallel and would give the same axes.
        /// </summary>
        private static IEnumerable<Vector2> Edges(Vector2[] corners) => [corners[1] - corners[0], corners[2] - corners[1]];

        /// <summary>
        /// Where the corners fall along the axis, from the lowest to the highest: the shadow that
        /// the shape casts on it.
        /// </summary>
        private static (float Min, float Max) Span(Vector2[] corners, Vector2 axis) =>
            (corners.Min(corner => Vector2.Dot(corner, axis)), corners.Max(corner => Vector2.Dot(corner, axis)));
    }
}
