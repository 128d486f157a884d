namespace Torvane.Game;

/// <summary>
/// Thins each piece of the screen's furniture while a foe close by stands behind it, so that a knife man at the stirrup or
/// a dog at the horse's legs is never hidden under the row of buttons or a plate.
/// </summary>
public sealed class ClearView : Component
{
    /// <summary>Foes this near the player, or nearer, are looked for behind the pieces.</summary>
    private const float Near = 3;

    private const float ThinOpacity = 0.25f;

    /// <summary>Seconds that a piece takes to thin out or to fill in again.</summary>
    private const float FadeSeconds = 0.15f;

    private const Layers Foes = Layers.Enemy | Layers.Animal;

    private readonly Collider[] nearby = new Collider[16];

    public Creature Player = null!;
    public List<Group> Pieces = [];

    /// <summary>Whether a piece is thinned because of a foe behind it.</summary>
    public bool IsThinned(Group piece) => piece.Opacity < 1;

    protected override void OnLateFrame()
    {
        var camera = World.Rendering.MainCamera;
        var count = camera is null || Player.IsDead
            ? 0
            : World.Physics.OverlapSphere(Player.Transform.Position, Near, nearby, Foes);
        var step = Clock.RealDelta / FadeSeconds * (1 - ThinOpacity);
        foreach (var piece in Pieces)
        {
            var isCovering = false;
            for (var i = 0; i < count && !isCovering; i++)
                isCovering = IsFoe(nearby[i]) && Covers(piece, camera!, nearby[i].Bounds);
            piece.Opacity = isCovering
                ? MathF.Max(ThinOpacity, piece.Opacity - step)
                : MathF.Min(1, piece.Opacity + step);
        }
    }

    private static bool IsFoe(Collider collider) =>
        !collider.IsTrigger && collider.SceneObject.GetInParents<Creature>() is not { IsDead: true };

    /// <summary>Whether a piece on the screen overlaps the picture of a body's bounds.</summary>
    private bool Covers(Group piece, Camera camera, Bounds body)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? body.Min.X : body.Max.X,
                (corner & 2) == 0 ? body.Min.Y : body.Max.Y,
                (corner & 4) == 0 ? body.Min.Z : body.Max.Z);
            var screen = camera.WorldToScreen(point);
            if (screen.Z <= 0)
                continue;
            least = Vector2.Min(least, new Vector2(screen.X, screen.Y));
            most = Vector2.Max(most, new Vector2(screen.X, screen.Y));
        }

        var area = piece.Placement.Area;
        return least.X <= most.X && least.X < area.Position.X + area.Size.X && most.X > area.Position.X
            && least.Y < area.Position.Y + area.Size.Y && most.Y > area.Position.Y;
    }
}
