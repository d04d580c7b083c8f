using System.Runtime.CompilerServices;
using Vellicor.Desktop.Tests.Rendering;
using Vellicor.Engine.RaylibBackend;

namespace Vellicor.Desktop.Tests.Screens;

/// <summary>Screens in a real window: a fresh world of the game's content at a render size, then the frame after
/// the screens' tweens and fades have settled, compared with a PNG beside the calling test that was reviewed by
/// eye. No sprite may be missing from the atlas.</summary>
internal static class ScreenGolden
{
    /// <summary>Enough for every tween and button fade of the screens to settle.</summary>
    public const int SETTLE_FRAMES = 40;
    const int CHANNEL_TOLERANCE = 24;
    const double DIFFERING_SHARE = 0.002;

    public static StepHost Open(int width = 1280, int height = 720, string scene = GameScenes.LOBBY)
    {
        var host = TestScenes.Host(width, height);
        GameScenes.RegisterAll();
        SceneManager.LoadNow(scene);
        return host;
    }

    public static void Match(StepHost host, string name, int frames = SETTLE_FRAMES, [CallerFilePath] string caller = "")
    {
        host.RunFrames(frames);
        Assert.Empty(MissingSprites.all);
        Golden.Match(ScreenCapture.ReadFrame(), name, CHANNEL_TOLERANCE, DIFFERING_SHARE, caller);
    }
}
