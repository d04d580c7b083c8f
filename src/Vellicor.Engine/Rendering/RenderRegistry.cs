namespace Vellicor.Engine;

internal interface IRegistryItem
{
    int registryIndex { get; set; }
}

/// <summary>An unordered set with O(1) add and remove that never allocates once grown.</summary>
internal sealed class Registry<T> where T : class, IRegistryItem
{
    T[] items = new T[16];

    internal int count { get; private set; }

    internal T this[int index] => items[index];

    internal void Add(T item)
    {
        if (item.registryIndex >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.registryIndex = count;
        items[count++] = item;
    }

    internal void Remove(T item)
    {
        var i = item.registryIndex;
        if (i < 0 || i >= count || !ReferenceEquals(items[i], item)) return;
        var last = items[--count];
        items[i] = last;
        last.registryIndex = i;
        items[count] = null!;
        item.registryIndex = -1;
    }

    internal void Clear()
    {
        for (var i = 0; i < count; i++) items[i].registryIndex = -1;
        Array.Clear(items, 0, count);
        count = 0;
    }
}

/// <summary>Everything enabled in a live scene that the renderer looks at.</summary>
internal static class RenderRegistry
{
    internal static readonly Registry<Camera> cameras = new();
    internal static readonly Registry<Light> lights = new();
    internal static readonly Registry<Renderer> renderers = new();
    internal static readonly Registry<ParticleSystem> particleSystems = new();
    internal static readonly List<TrailRenderer> trails = new();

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
    }
}
