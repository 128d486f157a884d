namespace Torvane.Workbench;

/// <summary>Offers views to the <c>shot</c> command. Every class that implements it is found by itself.</summary>
internal interface IViews
{
    IEnumerable<View> Views { get; }
}
