/*
 * Checks the synthesized sounds that the race plays, from two directions. Lookups by id go through
 * the AudioController and show whether an item exists, loops and sits in the right category, while
 * measurements of peak, level, pitch and loop seam read the raw samples in GameSounds.all. The
 * skid, engine and music ids come from the same constants and helpers the game code offers, so a
 * renamed id is followed here. The last test also leaves WAV files and spectrogram sheets on disk
 * for a person to judge.
 */
namespace Vellicor.Game.Tests.Audio;

/// <summary>The synthesized sound set: what the race plays exists, loops are seamless and nothing clips.</summary>
public class SoundContentTests : AudioTest
{
    /// <summary>
    /// Single throws on a missing id and on a duplicate one, so each lookup also proves that the id
    /// occurs exactly once.
    /// </summary>
    static GameSounds.Sound Sound(string id) => GameSounds.all.Single(s => s.id == id);

    /// <summary>
    /// Root mean square scaled by the item's volume, so sounds are compared at the level they are
    /// played and not as stored.
    /// </summary>
    static double Rms(GameSounds.Sound s) => Math.Sqrt(s.samples.Average(v => (double)v * v)) * s.maxVolume;

    static readonly string[] raceOneShots =
        ["Crash", "Backfire", "Engine Start", "Start Beep1", "Start Beep2", "Best Beep", "Cheer", "Clapping 1", "Clapping 2"];

    static readonly string[] surfaceChannels = ["Wind", "Road Normal Dirt", "Road Curb", "Road Dirt", "Road Grass"];

    /// <summary>
    /// Ids 0 to 21, which the test formats with two digits: 7 loads Motorbike07.
    /// </summary>
    public static TheoryData<int> catalogue => new(Enumerable.Range(0, 22));

    /// <summary>Every motorbike's identifiers name items; those its channels drive every frame loop and never end.</summary>
    [Theory]
    [MemberData(nameof(catalogue))]
    public void EachMotorbikesSoundsAreInTheTableAndItsChannelsLoop(int id)
    {
        // The component starts bare and ApplyTo fills in its channels, so the ids under test are
        // those of the bike's own parameters.
        var bike = new GameObject("Motorbike").AddComponent<MotorbikeController>();
        MotorbikeParameters.LoadFor($"Prefab/Motorbike/Motorbike{id:00}").ApplyTo(bike);
        var manager = AudioController.instance!;
        // An unknown id gives null here, which fails the assertion just as a one-shot item does.
        foreach (var channel in new[] { bike.engineAudio1, bike.engineAudio2, bike.tireBrakeSkidAudio, bike.tireCurveSkidAudio })
            Assert.True(manager.IDToBaseItem(channel.ID)?.loop, $"{id}: {channel.ID}");
        // The fallback to true makes an unknown id fail, since a missing item must not pass as one
        // that merely does not loop.
        foreach (var shot in new[] { bike.gearUpAudio, bike.gearDownAudio, bike.backfireAudio })
            Assert.False(manager.IDToBaseItem(shot.ID)?.loop ?? true, $"{id}: {shot.ID}");
        Assert.NotNull(bike.engineCrossAudioVolumeGraph);
        Assert.NotNull(bike.enginePitchGraph);
    }

    [Fact]
    public void TheRaceItemsLoopOrPlayOnceAsTheirCallersNeed()
    {
        var manager = AudioController.instance!;
        foreach (var id in surfaceChannels) Assert.True(manager.IDToBaseItem(id)!.loop, id);
        foreach (var id in raceOneShots) Assert.False(manager.IDToBaseItem(id)!.loop, id);
        Assert.True(manager.IDToBaseItem("Cheering")!.loop);
        // The second countdown beep, "GO!", is higher and longer than the first.
        var (beep1, beep2) = (Sound("Start Beep1").samples, Sound("Start Beep2").samples);
        Assert.True(beep2.Length > beep1.Length);
        // Compares the strongest partial in the first 4096 samples of each beep, searched from 100
        // to 5000 Hz. A beep shorter than the window is padded with zeros by Magnitudes.
        Assert.True(Spectrum.Dominant(beep2, 0, 4096, RATE, 100, 5000) > Spectrum.Dominant(beep1, 0, 4096, RATE, 100, 5000));
    }

    [Theory]
    [InlineData("Coast")]
    [InlineData("Countryside")]
    [InlineData("Desert")]
    [InlineData("Mountain")]
    public void EachLandscapeHasItsOwnRaceMusicLoopOfAtLeastThirtySeconds(string landscape)
    {
        var manager = AudioController.instance!;
        // The race scene names its music by the circuit's landscape.
        Assert.Equal(RaceScene.MUSIC_PREFIX + Enum.Parse<Landscape>(landscape), RaceMusic.IDOf(landscape));
        var item = manager.IDToBaseItem(RaceMusic.IDOf(landscape))!;
        Assert.True(item.loop);
        Assert.Same(manager.categorys[0], item.category);
        Assert.True(item.clips[0]!.length >= 30f, $"{item.clips[0]!.length} s");
    }

