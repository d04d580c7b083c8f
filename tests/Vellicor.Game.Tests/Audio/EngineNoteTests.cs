using System.Runtime.InteropServices;

namespace Vellicor.Game.Tests.Audio;

/// <summary>
/// What a rider hears, mixed headless from the sound players: a motorbike of each engine family pulling away at
/// full throttle, and a full grid revving under the race music.
/// </summary>
public class EngineNoteTests : Vehicle.GroundTest
{
    const int MIX_RATE = AudioMixer.SAMPLE_RATE;

    /// <summary>Takes the mix in place of the sound card, as mono.</summary>
    sealed class Recorder : IAudioDevice
    {
        public readonly List<float> mono = new();
        public float peak;
        readonly float[] block = new float[1024 * AudioMixer.CHANNELS];
        double owed;

        public bool audible => false;

        public void Pump(float deltaTime)
        {
            owed += deltaTime * (double)MIX_RATE;
            while (owed >= 1d)
            {
                var frames = (int)Math.Min(owed, 1024);
                AudioMixer.Mix(block.AsSpan(0, frames * AudioMixer.CHANNELS));
                for (var i = 0; i < frames; i++)
                {
                    float l = block[2 * i], r = block[2 * i + 1];
                    peak = Math.Max(peak, Math.Max(Math.Abs(l), Math.Abs(r)));
                    mono.Add((l + r) * 0.5f);
                }
                owed -= frames;
            }
        }

        public void Close() { }
    }

    readonly Recorder recorder = new();

    public EngineNoteTests() => AudioOutput.Install(recorder);

    public override void Dispose()
    {
        AudioOutput.Install(null);
        base.Dispose();
    }

    MotorbikeController Catalogue(int id, Vector3 at, bool user)
    {
        var b = GameData.instance!.InstantiateMotorbike(id, 0)!.GetComponent<MotorbikeController>()!;
        b.InitializePlay(at, Vector3.forward, user);
        b.turnOn = true;
        b.accelerationBrakeHandleEnable = true;
        return b;
    }

    public static TheoryData<int, string> families => new()
    {
        { 3, EngineFamily.THUMPER }, { 10, EngineFamily.V_TWIN }, { 7, EngineFamily.PARALLEL_TWIN },
        { 12, EngineFamily.TRIPLE }, { 18, EngineFamily.INLINE_FOUR },
    };

    const int WINDOW = 8192;

    /// <summary>The strongest frequency of the mix over 0.19 s around a moment.</summary>
    float Note(double seconds) =>
        (float)Spectrum.Dominant(CollectionsMarshal.AsSpan(recorder.mono), At(seconds), WINDOW, MIX_RATE, 25, 4000);

    /// <summary>How much the note rose from one moment to another (below 1: it dropped).</summary>
    float Rise(double from, double to) =>
        (float)Spectrum.PitchRatio(CollectionsMarshal.AsSpan(recorder.mono), At(from), At(to), WINDOW, MIX_RATE, 1.5);

    static int At(double seconds) => (int)(seconds * MIX_RATE) - WINDOW / 2;

    [Theory]
    [MemberData(nameof(families))]
    public void TheNoteRisesThroughEachGearAndDropsAtEachUpShift(int id, string family)
    {
        Flat(GameLayers.NORMAL, -50f, 30000f);
        bike = Catalogue(id, Vector3.zero, true);
        Assert.Equal(EngineSounds.RevID(family), bike.engineAudio2.ID);
        Frames(30);
        recorder.mono.Clear();
        bike.accelerator = 1f;
        var shifts = new List<double>();
        var frames = 0;
        for (; frames < 60 * 60 && bike.gearPosition < bike.frameState.gearSpeeds.Length; frames++)
        {
            var gear = bike.gearPosition;
            Frame();
            if (bike.gearPosition > gear) shifts.Add(recorder.mono.Count / (double)MIX_RATE);
        }
        Frames(30);
        Assert.Equal(bike.frameState.gearSpeeds.Length - 1, shifts.Count);
        // Heard once the idle layer has gone in first gear, and once the clunk has died away after a shift.
        const double fadedIdle = 0.35, beforeShift = 0.1, afterShift = 0.15;
        for (var g = 0; g < shifts.Count; g++)
        {
            var early = g == 0 ? fadedIdle : shifts[g - 1] + afterShift;
            var before = shifts[g] - beforeShift;
            var after = shifts[g] + afterShift;
            var within = Rise(early, before);
            Assert.True(within > 1.05f, $"{family} gear {g + 1}: {Note(early):0} Hz to {Note(before):0} Hz, a rise of {within:0.00}");
            var drop = Rise(before, after);
            Assert.True(drop < 0.95f, $"{family} shift {g + 1}: {Note(before):0} Hz to {Note(after):0} Hz, a rise of {drop:0.00}");
        }
    }

    /// <summary>The scooter's CVT holds its drone up as it pulls away, then rises with the speed.</summary>
    [Fact]
    public void TheScootersDroneRisesThroughItsCvt()
    {
        Flat(GameLayers.NORMAL, -50f, 30000f);
        bike = Catalogue(0, Vector3.zero, true);
        Frames(30);
        recorder.mono.Clear();
        Frames(30);
        bike.accelerator = 1f;
        Frames(12 * 60);
        var pulling = Rise(0.3, 1.5);
        Assert.True(pulling > 1.3f, $"idle {Note(0.3):0} Hz, pulling away {Note(1.5):0} Hz, a rise of {pulling:0.00}");
        var later = Rise(4.5, 12f);
        Assert.True(later > 1.05f, $"{Note(4.5):0} Hz to {Note(12):0} Hz, a rise of {later:0.00}");
    }

    /// <summary>
    /// Twelve motorbikes two abreast on the grid, every engine at the limiter, the player's tyres squealing and the
    /// race music on: the mix stays under full scale.
    /// </summary>
    [Fact]
    public void AFullGridAtTheLimiterWithTheMusicAndASkidDoesNotClip()
    {
        Flat(GameLayers.NORMAL, -100f, 100f);
        var grid = new List<MotorbikeController>();
        int[] ids = [18, 15, 19, 12, 10, 7, 3, 0, 20, 11, 9, 16];
        for (var i = 0; i < ids.Length; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -1.5f : 1.5f, 0f, -5f * (i / 2));
            grid.Add(Catalogue(ids[i], at, i == ids.Length - 1));
        }
        var player = grid[^1];
        var manager = AudioController.instance!;
        manager.Play(RaceMusic.IDOf("Mountain"), player.model!.audioListener);
        var skid = manager.Play(TyreSounds.BRAKE_SKID, player.model.audioListener, 1f, 0f);
        foreach (var b in grid)
        {
            b.accelerationBrakeHandleEnable = false;
            b.neutralRPMEnable = true;
            b.accelerator = 1f;
        }
        Frames(3 * 60);
        Assert.True(grid.All(b => b.nowRPMRatio >= 1f), "every engine at the limiter");
        Assert.True(skid.isPlaying && skid.volume == 1f);
        Assert.True(recorder.peak < 0.99f, $"peak {recorder.peak}");
        var rms = Math.Sqrt(recorder.mono.Skip(MIX_RATE).Average(v => (double)v * v));
        Assert.True(rms > 0.05, $"rms {rms}");
    }
}
