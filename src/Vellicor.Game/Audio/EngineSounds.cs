namespace Vellicor.Audio;

/// <summary>
/// Per engine family: the idle layer, the revving layer and the two gear sounds. Each layer is a whole number of
/// engine cycles, its firings ringing on past the end into the start, so it loops without a seam.
/// </summary>
internal static class EngineSounds
{
    const float LOOP_SECONDS = 1.2f;
    const float LAYER_PEAK = 0.7f;
    const float GEAR_PEAK = 0.8f;

    /// <summary>Mix levels as RMS at full volume: the engine sits under the music, the gear clunk just over it.</summary>
    public const float ENGINE_LEVEL = 0.055f;
    public const float GEAR_LEVEL = 0.07f;

    /// <summary>The low layer, played at its own pitch: the idle.</summary>
    public static string LowID(string family) => "Engine " + family + " 1";

    /// <summary>The revving layer, whose pitch runs from idle to the limiter.</summary>
    public static string RevID(string family) => "Engine " + family + " 2";

    public static string GearUpID(string family) => "Gear Up " + family;

    public static string GearDownID(string family) => "Gear Down " + family;

    /// <summary>A family per core, each from a seed of its own; the table keeps the families' order.</summary>
    public static void Make(int seed, List<GameSounds.Sound> list)
    {
        var families = EngineFamily.all;
        var made = new GameSounds.Sound[families.Length][];
        Parallel.For(0, families.Length, i => made[i] = Family(new LoopSynth(seed + i), families[i]));
        foreach (var sounds in made) list.AddRange(sounds);
    }

    static GameSounds.Sound[] Family(LoopSynth s, EngineFamily f)
    {
        var rev = f.revLayerRpm;
        return
        [
            Loop(LowID(f.name), Layer(s, f, f.idleRpm, false), 1f, 1f),
            Loop(RevID(f.name), Layer(s, f, rev, true), f.idleRpm / rev, f.limitRpm * EngineFamily.OVER_REV / rev),
            One(GearUpID(f.name), Gear(s, f, true)),
            One(GearDownID(f.name), Gear(s, f, false)),
        ];
    }

    static GameSounds.Sound Loop(string id, float[] samples, float minPitch, float maxPitch)
    {
        SoundSynth.Normalize(samples, LAYER_PEAK);
        return new(id, GameSounds.EFFECT_CATEGORY, true, samples)
        {
            maxVolume = GameSounds.VolumeFor(samples, ENGINE_LEVEL), minPitch = minPitch, maxPitch = maxPitch,
        };
    }

    static GameSounds.Sound One(string id, float[] samples)
    {
        SoundSynth.Normalize(samples, GEAR_PEAK);
        return new(id, GameSounds.EFFECT_CATEGORY, false, samples) { maxVolume = GameSounds.VolumeFor(samples, GEAR_LEVEL) };
    }

    /// <summary>One loop at the given revolutions; the revving layer is brighter and breathes through its intake.</summary>
    static float[] Layer(LoopSynth s, EngineFamily f, float rpm, bool revving)
    {
        var cycleSamples = (int)Math.Round(LoopSynth.RATE * 60.0 / rpm * f.cycleDegrees / 360.0);
        var cycleSeconds = cycleSamples / (double)LoopSynth.RATE;
        var cycles = Math.Max(1, (int)Math.Round(LOOP_SECONDS / cycleSeconds));
        var b = new float[cycles * cycleSamples];
        // Idle is lumpier than a running engine: its firings vary more.
        var spread = revving ? 0.08f : 0.2f;
        var brightness = revving ? 0.9f : 0.35f;
        // At speed the low punch of each firing merges into the note; at idle it is the sound.
        var punch = revving ? 0.4f : 1f;
        for (var c = 0; c < cycles; c++)
            foreach (var angle in f.firing)
            {
                var at = (c + angle / f.cycleDegrees) * cycleSeconds + s.Next(-0.002f, 0.002f) * cycleSeconds;
                Firing(s, b, f, at, 1f + s.Next(-spread, spread), brightness, punch, cycleSeconds / f.firing.Length);
            }
        if (revving) s.Bed(b, f.hiss * 2.5f, 2600f, 500f);
        else s.Bed(b, f.hiss, 1500f, 300f);
        LoopSynth.HighPass(b, 30f, true);
        LoopSynth.Saturate(b, f.drive);
        LoopSynth.LowPass(b, revving ? 5000f : 3500f);
        return b;
    }

    /// <summary>One firing: the low punch, the pipe's ring and bark, and a crack of noise.</summary>
    static void Firing(LoopSynth s, float[] b, EngineFamily f, double at, float amp, float brightness, float punch,
        double interval)
    {
        var ring = (float)Math.Clamp(interval * 5.0, 0.05, 0.3);
        LoopSynth.Ring(b, at, ring, 62f, f.thump * amp * 0.8f * punch, 32f);
        LoopSynth.Ring(b, at, ring, f.body * (1f + s.Next(-0.02f, 0.02f)), amp, f.bodyDecay);
        LoopSynth.Ring(b, at, ring, f.bark, amp * brightness * 0.6f, f.barkDecay, 0.5f);
        // The pressure front of the exhaust pulse: a sharp pop at the start of each firing.
        LoopSynth.Ring(b, at, 0.006f, 900f, amp * f.crackle * 0.8f, 500f, MathF.PI / 2f);
        s.Burst(b, at, 0.015f, f.crackle * amp * brightness, 4000f, 700f, 160f);
    }

    /// <summary>
    /// A gear change: the clunk of the shift drum, with a short blat of the exhaust as the revolutions drop on an
    /// up-shift, or the blip that matches them on a down-shift.
    /// </summary>
    static float[] Gear(LoopSynth s, EngineFamily f, bool up)
    {
        var b = SoundSynth.Buffer(0.45f);
        LoopSynth.Ring(b, 0.0, 0.12f, 95f, 0.9f, 45f);
        LoopSynth.Ring(b, 0.0, 0.05f, 1900f, 0.25f, 110f);
        s.Burst(b, 0.0, 0.03f, 0.6f, 5000f, 1500f, 90f);
        var from = f.limitRpm * (up ? 1f : 0.62f);
        var to = f.limitRpm * (up ? 0.75f : 0.86f);
        const double start = 0.03, length = 0.22;
        var at = start;
        while (at < start + length)
        {
            var k = (float)((at - start) / length);
            var rpm = up ? from + (to - from) * k : from + (to - from) * MathF.Sin(k * MathF.PI);
            var fade = (1f - k) * (1f - k) * 0.7f;
            var interval = 1.0 / f.FiringRate(rpm);
            Firing(s, b, f, at, fade, 0.8f, 0.6f, interval);
            at += interval;
        }
        LoopSynth.HighPass(b, 30f, false);
        LoopSynth.Saturate(b, f.drive);
        return b;
    }
}
