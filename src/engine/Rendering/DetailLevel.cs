namespace Torvane.Engine;

/// <summary>A simpler mesh that takes over from a distance on, in metres.</summary>
public sealed record DetailLevel(Mesh Mesh, float From);
