namespace Torvane.Engine;

/// <summary>The components to call in one phase, by their order and then by when they joined.</summary>
internal sealed class PhaseList(Phases phase)
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];

    public Phases Phase => phase;
    public bool HasNewcomers => joining.Count > 0;

    public void Add(Component component)
    {
        if ((component.Listed & phase) != 0)
            return;
        component.Listed |= phase;
        joining.Add(component);
    }

    /// <summary>Calls each running member, and drops the rest in the same sweep.</summary>
    public void Run()
    {
        Admit();
        var once = phase == Phases.FirstFrame;
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (component.IsRunning && !(once && component.SceneObject.IsDoomed))
                component.Run(phase);

            if (!component.IsRunning || once)
                component.Listed &= ~phase;
            else if (kept++ != i)
                members[kept - 1] = component;
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    private void Admit()
    {
        foreach (var component in joining)
        {
            var at = members.Count;
            while (at > 0 && members[at - 1].Order > component.Order)
                at--;
            members.Insert(at, component);
        }

        joining.Clear();
    }
}
