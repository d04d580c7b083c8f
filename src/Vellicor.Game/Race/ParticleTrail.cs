namespace Vellicor.Race;

/// <summary>
/// Where the live particles of a world-space effect go when its controller switches the effect off: a system
/// beside it that emits nothing and draws them alike, so smoke left behind ages out instead of vanishing at once.
/// </summary>
internal sealed class ParticleTrail
{
    const string SUFFIX = " Trail";

    static Particle[] scratch = new Particle[64];

    readonly ParticleSystem source;
    ParticleSystem? system;

    ParticleTrail(ParticleSystem effect) => source = effect;

    public static ParticleTrail For(ParticleSystem effect) => new(effect);

    /// <summary>Moves the effect's live particles into the trail, as many as the trail has room for.</summary>
    public void TakeOver(ParticleSystem? effect)
    {
        if (effect == null || effect!.particleCount == 0) return;
        var trail = Trail();
        var room = trail.main.maxParticles - trail.particleCount;
        if (room <= 0) return;
        if (scratch.Length < effect.particleCount) scratch = new Particle[effect.particleCount];
        var n = Math.Min(room, effect.GetParticles(scratch));
        trail.SetParticles(scratch, n, trail.particleCount);
    }

    /// <summary>Makes the trail, its particles' room and the hand-over's room now instead of at the first hand-over.</summary>
    public void Prepare()
    {
        Trail().Reserve();
        var most = source.main.maxParticles;
        if (scratch.Length < most) scratch = new Particle[most];
    }

    public void Destroy()
    {
        if (system != null) EngineObject.Destroy(system!.gameObject);
        system = null;
    }

    /// <summary>Made the first time it is needed, at the root of the effect's scene, so it stays on with the effect off.</summary>
    ParticleSystem Trail()
    {
        if (system != null) return system!;
        var go = new GameObject(source.gameObject.name + SUFFIX) { layer = source.gameObject.layer };
        var ps = go.AddComponent<ParticleSystem>();
        var from = source.main;
        ps.main = new ParticleSystem.MainModule
        {
            simulationSpace = ParticleSystemSimulationSpace.World,
            gravityModifier = from.gravityModifier,
            maxParticles = from.maxParticles,
            simulationSpeed = from.simulationSpeed,
            playOnAwake = false,
        };
        ps.emission.enabled = false;
        ps.shape.enabled = false;
        // The looks over the particles' lives are shared, not copied: the trail only reads them.
        ps.colorOverLifetime = source.colorOverLifetime;
        ps.sizeOverLifetime = source.sizeOverLifetime;
        ps.rotationOverLifetime = source.rotationOverLifetime;
        ps.velocityOverLifetime = source.velocityOverLifetime;
        var look = source.GetComponent<ParticleSystemRenderer>();
        var renderer = go.AddComponent<ParticleSystemRenderer>();
        if (look != null)
        {
            renderer.renderMode = look!.renderMode;
            renderer.lengthScale = look.lengthScale;
            renderer.velocityScale = look.velocityScale;
            renderer.minParticleSize = look.minParticleSize;
            renderer.maxParticleSize = look.maxParticleSize;
            renderer.sharedMaterial = look.sharedMaterial;
        }
        return system = ps;
    }
}
