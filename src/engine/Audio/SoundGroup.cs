namespace Torvane.Engine;

/// <summary>The mixer's groups. Both also pass through the master volume.</summary>
public enum SoundGroup { Sound, Music }
