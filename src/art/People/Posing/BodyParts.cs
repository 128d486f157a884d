namespace Torvane.Art;

/// <summary>What a clip poses. The rest stays as the layer below left it.</summary>
[Flags]
internal enum BodyParts
{
    Legs = 1,
    Trunk = 2,
    RightArm = 4,
    LeftArm = 8,
    Arms = RightArm | LeftArm,
    Upper = Trunk | Arms,
    All = Legs | Upper,
}
