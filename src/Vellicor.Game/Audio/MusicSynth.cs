namespace Vellicor.Audio;

/// <summary>
/// Renders a <see cref="MusicStyle"/> into one loop: drums, bass, a pad of the bar's chord and the lead, each on a
/// track of its own that is filtered round the loop and then mixed. Each different bar of a part is rendered once
/// and laid wherever it comes; notes ringing past the end of the loop go on at its start.
/// </summary>
internal sealed class MusicSynth
{
    const float PEAK = 0.75f;
    const float KICK = 0.65f;
    const float SNARE = 0.42f;
    const float HAT = 0.1f;
    const float BASS = 0.5f;
    const float PAD = 0.07f;
    const float LEAD = 0.2f;

    /// <summary>Room after a bar for the notes that ring on into the next.</summary>
    const float TAIL_SECONDS = 0.5f;

    readonly LoopSynth s;
    readonly MusicStyle style;
    readonly int length;
    readonly Dictionary<string, float[]> bars = new(StringComparer.Ordinal);

    public MusicSynth(LoopSynth synth, MusicStyle musicStyle)
    {
        s = synth;
        style = musicStyle;
        length = (int)Math.Round(style.seconds * LoopSynth.RATE);
    }

    public float[] Render()
    {
        var drums = new float[length];
        var bass = new float[length];
        var pad = new float[length];
        var lead = new float[length];
        for (var bar = 0; bar < style.bars; bar++)
        {
            var last = bar == style.bars - 1;
            var chord = style.chords[bar % style.chords.Length];
            Lay(drums, bar, last ? "fill" : "drums", b => Drums(b, last));
            Lay(bass, bar, "bass" + chord, b => Bass(b, chord));
            Lay(pad, bar, "pad" + chord, b => Pad(b, chord));
            var phrase = PhraseOf(bar);
            if (phrase is null) continue;
            var pattern = phrase[bar % phrase.Length];
            Lay(lead, bar, "lead" + pattern, b => Lead(b, pattern));
        }
        LoopSynth.LowPass(bass, 900f);
        LoopSynth.LowPass(pad, 2200f);
        LoopSynth.LowPass(lead, 2500f + 3500f * style.leadBrightness);
        var mix = new float[length];
        for (var i = 0; i < length; i++) mix[i] = drums[i] + bass[i] + pad[i] + lead[i];
        LoopSynth.HighPass(mix, 25f, true);
        LoopSynth.Saturate(mix, 1.2f);
        return SoundSynth.Normalize(mix, PEAK);
    }

    /// <summary>Four bars of groove, then the phrases in turn: A, B, A, B...</summary>
    string[]? PhraseOf(int bar)
    {
        if (bar < 4) return null;
        return (bar / 4) % 2 == 1 ? style.phraseA : style.phraseB;
    }

    /// <summary>Adds the bar of that kind at the bar's place in the track, rendering it the first time.</summary>
    void Lay(float[] track, int bar, string kind, Action<float[]> render)
    {
        if (!bars.TryGetValue(kind, out var made))
        {
            made = new float[(int)((MusicStyle.STEPS * style.stepSeconds + TAIL_SECONDS) * LoopSynth.RATE)];
            render(made);
            bars[kind] = made;
        }
        var j = (int)Math.Round(bar * MusicStyle.STEPS * style.stepSeconds * LoopSynth.RATE) % track.Length;
        foreach (var v in made)
        {
            track[j] += v;
            j = LoopSynth.Next(j, track.Length);
        }
    }

    double At(int step) => step * style.stepSeconds;

    void Drums(float[] b, bool last)
    {
        for (var i = 0; i < MusicStyle.STEPS; i++)
        {
            var at = At(i);
            if (style.kick[i] == 'x') Kick(b, at);
            // The last bar rolls into the top of the loop.
            var snare = last && i >= 8 ? i % 2 == 0 || i >= 12 : style.snare[i] == 'x';
            if (snare) Snare(b, at, last && i >= 8 ? 0.6f + 0.05f * (i - 8) : 1f);
            if (style.hat[i] == 'x') Hat(b, at, i % 4 == 2 ? 1f : 0.6f);
        }
    }

