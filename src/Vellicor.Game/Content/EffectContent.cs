namespace Vellicor.Content;

/// <summary>The templates of the race's screen effects: the wind streaks that the race camera carries.</summary>
public static class EffectContent
{
    public const string WIND_SPEED_PATH = "Prefab/FX/fx_wind_speed";
    public const string WIND_SPEED_NAME = "fx_wind_speed";

    /// <summary>Where streaks are born, in the camera's space: ahead, around and above the view line.</summary>
    public static readonly Vector3 WIND_BOX_CENTRE = new(0f, 2f, 24f);
    public static readonly Vector3 WIND_BOX_SIZE = new(28f, 9f, 36f);

    public static void Register() => Resources.RegisterTemplate(WIND_SPEED_PATH, BuildWindSpeed);

    /// <summary>
    /// Thin pale streaks left in the world where they are born, so they stream past with the camera's speed and hang
    /// almost still at rest; more are born with the distance travelled, a few with time.
    /// </summary>
    static GameObject BuildWindSpeed()
    {
        var go = new GameObject(WIND_SPEED_NAME);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new MinMaxCurve(0.8f, 1.4f);
        // Backwards along the view, so each streak lies along the way the camera goes.
        main.startSpeed = new MinMaxCurve(-2f, -1f);
        main.startSize = new MinMaxCurve(0.025f, 0.04f);
        main.startColor = new Color(0.94f, 0.97f, 1f, 0.55f);
        main.maxParticles = 120;
        var emission = ps.emission;
        emission.rateOverTime = 3f;
        emission.rateOverDistance = 0.9f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Box;
        shape.position = WIND_BOX_CENTRE;
        shape.scale = WIND_BOX_SIZE;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.25f), new GradientAlphaKey(1f, 0.7f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.renderMode = ParticleSystemRenderMode.Stretch;
        renderer.lengthScale = 60f;
        renderer.velocityScale = 0f;
        renderer.maxParticleSize = 0.5f;
        renderer.sharedMaterial = new Material(Shader.TRANSPARENT) { name = WIND_SPEED_NAME };
        return go;
    }
}
