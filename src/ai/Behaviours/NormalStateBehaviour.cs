namespace Torvane.AI;

/// <summary>The patrol of an agent that suspects nothing.</summary>
public class NormalStateBehaviour : PatrolBehaviour;
