namespace Torvane.AI;

/// <summary>Walks a list of agents a few frames apart, so that a pass over a crowd never lands on one frame.</summary>
internal static class AgentSweep
{
    /// <summary>Visits each agent until a visit returns false. Destroyed agents are dropped from the list on the way.</summary>
    public static IEnumerable<Wait> Over(List<VornixAI> agents, int restFrames, Func<VornixAI, bool> visit)
    {
        for (var index = 0; index < agents.Count; index++)
        {
            if (index > 0 && restFrames > 0)
                yield return Wait.Frames(restFrames);

            // Agents come and go during the rest.
            if (index >= agents.Count)
                yield break;
            if (!agents[index].IsAlive)
                agents.RemoveAt(index);
            else if (!visit(agents[index]))
                yield break;
        }
    }
}
