/*
 * Stores a colour in up to four forms, with mode deciding which fields Evaluate reads. A missing
 * gradient counts as white, which leaves a colour multiplied by it unchanged. Colours and
 * gradients convert implicitly, so either can be assigned straight to a module's field.
 */
namespace Vellicor.Engine;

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

    /// <summary>
    /// The chained call puts max in both colours, then colorMin is replaced. Evaluate returns
    /// colorMin at lerp 0 and colorMax at the default lerp of 1.
    /// </summary>
    public MinMaxGradient(Color min, Color max) : this(max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
    }

    public MinMaxGradient(Gradient gradient) : this(Color.white)
    {
        mode = ParticleSystemGradientMode.Gradient;
        gradientMax = gradient;
    }

    public Color color
    {
        readonly get => colorMax;
        // Switches the mode as well, so gradients set earlier stay stored but are no longer
        // evaluated.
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
