namespace Vellicor.Audio;

/// <summary>
/// The two tyre squeals, loops because their channels are driven every frame and must never end: the brake skid's
/// hard screech and the lighter hiss of a tyre sliding through a corner. Every tone and wobble makes a whole number
/// of cycles in the loop, so it joins without a seam.
/// </summary>
internal static class TyreSounds
{
    public const string BRAKE_SKID = "Tire Brake Skid";
    public const string CURVE_SKID = "Tire Curve Skid";

    /// <summary>Levels as RMS at full volume: the skids sit above the engines.</summary>
    public const float BRAKE_SKID_LEVEL = 0.085f;
    public const float CURVE_SKID_LEVEL = 0.065f;

    const float SECONDS = 1.5f;
    const float PEAK = 0.7f;

    public static void Make(LoopSynth s, List<GameSounds.Sound> list)
    {
        list.Add(Loop(BRAKE_SKID, Squeal(s, [1080f, 1620f, 2260f], [1f, 0.55f, 0.3f], 0.035f, 0.5f, 900f, 4500f),
            BRAKE_SKID_LEVEL));
        list.Add(Loop(CURVE_SKID, Squeal(s, [1420f, 2130f], [0.55f, 0.25f], 0.02f, 0.85f, 1400f, 6000f),
            CURVE_SKID_LEVEL));
    }

    static GameSounds.Sound Loop(string id, float[] samples, float level)
    {
        SoundSynth.Normalize(samples, PEAK);
        return new(id, GameSounds.EFFECT_CATEGORY, true, samples) { maxVolume = GameSounds.VolumeFor(samples, level) };
    }

    /// <summary>Partials that wobble together in pitch and level over a band of rubber noise.</summary>
    static float[] Squeal(LoopSynth s, float[] partials, float[] levels, float wobble, float noise, float low, float high)
    {
        var b = SoundSynth.Buffer(SECONDS);
        var n = b.Length;
        var loop = n / (double)LoopSynth.RATE;
        // Whole cycles per loop: the vibrato, the flutter and each partial.
        var vibrato = Math.Round(5.5 * loop) / loop;
        var flutter = Math.Round(13 * loop) / loop;
        for (var p = 0; p < partials.Length; p++)
        {
            var f0 = Math.Round(partials[p] * loop) / loop;
            var depth = f0 * wobble / vibrato;
            for (var i = 0; i < n; i++)
            {
                var t = i / (double)LoopSynth.RATE;
                var phase = 2.0 * Math.PI * f0 * t + depth * Math.Sin(2.0 * Math.PI * vibrato * t);
                var level = 1.0 + 0.25 * Math.Sin(2.0 * Math.PI * flutter * t + p);
                b[i] += (float)(levels[p] * level * Math.Sin(phase));
            }
        }
        s.Bed(b, noise * 2f, high, low);
        return b;
    }
}
