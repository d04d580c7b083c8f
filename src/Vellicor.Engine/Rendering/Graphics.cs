namespace Vellicor.Engine;

/// <summary>Image effects and immediate drawing of meshes for the current frame.</summary>
public static class Graphics
{
    public const int MAX_INSTANCES_PER_CALL = 1023;

    internal struct QueuedDraw
    {
        public Mesh mesh;
        public int submesh;
        public Material material;
        public Matrix4x4[]? matrices;
        public Matrix4x4 single;
        public int count;
        public int layer;
        public Camera? camera;
    }

    static QueuedDraw[] queue = new QueuedDraw[64];
    static int queued;

    internal static ReadOnlySpan<QueuedDraw> queuedDraws => new(queue, 0, queued);

    /// <summary>Renders the source through a material pass (all passes when -1) into the destination (null: the frame).</summary>
    public static void Blit(Texture? source, RenderTexture? dest, Material? mat = null, int pass = -1) =>
        RenderBackend.current?.Blit(source, dest, mat, pass);

    public static void Blit(Texture? source, Material mat, int pass = -1) => Blit(source, null, mat, pass);

    /// <summary>Draws a mesh this frame in every camera that sees the layer (or only the given camera).</summary>
    public static void DrawMesh(Mesh mesh, Matrix4x4 matrix, Material material, int layer, Camera? camera = null, int submeshIndex = 0)
    {
        if (mesh is null || material is null) return;
        Enqueue(new QueuedDraw { mesh = mesh, submesh = submeshIndex, material = material, single = matrix, count = 1, layer = layer, camera = camera });
    }

    /// <summary>Draws one mesh at many transforms this frame; the array is read when the frame is drawn.</summary>
    public static void DrawMeshInstanced(Mesh mesh, int submeshIndex, Material material, Matrix4x4[] matrices, int count = -1,
        int layer = 0, Camera? camera = null)
    {
        if (mesh is null || material is null || matrices is null) return;
        var n = count < 0 ? matrices.Length : Math.Min(count, matrices.Length);
        if (n == 0) return;
        Enqueue(new QueuedDraw { mesh = mesh, submesh = submeshIndex, material = material, matrices = matrices, count = n, layer = layer, camera = camera });
    }

    static void Enqueue(in QueuedDraw draw)
    {
        if (queued == queue.Length) Array.Resize(ref queue, queue.Length * 2);
        queue[queued++] = draw;
    }

    /// <summary>Drops this frame's immediate draws once every camera has drawn.</summary>
    internal static void EndFrame()
    {
        Array.Clear(queue, 0, queued);
        queued = 0;
    }
}
