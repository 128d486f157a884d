using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Torvane.Engine;

/// <summary>What the index remembers of a collider from when it last looked.</summary>
internal sealed class ColliderEntry(ColliderIndex index, Collider collider) : IDynamicTreeProxy
{
    public Collider Collider => collider;

    public bool IsChanged { get; set; }

    /// <summary>The square of the map that it is filed in, if it is narrow enough for one.</summary>
    public MapSquare? Square { get; set; }

    /// <summary>The tree of its layer, where it is filed if it is too wide for a square.</summary>
    public DynamicTree? Tree { get; set; }

    public bool IsFiled => Square is not null || Tree is not null;

    /// <summary>The layer that it is filed under, as a bit's number.</summary>
    public int FiledLayer { get; set; }

    /// <summary>Its place in the square's list.</summary>
    public int Slot { get; set; }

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
