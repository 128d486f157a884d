namespace Torvane.Game;

/// <summary>Swings a view round for a winged horse, whose folded wings hide its saddle from the side.</summary>
public sealed class WingedAngle : Component
{
    private Quaternion plain;

    public Quaternion Angle;

    protected override void OnWake() => plain = Transform.LocalRotation;

    protected override void OnFrame() =>
        Transform.LocalRotation = HorseCustomValues.Current is { isFlying: true } ? Angle : plain;
}
