namespace Torvane.Engine;

public sealed partial class SceneObject
{
    private bool isLeaving;

    /// <summary>Asked to be destroyed, itself or with a parent, and waiting for the end of the frame.</summary>
    internal bool IsDoomed { get => field || (Parent?.IsDoomed ?? false); set; }

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;
        IsActiveSelf = active;
        RefreshActive([this]);
    }

    /// <summary>Destroys this object and all beneath it at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            world?.Lifecycle.Doom(this);
    }

    /// <summary>Brings detached roots into a world together, so that all of them wake before any is enabled.</summary>
    internal static void Place(IReadOnlyList<SceneObject> roots, World world, Scene scene)
    {
        foreach (var root in roots)
        {
            root.Join(world);
            root.Scene = scene;
            world.Scenes.RootList.Add(root);
        }

        RefreshActive(roots);
    }

    /// <summary>
    /// Disables everything first and destroys it afterwards, so that whoever saves when disabled finds the rest there.
    /// </summary>
    internal static void DestroyNow(IReadOnlyList<SceneObject> objects)
    {
        foreach (var each in objects)
            each.isLeaving = true;
        RefreshActive(objects);

        var leaving = objects.SelectMany(each => each.SelfAndDescendants()).ToList();
        foreach (var component in leaving.SelectMany(each => each.components).ToList())
            component.Finish();
        foreach (var each in leaving)
            each.IsDestroyed = true;
        foreach (var each in objects)
            each.Unlink();
    }

    internal void Remove(Component component) => components.Remove(component);

    private static void RefreshActive(IReadOnlyList<SceneObject> objects)
    {
        List<Component> affected = [];
        foreach (var each in objects)
            each.Propagate(affected);
        if (affected.Exists(static component => component.Order != 0))
            affected = [.. affected.OrderBy(static component => component.Order)];

        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.FollowSwitches();
    }

    private void Propagate(List<Component> affected)
    {
        var active = world is not null && IsActiveSelf && !isLeaving && (Parent?.IsActive ?? true);
        if (active == IsActive)
            return;
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.Propagate(affected);
    }

    private void Join(World joined)
    {
        world = joined;
        foreach (var child in children)
            child.Join(joined);
    }
}
