namespace Torvane.Engine;

/// <summary>Makes a class an asset that is read from <c>content/FOLDER/NAME.yaml</c>, once for each world.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StoredInAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
