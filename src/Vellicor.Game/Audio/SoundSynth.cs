namespace Vellicor.Audio;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}

/// <summary>Small synthesis kit for the sounds the game makes at start-up: tones, filtered noise, envelopes.</summary>
internal sealed class SoundSynth
{
    public const int RATE = 22050;
    const float ATTACK = 0.004f;

    readonly System.Random rng;

    public SoundSynth(int seed) => rng = new System.Random(seed);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * RATE)];

    static float Osc(Wave wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 0.6f : -0.6f,
            Wave.Saw => (float)(2.0 * p - 1.0) * 0.7f,
            Wave.Triangle => (float)(p < 0.5 ? 4.0 * p - 1.0 : 3.0 - 4.0 * p),
            _ => (float)Math.Sin(p * 2.0 * Math.PI),
        };
    }

    /// <summary>Envelope: a short attack, then exponential decay at <paramref name="decay"/> per second.</summary>
    static float Envelope(float t, float duration, float decay)
    {
        var attack = t < ATTACK ? t / ATTACK : 1f;
        var release = duration - t < 0.01f ? Math.Max(0f, (duration - t) / 0.01f) : 1f;
        return attack * release * MathF.Exp(-decay * t);
    }

    /// <summary>A tone sweeping from f0 to f1 Hz.</summary>
    public void Tone(float[] b, float start, float duration, float f0, float f1, float amp, float decay,
        Wave wave = Wave.Sine)
    {
        var first = (int)(start * RATE);
        var n = Math.Min((int)(duration * RATE), b.Length - first);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)RATE;
            var f = f0 + (f1 - f0) * (t / duration);
            phase += f / RATE;
            b[first + i] += Osc(wave, phase) * amp * Envelope(t, duration, decay);
        }
    }

    /// <summary>A bell-like note: the fundamental with two soft overtones.</summary>
    public void Bell(float[] b, float start, float duration, float f, float amp, float decay)
    {
        Tone(b, start, duration, f, f, amp, decay);
        Tone(b, start, duration, f * 2f, f * 2f, amp * 0.35f, decay * 1.6f);
        Tone(b, start, duration, f * 3.01f, f * 3.01f, amp * 0.15f, decay * 2.4f);
    }

    /// <summary>Noise through a one-pole low-pass at <paramref name="cutoff"/> Hz, optionally high-passed too.</summary>
    public void Noise(float[] b, float start, float duration, float amp, float cutoff, float decay, float highPass = 0f)
    {
        var first = (int)(start * RATE);
        var n = Math.Min((int)(duration * RATE), b.Length - first);
        var a = OnePole(cutoff);
        var h = highPass > 0f ? OnePole(highPass) : 0f;
        float low = 0f, lowOfLow = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)RATE;
            var white = (float)(rng.NextDouble() * 2.0 - 1.0);
            low += a * (white - low);
            lowOfLow += h * (low - lowOfLow);
            var s = highPass > 0f ? low - lowOfLow : low;
            b[first + i] += s * amp * Envelope(t, duration, decay);
        }
    }

    static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / RATE);

    public float Next(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    /// <summary>Multiplies by a slow swell between <paramref name="floor"/> and 1, a whole number of cycles long.</summary>
    public static void Swell(float[] b, int cycles, float floor)
    {
        for (var i = 0; i < b.Length; i++)
        {
            var w = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * cycles * i / b.Length);
            b[i] *= floor + (1f - floor) * w;
        }
    }

    /// <summary>Blends the tail into the head so the clip repeats without a click; the result is shorter.</summary>
    public static float[] Loop(float[] b, float crossfadeSeconds)
    {
        var fade = Math.Min((int)(crossfadeSeconds * RATE), b.Length / 2);
        var result = new float[b.Length - fade];
        Array.Copy(b, result, result.Length);
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            result[i] = b[i] * w + b[result.Length + i] * (1f - w);
        }
        return result;
    }

    public static float[] Normalize(float[] b, float peak)
    {
        var max = 0f;
        foreach (var s in b) max = Math.Max(max, Math.Abs(s));
        if (max <= 0f) return b;
        var k = peak / max;
        for (var i = 0; i < b.Length; i++) b[i] *= k;
        return b;
    }
}
