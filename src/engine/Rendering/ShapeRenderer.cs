namespace Torvane.Engine;

/// <summary>A renderer of one mesh, or of simpler ones as the camera draws away.</summary>
public abstract class ShapeRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The simpler meshes, nearest first.</summary>
    public List<DetailLevel> Levels { get; set; } = [];

    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Marks the land itself, which is drawn beyond the far clip plane so that the world never ends in a cut.</summary>
    public bool Backdrop { get; set; }

    /// <summary>How far off this is still drawn by a camera with the given far clip plane.</summary>
    public float Reach(float farClip) => Backdrop ? DrawDistance : MathF.Min(DrawDistance, farClip);

    /// <summary>0 for the full mesh, 1 for the first of the simpler ones, and so on.</summary>
    public int LevelAt(float distance)
    {
        var level = 0;
        while (level < Levels.Count && distance >= Levels[level].From)
            level++;
        return level;
    }

    public Mesh? MeshOfLevel(int level) => level == 0 ? Mesh : Levels[level - 1].Mesh;
}
