namespace Vellicor.Race;

/// <summary>
/// Scales an effect's emission over distance by a quantity its owner sets every frame, followed at a fixed rate on
/// the game clock. A wanted quantity of 0 switches the effect's object off at the next step; raising it above 0
/// switches it on again with the followed value where it was left.
/// </summary>
public class ParticleController : GameBehaviour
{
    /// <summary>How fast the followed quantity moves, in quantity per second of the game clock.</summary>
    public float quantityFade = 1f;

    [SerializeField] bool _active;
    public floatFollow quantityFollow = new();
    public float baseRateMin;
    public float baseRateMax;

    [NonSerialized] ParticleSystem? system;
    [NonSerialized] ParticleTrail? trail;

    public float quantity
    {
        get => quantityFollow.target;
        set
        {
            quantityFollow.target = value;
            if (value > 0f) active = true;
        }
    }

    /// <summary>What the controller last made of its object; it is not read from the object.</summary>
    public bool active
    {
        get => _active;
        set
        {
            if (value == _active) return;
            _active = value;
            // Switching off clears the system: its smoke and dust drift on in the trail and fade as they would have.
            if (!value && trail != null) trail!.TakeOver(system);
            gameObject.SetActive(value);
        }
    }

    protected override void Awake()
    {
        system = GetComponent<ParticleSystem>();
        if (system == null) return;
        var rate = system!.emission.rateOverDistance;
        baseRateMin = rate.mode == ParticleSystemCurveMode.TwoConstants ? rate.constantMin : rate.constantMax;
        baseRateMax = rate.constantMax;
        if (system.main.simulationSpace == ParticleSystemSimulationSpace.World) trail ??= ParticleTrail.For(system);
    }

    /// <summary>
    /// Readies an effect that is still switched off before the race: its particles' room and its trail, so the
    /// first dust mid-race allocates nothing.
    /// </summary>
    public void Prepare()
    {
        var ps = system ?? GetComponent<ParticleSystem>();
        if (ps == null) return;
        ps!.Reserve();
        if (ps.main.simulationSpace != ParticleSystemSimulationSpace.World) return;
        trail ??= ParticleTrail.For(ps);
        trail.Prepare();
    }

    protected override void OnDestroy() => DropTrail();

    /// <summary>Destroys the trail with what drifts in it; an effect destroyed before it was ever switched on hears no
    /// destroy call, so its owner drops a prepared trail this way.</summary>
    public void DropTrail()
    {
        trail?.Destroy();
        trail = null;
    }

    protected override void Update()
    {
        var v = quantityFollow.Tick(quantityFade * CTime.deltaTime);
        if (system != null) system!.emission.rateOverDistance = new MinMaxCurve(baseRateMin * v, baseRateMax * v);
        if (quantityFollow.target <= 0f) active = false;
    }
}
