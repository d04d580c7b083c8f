/*
 * Synthesizes the game's sounds as sample arrays and keeps them with their loop flag and volume
 * and pitch ranges. The first read of the table runs Make, which passes one SoundSynth and the
 * adders One and Loop through the group methods, then lets the engine, tyre and music makers
 * append theirs. Race levels are set last, on the finished samples. The groups draw random numbers
 * from the same synth in turn, so reordering them, or adding a draw, changes the sounds made after
 * it.
 */
namespace Vellicor.Audio;

/// <summary>The sound table the game ships with, synthesized once per process.</summary>
public static class GameSounds
{
    public const string MUSIC_CATEGORY = "Music";
    public const string EFFECT_CATEGORY = "Effect";
    /// <summary>The soft click every button of the screens makes.</summary>
    public const string UI_CLICK = "efx_ui_click_01";
    /// <summary>Quieter than the other interface sounds: it follows every tap.</summary>
    const float CLICK_PEAK = 0.35f;

    /// <summary>One item of the table; the ranges map the callers' 0 to 1 volume and pitch factors.</summary>
    public readonly record struct Sound(string id, string category, bool loop, float[] samples)
    {
        public float maxVolume { get; init; } = 1f;
        /// <summary>
        /// Engine revving layers replace both pitch ends: the Thumper's layer is made at 8500 * 0.6
        /// = 5100 revolutions, so its range runs from 1300 / 5100 = 0.25 to 1.04 / 0.6 = 1.73.
        /// </summary>
        public float minPitch { get; init; } = 1f;
        public float maxPitch { get; init; } = 2f;
    }

    static Sound[]? made;

    /// <summary>
    /// Levels of the race's sounds as RMS at full volume: the engines under the music, the skids over the engines,
    /// the beeps clear over all of it but no louder than they need be.
    /// </summary>
    static readonly Dictionary<string, float> raceLevels = new(StringComparer.Ordinal)
    {
        ["Wind"] = 0.05f, ["Road Curb"] = 0.055f, ["Road Dirt"] = 0.06f, ["Road Grass"] = 0.05f,
        ["Road Normal Dirt"] = 0.055f, ["Crash"] = 0.12f, ["Backfire"] = 0.09f, ["Engine Start"] = 0.08f,
        ["Start Beep1"] = 0.13f, ["Start Beep2"] = 0.14f, ["Best Beep"] = 0.13f,
    };

    /// <summary>The top of the volume range that gives the samples the wanted RMS, never past full.</summary>
    public static float VolumeFor(float[] samples, float rms)
    {
        double sum = 0;
        foreach (var v in samples) sum += v * v;
        // The floor of 1 keeps an empty array from dividing zero by zero; its RMS comes out as 0
        // and is handled as silence below.
        var own = Math.Sqrt(sum / Math.Max(1, samples.Length));
        // Silence gets full volume instead of a division by zero. Samples with an RMS of 0.2 and a
        // wanted 0.05 give 0.25; at an RMS of 0.04 the ratio would be 1.25 and is held at 1, so
        // such a sound stays below its level.
        return own <= 0 ? 1f : (float)Math.Min(1.0, rms / own);
    }

    /// <summary>Every sound of the table; the samples are shared, so callers never change them.</summary>
    public static IReadOnlyList<Sound> all => made ??= Make();

    static Sound[] Make()
    {
        var synth = new SoundSynth(7);
        var list = new List<Sound>();
        void One(string id, float[] s) => list.Add(new Sound(id, EFFECT_CATEGORY, false, SoundSynth.Normalize(s, 0.8f)));
        // The loop is joined before it is normalized, so the peak is set on the samples that will
        // really play.
        void Loop(string id, float[] s) =>
            list.Add(new Sound(id, EFFECT_CATEGORY, true, SoundSynth.Normalize(SoundSynth.Loop(s, 0.25f), 0.7f)));

        Interface(synth, One);
        Race(synth, One);
        Crowd(synth, One, Loop);
        Surfaces(synth, Loop);
        // Last, so the sounds before it keep their random draws.
        list.Add(new Sound(UI_CLICK, EFFECT_CATEGORY, false, SoundSynth.Normalize(Click(synth), CLICK_PEAK)));
        // These makers take seeds of their own and leave the shared synth alone; EngineSounds adds
        // the family's index to its seed, since the families are made in parallel.
        EngineSounds.Make(11, list);
        TyreSounds.Make(new LoopSynth(23), list);
        RaceMusic.Make(31, list);
        // Must follow the makers and the normalizing, because VolumeFor measures the final
        // samples. Sound is a struct, so the changed copy has to be written back to its index. A
        // sound without an entry in raceLevels keeps the maxVolume its maker gave it.
        for (var i = 0; i < list.Count; i++)
            if (raceLevels.TryGetValue(list[i].id, out var rms)) list[i] = list[i] with { maxVolume = VolumeFor(list[i].samples, rms) };
        return list.ToArray();
    }

