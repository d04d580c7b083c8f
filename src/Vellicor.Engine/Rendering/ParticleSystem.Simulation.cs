/*
 * Advances the particles by one time step: Step emits first, then ages and moves everything alive.
 * Emission turns rates, distance travelled and bursts into calls to Spawn, which takes a point and
 * direction from ShapePoint and appends to the buffer. Live particles fill the front of the buffer
 * without gaps, and both spawning and dying must keep it so. Positions and velocities are in the
 * simulation space, either the emitter's own or the world's. LiveBounds reads the same range to
 * give the renderer its bounds.
 */
namespace Vellicor.Engine;

public sealed partial class ParticleSystem
{
    void Step(float dt)
    {
        if (dt <= 0f) return;
        // Emits before ageing, so a new particle already moves and loses dt of life in its first
        // step.
        if (playing && emitting) Emission(dt);
        AgeAndMove(dt);
        // After a stop the system keeps playing until its last particle has died, and only then
        // counts as stopped.
        if (playing && !emitting && liveCount == 0) playing = false;
    }

    void Emission(float dt)
    {
        // The step that uses up the delay still emits nothing, and the cycle clock does not run
        // meanwhile.
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            return;
        }
        var duration = Math.Max(main.duration, 1e-3f);
        cycleTime += dt;
        var t01 = Mathf.Clamp01(cycleTime / duration);
        if (emission.enabled)
        {
            // Fractions carry over between steps: a rate of 10 with dt 0.25 adds 2.5, so two
            // particles spawn and 0.5 waits.
            timeAccumulator += emission.rateOverTime.Evaluate(t01, NextFloat()) * dt;
            var distanceRate = emission.rateOverDistance.Evaluate(t01, NextFloat());
            var here = transform.position;
            // Without an earlier position the travel is zero, so a start or re-enable at a new
            // place leaves no trail across the gap.
            var travelled = hasLastPosition ? here - lastEmitterPosition : Vector3.zero;
            if (distanceRate > 0f) distanceAccumulator += travelled.magnitude * distanceRate;
            // Stored even at a zero rate, so raising the rate later does not count the way already
            // covered.
            lastEmitterPosition = here;
            hasLastPosition = true;
            var byTime = (int)timeAccumulator;
            var byDistance = (int)distanceAccumulator;
            timeAccumulator -= byTime;
            distanceAccumulator -= byDistance;
            for (var i = 0; i < byTime; i++) Spawn(default, false);
            // Spread along the way travelled this frame, so a fast emitter leaves a trail and not a clump per frame.
            var world = main.simulationSpace == ParticleSystemSimulationSpace.World;
            // The shift runs back from the current position: with four particles it is -0.75,
            // -0.5, -0.25 and 0 of the way travelled. In local space the particles move with the
            // emitter, so no shift applies.
            for (var i = 0; i < byDistance; i++) Spawn(default, false, world ? travelled * ((i + 1f) / byDistance - 1f) : Vector3.zero);
            // Capped at the duration, so a burst timed after the end of the cycle does not fire
            // when a step overshoots.
            Bursts(Math.Min(cycleTime, duration));
        }
        if (cycleTime < duration) return;
        if (main.loop)
        {
            // Subtracting keeps the overshoot: at 5.02 of a 5 second cycle the next one starts at
            // 0.02, which keeps loops on time.
            cycleTime -= duration;
            ResetBursts();
        }
        else emitting = false;
    }

    /// <summary>
    /// Fires each burst repetition due by time to. A counter per burst remembers how many are done,
    /// so a long step catches up on several and no repetition fires twice in a cycle.
    /// </summary>
    void Bursts(float to)
    {
        var bursts = emission.bursts;
        if (burstCyclesDone.Length != bursts.Length) ResetBursts();
        for (var b = 0; b < bursts.Length; b++)
        {
            ref readonly var burst = ref bursts[b];
            // A count of zero or less means the burst repeats for as long as the cycle lasts.
            var cycles = burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
            while (burstCyclesDone[b] < cycles)
            {
                // A burst at 1 with interval 0.5 is due at 1, 1.5 and 2. The floor on the interval
                // makes the time advance, without which an unlimited burst would loop forever.
                var at = burst.time + burstCyclesDone[b] * Math.Max(burst.repeatInterval, 1e-3f);
                if (at > to) break;
                // Counted before the probability roll, so a failed roll uses up its repetition and
                // is not tried again next step.
                burstCyclesDone[b]++;
                if (burst.probability < 1f && NextFloat() > burst.probability) continue;
                var n = (int)Math.Round(burst.count.Evaluate(0f, NextFloat()));
                for (var i = 0; i < n; i++) Spawn(default, false);
            }
        }
    }

    void AgeAndMove(float dt)
    {
        // The velocity gained in this step, shared by all particles. The fixed lerp of 0.5 takes
        // the middle of a two-constant modifier.
        var gravity = GRAVITY * (main.gravityModifier.Evaluate(0f, 0.5f) * dt);
        var local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        // Local particles store velocity in the emitter's space, so world-down has to be turned
        // into it.
        if (local) gravity = transform.InverseTransformDirection(gravity);
        var extra = velocityOverLifetime.enabled ? velocityOverLifetime.velocity : Vector3.zero;
        if (velocityOverLifetime.enabled && local != (velocityOverLifetime.space == ParticleSystemSimulationSpace.Local))
            extra = local ? transform.InverseTransformDirection(extra) : transform.TransformDirection(extra);
        var spin = rotationOverLifetime.enabled;
        for (var i = 0; i < liveCount; i++)
        {
            ref var p = ref buffer[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // Fills the gap with the last live particle, then steps back so that one is
                // handled too. This avoids shifting the rest but does not keep the order.
                buffer[i] = buffer[--liveCount];
                i--;
                continue;
            }
            p.velocity += gravity;
            // The extra velocity moves the particle without being stored, so it does not build up
            // from step to step.
            p.position += (p.velocity + extra) * dt;
            // An enabled module replaces the particle's own angular velocity; randomLerp keeps its
            // pick the same for life.
            var turn = spin ? rotationOverLifetime.z.Evaluate(0f, p.randomLerp) : p.angularVelocity;
            p.rotation += turn * dt;
        }
    }

    /// <summary>
    /// Adds one particle, sampling the start values at the current point in the cycle. worldShift
    /// counts only in world space, and overrides only with useOverrides.
    /// </summary>
    void Spawn(EmitParams overrides, bool useOverrides, Vector3 worldShift = default)
    {
        // A full system spawns nothing, and must not grow its buffer by one to find that out.
        if (liveCount >= Math.Max(main.maxParticles, 1)) return;
        EnsureBuffer(liveCount + 1);
        if (liveCount >= buffer.Length) return;
        var t01 = Mathf.Clamp01(cycleTime / Math.Max(main.duration, 1e-3f));
        ShapePoint(out var position, out var direction);
        var speed = main.startSpeed.Evaluate(t01, NextFloat());
        // Random draws happen in the order written, so adding or moving one changes what a fixed
        // randomSeed produces.
        var p = new Particle
        {
            position = position,
            velocity = direction * speed,
            startLifetime = main.startLifetime.Evaluate(t01, NextFloat()),
            startSize = main.startSize.Evaluate(t01, NextFloat()),
            startColor = main.startColor.Evaluate(t01, NextFloat()),
            rotation = main.startRotation.Evaluate(t01, NextFloat()) * Mathf.RAD2DEG,
            randomSeed = (uint)(NextFloat() * 65535f),
        };
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            p.position = transform.TransformPoint(position) + worldShift;
            p.velocity = transform.TransformDirection(direction) * speed;
        }
        if (useOverrides)
        {
            // Overrides come after the conversion to world space, so their position and velocity
            // are taken as being in the simulation space.
            if (overrides.hasPosition) p.position = overrides.applyShapeToPosition ? p.position + overrides.position : overrides.position;
            if (overrides.hasVelocity) p.velocity = overrides.velocity;
            if (overrides.hasSize) p.startSize = overrides.startSize;
            if (overrides.hasLifetime) p.startLifetime = overrides.startLifetime;
            if (overrides.hasColor) p.startColor = overrides.startColor;
        }
        // Set after the overrides, so an overridden lifetime counts from its full length.
        p.remainingLifetime = p.startLifetime;
        buffer[liveCount++] = p;
    }

    /// <summary>
    /// Picks a start point and unit direction in the emitter's space. A disabled shape, or a type
    /// without a case, gives shape.position and straight forward.
    /// </summary>
    void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        position = shape.position;
        direction = Vector3.forward;
        if (!shape.enabled) return;
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                direction = RandomDirection();
                // Mirrors the lower half upwards, which covers the hemisphere without drawing
                // again.
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && direction.z < 0f) direction.z = -direction.z;
                position += direction * (shape.radius * NextFloat());
                break;
            case ParticleSystemShapeType.Cone:
            {
                var a = NextFloat() * Mathf.PI * 2f;
                // The square root spreads points evenly over the disc: a quarter of them fall
                // within half the radius, matching its quarter of the area.
                var r = Mathf.Sqrt(NextFloat());
                var ox = Mathf.Cos(a) * r;
                var oy = Mathf.Sin(a) * r;
                position += new Vector3(ox * shape.radius, oy * shape.radius, 0f);
                // The lean grows with distance from the axis: the centre goes straight ahead and
                // the rim leans by the full angle. The clamp at 89 keeps the tangent finite.
                var spread = Mathf.Tan(Mathf.Clamp(shape.angle, 0f, 89f) * Mathf.DEG2RAD);
                direction = new Vector3(ox * spread, oy * spread, 1f).normalized;
                break;
            }
            case ParticleSystemShapeType.Box:
                position += new Vector3((NextFloat() - 0.5f) * shape.scale.x, (NextFloat() - 0.5f) * shape.scale.y,
                    (NextFloat() - 0.5f) * shape.scale.z);
                break;
            case ParticleSystemShapeType.Circle:
            {
                var a = NextFloat() * Mathf.PI * 2f;
                direction = new Vector3(Mathf.Cos(a), Mathf.Sin(a), 0f);
                position += direction * (shape.radius * Mathf.Sqrt(NextFloat()));
                break;
            }
        }
        if (shape.randomDirectionAmount > 0f)
            direction = Vector3.Slerp(direction, RandomDirection(), shape.randomDirectionAmount).normalized;
    }

    Vector3 RandomDirection()
    {
        // An even height with an even angle around the axis gives directions spread evenly over
        // the sphere, without bunching at the poles.
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * Mathf.PI * 2f;
        var r = Mathf.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * Mathf.Cos(a), r * Mathf.Sin(a), z);
    }

    /// <summary>World-space bounds of the live particles, grown by their largest current size (growing smoke included).</summary>
    internal Bounds LiveBounds()
    {
        if (liveCount == 0) return new Bounds(transform.position, Vector3.zero);
        var local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var m = transform.localToWorldMatrix;
        // Starts from a real particle, since starting from zero would stretch the box to the world
        // origin.
        var first = local ? m.MultiplyPoint3x4(buffer[0].position) : buffer[0].position;
        Vector3 min = first, max = first;
        var biggest = 0f;
        for (var i = 0; i < liveCount; i++)
        {
            var p = local ? m.MultiplyPoint3x4(buffer[i].position) : buffer[i].position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            biggest = Math.Max(biggest, buffer[i].GetCurrentSize(this));
        }
        var b = new Bounds((min + max) * 0.5f, max - min);
        b.Expand(biggest * 2f);
        return b;
    }
}
