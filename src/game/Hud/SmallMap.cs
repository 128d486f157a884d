namespace Torvane.Game;

/// <summary>The round map. It keeps the player in the middle and turns so that up is where the camera looks.</summary>
public sealed class SmallMap : Component
{
    /// <summary>The player's own arrow stands for whatever is this near, such as the horse being ridden.</summary>
    private const float UnderfootMetres = 2;

    private const float RimInset = 4;

    /// <summary>A foe is kept this far from the middle, in its own direction, so that one at arm's length is not under the arrow.</summary>
    private const float FoeClearance = 19;

    public Transform Player = null!;
    public CameraTarget View = null!;

    /// <summary>Kept on whichever horse answers the whistle.</summary>
    public MapMarker Horse = null!;

    /// <summary>Its sprite is the whole valley with north up.</summary>
    public Image Land = null!;

    public float ValleyMetres;
    public float RangeMetres;
    public Image Arrow = null!;
    public Box North = null!;

    /// <summary>The parent of the pins, which are made as they are needed and then used again.</summary>
    public SceneObject Pins = null!;

    /// <summary>A round backing, with the icon as its first child.</summary>
    public Template Pin = null!;

    private float Radius => Require<Box>().Size.X / 2 - RimInset;

    public override int Order => 210;

    protected override void OnLateFrame()
    {
        var centre = new Vector2(Player.Position.X, ValleyMetres - Player.Position.Z);
        Land.Window = Rect.Around(centre / ValleyMetres, new Vector2(2 * RangeMetres / ValleyMetres));
        Land.Angle = -View.Yaw;
        Arrow.Angle = Player.Forward.Heading - View.Yaw;
        North.Offset = OnMap(Vector3.Forward * RangeMetres);
        FollowHorse();
        PlacePins();
    }

    private void FollowHorse()
    {
        var horse = Player.SceneObject.Require<Rider>().StoredMount;
        Horse.Enabled = horse.IsAlive;
        if (horse.IsAlive)
            Horse.Transform.Position = horse.Transform.Position;
    }

    private Vector2 OnMap(Vector3 fromPlayer)
    {
        var seen = Quaternion.Euler(0, -View.Yaw, 0) * fromPlayer;
        return new Vector2(seen.X, -seen.Z) * Radius / RangeMetres;
    }

    // Foes come last, so that they lie over the places and animals around them.
    private void PlacePins()
    {
        var used = PlacePins(hostile: false, 0);
        used = PlacePins(hostile: true, used);
        for (var pin = 0; pin < Pins.Children.Count; pin++)
            Pins.Children[pin].SetActive(pin < used);
    }

    private int PlacePins(bool hostile, int used)
    {
        foreach (var marker in MapMarker.Running)
        {
            var fromPlayer = (marker.Transform.Position - Player.Position).Flat;
            var metres = fromPlayer.Length();
            if (marker.Hostile != hostile || !(marker.Pinned || metres < RangeMetres))
                continue;

            var offset = OnMap(fromPlayer * MathF.Min(RangeMetres / metres, 1));
            if (hostile && metres > 0)
                Dress(PinAt(used++), marker, offset * MathF.Max(FoeClearance / offset.Length(), 1));
            else if (metres > UnderfootMetres)
                Dress(PinAt(used++), marker, offset);
        }

        return used;
    }

    private SceneObject PinAt(int index) => index < Pins.Children.Count ? Pins.Children[index] : World.Scenes.Spawn(Pin, Pins);

    private static void Dress(SceneObject pin, MapMarker marker, Vector2 offset)
    {
        var (box, icon) = (pin.Require<Box>(), pin.Children[0].Require<Image>());
        (box.Offset, box.Size) = (offset, new Vector2(marker.Size));
        (icon.Sprite, icon.Color) = (marker.Icon, marker.Color);
    }
}
