/*
 * Holds the scene's fog, ambient light and chosen sun as global state. Reset is the one source of
 * the defaults: the static constructor runs it before first use, and RenderPhase.Reset runs it
 * again.
 */
namespace Vellicor.Engine;

public enum FogMode { Linear = 1, Exponential = 2, ExponentialSquared = 3 }

/// <summary>Scene-wide fog and ambient light.</summary>
public static class RenderSettings
{
    public static bool fog;
    public static Color fogColor;
    public static FogMode fogMode;
    public static float fogDensity;
    public static float fogStartDistance;
    public static float fogEndDistance;
    public static Color ambientLight;
    public static float ambientIntensity;

    /// <summary>The light the lit shaders use; when none, the brightest enabled directional light.</summary>
    public static Light? sun;

    static RenderSettings() => Reset();

    internal static void Reset()
    {
        fog = false;
        fogColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        fogMode = FogMode.ExponentialSquared;
        fogDensity = 0.01f;
        fogStartDistance = 0f;
        fogEndDistance = 300f;
        ambientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        ambientIntensity = 1f;
        // Drops the old world's light; RenderRegistry.MainLight then falls back to the brightest
        // directional one.
        sun = null;
    }
}
