/*
 * Controls a particle system's life and owns its buffer, clocks and random state. FrameStep runs
 * the simulation at most once per frame, while Simulate runs it in a burst of small steps.
 * Playing, emitting and paused are separate flags: a stopped system can still play out its living
 * particles. Play, Stop, Pause and Clear set this state and can pass the call down to the systems
 * below in the hierarchy.
 */
namespace Vellicor.Engine;

/// <summary>Emits, moves and ages particles each frame before drawing; its ParticleSystemRenderer draws them.</summary>
public sealed partial class ParticleSystem : Component, IRegistryItem
{
    public static readonly Vector3 GRAVITY = new(0f, -9.81f, 0f);

    public MainModule main = new();
    public EmissionModule emission = new();
    public ShapeModule shape = new();
    public ColorOverLifetimeModule colorOverLifetime = new();
    public SizeOverLifetimeModule sizeOverLifetime = new();
    public RotationOverLifetimeModule rotationOverLifetime = new();
    public VelocityOverLifetimeModule velocityOverLifetime = new();
    public uint randomSeed;
    public bool useAutoRandomSeed = true;

    /// <summary>
    /// Entries from 0 up to liveCount are alive; anything beyond is spare room or left over.
    /// </summary>
    [NonSerialized] Particle[] buffer = [];
    [NonSerialized] int liveCount;
    [NonSerialized] bool playing;
    [NonSerialized] bool emitting;
    [NonSerialized] bool paused;
    [NonSerialized] float cycleTime;
    [NonSerialized] float delayLeft;
    /// <summary>
    /// Part of a particle still owed by the time rate, always carried to the next step.
    /// </summary>
    [NonSerialized] float timeAccumulator;
    [NonSerialized] float distanceAccumulator;
    [NonSerialized] Vector3 lastEmitterPosition;
    [NonSerialized] bool hasLastPosition;
    /// <summary>
    /// Repetitions done in this cycle, one entry per burst in the emission module.
    /// </summary>
    [NonSerialized] int[] burstCyclesDone = [];
    /// <summary>
    /// Zero means not yet seeded; NextFloat seeds on first use.
    /// </summary>
    [NonSerialized] uint rngState;
    [NonSerialized] int index = -1;
    [NonSerialized] int simulatedFrame = -1;
    int IRegistryItem.registryIndex { get => index; set => index = value; }

    public bool isPlaying => playing && !paused;
    public bool isEmitting => playing && emitting && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && !paused;
    public int particleCount => liveCount;
    public float time => cycleTime;

    internal override void EngineEnable()
    {
        RenderRegistry.particleSystems.Add(this);
        // Forgets the old position, so moving while disabled does not count as distance travelled.
        hasLastPosition = false;
        if (main.playOnAwake) Play(false);
    }

    internal override void EngineDisable()
    {
        RenderRegistry.particleSystems.Remove(this);
        Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
    }

