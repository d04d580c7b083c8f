namespace Vellicor.Engine;

public enum GradientMode
{
    Blend = 0,
    Fixed = 1,
}

[Serializable]
public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}

[Serializable]
public struct GradientAlphaKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}

// Colour and alpha are keyed apart; without keys a gradient is opaque white.
[Serializable]
public class Gradient
{
    private GradientColorKey[] colorKeyArray = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] alphaKeyArray = [new(1f, 0f), new(1f, 1f)];

    public GradientMode mode = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])colorKeyArray.Clone();
        set => colorKeyArray = SortedColors(value);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphaKeyArray.Clone();
        set => alphaKeyArray = SortedAlphas(value);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        colorKeyArray = SortedColors(colorKeys);
        alphaKeyArray = SortedAlphas(alphaKeys);
    }

    private static GradientColorKey[] SortedColors(GradientColorKey[]? keys)
    {
        var copy = keys == null ? [] : (GradientColorKey[])keys.Clone();
        var times = new float[copy.Length];
        for (var i = 0; i < copy.Length; i++) times[i] = copy[i].time;
        Array.Sort(times, copy);
        return copy;
    }

    private static GradientAlphaKey[] SortedAlphas(GradientAlphaKey[]? keys)
    {
        var copy = keys == null ? [] : (GradientAlphaKey[])keys.Clone();
        var times = new float[copy.Length];
        for (var i = 0; i < copy.Length; i++) times[i] = copy[i].time;
        Array.Sort(times, copy);
        return copy;
    }

    // Fixed mode holds each key's colour over the stretch that ends at that key.
    public Color Evaluate(float time)
    {
        var color = Color.white;
        var colors = colorKeyArray;
        if (colors.Length > 0)
        {
            var i = Upper(colors, time);
            if (i == 0 || mode == GradientMode.Fixed) color = colors[Math.Min(i, colors.Length - 1)].color;
            else if (i == colors.Length) color = colors[^1].color;
            else color = Color.LerpUnclamped(colors[i - 1].color, colors[i].color,
                Fraction(colors[i - 1].time, colors[i].time, time));
        }
        var alpha = 1f;
        var alphas = alphaKeyArray;
        if (alphas.Length > 0)
        {
            var i = UpperAlpha(alphas, time);
            if (i == 0 || mode == GradientMode.Fixed) alpha = alphas[Math.Min(i, alphas.Length - 1)].alpha;
            else if (i == alphas.Length) alpha = alphas[^1].alpha;
            else alpha = Mathf.LerpUnclamped(alphas[i - 1].alpha, alphas[i].alpha,
                Fraction(alphas[i - 1].time, alphas[i].time, time));
        }
        color.a = alpha;
        return color;
    }

    private static float Fraction(float start, float end, float time) =>
        end > start ? Mathf.Clamp01((time - start) / (end - start)) : 1f;

    // Index of the first key at or after `time`; the length when every key is earlier.
    private static int Upper(GradientColorKey[] keys, float time)
    {
        var i = 0;
        while (i < keys.Length && keys[i].time < time) i++;
        return i;
    }

    private static int UpperAlpha(GradientAlphaKey[] keys, float time)
    {
        var i = 0;
        while (i < keys.Length && keys[i].time < time) i++;
        return i;
    }
}
