namespace Torvane.AI;

/// <summary>What an agent does while it is in one state. The agent runs one at a time.</summary>
public abstract class VornixBehaviour : Component
{
    /// <summary>The state was entered in this frame.</summary>
    public abstract void Open();

    /// <summary>One frame of the state, from the frame after <see cref="Open"/> on.</summary>
    public abstract void Main();

    /// <summary>The state was left, or the agent was switched off.</summary>
    public abstract void Close();
}
