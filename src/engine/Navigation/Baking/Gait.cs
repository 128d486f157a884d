namespace Torvane.Engine;

/// <summary>
/// The body that a mesh is baked for: how far its middle keeps from what it passes, what it can step onto and what it
/// can pass under.
/// </summary>
/// <param name="Radius">How far its middle keeps from the side of a solid, and from the rim of a floor.</param>
/// <param name="StepHeight">The highest box, not a floor, that it steps onto rather than goes round.</param>
/// <param name="Headroom">A solid whose underside is higher than this over the ground is passed under.</param>
internal sealed record Gait(float Radius, float StepHeight, float Headroom)
{
    /// <summary>A person on foot, who goes up porches, steps and boardwalks.</summary>
    public static readonly Gait Walking = new(Walker.Radius, Walker.StepHeight, Walker.Headroom);

    /// <summary>
    /// A ridden horse: its middle keeps a horse's width from a wall, a fence or a prop, it is not ridden up a porch or a
    /// boardwalk, and its rider sits high.
    /// </summary>
    public static readonly Gait Riding = new(0.9f, 0.05f, 2.6f);
}
