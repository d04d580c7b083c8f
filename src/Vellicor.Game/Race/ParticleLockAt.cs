/*
 * Steers live particles by copying them out of the system, editing the copies and writing them
 * back. OnEnable has to run first: it finds the system, keeps its modules and sizes the buffer,
 * and until then Play and LateUpdate do nothing. The Emit overloads place the effect and start it,
 * while LateUpdate does the steering each frame through Home. Without a target the particles live
 * out their lives unsteered and OnEmitDone is not raised.
 */
namespace Vellicor.Race;

/// <summary>
/// Makes an effect's particles fly to a target in the last part of their lives, optionally turning them to face
/// it, and removes each one that arrives.
/// </summary>
public class ParticleLockAt : GameBehaviour
{
    /// <summary>Particles this close to their end are done with.</summary>
    const float DONE_LIFETIME = 0.1f;

    public Transform? target;
    /// <summary>
    /// Turning speed: the share of the remaining angle closed per second, before Home scales it by
    /// nearness to the end.
    /// </summary>
    public float drift = 10f;
    public float deltaAngle = 90f;
    public float lockAtTime = 1f;
    public float distanceToKill = 0.025f;
    public bool isRotation;
    public float posZ;

    [NonSerialized] ParticleSystem? system;
    [NonSerialized] ParticleSystem.MainModule? main;
    [NonSerialized] ParticleSystem.EmissionModule? emission;
    [NonSerialized] Particle[]? particles;
    [NonSerialized] float startLifetime = 5f;

    /// <summary>
    /// Raised once for each particle that ends, with the number of live particles read that frame,
    /// not an index. The empty handler lets LateUpdate raise it without a null check.
    /// </summary>
    public event Action<int> OnEmitDone = static _ => { };

    [NonSerialized] public int particleCount;
    [NonSerialized] public Vector3 lockPoint;

    public float StartLifetime
    {
        get => startLifetime;
        set
        {
            startLifetime = value;
            if (main is not null) main.startLifetime = value;
        }
    }

    public Transform? SetTargetTransform
    {
        get => target;
        set
        {
            // Null is ignored, so Emit(count), which passes a null goal, keeps flying to the
            // earlier target.
            if (value != null) target = value;
        }
    }

    /// <summary>Reading gives the effect's own transform; a given transform moves it in x and y only.</summary>
    public Transform? SetTransfromParticle
    {
        get => transform;
        set
        {
            if (value == null) return;
            var p = value!.position;
            transform.position = new Vector3(p.x, p.y, transform.position.z);
        }
    }

    public Vector3 SetFromPosition
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Vector3 SetTargetPosition
    {
        get => target == null ? Vector3.zero : target!.position;
        set
        {
            if (target != null) target!.position = value;
        }
    }

    public void Emit(int count) => Emit(count, null, null);

    public void Emit(int count, Transform? source, Transform? goal)
    {
        if (goal != null) transform.LookAt(goal!, Vector3.up);
        SetTransfromParticle = source;
        SetTargetTransform = goal;
        Play(count);
    }

    public void Emit(int count, Vector3 source)
    {
        transform.position = source;
        Play(count);
    }

    void Play(int count)
    {
        if (system == null) return;
        // The count becomes an emission rate, so how many particles appear also depends on how
        // long the system plays.
        emission!.rateOverTime = count;
        system!.Play();
    }

    protected override void OnEnable()
    {
        if (system == null)
        {
            system = GetComponent<ParticleSystem>();
            if (system == null) return;
            main = system!.main;
            emission = system.emission;
        }
        var max = main!.maxParticles;
        // Grown only when too small and kept between enables; it has to hold maxParticles so that
        // one read gets all live particles.
        if (particles is null || particles.Length < max) particles = new Particle[max];
        startLifetime = main.startLifetimeMultiplier;
        main.startLifetime = startLifetime;
    }

    protected override void LateUpdate()
    {
        if (target == null || system == null || system!.isStopped) return;
        var goal = target!.position;
        lockPoint = new Vector3(goal.x, goal.y, posZ);
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.x, local.y, goal.z);
        particleCount = system.GetParticles(particles!);
        if (particleCount == 0) return;
        var own = transform.position;
        var homing = lockAtTime * startLifetime;
        for (var i = 0; i < particleCount; i++)
        {
            // Taken by reference so the edits land in the buffer, which SetParticles hands back
            // after the loop.
            ref var p = ref particles![i];
            if (p.remainingLifetime < homing) Home(ref p, goal, own);
            if (p.remainingLifetime > DONE_LIFETIME) continue;
            p.remainingLifetime = 0f;
            OnEmitDone(particleCount);
        }
        system.SetParticles(particles!, particleCount);
    }

    /// <summary>Pulls a particle towards the homing point the nearer its end, turns it, and ends it at the target.</summary>
    void Home(ref Particle p, Vector3 goal, Vector3 own)
    {
        var raw = (lockAtTime - p.remainingLifetime) / lockAtTime;
        // The share of the remaining way covered this frame: with lockAtTime 1 and 0.25 left it is
        // 0.75, and it stays 0 while more than lockAtTime is left.
        var t = Mathf.Clamp01(raw);
        p.position += t * (lockPoint - p.position);
        if (isRotation)
        {
            float dx = goal.x - own.x, dy = goal.y - own.y;
            var heading = MathF.Atan2(-(dy - p.position.y), dx - p.position.x) * Mathf.RAD2DEG;
            // With raw 0.5, a frame of 0.02 s and drift 10, k is 0.1, so a tenth of the remaining
            // angle is closed; the clamp prevents overshooting on a long frame.
            var k = Mathf.Clamp01(raw * Time.deltaTime * drift);
            p.rotation += (heading + deltaAngle - p.rotation) * k;
        }
        // A zero lifetime also passes LateUpdate's end test in the same turn of the loop, so an
        // arrival raises OnEmitDone just as running out does.
        if (Vector3.Distance(goal, p.position) < distanceToKill) p.remainingLifetime = 0f;
    }
}
