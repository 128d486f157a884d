namespace Torvane.Engine;

/// <summary>
/// A body, building or prop: it puts bones, sockets, renderers and colliders on an object, perhaps off the frame.
/// </summary>
public sealed class Model(Action<SceneObject> build)
{
    public void BuildOn(SceneObject target) => build(target);
}
