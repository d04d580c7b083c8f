namespace Vellicor.Content;

/// <summary>The landscape's sky, fog and light, applied when the race scene starts.</summary>
public sealed class CircuitAtmosphere : GameBehaviour
{
    public Color skyColor;
    public Color fogColor;
    public float fogDensity;
    public Color ambientLight;
    public Light? sun;

    // Start rather than Awake: a circuit compiled outside a scene builder wakes before its fields are set. Whether
    // fog is on is the graphics level's, which the race camera applies.
    protected override void Start()
    {
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = fogColor;
        RenderSettings.fogDensity = fogDensity;
        RenderSettings.ambientLight = ambientLight;
        if (sun != null) RenderSettings.sun = sun;
        ApplySky(Camera.main);
    }

    /// <summary>Cameras added by the race show the sky colour behind the world.</summary>
    public void ApplySky(Camera? camera)
    {
        if (camera == null) return;
        camera!.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = skyColor;
    }
}
