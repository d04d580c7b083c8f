namespace Vellicor.Engine;

/// <summary>Base of the colliders: a shape on its object's layer, in the broad phase while enabled and live.</summary>
public abstract class Collider : Behaviour
{
    [SerializeField] bool trigger;

    // Broad-phase bookkeeping, never copied.
    [NonSerialized] internal ColliderProxy? proxy;
    [NonSerialized] internal int registryIndex = -1;
    [NonSerialized] internal int registryGeneration;
    [NonSerialized] internal long registrySerial;
    [NonSerialized] internal int setIndex = -1;
    [NonSerialized] internal int bodyEpoch;
    [NonSerialized] internal bool shapeDirty = true;
    [NonSerialized] internal Rigidbody? body;
    [NonSerialized] internal Vector3 worldMin, worldMax;
    // In the tree of colliders that stay put: the slot (-1 when not) and the bounds it was built with.
    [NonSerialized] internal int stillSlot = -1;
    [NonSerialized] internal Vector3 stillMin, stillMax;
    // Left that tree once (moved, reshaped, given a body or another layer): it stays among the moving from then on.
    [NonSerialized] internal bool movesAbout;

    public bool isTrigger
    {
        get => trigger;
        set => trigger = value;
    }

    private protected void ShapeChanged()
    {
        shapeDirty = true;
        PhysicsWorld.Touched(this);
    }

    internal bool registered => registryIndex >= 0 && registryGeneration == PhysicsWorld.generation;

    /// <summary>World-space bounds where the transform is now.</summary>
    public Bounds bounds
    {
        get
        {
            if (registered) PhysicsWorld.Sync(this);
            else UpdateWorldShape();
            var b = new Bounds();
            b.SetMinMax(worldMin, worldMax);
            return b;
        }
    }

    /// <summary>The body on this object or the nearest ancestor, which groups this collider with its siblings.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (registered)
            {
                PhysicsWorld.Sync(this);
                return body;
            }
            return FindBody();
        }
    }

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null) return rb;
        }
        return null;
    }

    internal override void EngineEnable() => PhysicsWorld.Register(this);
    internal override void EngineDisable() => PhysicsWorld.Unregister(this);

    /// <summary>Brings the world-space shape and <see cref="worldMin"/>/<see cref="worldMax"/> up to the transform.</summary>
    internal abstract void UpdateWorldShape();

    /// <summary>True when the shape changed in a way the transform's stamp does not show.</summary>
    internal virtual bool ShapeOutdated() => shapeDirty;

    /// <summary>
    /// Ray test in world space with a unit direction. Boxes that contain the origin and back faces of meshes are not
    /// hit. <paramref name="triangle"/> tells which triangle a mesh hit (-1 for a box).
    /// </summary>
    internal abstract bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal,
        out int triangle);

    /// <summary>Axis-aligned bounds of a box given by its centre and three half-axes.</summary>
    internal static void AxesBounds(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, out Vector3 min, out Vector3 max)
    {
        var extent = new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        min = center - extent;
        max = center + extent;
    }
}
