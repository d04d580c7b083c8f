namespace Vellicor.Engine;

/// <summary>The frame's rendering steps around the host's drawing, and what a world reset clears of rendering.</summary>
internal static class RenderPhase
{
    // Particles age and trails drop points once per frame, with or without a window, before the cameras draw.
    public static void Run()
    {
        if (Application.skipsUnseenWork) return;
        var dt = Time.deltaTime;
        var systems = RenderRegistry.particleSystems;
        for (var i = 0; i < systems.count; i++) systems[i].FrameStep(dt);
        var trails = RenderRegistry.trails;
        for (var i = trails.Count - 1; i >= 0; i--) trails[i].FrameStep();
    }

    public static void End()
    {
        Graphics.EndFrame();
        RenderTexture.DropUnused();
    }

    public static void Reset()
    {
        RenderRegistry.Clear();
        Shader.ResetRegistry();
        RenderTexture.ResetPool();
        Texture2D.ResetShared();
        Camera.ResetStatics();
        Graphics.EndFrame();
        RenderStats.Clear();
        RenderSettings.Reset();
        QualitySettings.Reset();
        Screen.Reset();
    }
}
