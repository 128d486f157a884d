using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>Room for a portal in each side of a cell, kept inside the cell.</summary>
[InlineArray(Cell.Sides)]
internal struct PortalRow
{
    private Portal first;
}
