/*
 * Maps a time to a colour by searching keys held in time order. The key setters copy and sort
 * their input and store it beside a plain array of times; Evaluate searches those times once for
 * the colour and once for the alpha, then joins the two. Each times array must stay parallel to
 * its key array, so keys are replaced whole through the setters.
 */
namespace Vellicor.Engine;

public enum GradientMode
{
    Blend = 0,
    Fixed = 1,
}

// Colour and alpha are keyed apart; without keys a gradient is opaque white.
[Serializable]
public class Gradient
{
    private GradientColorKey[] colorKeyArray = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] alphaKeyArray = [new(1f, 0f), new(1f, 1f)];
    private float[] colorTimes = [0f, 1f];
    private float[] alphaTimes = [0f, 1f];

    public GradientMode mode = GradientMode.Blend;

    public GradientColorKey[] colorKeys
    {
        // Hands out a copy, so a changed element takes effect only once the array is assigned
        // back.
        get => (GradientColorKey[])colorKeyArray.Clone();
        set => colorKeyArray = Sorted(value, static k => k.time, out colorTimes);
    }

    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])alphaKeyArray.Clone();
        set => alphaKeyArray = Sorted(value, static k => k.time, out alphaTimes);
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    private static T[] Sorted<T>(T[]? keys, Func<T, float> timeOf, out float[] times)
    {
        // Null becomes an empty array, which Evaluate reads as white or full alpha; cloning leaves
        // the caller's array in its own order.
        var copy = keys == null ? [] : (T[])keys.Clone();
        times = new float[copy.Length];
        for (var i = 0; i < copy.Length; i++) times[i] = timeOf(copy[i]);
        // Sorts the times and moves the keys along with them; keys with equal times may land in
        // either order.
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
            // With keys at 0 and 1, time 0.25 gives i = 1: Fixed takes key 1 whole, Blend goes a
            // quarter of the way from key 0.
            var i = Upper(colorTimes, time);
            if (i == 0 || mode == GradientMode.Fixed) color = colors[Math.Min(i, colors.Length - 1)].color;
            else if (i == colors.Length) color = colors[^1].color;
            else color = Color.LerpUnclamped(colors[i - 1].color, colors[i].color, Fraction(colorTimes, i, time));
        }
        var alpha = 1f;
        var alphas = alphaKeyArray;
        if (alphas.Length > 0)
        {
            var i = Upper(alphaTimes, time);
            if (i == 0 || mode == GradientMode.Fixed) alpha = alphas[Math.Min(i, alphas.Length - 1)].alpha;
            else if (i == alphas.Length) alpha = alphas[^1].alpha;
            else alpha = Mathf.LerpUnclamped(alphas[i - 1].alpha, alphas[i].alpha, Fraction(alphaTimes, i, time));
        }
        // Replaces the alpha that came with the colour keys.
        color.a = alpha;
        return color;
    }

    private static float Fraction(float[] times, int upper, float time)
    {
        float start = times[upper - 1], end = times[upper];
        return end > start ? Mathf.Clamp01((time - start) / (end - start)) : 1f;
    }

    // Index of the first key at or after `time`; the length when every key is earlier.
    private static int Upper(float[] times, float time)
    {
        var i = 0;
        while (i < times.Length && times[i] < time) i++;
        return i;
    }
}
