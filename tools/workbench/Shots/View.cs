namespace Torvane.Workbench;

/// <summary>A named picture. If its set-up snaps nothing, it is snapped as it ends; several snaps make a contact sheet.</summary>
internal sealed record View(string Name, Action<Studio> SetUp);
