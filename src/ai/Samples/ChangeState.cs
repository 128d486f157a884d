namespace Torvane.AI;

/// <summary>Sample: E calms the agent beside it, and R alerts it.</summary>
public sealed class ChangeState : Component
{
    private VornixAI vornix = null!;

    protected override void OnFirstFrame() => vornix = Require<VornixAI>();

    protected override void OnFrame()
    {
        if (World.Input.WasPressed(Key.E))
            vornix.ChangeState("normal");
        if (World.Input.WasPressed(Key.R))
            vornix.ChangeState("alert");
    }
}
