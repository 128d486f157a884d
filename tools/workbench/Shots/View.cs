namespace Torvane.Workbench;

/// <summary>A named picture. If its set-up snaps nothing, it is snapped as it ends; several snaps make a contact sheet.</summary>
internal sealed record View(string Name, Action<Studio> SetUp)
{
    /// <summary>Marks a view of the game as it is played. The drawing benchmark takes the busiest of these.</summary>
    public bool IsMeasured { get; init; }
}
