/*
 * Photographs the motorbike catalogue in sheets and compares each with a stored image. Open starts
 * the window and an empty scene, Sheet lights it and places up to eight bikes with two cameras
 * apiece, and Tile gives each camera its cell of the grid. The test clears the scene between
 * sheets, because Sheet builds its light, ground and bikes anew on each call. A temporary data
 * folder stands in for the user's during the run.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Vehicle;

/// <summary>
/// Every catalogue motorbike from its right side and from three-quarters front, under the coast circuit's sun,
/// ambient and fog, seated as the display set-up seats them, in sheets of eight at 1280x720.
/// </summary>
public class MotorbikeSheetTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const int COLUMNS = 4;
    const int ROWS = 4;
    /// <summary>
    /// Two views per bike: 4 × 4 cells / 2 = 8 bikes.
    /// </summary>
    const int PER_SHEET = COLUMNS * ROWS / 2;
    const float SPACING = 40f;

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-motorbikes-").FullName;

    /// <summary>
    /// Set before Open runs, so that game data loaded there already sees the temporary folder.
    /// </summary>
    public MotorbikeSheetTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
        // The world goes first, while its data folder still exists; the folder is deleted last,
        // once nothing is directed to it.
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    static StepHost Open()
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        // The empty scene adds no objects of its own to the pictures.
        SceneManager.Register("Motorbike sheet", () => { });
        SceneManager.LoadNow("Motorbike sheet");
        return host;
    }

    /// <summary>The coast's light: sun, ambient, sky and fog.</summary>
    static void RaceLight()
    {
        var palette = CircuitPalette.For(Landscape.Coast);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.Euler(48f, 225f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.sun = light;
        RenderSettings.ambientLight = palette.ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = palette.fog;
        RenderSettings.fogDensity = palette.fogDensity;
        var slab = new ShapeMesh();
        // Read as centre and size, the slab's top is at y = 0, where the bikes are placed, and it
        // runs from x = -50 to 350. That covers the last bike at 7 × 40 = 280; a wider SPACING
        // would need a longer slab.
        slab.Box(new Vector3(150f, -0.05f, 0f), new Vector3(400f, 0.1f, 60f), new Color(0.27f, 0.28f, 0.3f));
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = slab.Build("Ground");
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.LIT);
    }

    static void Tile(int index, Vector3 eye, Vector3 target, Color sky)
    {
        var camera = new GameObject("Camera " + index).AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 500f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = sky;
        var column = index % COLUMNS;
        var row = index / COLUMNS;
        // Viewport y starts at the bottom, so rows are flipped to fill from the top. Index 5 is
        // column 1, row 1, giving x = 0.25 and y = 0.5; each cell is 320 by 180 pixels.
        camera.rect = new Rect(column / (float)COLUMNS, 1f - (row + 1f) / ROWS, 1f / COLUMNS, 1f / ROWS);
        camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(target - eye));
    }

    /// <summary>The sheet of motorbikes from the given position in the catalogue.</summary>
    static Texture2D Sheet(StepHost host, int first)
    {
        var data = GameData.instance!;
        var sky = CircuitPalette.For(Landscape.Coast).sky;
        RaceLight();
        // The second condition ends a partly filled last sheet: with ten bikes, the sheet starting
        // at 8 places two.
        for (var k = 0; k < PER_SHEET && first + k < data.motorbikeDatas.Count; k++)
        {
            var record = data.motorbikeDatas[first + k];
            var bike = data.InstantiateMotorbike(record.ID, record.defaultTireID)!;
            var x = k * SPACING;
            bike.transform.position = new Vector3(x, 0f, 0f);
            var controller = bike.GetComponent<MotorbikeController>()!;
            var model = controller.modelOriginal!;
            // Fixes the body's height on its suspension, so the pose does not depend on physics
            // settling.
            model.body!.PositionFixed(MotorbikeController.SEAT_SUSPENSION_POSITION_OFFSET);
            var w = controller.wheelBase;
            // Aims at the middle of the wheelbase, so that bikes of different lengths stay centred
            // in their cells.
            var centre = new Vector3(x, 0.55f, w * 0.5f);
            // Even index for the side view, odd for the front one. With four columns, a bike's two
            // views stay next to each other in one row: bike 3 takes cells 6 and 7.
            Tile(k * 2, new Vector3(x + 3.7f, 0.75f, w * 0.5f), centre, sky);
            Tile(k * 2 + 1, new Vector3(x - 2.3f, 1.25f, w + 2.4f), centre + Vector3.forward * 0.1f, sky);
        }
        host.RunFrames(2);
        return ScreenCapture.ReadFrame();
    }

    [SkippableFact]
    public void EveryCatalogueMotorbikeFromTheSideAndThreeQuartersFront()
    {
        var host = Open();
        var count = GameData.instance!.motorbikeDatas.Count;
        for (var first = 0; first < count; first += PER_SHEET)
        {
            var sheet = Sheet(host, first);
            // Numbered from 1, so first = 8 gives motorbikes-2. The number follows catalogue
            // position, so inserting a bike shifts the contents of later sheets.
            Golden.Match(sheet, $"motorbikes-{first / PER_SHEET + 1}", 24, 0.003);
            // Removes the sun, ground, bikes and cameras, which would otherwise double up in the
            // next sheet. The frame that follows gives the destruction time to take effect.
            foreach (var go in SceneManager.GetActiveScene().GetRootGameObjects()) EngineObject.Destroy(go);
            host.RunFrames(1);
        }
    }
}
