/*
 * Holds the value types that describe particles: settings that may vary, bursts, live particles
 * and per-call emit overrides. MinMaxCurve and MinMaxGradient store a mode beside the data for
 * every mode, and Evaluate reads only what the current mode needs. A Particle keeps its start
 * values unchanged; its current colour and size are worked out on request from its age, its seed
 * and the system's over-lifetime modules. All the structs are plain data, so copying one copies
 * its fields, while curves and gradients stay shared references.
 */
namespace Vellicor.Engine;

public enum ParticleSystemSimulationSpace { Local, World }

/// <summary>
/// Constant is zero, so a default MinMaxCurve evaluates to 0. TwoCurves is handled by the fallback
/// arm of Evaluate, so a mode added here would be treated as two curves until it gets its own arm.
/// </summary>
public enum ParticleSystemCurveMode { Constant, Curve, TwoCurves, TwoConstants }

public enum ParticleSystemGradientMode { Color, Gradient, TwoColors, TwoGradients }

public enum ParticleSystemShapeType { Sphere, Hemisphere, Cone, Box, Circle }

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }

public enum ParticleSystemRenderMode { Billboard, Stretch, HorizontalBillboard, VerticalBillboard }

/// <summary>A value that is a constant, a random pick between two, or a curve over normalised time.</summary>
[Serializable]
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constantMin;
    public float constantMax;
    public AnimationCurve? curveMin;
    public AnimationCurve? curveMax;
    /// <summary>
    /// Scales the curve modes only; Evaluate ignores it for the constant modes.
    /// </summary>
    public float curveMultiplier;

    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constantMax = constant;
        curveMin = curveMax = null;
        curveMultiplier = 1f;
    }

    /// <summary>
    /// Chaining to the single-constant constructor sets constantMax and clears the curves, so only
    /// the mode and lower bound remain to be set. With 2 and 6, a lerp of 0.25 evaluates to 3, and
    /// the default lerp of 1 gives 6.
    /// </summary>
    public MinMaxCurve(float min, float max) : this(max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve) : this(multiplier)
    {
        mode = ParticleSystemCurveMode.Curve;
        curveMax = curve;
        curveMultiplier = multiplier;
    }

    /// <summary>
    /// Reads the upper bound whatever the mode is. Writing switches the mode to Constant but leaves
    /// the curves and multiplier in place.
    /// </summary>
    public float constant
    {
        readonly get => constantMax;
        set
        {
            mode = ParticleSystemCurveMode.Constant;
            constantMin = constantMax = value;
        }
    }

    public AnimationCurve? curve
    {
        readonly get => curveMax;
        set
        {
            mode = ParticleSystemCurveMode.Curve;
            curveMax = value;
        }
    }

    /// <summary>The value at normalised time t, with lerp choosing between the two bounds.</summary>
    public readonly float Evaluate(float time, float lerp = 1f) => mode switch
    {
        ParticleSystemCurveMode.Constant => constantMax,
        ParticleSystemCurveMode.TwoConstants => constantMin + (constantMax - constantMin) * lerp,
        ParticleSystemCurveMode.Curve => (curveMax?.Evaluate(time) ?? 1f) * curveMultiplier,
        _ => Mathf.Lerp(curveMin?.Evaluate(time) ?? 0f, curveMax?.Evaluate(time) ?? 1f, lerp) * curveMultiplier,
    };

    /// <summary>
    /// The curve modes answer with the multiplier without sampling, so this is an upper bound only
    /// while the curves stay at or below 1. TwoConstants compares both values because nothing
    /// forces constantMin to be the smaller.
    /// </summary>
    internal readonly float maxValue => mode switch
    {
        ParticleSystemCurveMode.TwoConstants => Math.Max(constantMin, constantMax),
        ParticleSystemCurveMode.Constant => constantMax,
        _ => curveMultiplier,
    };

    /// <summary>
    /// Lets a plain number stand where a curve is expected, as the short Burst constructor does
    /// with its count.
    /// </summary>
    public static implicit operator MinMaxCurve(float constant) => new(constant);
}

/// <summary>A colour that is fixed, a random pick between two, or a gradient over normalised time.</summary>
[Serializable]
public struct MinMaxGradient
{
    public ParticleSystemGradientMode mode;
    public Color colorMin;
    public Color colorMax;
    public Gradient? gradientMin;
    public Gradient? gradientMax;

    public MinMaxGradient(Color color)
    {
        mode = ParticleSystemGradientMode.Color;
        colorMin = colorMax = color;
        gradientMin = gradientMax = null;
    }

    public MinMaxGradient(Color min, Color max) : this(max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
    }

