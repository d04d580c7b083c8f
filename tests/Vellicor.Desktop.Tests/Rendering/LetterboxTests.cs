/*
 * Shows a 320x180 render in a 600x600 window, then checks both directions of the mapping: screen
 * pixels for the bars and the image, and mouse positions for the way back into render pixels. The
 * real window input device is installed for the test, and the finally block removes it and
 * restores the window size.
 */
using Vellicor.Engine.RaylibBackend;
using RL = Raylib_cs.Raylib;

namespace Vellicor.Desktop.Tests.Rendering;

/// <summary>A window of another size and aspect than the render size: the image is fitted with bars, the pointer mapped through them.</summary>
public class LetterboxTests
{
    static readonly Color32 RED = new(255, 0, 0, 255);

    [SkippableFact]
    public unsafe void ASquareWindowShowsTheWideImageBetweenBarsAndMapsThePointerIntoRenderPixels()
    {
        var host = TestScenes.Host(320, 180);
        RL.SetWindowSize(600, 600);
        Input.InstallDevice(new RaylibInputDevice());
        try
        {
            TestScenes.MakeCamera(Vector3.zero, new Vector3(0f, 0f, 10f), Color.red);
            host.RunFrames(2);
            // 320x180 scaled by 1.875 is 600x337.5, centred: bars of 131.25 above and below.
            var shown = RL.LoadImageFromScreen();
            try
            {
                RL.ImageFormat(ref shown, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
                var pixels = (Color32*)shown.Data;
                // Reads native memory, so it may be called only before UnloadImage. Rows count
                // from the top here.
                Color32 At(int x, int y) => pixels[y * shown.Width + x];
                Assert.Equal((600, 600), (shown.Width, shown.Height));
                Assert.Equal(new Color32(0, 0, 0, 255), At(300, 120));
                Assert.Equal(RED, At(300, 140));
                Assert.Equal(RED, At(0, 300));
                Assert.Equal(RED, At(599, 460));
                Assert.Equal(new Color32(0, 0, 0, 255), At(300, 480));
            }
            finally { RL.UnloadImage(shown); }

            (int x, int y, float renderX, float renderY)[] cases =
                [(300, 300, 160f, 90f), (0, 468, 0f, 0.4f), (600, 131, 320f, 180.13f), (150, 200, 80f, 143.33f)];
            foreach (var (x, y, renderX, renderY) in cases)
            {
                RL.SetMousePosition(x, y);
                // The device is read as a frame runs, so the new position needs one before it is
                // checked.
                host.RunFrames(1);
                Assert.Equal(renderX, Input.mousePosition.x, 0.01f);
                Assert.Equal(renderY, Input.mousePosition.y, 0.01f);
            }
        }
        finally
        {
            Input.InstallDevice(null);
            RL.SetWindowSize(320, 180);
        }
    }
}
