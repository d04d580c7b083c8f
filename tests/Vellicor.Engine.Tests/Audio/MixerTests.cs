/*
 * Tests AudioMixer and AudioSource by listening to the mixed output, with no sound device
 * involved. Sine and Source set up a known tone, MixNow renders a block of interleaved stereo, and
 * Power and Energy reduce that block to a pitch or loudness that can be compared. Voices move on
 * both through MixNow and through the host's frames, so the order of mixing, stopping and
 * restarting within a test decides what the next block contains. Progress runs the same voice by
 * mixing or by skipping so the two can be compared.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Audio;

public class MixerTests : EngineTest
{
    /// <summary>
    /// The peak is 0.5, and the clip has its own rate so that resampling to the mixer's rate can be
    /// tested.
    /// </summary>
    static AudioClip Sine(float hz, float seconds, int rate = AudioMixer.SAMPLE_RATE)
    {
        var n = (int)(seconds * rate);
        var data = new float[n];
        for (var i = 0; i < n; i++) data[i] = MathF.Sin(2f * MathF.PI * hz * i / rate) * 0.5f;
        var clip = AudioClip.Create("sine", n, 1, rate, false);
        clip.SetData(data, 0);
        return clip;
    }

    static AudioSource Source(AudioClip clip, Vector3 at = default)
    {
        var go = new GameObject("source");
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        // Tests start playback themselves, so that settings such as pitch or volume are in place
        // before the first block.
        s.playOnAwake = false;
        s.clip = clip;
        return s;
    }

    static float[] MixNow(int frames)
    {
        // Gains are refreshed first so that volume, mute and position changes made just before the
        // call reach this block.
        AudioMixer.UpdateGains();
        var buffer = new float[frames * 2];
        AudioMixer.Mix(buffer);
        return buffer;
    }

    // Goertzel power of one frequency in the left channel.
    static double Power(float[] stereo, float hz)
    {
        var n = stereo.Length / 2;
        var k = 2 * Math.Cos(2 * Math.PI * hz / AudioMixer.SAMPLE_RATE);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < n; i++)
        {
            var s = stereo[i * 2] + k * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        // This is the squared magnitude, not scaled by block length, so it is only good for
        // comparing frequencies within blocks of equal size.
        return s1 * s1 + s2 * s2 - k * s1 * s2;
    }

    /// <summary>
    /// Channel 0 is left and 1 is right. The sum is of squares, so doubling the volume gives four
    /// times the energy.
    /// </summary>
    static double Energy(float[] stereo, int channel)
    {
        double e = 0;
        for (var i = channel; i < stereo.Length; i += 2) e += stereo[i] * stereo[i];
        return e;
    }

    [Theory]
    [InlineData(2f, 880f, 440f)]
    [InlineData(0.5f, 220f, 440f)]
    public void PitchResamplesTheClip(float pitch, float expected, float original)
    {
        // Doubling the pitch steps through the clip twice as fast and turns 440 Hz into 880 Hz;
        // the original tone must all but vanish.
        var s = Source(Sine(440f, 2f));
        s.pitch = pitch;
        s.Play();
        var output = MixNow(8192);
        Assert.True(Power(output, expected) > 50 * Power(output, original));
    }

    [Fact]
    public void ClipAtAnotherRateKeepsItsPitch()
    {
        // The rate of the clip has to enter the step: a step twice too long would put the tone at
        // 880 Hz, which is what it is compared with.
        var s = Source(Sine(440f, 1f, 22_050));
        s.Play();
        var output = MixNow(8192);
        Assert.True(Power(output, 440f) > 50 * Power(output, 880f));
    }

    [Theory]
    [InlineData(5f, 1)]
    [InlineData(-5f, 0)]
    public void SpatialSourceIsLouderOnItsSide(float x, int louder)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var s = Source(Sine(440f, 1f), new Vector3(x, 0f, 0f));
        s.spatialBlend = 1f;
        s.Play();
        var output = MixNow(4096);
        Assert.True(Energy(output, louder) > 2 * Energy(output, 1 - louder));
    }

    [Fact]
    public void ListenerTurnSwapsTheSides()
    {
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        // After a half turn the listener's right points along negative x, so a source at positive
        // x is heard on the left.
        ears.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        var s = Source(Sine(440f, 1f), new Vector3(5f, 0f, 0f));
        s.spatialBlend = 1f;
        s.Play();
        var output = MixNow(4096);
        Assert.True(Energy(output, 0) > 2 * Energy(output, 1));
    }

    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic)]
    [InlineData(AudioRolloffMode.Linear)]
    public void DistanceAttenuates(AudioRolloffMode mode)
    {
        new GameObject("ears").AddComponent<AudioListener>();
        // The source stays straight ahead at both distances, so panning does not change and the
        // left channel is enough to measure the falloff. Energy below a tenth means amplitude
        // below about a third.
        var near = Source(Sine(440f, 1f), new Vector3(0f, 0f, 1f));
        near.spatialBlend = 1f;
        near.rolloffMode = mode;
        near.maxDistance = 50f;
        near.Play();
        var nearEnergy = Energy(MixNow(4096), 0);
        near.Stop();
        near.transform.position = new Vector3(0f, 0f, 40f);
        near.Play();
        var farEnergy = Energy(MixNow(4096), 0);
        Assert.True(farEnergy < nearEnergy * 0.1, $"near {nearEnergy}, far {farEnergy}");
    }

    [Fact]
    public void LoopingClipPlaysOnPastItsEndAndAOneShotStops()
    {
        var clip = Sine(440f, 0.25f);
        var looping = Source(clip);
        looping.loop = true;
        looping.Play();
        var single = Source(clip);
        single.Play();
        // The owner's own clip lasts 1 s but is never started. Only the 0.25 s shot plays, so the
        // owner must be silent after 0.5 s.
        var shotOwner = Source(Sine(220f, 1f));
        shotOwner.PlayOneShot(clip, 0.5f);
        host.RunSeconds(0.5f);
        Assert.True(looping.isPlaying);
        Assert.InRange(looping.time, 0f, clip.length);
        Assert.False(single.isPlaying);
        Assert.False(shotOwner.isPlaying);
        // A clip that has run out rewinds to the start.
        Assert.Equal(0, single.timeSamples);
    }

    [Fact]
    public void GlobalVolumeZeroIsSilence()
    {
        Source(Sine(440f, 1f)).Play();
        AudioListener.volume = 0f;
        Assert.All(MixNow(2048), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void MuteAndVolumeScaleTheSource()
    {
        var s = Source(Sine(440f, 1f));
        s.volume = 0.5f;
        s.Play();
        var half = Energy(MixNow(2048), 0);
        s.Stop();
        // Stop leaves a short fade-out in the mixer. Draining it here keeps that tail out of the
        // next measurement, which would otherwise spoil the ratio of (1 / 0.5) squared = 4.
        MixNow(AudioMixer.DECLICK_FRAMES);
        s.volume = 1f;
        s.Play();
        var full = Energy(MixNow(2048), 0);
        Assert.Equal(4.0, full / half, 2);
        s.mute = true;
        // This block takes up the fade to silence; only the one after it must be exactly zero. A
        // muted source goes on playing.
        MixNow(2048);
        Assert.All(MixNow(2048), v => Assert.Equal(0f, v));
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void ASourceWithoutANumberForItsGainIsSilentAndSparesTheRest()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        var clip = Sine(440f, 1f);
        var steady = Source(clip);
        steady.Play();
        var alone = MixNow(2048);
        steady.Stop();
        MixNow(AudioMixer.DECLICK_FRAMES);

        // Not-a-number spreads through every sum it enters, so one such gain would ruin the whole
        // mix. One source gets it from its volume, the other from its position by way of distance
        // and panning. The output must equal the steady source's alone, sample for sample.
        var broken = Source(clip);
        broken.volume = float.NaN;
        var lost = Source(clip, new Vector3(float.NaN, 0f, 0f));
        lost.spatialBlend = 1f;
        foreach (var s in new[] { steady, broken, lost }) s.Play();
        Assert.Equal(alone, MixNow(2048));
    }

    [Fact]
    public void PauseHoldsThePosition()
    {
        var s = Source(Sine(440f, 2f));
        s.Play();
        host.RunFrames(10);
        var at = s.timeSamples;
        s.Pause();
        host.RunFrames(10);
        Assert.Equal(at, s.timeSamples);
        // A paused source still reports that it is playing; only its position stands still.
        Assert.True(s.isPlaying);
        s.UnPause();
        host.RunFrames(1);
        Assert.True(s.timeSamples > at);

        AudioListener.pause = true;
        at = s.timeSamples;
        host.RunFrames(5);
        Assert.Equal(at, s.timeSamples);
        // The frames run since the global pause have used up any fade, so this block must be fully
        // silent.
        Assert.All(MixNow(512), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void PlayDelayedWaitsBeforeSounding()
    {
        var s = Source(Sine(440f, 1f));
        s.PlayDelayed(0.1f);
        // This is 0.05 s, half the delay: the source already counts as playing, but nothing sounds
        // and its position stays at 0.
        var output = MixNow(AudioMixer.SAMPLE_RATE / 20);
        Assert.All(output, v => Assert.Equal(0f, v));
        Assert.True(s.isPlaying);
        Assert.Equal(0, s.timeSamples);
        host.RunSeconds(0.2f);
        Assert.True(s.timeSamples > 0);
    }

    [Fact]
    public void SwappingTheClipStopsAndDisablingStops()
    {
        var s = Source(Sine(440f, 1f));
        s.Play();
        s.clip = Sine(220f, 1f);
        Assert.False(s.isPlaying);
        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);
        // Play on a disabled source does not start it and logs a warning.
        s.Play();
        Assert.False(s.isPlaying);
        Assert.Contains(Debug.lines, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledAndTemplatesStaySilent()
    {
        var clip = Sine(440f, 1f);
        var go = new GameObject("auto");
        // Inactive until the clip is assigned, since enabling the source is what starts it.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);

        Resources.RegisterTemplate("Test/Source", () =>
        {
            var t = new GameObject("template");
            t.AddComponent<AudioSource>().clip = clip;
            return t;
        });
        var template = Resources.Load<GameObject>("Test/Source")!;
        // A template holds the same source with its clip set but must not sound; only a copy made
        // from it comes alive.
        Assert.False(template.GetComponent<AudioSource>()!.isPlaying);
        var copy = EngineObject.Instantiate(template);
        Assert.True(copy.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void ManyOneShotsNeverOverflow()
    {
        var s = Source(Sine(440f, 1f));
        // Ten more shots than the limit: the surplus must not throw, and Stop has to end the shots
        // as well.
        for (var i = 0; i < AudioMixer.MAX_ONE_SHOTS + 10; i++) s.PlayOneShot(s.clip);
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
    }
    // A 220 Hz sine at 0.5 moves at most 0.016 between samples; cutting it mid-swing jumps by up to 0.5.
    [Theory]
    [InlineData("swap")]
    [InlineData("restart")]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("global pause")]
    public void CutsRestartsAndPausesDoNotClick(string action)
    {
        var s = Source(Sine(220f, 2f));
        s.loop = true;
        s.Play();
        var output = new List<float>(MixNow(1050));
        switch (action)
        {
            case "swap": s.clip = Sine(330f, 2f); s.Play(); break;
            case "restart": s.Play(); break;
            case "stop": s.Stop(); break;
            case "pause": s.Pause(); break;
            case "global pause": AudioListener.pause = true; break;
        }
        // Three blocks are joined, before the action, after it and after any resuming, so the
        // seams of both the cut and the return are checked.
        output.AddRange(MixNow(1050));
        if (action == "pause") s.UnPause();
        AudioListener.pause = false;
        output.AddRange(MixNow(1050));
        // Steps of two compare neighbouring left samples. The 330 Hz clip moves up to about 0.024
        // per sample, so the limit of 0.03 leaves only a little room for fades.
        for (var i = 2; i < output.Count; i += 2)
            Assert.True(Math.Abs(output[i] - output[i - 2]) < 0.03f, $"jump of {output[i] - output[i - 2]} at frame {i / 2}");
    }
    // Skipping (the silent device) must leave every voice where mixing would: ends, loops, pitch and start delays.
    [Theory]
    [InlineData(false, 1f, 0.0)]
    [InlineData(true, 1f, 0.0)]
    [InlineData(true, 2.5f, 0.0)]
    [InlineData(false, 0.7f, 0.05)]
    [InlineData(true, 1.3f, 0.02)]
    public void SkippingAdvancesVoicesAsMixingDoes(bool loop, float pitch, double delay)
    {
        var clip = Sine(440f, 0.3f);
        var mixed = Progress(clip, loop, pitch, delay, frames => AudioMixer.Mix(new float[frames * 2]));
        var skipped = Progress(clip, loop, pitch, delay, AudioMixer.Skip);
        Assert.Equal(mixed.Select(p => p.playing), skipped.Select(p => p.playing));
        // Playing flags must agree after each block, while positions may differ by one sample to
        // allow for rounding of fractional steps.
        for (var i = 0; i < mixed.Count; i++) Assert.InRange(skipped[i].at, mixed[i].at - 1, mixed[i].at + 1);
    }

    /// <summary>
    /// The play argument moves the voice on by a number of frames, either by mixing or by skipping;
    /// state is recorded after each of 40 blocks.
    /// </summary>
    static List<(bool playing, int at)> Progress(AudioClip clip, bool loop, float pitch, double delay, Action<int> play)
    {
        var s = Source(clip);
        s.loop = loop;
        s.pitch = pitch;
        s.PlayDelayed((float)delay);
        var seen = new List<(bool, int)>();
        for (var block = 0; block < 40; block++)
        {
            AudioMixer.UpdateGains();
            play(1024);
            seen.Add((s.isPlaying, s.timeSamples));
        }
        // Removed at once so that the first run's voice is not still in the mixer during the
        // second.
        EngineObject.DestroyImmediate(s.gameObject);
        return seen;
    }
}
