using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Torvane.Engine;

/// <summary>What the index remembers of a collider from when it last looked.</summary>
internal sealed class ColliderEntry(ColliderIndex index, Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    public bool IsChanged { get; set; }

    /// <summary>The tree that it is filed in; none until the index first looks at it.</summary>
    public DynamicTree? Tree { get; set; }

    public Bounds Bounds { get; set; }

    public bool IsScenery { get; set; }

    /// <summary>The box that it is filed under, which may leave it room to move.</summary>
    public JBoundingBox WorldBoundingBox { get; set; }

    /// <summary>Names it in the contacts of falling bodies.</summary>
    public ulong ContactId { get; } = Jitter2.World.RequestId();

    JVector IDynamicTreeProxy.Velocity => JVector.Zero;

    int IDynamicTreeProxy.NodePtr { get; set; }

    int IPartitionedSetIndex.SetIndex { get; set; } = -1;

    public void MarkChanged()
    {
        if (IsChanged)
            return;

        IsChanged = true;
        index.Enqueue(this);
    }
}
