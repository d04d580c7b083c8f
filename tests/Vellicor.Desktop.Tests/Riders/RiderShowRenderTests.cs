using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Riders;

/// <summary>
/// The player's rider shown with a catalogue motorbike as the lobby, garage and shop show it, on a plain stage:
/// standing beside a sport motorbike, and seated on a scooter and on a cruiser whose bodies sit at the seat offset.
/// </summary>
public class RiderShowRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const int SPORT = 3;
    const int SCOOTER = 0;
    const int CRUISER = 2;

    static readonly Color SKY = new(0.55f, 0.68f, 0.82f);

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-rider-show-").FullName;

    public RiderShowRenderTests() => DataFolder.SetOverride(dataFolder);

    public void Dispose()
    {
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
        SceneManager.Register("Rider show stage", () => { });
        SceneManager.LoadNow("Rider show stage");
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(45f, -40f, 0f);
        sun.color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.sun = sun;
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.fog = false;
        var slab = new ShapeMesh();
        slab.Box(new Vector3(0f, -0.05f, 0f), new Vector3(30f, 0.1f, 30f), new Color(0.42f, 0.44f, 0.46f));
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = slab.Build("Ground");
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.LIT);
        return host;
    }

    /// <summary>The catalogue motorbike set up for display at the origin and a dressed rider shown with it.</summary>
    static (MotorbikeController bike, RiderController rider) Shown(int motorbike, ShowType type)
    {
        var data = GameData.instance!;
        var record = data.motorbikeDatas[motorbike];
        var bike = data.InstantiateMotorbike(record.ID, record.defaultTireID)!.GetComponent<MotorbikeController>()!;
        bike.InitializeShow(Vector3.zero, Vector3.zero, true);
        var rider = data.CreateRiderWithSuitAndHelmet(1, 4, 6)!.GetComponent<RiderController>()!;
        rider.InitializeShow(bike, type);
        return (bike, rider);
    }

    static Texture2D Frame(StepHost host, Vector3 eye, Vector3 target)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 100f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = SKY;
        camera.transform.SetPositionAndRotation(eye, Quaternion.LookRotation(target - eye));
        // Far enough into the base clips for a settled pose, short of any timed change.
        host.RunFrames(60);
        return ScreenCapture.ReadFrame();
    }

    [SkippableFact]
    public void StandingBesideASportMotorbike()
    {
        var host = Open();
        Shown(SPORT, ShowType.NewPose);
        Golden.Match(Frame(host, new Vector3(-1.6f, 1.5f, 4.6f), new Vector3(-0.3f, 0.8f, 0.5f)), "show-new-pose-sport", 24, 0.003);
    }

    [SkippableTheory]
    [InlineData(SCOOTER, "show-idle-scooter")]
    [InlineData(CRUISER, "show-idle-cruiser")]
    public void SeatedOnTheDisplayedMotorbike(int motorbike, string golden)
    {
        var host = Open();
        var (bike, _) = Shown(motorbike, ShowType.IdleOnly);
        var middle = new Vector3(0f, 0.75f, bike.wheelBase * 0.5f);
        Golden.Match(Frame(host, middle + new Vector3(3.6f, 0.7f, 1.6f), middle), golden, 24, 0.003);
    }
}
