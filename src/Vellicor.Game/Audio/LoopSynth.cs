namespace Vellicor.Audio;

/// <summary>
/// Synthesis into a buffer that is played as a loop: whatever runs past the end goes on at the start, and filtered
/// noise is run round the buffer twice, so the last sample leads into the first without a step.
/// </summary>
internal sealed class LoopSynth
{
    public const int RATE = SoundSynth.RATE;

    readonly System.Random rng;

    public LoopSynth(int seed) => rng = new System.Random(seed);

    public float Next(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>A ringing sine that starts at <paramref name="at"/> seconds and decays at <paramref name="decay"/> per second.</summary>
    public static void Ring(float[] b, double at, float seconds, float hz, float amp, float decay, float phase = 0f)
    {
        var first = (int)Math.Ceiling(at * RATE);
        var n = (int)(seconds * RATE);
        if (n < 2) return;
        // A damped sine by its two-term recursion: one multiply-add per sample instead of a sine and an exponential.
        var lag = first / (double)RATE - at;
        var w = 2.0 * Math.PI * hz / RATE;
        var r = Math.Exp(-decay / RATE);
        var a0 = amp * Math.Exp(-decay * lag);
        var theta = 2.0 * Math.PI * hz * lag + phase;
        var y0 = a0 * Math.Sin(theta);
        var y1 = a0 * r * Math.Sin(theta + w);
        var c1 = 2.0 * r * Math.Cos(w);
        var c2 = r * r;
        var j = Wrap(first, b.Length);
        for (var i = 0; i < n; i++, j = Next(j, b.Length))
        {
            var t = lag + i / (double)RATE;
            b[j] += (float)(y0 * Attack(t));
            var y2 = c1 * y1 - c2 * y0;
            y0 = y1;
            y1 = y2;
        }
    }

    /// <summary>A tone sweeping from f0 to f1 over its length, with an attack and an exponential decay.</summary>
    public static void Sweep(float[] b, double at, float seconds, float f0, float f1, float amp, float decay, Wave wave = Wave.Sine)
    {
        var first = (int)Math.Ceiling(at * RATE);
        var n = (int)(seconds * RATE);
        double phase = 0, env = amp, step = f0 / (double)RATE;
        var stepChange = (f1 - f0) / ((double)RATE * Math.Max(1, n));
        var fall = Math.Exp(-decay / RATE);
        var edge = (int)(0.005 * RATE);
        var j = Wrap(first, b.Length);
        for (var i = 0; i < n; i++, j = Next(j, b.Length))
        {
            phase += step;
            step += stepChange;
            if (phase >= 1.0) phase -= 1.0;
            var v = env * Osc(wave, phase);
            if (i < edge) v *= Attack(i / (double)RATE);
            if (n - i < edge) v *= (n - i) / (double)edge;
            b[j] += (float)v;
            env *= fall;
        }
    }

    /// <summary>A burst of noise through a band (low-pass, optionally high-passed), with its own attack and decay.</summary>
    public void Burst(float[] b, double at, float seconds, float amp, float lowPass, float highPass, float decay)
    {
        var first = (int)Math.Ceiling(at * RATE);
        var n = (int)(seconds * RATE);
        var a = OnePole(lowPass);
        var h = highPass > 0f ? OnePole(highPass) : 0f;
        double low = 0, lowOfLow = 0, env = amp;
        var fall = Math.Exp(-decay / RATE);
        var j = Wrap(first, b.Length);
        for (var i = 0; i < n; i++, j = Next(j, b.Length))
        {
            low += a * (White() - low);
            lowOfLow += h * (low - lowOfLow);
            var release = Math.Min(1.0, (n - i) / (0.003 * RATE));
            b[j] += (float)((low - lowOfLow) * env * Attack(i / (double)RATE) * release);
            env *= fall;
        }
    }

    /// <summary>Steady noise over the whole loop through a band; the filters come round to where they began.</summary>
    public void Bed(float[] b, float amp, float lowPass, float highPass = 0f)
    {
        var white = new float[b.Length];
        for (var i = 0; i < white.Length; i++) white[i] = (float)White();
        var a = OnePole(lowPass);
        var h = highPass > 0f ? OnePole(highPass) : 0f;
        double low = 0, lowOfLow = 0;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < b.Length; i++)
            {
                low += a * (white[i] - low);
                lowOfLow += h * (low - lowOfLow);
                if (pass == 1) b[i] += (float)((low - lowOfLow) * amp);
            }
    }

    /// <summary>Two passes of a one-pole low-pass round the loop: darkens a layer without a step at the seam.</summary>
    public static void LowPass(float[] b, float cutoff)
    {
        var a = OnePole(cutoff);
        double y = 0;
        for (var i = 0; i < b.Length; i++) y += a * (b[i] - y);
        for (var i = 0; i < b.Length; i++)
        {
            y += a * (b[i] - y);
            b[i] = (float)y;
        }
    }

    /// <summary>
    /// A one-pole high-pass that keeps pulses off the middle line's drift; round the loop twice for a loop, once
    /// from silence for a one-shot, so neither gains a step.
    /// </summary>
    public static void HighPass(float[] b, float cutoff, bool loop)
    {
        var a = OnePole(cutoff);
        double low = 0;
        if (loop)
            for (var i = 0; i < b.Length; i++) low += a * (b[i] - low);
        for (var i = 0; i < b.Length; i++)
        {
            low += a * (b[i] - low);
            b[i] -= (float)low;
        }
    }

    /// <summary>A soft saturation that keeps small signals as they are and rounds the peaks (a cheap tanh).</summary>
    public static void Saturate(float[] b, float drive)
    {
        var k = SoftClip(drive);
        for (var i = 0; i < b.Length; i++) b[i] = SoftClip(b[i] * drive) / k;
    }

    static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>One cycle of the wave at a phase in cycles; phases from 0 to below 1 skip the wrap.</summary>
    public static double Osc(Wave wave, double phase)
    {
        var p = phase is >= 0.0 and < 1.0 ? phase : phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 0.6 : -0.6,
            Wave.Saw => (2.0 * p - 1.0) * 0.7,
            Wave.Triangle => p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p,
            _ => Math.Sin(p * 2.0 * Math.PI),
        };
    }

    double White() => rng.NextDouble() * 2.0 - 1.0;

    static double Attack(double t) => t < 0.002 ? t / 0.002 : 1.0;

    static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / RATE);

    public static int Wrap(int i, int length) => (i % length + length) % length;

    /// <summary>The index after <paramref name="j"/> round the loop.</summary>
    public static int Next(int j, int length) => j + 1 == length ? 0 : j + 1;
}
