namespace Torvane.Game;

/// <summary>The row of tabs, under the name that the shops store it by.</summary>
public sealed class SelectionPanelFunction : PanelSelectionFunction;
