namespace Vellicor.Engine;

/// <summary>A run of quads that share one bitmap and one layer.</summary>
public struct UIDrawBatch
{
    public UIBitmap bitmap;
    public int startVertex;
    public int vertexCount;
    public int layer;

    /// <summary>The UI root the quads belong to, drawn by its camera; null for widgets in world space.</summary>
    public UIRoot? root;

    /// <summary>The mask the quads show through, or null.</summary>
    public UIMask? mask;
}
