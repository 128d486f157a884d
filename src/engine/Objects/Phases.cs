namespace Torvane.Engine;

/// <summary>The steps of a frame in which components are called. Each is named after its <c>On...</c> method.</summary>
[Flags]
internal enum Phases
{
    FirstFrame = 1,
    PhysicsStep = 2,
    Frame = 4,
    Animate = 8,
    LateFrame = 16,
}
