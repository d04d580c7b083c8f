/*
 * Ties a collider to its box in the broad-phase tree, so a query that returns proxies leads back
 * to colliders, and Holds tells whether that box still covers new bounds.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>A collider's entry in the broad-phase tree.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public readonly Collider collider = collider;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void SetBounds(Vector3 min, Vector3 max) =>
        WorldBoundingBox = new JBoundingBox(JitterInterop.ToJ(min), JitterInterop.ToJ(max));

    /// <summary>Whether the box in the tree still holds these bounds.</summary>
    public bool Holds(Vector3 min, Vector3 max)
    {
        // Containment, not equality: on one axis a box from 0 to 10 holds bounds 2 to 10, but not
        // 2 to 10.1.
        var box = WorldBoundingBox;
        return min.x >= box.Min.X && min.y >= box.Min.Y && min.z >= box.Min.Z
               && max.x <= box.Max.X && max.y <= box.Max.Y && max.z <= box.Max.Z;
    }
}
