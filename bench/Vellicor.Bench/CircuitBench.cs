using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Bench;

/// <summary>
/// The largest circuit with its scenery, seen from a rider's eye riding the middle lane at race speed, drawn at
/// 1280x720 in a real window. Needs a display (xvfb-run).
/// </summary>
public static class CircuitBench
{
    const int FRAMES = 600;
    const int WARMUP = 60;
    const float SPEED = 150f / 3.6f;
    const float FAR_CLIP = 1000f;

    public static void Run()
    {
        var host = FrameMeasure.OpenWindow();
        if (host is null) return;
        var largest = LargestCircuit.Entry();
        var circuit = CircuitCompiler.Compile(largest.mapName);
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = FAR_CLIP;
        var rider = new Rider(circuit.roadData, camera.transform);
        Console.WriteLine($"{largest.mapName}: {circuit.layout.length:F0} m, far clip {FAR_CLIP} m");
        FrameMeasure.Run(WARMUP, FRAMES, _ => rider.Frame(host));
        EngineWorld.Reset();
    }

    /// <summary>Rides the middle lane, looking a few metres ahead, as the race camera would.</summary>
    sealed class Rider(RoadData road, Transform eye)
    {
        int line;
        float past;

        internal void Frame(StepHost host)
        {
            road.drivingIndex = 1;
            past += SPEED * HeadlessHost.DEFAULT_STEP;
            var here = road.GetDrivingPoint(past, 0f, line);
            var ahead = road.GetDrivingPoint(past + 8f, 0f, line);
            eye.SetPositionAndRotation(here + Vector3.up * 1.6f, Quaternion.LookRotation(ahead - here));
            road.GetData(here, ref line, out _, out past);
            host.Step();
        }
    }
}
