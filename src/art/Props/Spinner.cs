namespace Torvane.Art;

/// <summary>Turns its object steadily, as the wind does a mill's wheel.</summary>
public sealed class Spinner : Component
{
    /// <summary>Pitch, yaw and roll, in degrees a second.</summary>
    public Vector3 Speed { get; set; }

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.Euler(Speed * Clock.Delta));
}
