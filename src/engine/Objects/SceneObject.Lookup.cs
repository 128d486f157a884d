namespace Torvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a kind on this object, if there is one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that the content is bound to supply.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>Looks on this object and then upwards.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object and then beneath it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Every component of a kind on this object and beneath it, active or not.</summary>
    public IEnumerable<T> GetAllInChildren<T>() => SelfAndDescendants().SelectMany(each => each.components).OfType<T>();

    /// <summary>Adds them to a list instead, without allocating.</summary>
    public void CollectInChildren<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.CollectInChildren(found);
    }

    /// <summary>The first object of a name beneath this one; a direct child before anything deeper.</summary>
    public SceneObject? Find(string name) =>
        children.Find(child => child.Name == name) ?? SelfAndDescendants().Skip(1).FirstOrDefault(each => each.Name == name);

    /// <summary>This object and everything beneath it, each parent before its children.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> all = [];
        Collect(this);
        return all;

        void Collect(SceneObject each)
        {
            all.Add(each);
            foreach (var child in each.children)
                Collect(child);
        }
    }
}
