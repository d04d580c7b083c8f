namespace Vellicor.Engine.RaylibBackend;

/// <summary>One submesh to draw with one material, or a run of instances of it.</summary>
internal struct DrawItem
{
    public Mesh mesh;
    public int submesh;
    public Material material;
    public Matrix4x4 model;
    public Matrix4x4[]? instances;
    public int instanceCount;
    public int queue;
    public float distance;
    public int shaderId;
    public int materialId;
    public int meshId;
}

/// <summary>Opaque by queue, then shader and material so runs of one material set their state once, then front to back
/// so the depth test spares the pixels behind; transparent by queue then back to front.</summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    internal static readonly DrawOrder instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        if (a.queue > Shader.QUEUE_ALPHA_TEST + 50) return b.distance.CompareTo(a.distance);
        if (a.shaderId != b.shaderId) return a.shaderId.CompareTo(b.shaderId);
        if (a.materialId != b.materialId) return a.materialId.CompareTo(b.materialId);
        if (a.distance != b.distance) return a.distance.CompareTo(b.distance);
        return a.meshId.CompareTo(b.meshId);
    }
}

/// <summary>A growable array of draw items, reused frame after frame.</summary>
internal sealed class DrawList
{
    internal DrawItem[] items = new DrawItem[256];
    internal int count;

    internal ref DrawItem Add()
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }

    // A cached delegate: sorting through an IComparer would make a new one on every call.
    static readonly Comparison<DrawItem> order = DrawOrder.instance.Compare;

    internal void Sort() => items.AsSpan(0, count).Sort(order);

    internal void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }
}

/// <summary>The six planes of a view-projection matrix, for bounds tests.</summary>
internal struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    internal static Frustum From(in Matrix4x4 m)
    {
        var r0 = m.GetRow(0);
        var r1 = m.GetRow(1);
        var r2 = m.GetRow(2);
        var r3 = m.GetRow(3);
        return new Frustum { p0 = r3 + r0, p1 = r3 - r0, p2 = r3 + r1, p3 = r3 - r1, p4 = r3 + r2, p5 = r3 - r2 };
    }

    internal readonly bool Sees(in Bounds b) =>
        Inside(p0, b) && Inside(p1, b) && Inside(p2, b) && Inside(p3, b) && Inside(p4, b) && Inside(p5, b);

    static bool Inside(Vector4 p, in Bounds b)
    {
        var c = b.center;
        var e = b.extents;
        var r = Mathf.Abs(p.x) * e.x + Mathf.Abs(p.y) * e.y + Mathf.Abs(p.z) * e.z;
        return p.x * c.x + p.y * c.y + p.z * c.z + p.w + r >= 0f;
    }
}
