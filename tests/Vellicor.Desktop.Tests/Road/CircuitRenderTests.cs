/*
 * Compiles circuits and photographs them through a camera that a callback places. Both tests open
 * a new Host for each picture and pass it to Render with FromAbove or RiderEye. The overhead test
 * copies its pictures into one sheet and compares that once, while the landscape test compares
 * each frame with a golden of its own.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Road;

/// <summary>Every circuit seen from above on one contact sheet, and the rider's view of each landscape, kept as goldens.</summary>
public class CircuitRenderTests
{
    const int TILE = 256;
    const int COLUMNS = 7;

    static StepHost Host(int width, int height)
    {
        Display.Require();
        Debug.echoToConsole = false;
        return StepHost.Create(width, height) ?? throw new InvalidOperationException("The window could not be opened.");
    }

    /// <summary>
    /// The callback gets the compiled circuit because both views are worked out from its data. Fog
    /// is set after the first frame, so the two frames leading to the image run with the requested
    /// value whatever was set before.
    /// </summary>
    static Texture2D Render(StepHost host, Action<CompiledCircuit, Camera> place, string mapName, bool fog)
    {
        var circuit = CircuitCompiler.Compile(mapName);
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        place(circuit, camera);
        host.RunFrames(1);
        RenderSettings.fog = fog;
        host.RunFrames(2);
        return ScreenCapture.ReadFrame();
    }

    static void FromAbove(CompiledCircuit circuit, Camera camera)
    {
        var samples = circuit.layout.samples;
        float minX = samples.Min(s => s.position.x), maxX = samples.Max(s => s.position.x);
        float minZ = samples.Min(s => s.position.z), maxZ = samples.Max(s => s.position.z);
        camera.orthographic = true;
        // Orthographic size is half the view's height, and the tile is square, so half the longer
        // side fits both directions. A circuit 600 by 400 gives 300 + 40 = 340, a view 680 across.
        camera.orthographicSize = MathF.Max(maxX - minX, maxZ - minZ) * 0.5f + 40f;
        camera.farClipPlane = 2000f;
        camera.transform.SetPositionAndRotation(new Vector3((minX + maxX) * 0.5f, 600f, (minZ + maxZ) * 0.5f),
            Quaternion.Euler(90f, 0f, 0f));
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = circuit.palette.sky;
    }

    static void RiderEye(CompiledCircuit circuit, Camera camera)
    {
        var start = circuit.startPosition;
        camera.fieldOfView = 60f;
        camera.farClipPlane = 1500f;
        // From a place on the grid, so that the start gantry and the stands are in view.
        camera.transform.SetPositionAndRotation(start.position - start.forward * 25f + Vector3.up * 1.6f,
            Quaternion.LookRotation(start.forward + Vector3.down * 0.05f));
    }

    [SkippableFact]
    public void EveryCircuitFromAboveOnOneSheet()
    {
        var names = CircuitIndex.Load().circuits.Select(c => c.mapName).ToArray();
        // Rounds up, so 14 circuits take 2 rows and 15 take 3.
        var rows = (names.Length + COLUMNS - 1) / COLUMNS;
        var sheet = new Texture2D(TILE * COLUMNS, TILE * rows);
        for (var i = 0; i < names.Length; i++)
        {
            var host = Host(TILE, TILE);
            var tile = Render(host, FromAbove, names[i], false);
            var ox = i % COLUMNS * TILE;
            // Pixel rows count from the bottom, so the row is flipped to start the sheet at the
            // top left.
            var oy = (rows - 1 - i / COLUMNS) * TILE;
            for (var y = 0; y < TILE; y++)
            for (var x = 0; x < TILE; x++)
                sheet.SetPixel(ox + x, oy + y, tile.GetPixel(x, y));
        }
        sheet.Apply();
        Golden.Match(sheet, "circuits", 24, 0.002);
    }

    [SkippableFact]
    public void TheRidersViewOfEachLandscape()
    {
        var index = CircuitIndex.Load();
        foreach (var landscape in Enum.GetValues<Landscape>())
        {
            // Takes the first circuit in index order, so reordering the index can change the
            // picture. First throws when a landscape has no circuit, so a new Landscape value
            // needs one.
            var name = index.circuits.Select(c => c.mapName).First(n => CircuitFile.Load(n).landscape == landscape);
            var host = Host(640, 360);
            var frame = Render(host, RiderEye, name, true);
            Golden.Match(frame, "rider-" + landscape.ToString().ToLowerInvariant(), 24, 0.002);
        }
    }
}
