/*
 * Holds the state that the simulation advances and derives from it the colour and size to draw.
 * Both depend on age and on a pick fixed by the seed, so asking twice gives the same answer.
 */
namespace Vellicor.Engine;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float remainingLifetime;
    public float startLifetime;
    public float startSize;
    public Color32 startColor;
    public float rotation;
    public float angularVelocity;
    public uint randomSeed;

    public Vector3 rotation3D
    {
        readonly get => new(0f, 0f, rotation);
        set => rotation = value.z;
    }

    /// <summary>
    /// Runs from 0 at birth to 1 at death: 2 seconds left of 5 gives 0.6. A lifetime of zero or
    /// less counts as fully aged, avoiding the division.
    /// </summary>
    readonly float age01 => startLifetime <= 0f ? 1f : Mathf.Clamp01(1f - remainingLifetime / startLifetime);

    internal readonly float randomLerp => (randomSeed & 0xffff) / 65535f;

    public readonly Color32 GetCurrentColor(ParticleSystem system)
    {
        Color c = startColor;
        var col = system.colorOverLifetime;
        if (col.enabled) c *= col.color.Evaluate(age01, randomLerp);
        return c;
    }

    public readonly float GetCurrentSize(ParticleSystem system)
    {
        var sol = system.sizeOverLifetime;
        return sol.enabled ? startSize * sol.size.Evaluate(age01, randomLerp) * sol.sizeMultiplier : startSize;
    }
}
