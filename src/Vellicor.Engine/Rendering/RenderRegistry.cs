namespace Vellicor.Engine;

internal interface IRegistryItem
{
    int registryIndex { get; set; }
}

/// <summary>Everything enabled in a live scene that the renderer looks at.</summary>
internal static class RenderRegistry
{
    internal static readonly Registry<Camera> cameras = new();
    internal static readonly Registry<Light> lights = new();
    internal static readonly Registry<Renderer> renderers = new();
    internal static readonly Registry<ParticleSystem> particleSystems = new();
    internal static readonly List<TrailRenderer> trails = new();

    /// <summary>Renderers enabled since the backend last looked, for it to upload their meshes ahead of their draws.</summary>
    internal static readonly List<Renderer> enabledSinceRender = new();

    /// <summary>A frame left undrawn shows the last one's picture: what was visible then still is.</summary>
    internal static void CarryVisibility()
    {
        var frame = Time.frameCount;
        for (var i = 0; i < renderers.count; i++)
        {
            var r = renderers[i];
            if (r.visibleFrame == frame - 1) r.visibleFrame = frame;
        }
    }

    /// <summary>The light the lit shaders use: the sun when set and enabled, else the brightest directional one.</summary>
    internal static Light? MainLight()
    {
        var sun = RenderSettings.sun;
        if (EngineObject.IsAlive(sun) && sun.isActiveAndEnabled) return sun;
        Light? best = null;
        for (var i = 0; i < lights.count; i++)
        {
            var l = lights[i];
            if (l.type != LightType.Directional) continue;
            if (best is null || l.intensity > best.intensity) best = l;
        }
        return best;
    }

    internal static void Clear()
    {
        cameras.Clear();
        lights.Clear();
        renderers.Clear();
        particleSystems.Clear();
        trails.Clear();
        enabledSinceRender.Clear();
    }
}