    static void Interface(SoundSynth s, Action<string, float[]> one)
    {
        var coin = SoundSynth.Buffer(0.35f);
        s.Tone(coin, 0f, 0.08f, 988f, 988f, 0.5f, 6f, Wave.Square);
        // Starts 0.01 s before the first note ends, so there is no gap, and ends at 0.07 + 0.28 =
        // 0.35 s, the buffer's length.
        s.Tone(coin, 0.07f, 0.28f, 1319f, 1319f, 0.5f, 9f, Wave.Square);
        one("efx_ui_coin_01", coin);

        var oil = SoundSynth.Buffer(0.45f);
        s.Tone(oil, 0f, 0.18f, 320f, 190f, 0.8f, 8f);
        s.Tone(oil, 0.2f, 0.22f, 290f, 170f, 0.7f, 8f);
        one("efx_ui_oil_01", oil);

        var helmet = SoundSynth.Buffer(0.2f);
        s.Noise(helmet, 0f, 0.03f, 0.8f, 4000f, 60f);
        s.Tone(helmet, 0f, 0.18f, 620f, 420f, 0.6f, 22f, Wave.Triangle);
        one("efx_ui_helmet_change_01", helmet);

        var model = SoundSynth.Buffer(0.4f);
        s.Noise(model, 0f, 0.4f, 1f, 2500f, 6f, 400f);
        s.Tone(model, 0f, 0.3f, 300f, 900f, 0.25f, 8f);
        one("efx_ui_model_change_01", model);

        var suit = SoundSynth.Buffer(0.25f);
        s.Noise(suit, 0f, 0.25f, 1f, 1800f, 12f, 300f);
        one("efx_ui_suit_change_01", suit);

        one("efx_ui_buy_get_05", Arpeggio(s, [523.3f, 659.3f, 784f], 0.07f, 0.5f));
        one("efx_ui_buy_get_10", Arpeggio(s, [523.3f, 659.3f, 784f, 1046.5f], 0.07f, 0.6f));
        var big = Arpeggio(s, [523.3f, 659.3f, 784f, 1046.5f, 1318.5f], 0.06f, 0.8f);
        // The shimmer comes in after the fifth and last note, which starts at 4 * 0.06 = 0.24 s,
        // and ends at 0.8 s, inside the buffer of 1.1 s.
        s.Noise(big, 0.3f, 0.5f, 0.15f, 9000f, 5f, 5000f);
        one("efx_ui_buy_get_11", big);

        var ding = SoundSynth.Buffer(0.7f);
        s.Bell(ding, 0f, 0.7f, 1568f, 0.6f, 5f);
        one("efx_ui_ding_01", ding);

        var machine = SoundSynth.Buffer(0.5f);
        // Eight ratchet clicks 0.055 s apart: the last runs from 0.385 to 0.415 s, just clear of
        // the closing clunk at 0.42 s.
        for (var i = 0; i < 8; i++) s.Noise(machine, i * 0.055f, 0.03f, 0.9f, 3000f, 80f, 800f);
        s.Tone(machine, 0.42f, 0.08f, 180f, 140f, 0.6f, 30f, Wave.Square);
        one("efx_ui_machine_setup_01", machine);

        var up = SoundSynth.Buffer(0.35f);
        s.Tone(up, 0f, 0.35f, 420f, 1250f, 0.6f, 4f, Wave.Triangle);
        one("efx_ui_up_05", up);

        one("efx_ui_upgrade_01", Arpeggio(s, [392f, 523.3f, 659.3f, 784f], 0.06f, 0.45f));
        var chord = SoundSynth.Buffer(0.8f);
        // The four bells start together and overlap in one buffer; their joint level is settled
        // only when One normalizes it.
        foreach (var f in new[] { 523.3f, 659.3f, 784f, 1046.5f }) s.Bell(chord, 0f, 0.8f, f, 0.3f, 4f);
        one("efx_ui_upgrade_02", chord);
    }

