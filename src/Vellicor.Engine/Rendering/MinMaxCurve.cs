/*
 * Stores one number in up to four forms, with mode deciding which fields Evaluate reads. The
 * constructors chain to the constant one, so fields outside the chosen mode still hold defined
 * values. Assigning a float goes through the implicit conversion and makes a Constant.
 */
namespace Vellicor.Engine;

/// <summary>A value that is a constant, a random pick between two, or a curve over normalised time.</summary>
[Serializable]
public struct MinMaxCurve
{
    public ParticleSystemCurveMode mode;
    public float constantMin;
    public float constantMax;
    public AnimationCurve? curveMin;
    public AnimationCurve? curveMax;
    public float curveMultiplier;

    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constantMax = constant;
        curveMin = curveMax = null;
        curveMultiplier = 1f;
    }

    /// <summary>
    /// The chained call sets constantMax, then only the mode and lower bound change. With 2 and 6,
    /// Evaluate at lerp 0.25 gives 2 + 4 * 0.25 = 3.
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
        // Leaves curveMultiplier alone, so a value built from a constant scales its new curve by
        // 1.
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
    /// Takes the larger constant because nothing forces constantMin below constantMax; the curve
    /// modes answer with the multiplier without sampling.
    /// </summary>
    internal readonly float maxValue => mode switch
    {
        ParticleSystemCurveMode.TwoConstants => Math.Max(constantMin, constantMax),
        ParticleSystemCurveMode.Constant => constantMax,
        _ => curveMultiplier,
    };

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
