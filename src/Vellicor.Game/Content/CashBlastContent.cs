namespace Vellicor.Content;

/// <summary>
/// The coin reward effect the hub keeps under its overlay: two dozen coins burst from where the reward was won,
/// tumble outwards and, in the last second of their lives, home in on the coin counter.
/// </summary>
public static class CashBlastContent
{
    public const string NAME = "fx_cash_blast";
    public const string PATH = MotorbikeEffectContent.PATH_PREFIX + NAME;
    public const int COINS = 24;

    /// <summary>Coins a little bigger than the counter's icon, in UI pixels.</summary>
    const float COIN_SIZE_MIN = 26f;
    const float COIN_SIZE_MAX = 38f;

    public static void Register()
    {
        Resources.RegisterTemplate(PATH, Build);
        KelvoManager.playCashBlast = CashBlast.Play;
    }

    /// <summary>The hub's own copy, on the UI layer under its overlay so that it draws over every screen.</summary>
    public static GameObject Place(Transform overlay)
    {
        var effect = ObjectUtility.Instantiate(Resources.Load<GameObject>(PATH)!);
        effect.transform.SetParent(overlay, false);
        return effect;
    }

    static GameObject Build()
    {
        var go = new GameObject(NAME) { layer = UIRoot.UI_LAYER };
        var ps = go.AddComponent<ParticleSystem>();
        ps.useAutoRandomSeed = false;
        ps.randomSeed = 1000;
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 1f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        main.startLifetime = new MinMaxCurve(1.3f, 1.7f);
        main.startSpeed = new MinMaxCurve(220f, 520f);
        main.startSize = new MinMaxCurve(COIN_SIZE_MIN, COIN_SIZE_MAX);
        main.maxParticles = COINS * 2;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts([new Burst(0f, COINS)]);
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 12f;
        ps.rotationOverLifetime.enabled = true;
        ps.rotationOverLifetime.z = new MinMaxCurve(-360f, 360f);
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        renderer.sharedMaterial = new Material(Shader.TRANSPARENT) { name = NAME, mainTexture = EffectTextures.Coin() };
        go.AddComponent<ParticleLockAt>();
        return go;
    }
}
