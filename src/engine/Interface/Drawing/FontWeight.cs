namespace Torvane.Engine;

/// <summary>The cuts of the type face.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