    /// <summary>The step from the last sample to the first is no bigger than the steps inside the loop.</summary>
    [Fact]
    public void EveryLoopJoinsWithoutAStep()
    {
        foreach (var sound in GameSounds.all.Where(s => s.loop))
        {
            var x = sound.samples;
            var steps = new float[x.Length - 1];
            // A loop of n samples has n - 1 inner steps; the jump from last to first is left out
            // and measured separately as the seam.
            for (var i = 0; i + 1 < x.Length; i++) steps[i] = Math.Abs(x[i + 1] - x[i]);
            Array.Sort(steps);
            var seam = Math.Abs(x[0] - x[^1]);
            // The limit is the 99th percentile of the sorted steps, not the maximum, so a few
            // sharp attacks inside the loop cannot excuse a click at the join. With 1001 samples
            // there are 1000 steps and the limit is the one at about index 990.
            Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"{sound.id}: seam {seam}, inside {steps[(int)(steps.Length * 0.99)]}");
        }
    }

    [Fact]
    public void NoItemClipsAndTheLevelsStackAsTheRaceWantsThem()
    {
        // The peak after volume must stay strictly below full scale. This holds for each item
        // alone, not for several sounding together.
        foreach (var sound in GameSounds.all)
            Assert.True(sound.samples.Max(Math.Abs) * sound.maxVolume < 1f, sound.id);
        var music = RaceMusic.styles.Select(s => Rms(Sound(RaceMusic.IDOf(s.name)))).ToArray();
        var brake = Rms(Sound(TyreSounds.BRAKE_SKID));
        var curve = Rms(Sound(TyreSounds.CURVE_SKID));
        foreach (var family in EngineFamily.all)
            foreach (var layer in new[] { EngineSounds.LowID(family.name), EngineSounds.RevID(family.name) })
            {
                var engine = Rms(Sound(layer));
                // An engine layer must be quieter than the quietest style: with music at 0.12 and
                // 0.10, a layer at 0.11 fails. The low and rev layers are measured one at a time,
                // not summed.
                Assert.True(engine < music.Min(), $"{layer} {engine} under the music {music.Min()}");
                Assert.True(engine < curve && curve < brake, $"{layer} {engine} under the skids {curve}, {brake}");
            }
    }

    [Fact]
    public void MusicPatternsFillTheirBars()
    {
        foreach (var style in RaceMusic.styles)
        {
            string[] patterns = [style.kick, style.snare, style.hat, style.bass, .. style.phraseA, .. style.phraseB];
            // A pattern of the wrong length would not fill its bar, so the drum, bass and phrase
            // strings are flattened into one list and held to the same step count.
            Assert.All(patterns, p => Assert.Equal(MusicStyle.STEPS, p.Length));
            Assert.Equal(4, style.phraseA.Length);
            Assert.Equal(4, style.phraseB.Length);
        }
    }

    /// <summary>For review by ear and eye: every sound as a WAV file and as a strip of a spectrogram sheet.</summary>
    [Fact]
    public void EverySoundIsWrittenAsAWavFileAndOnASpectrogramSheet()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "sound-review");
        Directory.CreateDirectory(folder);
        var sounds = GameSounds.all;
        var index = new List<string>();
        foreach (var sound in sounds)
        {
            var path = Path.Combine(folder, sound.id.Replace(' ', '_') + ".wav");
            SoundReview.WriteWav(path, sound.samples, RATE);
            var back = AudioClipFiles.Load(path);
            // Only the length is compared, because rounding to 16 bits changes the sample values
            // slightly.
            Assert.Equal(sound.samples.Length, back.samples);
            index.Add(sound.id);
        }
        // Pages of a dozen strips, listed in the index in the same order.
        for (var page = 0; page * SoundReview.PAGE < sounds.Count; page++)
        {
            // With 30 sounds the pages hold 12, 12 and 6 strips, and the last sheet is shorter to
            // match.
            var strips = sounds.Skip(page * SoundReview.PAGE).Take(SoundReview.PAGE).Select(s => s.samples).ToList();
            var sheet = SoundReview.Sheet(strips, RATE);
            Assert.Equal(strips.Count * SoundReview.STRIP_STEP, sheet.height);
            File.WriteAllBytes(Path.Combine(folder, $"spectrograms-{page + 1}.png"), sheet.EncodeToPNG());
        }
        File.WriteAllLines(Path.Combine(folder, "spectrograms.txt"), index);
    }
}
