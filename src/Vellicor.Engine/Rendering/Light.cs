/*
 * Holds the settings of a light and keeps it listed in RenderRegistry.lights from EngineEnable
 * until EngineDisable.
 */
namespace Vellicor.Engine;

public enum LightType { Spot, Directional, Point }

public enum LightShadows { None, Hard, Soft }

/// <summary>A light; the lit shaders use one directional light (the sun), with ambient and fog.</summary>
public sealed class Light : Behaviour, IRegistryItem
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;
    public float spotAngle = 30f;
    public LightShadows shadows = LightShadows.None;
    public float shadowStrength = 1f;
    /// <summary>
    /// -1 sets all 32 bits, so the default mask leaves no layer out.
    /// </summary>
    public int cullingMask = -1;

    /// <summary>
    /// The light's slot number for the registry, exposed only through IRegistryItem; it starts at
    /// -1, which is no valid list position.
    /// </summary>
    [NonSerialized] int index = -1;
    int IRegistryItem.registryIndex { get => index; set => index = value; }

    internal override void EngineEnable() => RenderRegistry.lights.Add(this);
    internal override void EngineDisable() => RenderRegistry.lights.Remove(this);
}
