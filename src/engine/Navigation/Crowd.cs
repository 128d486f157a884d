using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>Keeps navigation agents out of one another. They are sorted into squares each frame, so each meets only a few.</summary>
internal sealed class Crowd
{
    private const float SquareSize = 2.5f;
    private const float PartingSpeed = 1.5f;

    // Shallow overlaps are left alone, or a group at rest would never stop shuffling.
    private const float Tolerance = 0.08f;

    private readonly List<NavigationAgent> agents = [];
    private readonly Dictionary<(int X, int Z), int> firstInSquare = [];
    private readonly List<(NavigationAgent Agent, int Next)> entries = [];
    private readonly List<NavigationAgent> neighbours = [];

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

    private void Sort()
    {
        firstInSquare.Clear();
        entries.Clear();
        foreach (var agent in agents)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstInSquare, SquareAt(agent.Feet.XZ), out var isTaken);
            entries.Add((agent, isTaken ? first : -1));
            first = entries.Count - 1;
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
        for (var square = 0; square < 4; square++)
        {
            var index = firstInSquare.GetValueOrDefault((firstX + square % 2, firstZ + square / 2), -1);
            for (; index >= 0; index = entries[index].Next)
            {
                var other = entries[index].Agent;
                if (other != agent && other.IsRunning && MathF.Abs(other.Feet.Y - feet.Y) < agent.Height / 2)
                    neighbours.Add(other);
            }
        }
        return neighbours;
    }
}
