namespace Torvane.Engine;

/// <summary>The way that a limb's middle joint points as it folds: a knee forward, an elbow or hock backward.</summary>
public enum JointFacing
{
    Forward,
    Backward,
}
