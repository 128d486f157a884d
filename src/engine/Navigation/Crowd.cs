namespace Torvane.Engine;

/// <summary>
/// Keeps navigation agents out of one another. They are sorted into squares each frame, so each meets only a few.
/// </summary>
internal sealed class Crowd
{
    private const float SquareSize = 2.5f;
    private const float PartingSpeed = 1.5f;

    /// <summary>The squares wrap round a table this wide, so the rare agents that share a slot are far apart.</summary>
    private const int SlotsPerSide = 64;

    // Shallow overlaps are left alone, or a group at rest would never stop shuffling.
    private const float Tolerance = 0.08f;

    private readonly List<NavigationAgent> agents = [];
    private readonly List<NavigationAgent> neighbours = [];

    // Each slot leads to a chain of entries. They are counted from 1, so that a cleared slot is empty.
    private readonly short[] firstInSlot = new short[SlotsPerSide * SlotsPerSide];
    private readonly List<(NavigationAgent Agent, (int X, int Z) Square, short Next)> entries = [];

    public bool IsEmpty => agents.Count == 0;

    public void Add(NavigationAgent agent) => agents.Add(agent);

    public void Remove(NavigationAgent agent) => agents.Remove(agent);

    public void Step(float seconds)
    {
        Sort();
        foreach (var agent in agents)
        {
            if (agent.IsPushable && seconds > 0)
                GiveWay(agent, PartingSpeed * seconds);
        }
    }

    /// <summary>Turns a step that would walk into another agent into one round it, at the same pace.</summary>
    public Vector2 SteerRound(NavigationAgent agent, Vector2 step)
    {
        foreach (var other in Neighbours(agent))
        {
            var apart = (agent.Feet - other.Feet).XZ;
            if ((apart + step).Length() >= agent.Radius + other.Radius || Vector2.Dot(apart, step) >= 0)
                continue;
            var sideways = Plan.LeftOf(Vector2.Normalize(apart));
            step = sideways * float.CopySign(step.Length(), Vector2.Dot(sideways, step));
        }
        return step;
    }

    private static (int X, int Z) SquareAt(Vector2 point) =>
        ((int)MathF.Floor(point.X / SquareSize), (int)MathF.Floor(point.Y / SquareSize));

    private static int SlotOf((int X, int Z) square) =>
        (square.Z & (SlotsPerSide - 1)) * SlotsPerSide + (square.X & (SlotsPerSide - 1));

    private void Sort()
    {
        Array.Clear(firstInSlot);
        entries.Clear();
        foreach (var agent in agents)
        {
            var square = SquareAt(agent.Feet.XZ);
            ref var first = ref firstInSlot[SlotOf(square)];
            entries.Add((agent, square, first));
            first = (short)entries.Count;
        }
    }

    private void GiveWay(NavigationAgent agent, float farthest)
    {
        foreach (var other in Neighbours(agent))
        {
            var apart = (agent.Feet - other.Feet).XZ;
            var overlap = agent.Radius + other.Radius - apart.Length();
            if (overlap < Tolerance || (other.IsPushable && other.AvoidancePriority > agent.AvoidancePriority))
                continue;
            var away = apart == Vector2.Zero ? agent.Transform.Right.XZ : Vector2.Normalize(apart);
            agent.Shift(away * MathF.Min(overlap, farthest));
        }
    }

    /// <summary>The agents on the same level in the four squares nearest to this one.</summary>
    private List<NavigationAgent> Neighbours(NavigationAgent agent)
    {
        neighbours.Clear();
        var feet = agent.Feet;
        var (firstX, firstZ) = SquareAt(feet.XZ - new Vector2(SquareSize / 2));
        for (var corner = 0; corner < 4; corner++)
        {
            var square = (firstX + corner % 2, firstZ + corner / 2);
            for (var next = firstInSlot[SlotOf(square)]; next > 0;)
            {
                (var other, var itsSquare, next) = entries[next - 1];
                if (other != agent && itsSquare == square && other.IsRunning
                    && MathF.Abs(other.Feet.Y - feet.Y) < agent.Height / 2)
                    neighbours.Add(other);
            }
        }
        return neighbours;
    }
}