    static void Kick(float[] b, double at)
    {
        LoopSynth.Sweep(b, at, 0.22f, 140f, 42f, KICK, 14f);
        LoopSynth.Ring(b, at, 0.01f, 1800f, KICK * 0.15f, 400f);
    }

    void Snare(float[] b, double at, float level)
    {
        s.Burst(b, at, 0.2f, SNARE * 1.6f * level, 7000f, 1200f, 18f);
        LoopSynth.Ring(b, at, 0.12f, 185f, SNARE * 0.8f * level, 28f);
    }

    void Hat(float[] b, double at, float level) => s.Burst(b, at, 0.05f, HAT * 2.5f * level, 10000f, 6500f, 70f);

    void Bass(float[] b, int chord)
    {
        for (var i = 0; i < MusicStyle.STEPS; i++)
        {
            var degree = MusicStyle.DegreeAt(style.bass, i);
            if (degree < 0) continue;
            var steps = MusicStyle.LengthAt(style.bass, i);
            var hz = style.Hz(style.root - 24, chord + degree);
            LoopSynth.Sweep(b, At(i), (float)(steps * style.stepSeconds * 0.9), hz, hz, BASS, 3f, Wave.Saw);
            LoopSynth.Ring(b, At(i), (float)(steps * style.stepSeconds), hz, BASS * 0.6f, 4f);
        }
    }

    /// <summary>The bar's triad held softly through the bar.</summary>
    void Pad(float[] b, int chord)
    {
        var seconds = (float)(MusicStyle.STEPS * style.stepSeconds);
        foreach (var third in new[] { 0, 2, 4 })
        {
            var hz = style.Hz(style.root - 12, chord + third);
            LoopSynth.Sweep(b, 0.0, seconds, hz, hz, PAD, 0.6f, Wave.Triangle);
            LoopSynth.Sweep(b, 0.0, seconds, hz * 1.004f, hz * 1.004f, PAD * 0.6f, 0.6f, Wave.Triangle);
        }
    }

    void Lead(float[] b, string pattern)
    {
        for (var i = 0; i < MusicStyle.STEPS; i++)
        {
            var degree = MusicStyle.DegreeAt(pattern, i);
            if (degree < 0) continue;
            var seconds = MusicStyle.LengthAt(pattern, i) * style.stepSeconds * 0.95;
            Note(b, At(i), seconds, style.Hz(style.root, degree));
        }
    }

    /// <summary>A lead note with a delayed vibrato, a quick attack and a gentle fall.</summary>
    void Note(float[] b, double at, double seconds, float hz)
    {
        var first = (int)Math.Ceiling(at * LoopSynth.RATE);
        var n = (int)(seconds * LoopSynth.RATE);
        double phase = 0, octave = 0.1, fall = 1.0;
        var fallStep = Math.Exp(-3.0 / LoopSynth.RATE);
        // The vibrato's sine by rotation, one step per sample.
        double vs = 0, vc = 1;
        var turn = 2.0 * Math.PI * 5.5 / LoopSynth.RATE;
        double ts = Math.Sin(turn), tc = Math.Cos(turn);
        var j = LoopSynth.Wrap(first, b.Length);
        for (var i = 0; i < n; i++, j = LoopSynth.Next(j, b.Length))
        {
            var t = i / (double)LoopSynth.RATE;
            var step = hz * (1.0 + style.vibrato * Math.Min(1.0, t / 0.25) * vs) / LoopSynth.RATE;
            phase += step;
            if (phase >= 1.0) phase -= 1.0;
            octave += 2.0 * step;
            if (octave >= 1.0) octave -= 1.0;
            var turned = vs * tc + vc * ts;
            vc = vc * tc - vs * ts;
            vs = turned;
            var attack = Math.Min(1.0, t / 0.01);
            var release = Math.Min(1.0, (n - i) / (0.02 * LoopSynth.RATE));
            var env = LEAD * attack * release * (0.75 + 0.25 * fall);
            fall *= fallStep;
            var v = LoopSynth.Osc(style.lead, phase) + 0.3 * LoopSynth.Osc(style.lead, octave);
            b[j] += (float)(env * v);
        }
    }
}
