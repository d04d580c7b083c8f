/*
 * Groups the settings that the simulation reads on each step or spawn, so a change takes effect
 * without restarting the system. Start values in MainModule are sampled once per particle, while
 * the over-lifetime modules act on particles already alive. The multiplier properties go mostly
 * through Scale, which rewrites a curve value according to its mode.
 */
namespace Vellicor.Engine;

public sealed partial class ParticleSystem
{
    [Serializable]
    public sealed class MainModule
    {
        /// <summary>
        /// Length of one emission cycle in seconds; the simulation treats anything below 0.001 as
        /// 0.001.
        /// </summary>
        public float duration = 5f;
        public bool loop = true;
        public MinMaxCurve startDelay = 0f;
        public MinMaxCurve startLifetime = 5f;
        public MinMaxCurve startSpeed = 5f;
        public MinMaxCurve startSize = 1f;
        /// <summary>
        /// In radians: Spawn converts it to the degrees held in Particle.rotation.
        /// </summary>
        public MinMaxCurve startRotation = 0f;
        public MinMaxGradient startColor = Color.white;
        public MinMaxCurve gravityModifier = 0f;
        public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
        /// <summary>
        /// Scales the time passed by FrameStep only; Simulate steps by unscaled time.
        /// </summary>
        public float simulationSpeed = 1f;
        /// <summary>
        /// Spawn refuses new particles at this count and treats values below 1 as 1.
        /// </summary>
        public int maxParticles = 1000;
        public bool playOnAwake = true;
        public ParticleSystemStopBehavior stopAction = ParticleSystemStopBehavior.StopEmitting;

        public float startLifetimeMultiplier { get => startLifetime.constantMax; set => startLifetime = Scale(startLifetime, value); }
        public float startSpeedMultiplier { get => startSpeed.constantMax; set => startSpeed = Scale(startSpeed, value); }
        public float startSizeMultiplier { get => startSize.constantMax; set => startSize = Scale(startSize, value); }
        public float gravityModifierMultiplier { get => gravityModifier.constantMax; set => gravityModifier = value; }
    }

    [Serializable]
    public sealed class EmissionModule
    {
        public bool enabled = true;
        public MinMaxCurve rateOverTime = 10f;
        public MinMaxCurve rateOverDistance = 0f;
        /// <summary>
        /// The number of entries must match the system's burst counters; Bursts resets those when
        /// the lengths differ.
        /// </summary>
        internal Burst[] bursts = [];

        public float rateOverTimeMultiplier { get => rateOverTime.constantMax; set => rateOverTime = Scale(rateOverTime, value); }
        public float rateOverDistanceMultiplier { get => rateOverDistance.constantMax; set => rateOverDistance = Scale(rateOverDistance, value); }
        public int burstCount => bursts.Length;

        /// <summary>
        /// Clones the array, so later changes to the caller's array do not alter the entries here.
        /// </summary>
        public void SetBursts(Burst[] values) => bursts = (Burst[])values.Clone();
        /// <summary>
        /// The range makes a new array of the first size entries and throws if size exceeds the
        /// length.
        /// </summary>
        public void SetBursts(Burst[] values, int size) => bursts = values[..size];
        public Burst GetBurst(int index) => bursts[index];
        /// <summary>
        /// Replaces the entry in place, so the cycles already counted for that index still stand.
        /// </summary>
        public void SetBurst(int index, Burst burst) => bursts[index] = burst;
    }

    [Serializable]
    public sealed class ShapeModule
    {
        public bool enabled = true;
        public ParticleSystemShapeType shapeType = ParticleSystemShapeType.Cone;
        /// <summary>
        /// Degrees from the forward axis to the cone's side, clamped to 0 to 89 when used.
        /// </summary>
        public float angle = 25f;
        public float radius = 1f;
        public Vector3 scale = Vector3.one;
        public Vector3 position = Vector3.zero;
        /// <summary>
        /// Blends from the shape's own direction at 0 to a random one at 1.
        /// </summary>
        public float randomDirectionAmount;
    }

    [Serializable]
    public sealed class ColorOverLifetimeModule
    {
        public bool enabled;
        public MinMaxGradient color = Color.white;
    }

    [Serializable]
    public sealed class SizeOverLifetimeModule
    {
        public bool enabled;
        public MinMaxCurve size = 1f;
        public float sizeMultiplier = 1f;
    }

    [Serializable]
    public sealed class RotationOverLifetimeModule
    {
        public bool enabled;
        public MinMaxCurve z = 0f;
    }

    [Serializable]
    public sealed class VelocityOverLifetimeModule
    {
        public bool enabled;
        public Vector3 velocity;
        /// <summary>
        /// Says which space velocity is given in; AgeAndMove converts it when the simulation runs
        /// in the other.
        /// </summary>
        public ParticleSystemSimulationSpace space = ParticleSystemSimulationSpace.Local;
    }

    // Setting a multiplier keeps the curve's shape: constants scale, a curve takes the multiplier.
    static MinMaxCurve Scale(MinMaxCurve curve, float value)
    {
        // The struct parameter is a copy, so the caller must assign the result back for it to
        // count.
        switch (curve.mode)
        {
            case ParticleSystemCurveMode.Constant:
                return new MinMaxCurve(value);
            case ParticleSystemCurveMode.TwoConstants:
                // Keeps the proportion between the bounds: 2 to 4 set to 8 has ratio 2 and becomes
                // 4 to 8. A zero upper bound has no proportion, so the lower bound becomes 0.
                var ratio = curve.constantMax == 0f ? 0f : value / curve.constantMax;
                curve.constantMin *= ratio;
                curve.constantMax = value;
                return curve;
            default:
                curve.curveMultiplier = value;
                return curve;
        }
    }
}
