/*
 * Times the mixer's gain update and mix for looping tones placed around one listener. Run builds
 * the clips and sources, then drives its local Frame function in two passes of equal timed length:
 * through Measure.Loop for per-frame percentiles, then in a plain loop for total mixing time and
 * allocated bytes. Both passes share the step counter, buffer and sources, so the second carries
 * on where the first stopped.
 */
using System.Diagnostics;

namespace Vellicor.Bench;

/// <summary>32 playing sources, 12 of them looping with their pitch changed every frame, mixed for 60 s of audio.</summary>
public static class AudioBench
{
    const int SOURCES = 32;
    const int PITCHED = 12;
    const int SECONDS = 60;
    const int FRAME_RATE = 60;
    const int FRAMES_PER_STEP = AudioMixer.SAMPLE_RATE / FRAME_RATE;

    public static void Run()
    {
        HeadlessHost.Create();
        new GameObject("listener").AddComponent<AudioListener>();
        var rng = new System.Random(7);
        var engine = Tone("engine", 110f, 1f, 1);
        var skid = Tone("skid", 700f, 0.4f, 2);
        var sources = new AudioSource[SOURCES];
        for (var i = 0; i < SOURCES; i++)
        {
            var go = new GameObject("source " + i);
            go.transform.position = new Vector3(rng.Next(-20, 20), 0f, rng.Next(-20, 20));
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            s.clip = i % 2 == 0 ? engine : skid;
            s.loop = true;
            // Sources 0, 3, 6 up to 30 are flat, 11 of 32; the other 21 are spatial. Steps of 3
            // against the clips' 2 give both clips both kinds.
            s.spatialBlend = i % 3 == 0 ? 0f : 1f;
            s.volume = 0.3f;
            s.Play();
            sources[i] = s;
        }
        var buffer = new float[FRAMES_PER_STEP * AudioMixer.CHANNELS];
        var step = 0;
        long mixTicks = 0;
        void Frame()
        {
            step++;
            // Pitch swings between 0.8 and 1.4, and adding i keeps the sources out of phase. It is
            // set before the timestamp, so mixTicks leaves it out, though Measure.Loop's frame
            // times include it.
            for (var i = 0; i < PITCHED; i++) sources[i].pitch = 0.8f + 0.6f * MathF.Abs(MathF.Sin(step * 0.01f + i));
            var start = Stopwatch.GetTimestamp();
            AudioMixer.UpdateGains();
            AudioMixer.Mix(buffer);
            mixTicks += Stopwatch.GetTimestamp() - start;
        }
        var frames = Measure.Loop(FRAME_RATE, SECONDS * FRAME_RATE, Frame);
        // Drops the ticks of the first pass, warm-up included, so that mixMs / SECONDS divides 60
        // s worth of mixing by 60.
        mixTicks = 0;
        // Counted around the frames only: the harness's own stopwatch would show up otherwise.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < SECONDS * FRAME_RATE; i++) Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var mixMs = mixTicks * 1000.0 / Stopwatch.Frequency;
        Console.WriteLine($"sources: {SOURCES} playing ({PITCHED} looping with pitch changed every frame), {SECONDS} s of audio");
        Console.WriteLine($"ms of mixing per second of audio: {mixMs / SECONDS:F3}");
        Console.WriteLine($"us per frame of mixing (1/{FRAME_RATE} s of audio): {frames.microsecondsSummary}");
        Console.WriteLine($"bytes allocated after warm-up: {allocated}");
        Report.Figure("mixing per second of audio", mixMs / SECONDS, "ms");
        Report.Times("mixing per frame", frames);
        Report.Bytes("allocated after warm-up", allocated);
        EngineWorld.Reset();
    }

    static AudioClip Tone(string name, float hz, float seconds, int channels)
    {
        var frames = (int)(seconds * AudioMixer.SAMPLE_RATE);
        var data = new float[frames * channels];
        // Integer division turns the sample index into a frame index, so interleaved channels
        // carry the same value: in stereo, samples 6 and 7 both use frame 3.
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Sin(2f * MathF.PI * hz * (i / channels) / AudioMixer.SAMPLE_RATE) * 0.5f;
        var clip = AudioClip.Create(name, frames, channels, AudioMixer.SAMPLE_RATE, false);
        clip.SetData(data, 0);
        return clip;
    }
}
