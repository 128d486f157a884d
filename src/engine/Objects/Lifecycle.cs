using System.Collections.Concurrent;

namespace Torvane.Engine;

/// <summary>Knows which components to call in each phase, and what is to be destroyed when the frame ends.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Phases> PhasesByType = new();

    private readonly PhaseList firstFrames = new(Phases.FirstFrame);
    private readonly PhaseList[] repeating =
    [
        new(Phases.PhysicsStep), new(Phases.Frame), new(Phases.Animate), new(Phases.LateFrame)
    ];
    private readonly Queue<ISceneMember> doomed = new();

    public void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
        {
            firstFrames.Add(component);
            return;
        }

        var wanted = PhasesByType.GetOrAdd(component.GetType(), Overridden, component);
        foreach (var list in repeating)
        {
            if ((wanted & list.Phase) != 0)
                list.Add(component);
        }
    }

    /// <summary>Runs the pending first frames, and those of whatever they bring into being.</summary>
    public void RunFirstFrames()
    {
        while (firstFrames.HasNewcomers)
            firstFrames.Run();
    }

    public void Run(Phases phase)
    {
        foreach (var list in repeating)
        {
            if (list.Phase == phase)
                list.Run();
        }
    }

    public void Doom(ISceneMember member)
    {
        if (member is SceneObject sceneObject)
            sceneObject.IsDoomed = true;
        doomed.Enqueue(member);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var member))
        {
            if (member is Component component)
            {
                component.Finish();
                component.SceneObject.Remove(component);
            }
            else if (member.IsAlive)
            {
                SceneObject.DestroyNow([member.SceneObject]);
            }
        }
    }

    // Most components use no phase or only one, so each type is listed just for the methods that it overrides.
    private static Phases Overridden(Type _, Component sample) => Enum.GetValues<Phases>()
        .Where(phase => sample.Overrides($"On{phase}"))
        .Aggregate(default(Phases), (all, phase) => all | phase);
}
