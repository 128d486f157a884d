namespace Torvane.Game;

/// <summary>
/// A red crescent on the oval round the middle of the screen, towards whoever struck the player, whether he is out of view
/// or in it: a gunman at sixty metres is a few pixels, and the crescent says which of them it was. It follows the attacker
/// as the player turns and fades within a second and a half.
/// </summary>
public sealed class HitDirection : Component
{
    private const float FadeSeconds = 1.5f;

    /// <summary>Aimed at the attacker's chest rather than its feet.</summary>
    private const float ChestHeight = 1.2f;

    private Transform? attacker;
    private Vector3 struckFrom;
    private float strength;
    private Box place = null!;
    private Image picture = null!;

    public Creature Player = null!;
    public Group Mark = null!;

    /// <summary>Whether the mark is on the screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Which way it shows, in degrees: 0 is up, 90 is right and 180 is down.</summary>
    public float Angle { get; private set; }

    // After the camera has moved.
    public override int Order => 200;

    protected override void OnWake()
    {
        (place, picture) = (Mark.Require<Box>(), Mark.Require<Image>());
        Player.Hurt.Add(Remember);
    }

    protected override void OnLateFrame()
    {
        strength = MathF.Max(0, strength - Clock.RealDelta / FadeSeconds);
        if (attacker.IsAlive)
            struckFrom = attacker.Position;

        var layout = World.Interface.LayoutSize;
        var shown = strength > 0 && World.Rendering.MainCamera is { } camera
            ? ScreenBand.Place(camera, struckFrom + Vector3.Up * ChestHeight, layout)
            : null;
        var rim = shown is { IsOnRim: false } inView ? ScreenBand.Towards(inView.Offset, layout) : shown;
        IsShowing = rim is not null;
        Mark.Opacity = IsShowing ? strength : 0;
        if (rim is { } mark)
            (place.Offset, picture.Angle, Angle) = (mark.Offset, mark.Angle, mark.Angle);
    }

    // A blow that nobody dealt, such as a fall, has no direction to show.
    private void Remember(Blow blow)
    {
        if (!blow.Source.IsAlive)
            return;
        attacker = blow.Source.Transform;
        struckFrom = attacker.Position;
        strength = 1;
    }
}
