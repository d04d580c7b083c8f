/*
 * Holds global drawing counters that outside code can read but only the engine can set. They keep
 * their values until overwritten or cleared, as RenderPhase.Reset does.
 */
namespace Vellicor.Engine;

/// <summary>What the last frame drew, for benchmarks and the performance overlay.</summary>
public static class RenderStats
{
    public static int drawCalls { get; internal set; }
    public static int triangles { get; internal set; }
    public static int vertices { get; internal set; }
    public static int visibleRenderers { get; internal set; }
    public static int skinnedMeshes { get; internal set; }

    internal static void Clear()
    {
        drawCalls = 0;
        triangles = 0;
        vertices = 0;
        visibleRenderers = 0;
        skinnedMeshes = 0;
    }
}
