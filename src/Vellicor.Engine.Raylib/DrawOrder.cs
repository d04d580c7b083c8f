namespace Vellicor.Engine.RaylibBackend;

/// <summary>Opaque by queue, then shader and material so runs of one material set their state once, then small meshes by
/// mesh so their copies can be drawn as instances, then front to back so the depth test spares the pixels behind;
/// transparent by queue then back to front.</summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    internal static readonly DrawOrder instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.queue != b.queue) return a.queue.CompareTo(b.queue);
        if (a.queue > Shader.QUEUE_ALPHA_TEST + 50) return b.distance.CompareTo(a.distance);
        if (a.shaderId != b.shaderId) return a.shaderId.CompareTo(b.shaderId);
        if (a.materialId != b.materialId) return a.materialId.CompareTo(b.materialId);
        if (a.batchKey != b.batchKey) return a.batchKey.CompareTo(b.batchKey);
        if (a.distance != b.distance) return a.distance.CompareTo(b.distance);
        return a.meshId.CompareTo(b.meshId);
    }
}
