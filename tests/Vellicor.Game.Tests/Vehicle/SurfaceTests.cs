/*
 * Rides a motorbike along z over strips of different ground and checks what the surface does to
 * its sounds, resistances, wheel colour, bounce and lap count. A test lays its strips first, then
 * calls SetUp, which needs ground to stand the motorbike on, and then Hold to fix the speed.
 * RideTo runs frames until the root passes a given z, so the checks are tied to distance ridden
 * and not to time. The bike's resistance objects and frame state are read again after each
 * stretch, and some sums in the frame state trail the surfaces by a frame.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>Road surfaces under the wheels: their sounds, resistances, wheel dirt and wheel bounce.</summary>
public class SurfaceTests : GroundTest
{
    static readonly Color GRASS = MotorbikeController.ROAD_GRASS_RESISTANCE_WHEEL_COLOR;

    /// <summary>
    /// Reads the shared material, so it shows the tint the wheel is drawn with at that moment.
    /// </summary>
    Color wheelColor => bike.model!.rearWheelDirt!.sharedMaterial!.color;

    static void AssertClose(Color expected, Color actual)
    {
        // Adds up the differences of the four channels, so 0.015 on each would already reach the
        // limit. The slack is needed because the tint can trail the resistance by a frame.
        var d = expected - actual;
        Assert.True(MathF.Abs(d.r) + MathF.Abs(d.g) + MathF.Abs(d.b) + MathF.Abs(d.a) < 0.06f, $"{actual} is not {expected}");
    }

    /// <summary>Frames until the root has ridden to z.</summary>
    void RideTo(float z) => Assert.True(FramesUntil(() => root.position.z >= z, 20000), $"never reached z = {z}");

    [Fact]
    public void OnGrassTheResistanceBuildsOverThirtyMetresAndFadesOverFiftyAfterIt()
    {
        Flat(GameLayers.NORMAL, -20f, 20f);
        Flat(GameLayers.GRASS, 20f, 140f);
        Flat(GameLayers.NORMAL, 140f, 400f);
        SetUp(Vector3.zero);
        var hold = Hold(60f);
        RideTo(21f);
        Assert.Equal(RoadSurface.Grass, bike.road);
        Assert.Equal(1, bike.roadDirtEnterCount);
        var sound = bike.roadGrassAudio.obj!;
        Assert.True(sound.isPlaying);
        Assert.Equal("Road Grass", sound.playingItem!.ID);
        Assert.Equal(1f, sound.volume);
        // Volume follows speed: 6 km/h gives 0.6, while 60 km/h gives the full 1 checked above.
        hold.kph = 6f;
        Frames(2);
        Assert.Equal(0.6f, sound.volume, 4);
        hold.kph = 60f;

        var grass = bike.roadGrassResistance;
        // The grass starts at z = 20, so this is 15 m in: 15 / 30 = 0.5, the middle of the
        // accepted range.
        RideTo(35f);
        Assert.InRange(grass.resistance, 0.4f, 0.6f);
        // The sum is taken before this frame's surface steps: it is a frame behind.
        AssertClose(GRASS * grass.resistance, wheelColor);
        // While the resistance is growing, a sum from the previous frame can be a little lower
        // than it but not higher, hence the one-sided range.
        Assert.InRange(state.dirtResistance, grass.resistance - 0.02f, grass.resistance);
        Assert.Equal(grass.curveResistance * state.dirtResistance, state.combinedResistance.curveResistanceOffset, 3);
        // 32 m of grass, just past the 30 needed, where the resistance must stop at exactly 1.
        RideTo(52f);
        Assert.Equal(1f, grass.resistance);
        Assert.Equal(GRASS, wheelColor);

        RideTo(141f);
        Assert.Equal(RoadSurface.Normal, bike.road);
        Assert.Null(bike.roadGrassAudio.obj);
        // The field has been cleared by now, so only the reference kept from the grass can show
        // that the sound stopped.
        Assert.False(sound.isPlaying);
        // The memory of 100 m ridden fades twice as fast: full for 35 m of asphalt, gone after 50.
        RideTo(140f + 33f);
        // After 33 m the memory is 100 − 66 = 34 m, still above the 30 m that give full
        // resistance.
        Assert.Equal(1f, grass.resistance);
        RideTo(140f + 44f);
        // After 44 m it is 100 − 88 = 12 m, and 12 / 30 = 0.4.
        Assert.InRange(grass.resistance, 0.1f, 0.5f);
        AssertClose(GRASS * grass.resistance, wheelColor);
        RideTo(140f + 51f);
        // The combined sum needs one more frame to catch up with the cleared grass.
        Frame();
        Assert.Equal((0f, 0f), (grass.resistance, grass.distance));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), wheelColor);
        Assert.Equal(0f, state.combinedResistance.resistance);
    }

    [Fact]
    public void AJumpOverGrassKeepsTheGrassOn()
    {
        Flat(GameLayers.NORMAL, -20f, 5f);
        Flat(GameLayers.GRASS, 5f, 40f);
        // This strip lies at height -1, so the motorbike leaves the ground at z = 40 and comes
        // down on grass again.
        Flat(GameLayers.GRASS, 40f, 200f, -1f);
        SetUp(Vector3.zero);
        Hold(70f);
        RideTo(30f);
        var sound = bike.roadGrassAudio.obj!;
        var airborne = 0;
        while (root.position.z < 80f)
        {
            Frame();
            // RoadSurface.None marks a frame in the air; only those frames are checked for the
            // same sound still playing.
            if (bike.road != RoadSurface.None) continue;
            airborne++;
            Assert.Same(sound, bike.roadGrassAudio.obj);
            Assert.True(sound.isPlaying);
        }
        // Guards the loop: with no airborne frames, its checks would never have run.
        Assert.True(airborne > 5, $"{airborne} frames in the air");
        Assert.Equal(1, bike.roadDirtEnterCount);
        Assert.Equal(RoadSurface.Grass, bike.road);
    }

    [Fact]
    public void ACurbIsFullyOnWhileRiddenAndOffTheFrameAfter()
    {
        Flat(GameLayers.NORMAL, -20f, 10f);
        Flat(GameLayers.CURB, 10f, 20f);
        Flat(GameLayers.NORMAL, 20f, 200f);
        SetUp(Vector3.zero);
        Hold(100f);
        RideTo(12f);
        var curb = bike.roadCurbResistance;
        Assert.Equal(RoadSurface.Curb, bike.road);
        Assert.Equal(1f, curb.resistance);
        Assert.Equal(MotorbikeController.ROAD_CURB_RESISTANCE_MOVE_RESISTANCE, state.combinedResistance.moveResistanceOffset);
        // A curb adds to the combined move resistance but not to the dirt sum.
        Assert.Equal(0f, state.dirtResistance);
        // At 100 km/h the wheels bounce by 100 / 15000 m, changing direction every 0.025 s.
        Assert.Equal(100f / MotorbikeController.ROAD_CURB_WHEEL_BOUNCE, MathF.Abs(state.wheelBounceOffset), 4);
        var signs = new HashSet<float>();
        for (var i = 0; i < 6; i++)
        {
            Frame();
            signs.Add(state.wheelBounceSign);
        }
        Assert.Equal(2, signs.Count);
        RideTo(20.5f);
        // One more frame lets the combined offset drop the curb as well.
        Frame();
        Assert.Equal(RoadSurface.Normal, bike.road);
        Assert.Equal((0f, 0f), (curb.resistance, state.combinedResistance.moveResistanceOffset));
        Assert.Equal(0f, state.wheelBounceOffset);
        Assert.Null(bike.roadCurbAudio.obj);
    }

    public static TheoryData<int, bool, int> lapLines => new()
    {
        // layer, ridden along the line's forward axis, wrong-way laps owed after one crossing (one owed at the start)
        { GameLayers.LAP_LINE, true, 0 },
        { GameLayers.LAP_LINE, false, 2 },
        { GameLayers.LAP_LINE_NO_DIRECTION, true, 0 },
        { GameLayers.LAP_LINE_NO_DIRECTION, false, 0 },
    };

    [Theory]
    [MemberData(nameof(lapLines))]
    public void AnUndirectedLapLineCountsBothWaysADirectedOneOnlyInTheRaceDirection(int layer, bool along, int owed)
    {
        Flat(GameLayers.NORMAL, -100f, 100f);
        LapLine(layer, 0f);
        // Starts 20 m from the line, facing it, on whichever side the direction of travel
        // requires.
        SetUp(new Vector3(0f, 0f, along ? -20f : 20f), forward: along ? Vector3.forward : Vector3.back);
        Hold(80f);
        // The distance from the line first falls from 20 to 0, so it can pass 30 only on the far
        // side, after a crossing.
        Assert.True(FramesUntil(() => MathF.Abs(root.position.z) > 30f, 600));
        // The lap reads 1 in all four rows; wrongLap is what tells a wrong-way crossing of a
        // directed line from the rest.
        Assert.Equal((1, owed), (bike.resultBoard.lap, bike.resultBoard.wrongLap));
    }

    /// <summary>A lap line as the circuits build it: a thin trigger box whose forward axis is +z, its near face at z.</summary>
    internal static BoxCollider LapLine(int layer, float z)
    {
        var go = new GameObject("Lap Line") { layer = layer };
        // The box is centred on its position, so moving it by half its depth puts the near face
        // exactly at z.
        go.transform.position = new Vector3(0f, 1.5f, z + CircuitCompiler.LAP_LINE_DEPTH * 0.5f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(40f, CircuitCompiler.LAP_LINE_HEIGHT, CircuitCompiler.LAP_LINE_DEPTH);
        // A trigger reports the crossing without blocking the motorbike.
        box.isTrigger = true;
        return box;
    }
}
