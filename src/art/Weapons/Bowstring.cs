namespace Torvane.Art;

/// <summary>Draws a bow's string back to the archer's hand, with an arrow on it, for as long as the archer aims.</summary>
public sealed class Bowstring : Component
{
    /// <summary>The skin of the string's middle, which follows the second of a bow's two bones.</summary>
    internal static readonly Skin Pulled = new(1, 1, 0);

    private const int UpperBody = 1;
    private const float DrawSeconds = 0.15f;

    private static readonly Vector3 SlackMiddle = new(0, 0, -0.16f);

    private Transform middle = null!;
    private SceneObject arrow = null!;
    private SceneObject? grip;
    private Animator? archer;
    private Transform? hand;

    /// <summary>Strings a bow, and gives the renderer that bends the string.</summary>
    internal static SkinnedRenderer Fit(SceneObject bow)
    {
        var middle = bow.AddChild("Nock", SlackMiddle).Transform;
        var renderer = bow.Add(new SkinnedRenderer());
        renderer.Bind([bow.Transform, middle]);
        bow.Add(new Bowstring { middle = middle });
        return renderer;
    }

    protected override void OnLoad(Assets assets)
    {
        arrow = middle.SceneObject.AddChild("NockedArrow");
        arrow.SetActive(false);
        assets.Get<Model>("arrow").BuildOn(arrow);
    }

    protected override void OnLateFrame()
    {
        if (grip != SceneObject.Parent)
        {
            grip = SceneObject.Parent;
            archer = grip?.Name == "GripL" ? grip.GetInParents<Animator>() : null;
            hand = archer?.SceneObject.Find("GripR")?.Transform;
        }

        var state = hand is null ? default : archer!.CurrentState(UpperBody);
        var isDrawn = state.Name == "AimBow";
        arrow.SetActive(isDrawn);
        var fullDraw = isDrawn ? Transform.ToLocal(hand!.Position) : SlackMiddle;
        middle.LocalPosition = Vector3.Lerp(SlackMiddle, fullDraw, Maths.Clamp01(state.Time / DrawSeconds));
    }
}