    /// <summary>A short, soft tick: a brief high blip over a breath of filtered noise.</summary>
    static float[] Click(SoundSynth s)
    {
        var b = SoundSynth.Buffer(0.05f);
        s.Tone(b, 0f, 0.04f, 1900f, 1500f, 0.6f, 90f, Wave.Triangle);
        s.Noise(b, 0f, 0.02f, 0.3f, 5000f, 160f, 1200f);
        return b;
    }

    /// <summary>A rising chime: the notes one after another, each ringing on.</summary>
    static float[] Arpeggio(SoundSynth s, float[] notes, float gap, float ring)
    {
        // Room for each note to ring out: three notes 0.07 s apart with a ring of 0.5 s get 0.71
        // s, and the last one, started at 0.14 s, ends at 0.64 s.
        var b = SoundSynth.Buffer(gap * notes.Length + ring);
        for (var i = 0; i < notes.Length; i++) s.Bell(b, i * gap, ring, notes[i], 0.4f, 6f);
        return b;
    }

    static void Race(SoundSynth s, Action<string, float[]> one)
    {
        var beep1 = SoundSynth.Buffer(0.3f);
        s.Tone(beep1, 0f, 0.3f, 660f, 660f, 0.6f, 2f, Wave.Square);
        one("Start Beep1", beep1);

        var beep2 = SoundSynth.Buffer(0.7f);
        s.Tone(beep2, 0f, 0.7f, 1320f, 1320f, 0.6f, 2f, Wave.Square);
        one("Start Beep2", beep2);

        var best = SoundSynth.Buffer(0.45f);
        s.Tone(best, 0f, 0.15f, 1046.5f, 1046.5f, 0.5f, 3f, Wave.Square);
        s.Tone(best, 0.15f, 0.3f, 1568f, 1568f, 0.5f, 4f, Wave.Square);
        one("Best Beep", best);

        var crash = SoundSynth.Buffer(1.3f);
        s.Noise(crash, 0f, 1.3f, 1f, 3500f, 3.5f);
        s.Tone(crash, 0f, 0.5f, 70f, 40f, 0.9f, 6f);
        // Clanging debris at random times and pitches. The latest start of 0.5 s plus 0.4 s ends
        // at 0.9 s, well within the buffer. Each pass takes three draws, so another count here
        // also alters the crowd and surface sounds.
        for (var i = 0; i < 5; i++) s.Tone(crash, s.Next(0.02f, 0.5f), 0.4f, s.Next(900f, 2400f), s.Next(700f, 2000f), 0.2f, 9f, Wave.Square);
        one("Crash", crash);

        var backfire = SoundSynth.Buffer(0.2f);
        s.Noise(backfire, 0f, 0.2f, 1f, 1200f, 25f);
        s.Tone(backfire, 0f, 0.15f, 110f, 60f, 0.8f, 20f);
        one("Backfire", backfire);

        var start = SoundSynth.Buffer(1.6f);
        // Six turns of the starter, the last ending at 0.45 + 0.08 = 0.53 s, just before the
        // engine catches at 0.55 s.
        for (var i = 0; i < 6; i++) s.Tone(start, i * 0.09f, 0.08f, 90f, 70f, 0.35f, 10f, Wave.Saw);
        s.Tone(start, 0.55f, 1.05f, 38f, 62f, 0.9f, 1.2f, Wave.Saw);
        // Runs an octave above the tone before it, at twice its frequency from start to end, so
        // the two must be retuned together.
        s.Tone(start, 0.55f, 1.05f, 76f, 124f, 0.35f, 1.4f, Wave.Square);
        s.Noise(start, 0.55f, 0.3f, 0.4f, 800f, 8f);
        one("Engine Start", start);
    }