    /// <summary>
    /// Starting from white gives the color property a defined value even though Evaluate reads only
    /// the gradient in this mode.
    /// </summary>
    public MinMaxGradient(Gradient gradient) : this(Color.white)
    {
        mode = ParticleSystemGradientMode.Gradient;
        gradientMax = gradient;
    }

    public Color color
    {
        readonly get => colorMax;
        set
        {
            mode = ParticleSystemGradientMode.Color;
            colorMin = colorMax = value;
        }
    }

    public Gradient? gradient
    {
        readonly get => gradientMax;
        set
        {
            mode = ParticleSystemGradientMode.Gradient;
            gradientMax = value;
        }
    }

    /// <summary>
    /// A missing gradient counts as white, which leaves a start colour unchanged when
    /// GetCurrentColor multiplies by it.
    /// </summary>
    public readonly Color Evaluate(float time, float lerp = 1f) => mode switch
    {
        ParticleSystemGradientMode.Color => colorMax,
        ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, lerp),
        ParticleSystemGradientMode.Gradient => gradientMax?.Evaluate(time) ?? Color.white,
        _ => Color.Lerp(gradientMin?.Evaluate(time) ?? Color.white, gradientMax?.Evaluate(time) ?? Color.white, lerp),
    };

    public static implicit operator MinMaxGradient(Color color) => new(color);
    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);
}

/// <summary>A number of particles emitted at a time of the cycle, optionally repeated.</summary>
[Serializable]
public struct Burst
{
    public float time;
    public MinMaxCurve count;
    public int cycleCount;
    public float repeatInterval;
    public float probability;

    /// <summary>
    /// Fires once: a single cycle, with the count converted to a constant curve.
    /// </summary>
    public Burst(float time, float count) : this(time, count, 1, 0.01f) { }

    public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
    {
        this.time = time;
        this.count = count;
        this.cycleCount = cycleCount;
        this.repeatInterval = repeatInterval;
        // Only the constructors set this; a default Burst has a probability of 0.
        probability = 1f;
    }
}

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

    /// <summary>
    /// Only the z angle is stored, so x and y are dropped on write and read back as 0.
    /// </summary>
    public Vector3 rotation3D
    {
        readonly get => new(0f, 0f, rotation);
        set => rotation = value.z;
    }

    /// <summary>
    /// Runs from 0 at birth to 1 at the end of life: 1.5 seconds left of 2 gives 0.25. A lifetime
    /// of zero or less counts as fully aged, which avoids dividing by zero.
    /// </summary>
    readonly float age01 => startLifetime <= 0f ? 1f : Mathf.Clamp01(1f - remainingLifetime / startLifetime);

    /// <summary>
    /// Maps the low 16 bits of the seed to 0 to 1, both ends included. It depends on nothing but
    /// the seed, so a particle keeps the same pick between two bounds from frame to frame, and
    /// colour and size share that pick.
    /// </summary>
    internal readonly float randomLerp => (randomSeed & 0xffff) / 65535f;

    public readonly Color32 GetCurrentColor(ParticleSystem system)
    {
        Color c = startColor;
        var col = system.colorOverLifetime;
        // Multiplies the start colour rather than replacing it, so a white gradient changes
        // nothing.
        if (col.enabled) c *= col.color.Evaluate(age01, randomLerp);
        return c;
    }

    public readonly float GetCurrentSize(ParticleSystem system)
    {
        var sol = system.sizeOverLifetime;
        return sol.enabled ? startSize * sol.size.Evaluate(age01, randomLerp) * sol.sizeMultiplier : startSize;
    }
}

/// <summary>Overrides for one <see cref="ParticleSystem.Emit(EmitParams, int)"/> call.</summary>
public struct EmitParams
{
    Vector3 positionValue, velocityValue;
    float sizeValue, lifetimeValue;
    Color32 colorValue;
    /// <summary>
    /// Set by the property setters, so an override of zero can be told from a value that was never
    /// given.
    /// </summary>
    internal bool hasPosition, hasVelocity, hasSize, hasLifetime, hasColor;

    public bool applyShapeToPosition;

    public Vector3 position { readonly get => positionValue; set { positionValue = value; hasPosition = true; } }
    public Vector3 velocity { readonly get => velocityValue; set { velocityValue = value; hasVelocity = true; } }
    public float startSize { readonly get => sizeValue; set { sizeValue = value; hasSize = true; } }
    public float startLifetime { readonly get => lifetimeValue; set { lifetimeValue = value; hasLifetime = true; } }
    public Color32 startColor { readonly get => colorValue; set { colorValue = value; hasColor = true; } }
}