    public void Play(bool withChildren = true)
    {
        // Play on a system already emitting only lifts a pause; its clocks and bursts run on.
        if (!playing || !emitting)
        {
            // A system still playing out its particles keeps its place in the cycle.
            if (!playing) cycleTime = 0f;
            ResetBursts();
            delayLeft = main.startDelay.Evaluate(0f, NextFloat());
            timeAccumulator = 0f;
            distanceAccumulator = 0f;
            hasLastPosition = false;
        }
        playing = true;
        emitting = true;
        paused = false;
        // Passes false because ForChildren already walks the whole tree; true would visit deeper
        // systems repeatedly.
        if (withChildren) ForChildren(static (p, _) => p.Play(false), 0);
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        emitting = false;
        paused = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            liveCount = 0;
            playing = false;
        }
        else if (liveCount == 0) playing = false;
        if (withChildren) ForChildren(static (p, b) => p.Stop(false, (ParticleSystemStopBehavior)b), (int)stopBehavior);
    }

    public void Pause(bool withChildren = true)
    {
        if (playing) paused = true;
        if (withChildren) ForChildren(static (p, _) => p.Pause(false), 0);
    }

    public void Clear(bool withChildren = true)
    {
        liveCount = 0;
        if (withChildren) ForChildren(static (p, _) => p.Clear(false), 0);
    }

    public bool IsAlive(bool withChildren = true) => liveCount > 0 || isEmitting;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) Spawn(default, false);
        // Marks the system as playing without emitting, so the particles are simulated and it
        // stops once they are gone.
        if (count > 0 && !playing) playing = true;
    }

    public void Emit(EmitParams emitParams, int count)
    {
        for (var i = 0; i < count; i++) Spawn(emitParams, true);
        if (count > 0 && !playing) playing = true;
    }

    /// <summary>Copies the live particles into the array; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles) => GetParticles(particles, particles.Length, 0);

    public int GetParticles(Particle[] particles, int size, int offset = 0)
    {
        // Limited by the request, the array and what is left after offset: size 80, array 50 and
        // 100 alive from offset 70 copies 30.
        var n = Math.Max(0, Math.Min(size, Math.Min(particles.Length, liveCount - offset)));
        Array.Copy(buffer, offset, particles, 0, n);
        return n;
    }

    /// <summary>Replaces the live particles; those with no remaining lifetime die at the next step.</summary>
    public void SetParticles(Particle[] particles, int size = -1, int offset = 0)
    {
        // A negative size means the whole array.
        var n = size < 0 ? particles.Length : Math.Min(size, particles.Length);
        EnsureBuffer(offset + n);
        Array.Copy(particles, 0, buffer, offset, n);
        // Particles before offset are kept, and those after the copied range are dropped.
        liveCount = Math.Min(offset + n, buffer.Length);
    }

    /// <summary>Advances the system by t seconds at once.</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = false)
    {
        if (restart)
        {
            Clear(false);
            Play(false);
        }
        const float STEP = 1f / 30f;
        // Splits the time so movement stays close to that of normal frames: 0.05 seconds becomes
        // one step of 1/30 and one of 1/60.
        for (var left = t; left > 0f; left -= STEP) Step(Math.Min(STEP, left));
        if (!withChildren) return;
        var t1 = transform;
        // Each search covers a whole subtree, inactive objects included, so the inner calls must
        // not descend again.
        for (var i = 0; i < t1.childCount; i++)
            foreach (var child in t1.GetChild(i).GetComponentsInChildren<ParticleSystem>(true)) child.Simulate(t, false, restart);
    }

    /// <summary>
    /// A view into the buffer, not a copy: do not hold it across a spawn, which may replace the
    /// array.
    /// </summary>
    internal ReadOnlySpan<Particle> liveParticles => new(buffer, 0, liveCount);

    /// <summary>The frame step, once per frame before drawing.</summary>
    internal void FrameStep(float dt)
    {
        // Later calls in the same frame do nothing. The frame is marked before the pause check, so
        // resuming mid-frame does not add a step.
        if (simulatedFrame == Time.frameCount) return;
        simulatedFrame = Time.frameCount;
        if (paused) return;
        Step(dt * main.simulationSpeed);
    }

    void ForChildren(Action<ParticleSystem, int> action, int argument)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++) ForTree(t.GetChild(i), action, argument);
    }

    /// <summary>
    /// Visits a node before its children and goes on below objects that have no system.
    /// </summary>
    static void ForTree(Transform t, Action<ParticleSystem, int> action, int argument)
    {
        var ps = t.gameObject.GetComponent<ParticleSystem>();
        if (ps is not null) action(ps, argument);
        for (var i = 0; i < t.childCount; i++) ForTree(t.GetChild(i), action, argument);
    }

    void ResetBursts()
    {
        if (burstCyclesDone.Length != emission.bursts.Length) burstCyclesDone = new int[emission.bursts.Length];
        Array.Clear(burstCyclesDone);
    }

    /// <summary>Makes room for the system's most particles now, and its renderer's batch where something draws, so its
    /// first particles allocate nothing.</summary>
    public void Reserve()
    {
        EnsureBuffer(0);
        GetComponent<ParticleSystemRenderer>()?.Reserve();
    }

    void EnsureBuffer(int needed)
    {
        // Sized for maxParticles at once, so normal spawning does not resize. The default gives
        // 1000 entries; the advance room stops at 1 << 20, but a larger actual need is still met.
        var capacity = Math.Max(needed, Math.Min(Math.Max(main.maxParticles, 1), 1 << 20));
        if (buffer.Length < capacity) Array.Resize(ref buffer, capacity);
    }

    internal float NextFloat()
    {
        // Setting the lowest bit keeps the state from being zero, where the shifts below would
        // stay stuck.
        if (rngState == 0) rngState = useAutoRandomSeed ? (uint)(GetInstanceID() * 2654435761u) | 1u : randomSeed | 1u;
        rngState ^= rngState << 13;
        rngState ^= rngState >> 17;
        rngState ^= rngState << 5;
        // Uses the low 24 bits, so the result runs from 0 to 1 with both ends possible.
        return (rngState & 0xffffff) / (float)0xffffff;
    }
}
