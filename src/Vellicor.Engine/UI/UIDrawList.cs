/*
 * Collects vertices in one growing array and splits them into batches, each a range of that array.
 * A widget's quads need Begin first, to open or continue a batch, and then Add for each vertex.
 * Clear resets only the counts, so the arrays are reused.
 */
namespace Vellicor.Engine;

/// <summary>Everything the UI draws this frame, in order: quads in world space, batched by bitmap.</summary>
public sealed class UIDrawList
{
    UIVertex[] vertexItems = new UIVertex[1024];
    UIDrawBatch[] batchItems = new UIDrawBatch[64];

    public int vertexCount { get; private set; }
    public int batchCount { get; private set; }

    public ReadOnlySpan<UIVertex> vertices => vertexItems.AsSpan(0, vertexCount);
    public ReadOnlySpan<UIDrawBatch> batches => batchItems.AsSpan(0, batchCount);

    internal void Clear()
    {
        vertexCount = 0;
        batchCount = 0;
    }

    internal void Begin(UIBitmap bitmap, int layer, UIRoot? root, UIMask? mask = null)
    {
        if (batchCount > 0)
        {
            ref var last = ref batchItems[batchCount - 1];
            if (ReferenceEquals(last.bitmap, bitmap) && last.layer == layer && ReferenceEquals(last.root, root)
                && ReferenceEquals(last.mask, mask)) return;
            // An empty batch is retargeted; its startVertex still holds, as nothing was added
            // since.
            if (last.vertexCount == 0) { last.bitmap = bitmap; last.layer = layer; last.root = root; last.mask = mask; return; }
        }
        if (batchCount == batchItems.Length) Array.Resize(ref batchItems, batchCount * 2);
        batchItems[batchCount++] = new UIDrawBatch { bitmap = bitmap, startVertex = vertexCount, layer = layer, root = root, mask = mask };
    }

    internal void Add(in UIVertex v)
    {
        if (vertexCount == vertexItems.Length) Array.Resize(ref vertexItems, vertexCount * 2);
        vertexItems[vertexCount++] = v;
        // Counts towards the newest batch, so calling this before any Begin fails on index -1.
        batchItems[batchCount - 1].vertexCount++;
    }
}
