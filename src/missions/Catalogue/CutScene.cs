namespace Torvane.Missions;

/// <summary>One of a level's cut-scenes, as its author lists it.</summary>
public sealed class CutScene
{
    public TimelinePlayer? PlayAbles;
    public TimelineAsset? TimeAssets;
}
