/*
 * Drives the garage showroom in a stepped window and compares settled frames with golden images.
 * Each test calls Open, which prepares the settings, loads the stage and hands back the step host
 * and camera rig. The test then feeds pointer or key input while stepping frames by hand, and
 * Settled lets motion die down before the capture. The constructor points the data folder at a
 * fresh temporary directory, and Dispose undoes that once the engine world is reset.
 */
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Race;

/// <summary>
/// The showroom at 1280x720 with a sport motorbike and its rider on the stand, stepped with a fixed frame time: the
/// split picture with the softened backdrop at Medium, the single picture at Low, and the view after a mouse drag
/// and after a Control+wheel zoom.
/// </summary>
public class ShowroomRenderTests : IDisposable
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const int SPORT = 3;
    const int SETTLE_FRAMES = 60;
    const string SCENE = "Showroom test";

    readonly string dataFolder = Directory.CreateTempSubdirectory("vellicor-showroom-").FullName;

    public ShowroomRenderTests() => DataFolder.SetOverride(dataFolder);

    /// <summary>
    /// The world is reset and the override dropped before the directory goes, so neither still
    /// refers to a deleted path.
    /// </summary>
    public void Dispose()
    {
        EngineWorld.Reset();
        DataFolder.SetOverride(null);
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Graphics level and quality row are set before LoadNow, because the stage is built during
    /// that load. The registered callback assigns rig, so LoadNow must have run it before rig is
    /// used below.
    /// </summary>
    static (StepHost host, LobbyCameraEffect rig) Open(GraphicsQuality level)
    {
        Display.Require();
        Debug.echoToConsole = false;
        var host = StepHost.Create(WIDTH, HEIGHT) ?? throw new InvalidOperationException("The window could not be opened.");
        GameScenes.RegisterAll();
        GameSetting.instance.graphics = level;
        QualitySettings.SetQualityLevel(GameSetting.RowOf(level).qualityLevel);
        LobbyCameraEffect? rig = null;
        SceneManager.Register(SCENE, () => rig = ShowroomStage.Build());
        SceneManager.LoadNow(SCENE);
        ShowroomStage.Display(SPORT, ShowType.IdleOnly);
        // As the garage keeps what the player dragged and pinched.
        rig!.noneRotationXZoom = false;
        return (host, rig);
    }

    static Texture2D Settled(StepHost host)
    {
        host.RunFrames(SETTLE_FRAMES);
        return ScreenCapture.ReadFrame();
    }

    [SkippableTheory]
    [InlineData(GraphicsQuality.Medium, "showroom-split-medium")]
    [InlineData(GraphicsQuality.Low, "showroom-single-low")]
    public void TheGraphicsLevelChoosesTheSplitOrTheSinglePicture(GraphicsQuality level, string golden)
    {
        var (host, _) = Open(level);
        Golden.Match(Settled(host), golden, 24, 0.003);
    }

    /// <summary>
    /// Ten steps of (16, -3) pixels move the pointer 160 across and 30 in y with the button held; a
    /// step after each move lets the rig see it as a drag, not a jump.
    /// </summary>
    [SkippableFact]
    public void ADragAcrossTheMotorbikeTurnsTheView()
    {
        var (host, rig) = Open(GraphicsQuality.Medium);
        host.RunFrames(2);
        var from = new Vector2(WIDTH * 0.5f, HEIGHT * 0.45f);
        InputFeed.Pointer(from);
        InputFeed.MouseButton(0, true);
        host.Step();
        for (var i = 1; i <= 10; i++)
        {
            InputFeed.Pointer(from + new Vector2(i * 16f, i * -3f));
            host.Step();
        }
        InputFeed.MouseButton(0, false);
        var show = rig.autoTouchRotationZoom;
        // Checked before settling, so a drag that never reached the rig fails here with its yaw
        // rather than as a picture mismatch.
        Assert.True(show.touchRotation.y > 60f, $"yaw {show.touchRotation.y}");
        Golden.Match(Settled(host), "showroom-after-drag", 24, 0.003);
    }

    [SkippableFact]
    public void AControlWheelZoomBringsTheCameraCloser()
    {
        var (host, rig) = Open(GraphicsQuality.Medium);
        host.RunFrames(2);
        InputFeed.Pointer(new Vector2(WIDTH * 0.5f, HEIGHT * 0.45f));
        InputFeed.KeyDown(KeyCode.LeftControl);
        for (var i = 0; i < 6; i++)
        {
            // Scroll is fed again before each step, giving six separate notches while Control
            // stays down.
            InputFeed.Scroll(new Vector2(0f, 1f));
            host.Step();
        }
        InputFeed.KeyUp(KeyCode.LeftControl);
        Assert.True(rig.autoTouchRotationZoom.touchZoomRatio > 0.3f, $"zoom {rig.autoTouchRotationZoom.touchZoomRatio}");
        Golden.Match(Settled(host), "showroom-after-zoom", 24, 0.003);
    }
}
