namespace Torvane.Art;

/// <summary>A climb between the ground and the saddle, keyed for one height of horse and stretched to fit the real one.</summary>
internal sealed class MountingClip(params (float Time, Stance Stance)[] keys) : StanceClip(keys)
{
    /// <summary>The height of the seat that the keys are made for.</summary>
    public const float SeatHeight = 1.56f;

    protected override void Shape(ref Stance stance, in ClipMoment moment)
    {
        if (SaddleFit.Under(moment.Animator) is not { } saddle)
            return;
        var grounded = Maths.Clamp01(stance.Hips.Y / (Stance.Standing.Hips.Y - SeatHeight));
        stance = stance.Moved(Vector3.UnitY * (SeatHeight - saddle.Height) * grounded);
    }
}