    static void Crowd(SoundSynth s, Action<string, float[]> one, Action<string, float[]> loop)
    {
        var cheer = SoundSynth.Buffer(2.5f);
        s.Noise(cheer, 0f, 2.5f, 1f, 2500f, 0.6f, 350f);
        // Voices start by 1.6 s and last 0.8 s, so the latest ends at 2.4 s, before the buffer
        // does.
        for (var i = 0; i < 12; i++) s.Tone(cheer, s.Next(0f, 1.6f), 0.8f, s.Next(350f, 700f), s.Next(450f, 900f), 0.06f, 1.5f, Wave.Saw);
        one("Cheer", cheer);

        var cheering = SoundSynth.Buffer(3.25f);
        // The noise holds its level here, where Cheer's dies away: a loop needs its end as loud as
        // its start.
        s.Noise(cheering, 0f, 3.25f, 1f, 2200f, 0f, 300f);
        SoundSynth.Swell(cheering, 3, 0.7f);
        loop("Cheering", cheering);

        one("Clapping 1", Claps(s, 2f, 14f));
        one("Clapping 2", Claps(s, 3f, 24f));
    }

    static float[] Claps(SoundSynth s, float seconds, float perSecond)
    {
        var b = SoundSynth.Buffer(seconds);
        // The clap count follows from the density: 2 s at 14 a second makes 28 claps, 3 s at 24
        // makes 72.
        var count = (int)(seconds * perSecond);
        for (var i = 0; i < count; i++)
        {
            // Stopping 0.05 s short of the end leaves room for a whole clap of 0.04 s.
            var at = s.Next(0f, seconds - 0.05f);
            // The applause thins out in level but not to silence: halfway through a clap has 0.7
            // of full level, and near the end about 0.4.
            var fade = 1f - at / seconds * 0.6f;
            s.Noise(b, at, 0.04f, fade, 5000f, 90f, 900f);
        }
        return b;
    }

    static void Surfaces(SoundSynth s, Action<string, float[]> loop)
    {
        var wind = SoundSynth.Buffer(2.25f);
        s.Noise(wind, 0f, 2.25f, 1f, 700f, 0f, 120f);
        SoundSynth.Swell(wind, 2, 0.6f);
        loop("Wind", wind);

        // Thumps fill the whole buffer, so the loop's crossfade meets thumps in step and the drumming stays even.
        var curb = SoundSynth.Buffer(0.75f);
        // Twelve steps of 0.0625 s make exactly the 0.75 s of the buffer. Change the count, the
        // spacing and the length together, or the drumming stumbles where the loop joins.
        for (var i = 0; i < 12; i++)
        {
            s.Tone(curb, i * 0.0625f, 0.05f, 90f, 60f, 0.8f, 40f);
            s.Noise(curb, i * 0.0625f, 0.04f, 0.5f, 1500f, 60f);
        }
        loop("Road Curb", curb);

        loop("Road Dirt", Gravel(s, 0.9f, 30f, 450f));
        loop("Road Grass", Gravel(s, 0.45f, 8f, 900f));
        loop("Road Normal Dirt", Gravel(s, 0.6f, 18f, 650f));
    }

    /// <summary>A rumble of low noise with crackles; grass is softer and airier than dirt.</summary>
    static float[] Gravel(SoundSynth s, float rumble, float cracklesPerSecond, float cutoff)
    {
        const float seconds = 1.75f;
        var b = SoundSynth.Buffer(seconds);
        s.Noise(b, 0f, seconds, rumble, cutoff, 0f);
        // The cast drops the fraction: dirt at 30 a second gets 52 crackles from 52.5, grass at 8
        // gets 14.
        var count = (int)(seconds * cracklesPerSecond);
        // Each crackle lasts 0.02 s and starts at least 0.03 s before the end, so none is cut off.
        for (var i = 0; i < count; i++) s.Noise(b, s.Next(0f, seconds - 0.03f), 0.02f, 0.3f, 4000f, 120f, 1500f);
        return b;
    }
}
