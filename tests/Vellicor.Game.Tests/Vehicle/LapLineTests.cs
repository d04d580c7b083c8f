namespace Vellicor.Game.Tests.Vehicle;

/// <summary>
/// A directed lap line ridden through at any speed and frame rate, either way, counts once. The forward ray's margin
/// reaches past the front point, so a frame that ends just short of the line meets it, and the next frame, starting
/// there, meets it again; the result board drops that repeat.
/// </summary>
public class LapLineTests : GroundTest
{
    public LapLineTests() => Flat(GameLayers.NORMAL, -300f, 300f, 0f, 40f);

    public static TheoryData<float, int, bool, bool> crossings
    {
        get
        {
            var rows = new TheoryData<float, int, bool, bool>();
            foreach (var kph in new[] { 1f, 10f, 50f, 100f, 200f, 300f })
            foreach (var fps in new[] { 60, 15 })
            {
                rows.Add(kph, fps, true, false);
                rows.Add(kph, fps, false, false);
            }
            // Frames ending inside the ray's margin short of the line's face.
            rows.Add(1f, 60, true, true);
            rows.Add(100f, 60, true, true);
            rows.Add(300f, 15, true, true);
            rows.Add(100f, 60, false, true);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(crossings))]
    public void EveryCrossingIsCountedExactlyOnce(float kph, int fps, bool along, bool endShortOfTheFace)
    {
        var dt = 1f / fps;
        if (fps == 15) CTime.frameRateLimit = 15f;
        var sign = along ? 1f : -1f;
        var reach = TestMotorbike.WHEEL_BASE + TestMotorbike.FRONT_REACH;
        SetUp(new Vector3(0f, 0f, -sign * (reach + 3f + kph / 3.6f * dt * 4f)), forward: Vector3.forward * sign);
        Hold(kph);
        var front = bike.model!.position.front!;
        BoxCollider? line = null;
        var hits = 0;
        var lastZ = front.position.z;
        for (var frame = 0; frame < 200_000 && sign * front.position.z < 1f + kph / 3.6f * dt * 3f; frame++)
        {
            var z = front.position.z;
            // The face the motorbike meets lies at z = 0, or half the margin past where this frame will end.
            if (line == null && (!endShortOfTheFace || (frame > 1 && sign * z > -2f)))
            {
                var face = endShortOfTheFace ? z + (z - lastZ) + sign * GameEnvironment.instance.physicsRaycastGap * 0.5f : 0f;
                line = SurfaceTests.LapLine(GameLayers.LAP_LINE, along ? face : face - CircuitCompiler.LAP_LINE_DEPTH);
            }
            lastZ = z;
            host.Step(dt);
            if (state.forwardRay.hited && state.forwardRay.hit.collider == line) hits++;
        }

        Assert.Equal((1, along ? 0 : 2), (bike.resultBoard.lap, bike.resultBoard.wrongLap));
        if (endShortOfTheFace) Assert.Equal(2, hits);
        else Assert.InRange(hits, 1, 2);
    }
}
