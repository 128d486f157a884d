namespace Torvane.Engine;

/// <summary>A cross-fade that starts by itself when one bool is set, or another is clear, or both.</summary>
public sealed class AnimatorTransition
{
    public List<string> From { get; set; } = [];

    public string To { get; set; } = "";

    public string? When { get; set; }

    public string? Unless { get; set; }

    public float Seconds { get; set; } = 0.25f;

    internal bool IsDue(string state, Animator animator) =>
        (When is null || animator.GetBool(When)) && (Unless is null || !animator.GetBool(Unless)) && From.Contains(state);
}
