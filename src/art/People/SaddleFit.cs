namespace Torvane.Art;

/// <summary>Measures the mount under whose Seat a body hangs, for the riding clips. Places are in the body's own space.</summary>
public sealed class SaddleFit : Component
{
    /// <summary>The float of the rider's animator that follows the mount's speed.</summary>
    internal const string MountSpeed = "MountSpeed";

    private Animator animator = null!;
    private SceneObject? seat;
    private Tack? tack;

    internal float GaitPhase => tack!.Mount.CurrentState().Phase;

    internal float Height => tack!.SeatHeight;

    /// <summary>Degrees that the seat tips forward.</summary>
    internal float Pitch => -MathF.Asin(Math.Clamp(Transform.Forward.Y, -1, 1)) * Maths.ToDegrees;

    internal Vector3 LeftStirrup => Transform.ToLocal(tack!.LeftStirrup.Position);

    internal Vector3 RightStirrup => Transform.ToLocal(tack!.RightStirrup.Position);

    internal Vector3 LeftRein => Transform.ToLocal(tack!.LeftRein.Position);

    internal Vector3 RightRein => Transform.ToLocal(tack!.RightRein.Position);

    private bool IsSeated => tack is not null && tack.Mount.IsAlive;

    /// <summary>The saddle that a body sits in, if it does.</summary>
    internal static SaddleFit? Under(Animator rider) => rider.Get<SaddleFit>() is { IsSeated: true } saddle ? saddle : null;

    protected override void OnWake() => animator = Require<Animator>();

    protected override void OnFrame()
    {
        var above = SceneObject.Parent;
        while (above is not null && above.Name != "Seat")
            above = above.Parent;
        if (above is null && seat is null)
            return;
        if (above != seat)
            (seat, tack) = (above, above is null ? null : Tack.Around(above));
        animator.SetFloat(MountSpeed, IsSeated ? tack!.Mount.GetFloat("Speed") : 0);
    }

    private sealed record Tack(
        Animator Mount, float SeatHeight, Transform LeftStirrup, Transform RightStirrup, Transform LeftRein, Transform RightRein)
    {
        public static Tack? Around(SceneObject seat)
        {
            if (seat.GetInParents<Animator>() is not { } mount)
                return null;
            var height = mount.Transform.ToLocal(seat.Transform.Position).Y;
            return new Tack(mount, height, Socket("StirrupL"), Socket("StirrupR"), Socket("ReinsL"), Socket("ReinsR"));

            Transform Socket(string name) => (mount.SceneObject.Find(name) ?? seat).Transform;
        }
    }
}
