namespace Vellicor.Engine;

public static partial class EngineLoop
{
    // Particles age and trails drop points once per frame, with or without a window, before the cameras draw.
    static partial void RenderPhase()
    {
        var dt = Time.deltaTime;
        var systems = RenderRegistry.particleSystems;
        for (var i = 0; i < systems.count; i++) systems[i].FrameStep(dt);
        var trails = RenderRegistry.trails;
        for (var i = trails.Count - 1; i >= 0; i--) trails[i].FrameStep();
    }

    static partial void RenderEndPhase()
    {
        Graphics.EndFrame();
        RenderTexture.DropUnused();
    }
}

public static partial class EngineWorld
{
    static partial void ResetRendering()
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
