using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Owns the off-screen frame image (Screen.width by Screen.height), draws the cameras into it and shows it letterboxed.</summary>
internal sealed class FrameRenderer : IDisposable
{
    static readonly Raylib_cs.Color background = new(0x12, 0x18, 0x26, 0xff);
    readonly SceneRenderer scene = new();
    Raylib_cs.RenderTexture2D target;
    int width, height, sizeVersion = -1;
    bool borderless;

    internal Raylib_cs.RenderTexture2D image => target;

    internal void Initialise(int imageWidth, int imageHeight)
    {
        if (Screen.width != imageWidth || Screen.height != imageHeight) Screen.SetResolution(imageWidth, imageHeight, Screen.fullScreen);
        RenderBackend.current = new RaylibRenderBackend();
        EnsureImage();
    }

    void EnsureImage()
    {
        if (target.Id != 0 && sizeVersion == Screen.sizeVersion && width == Screen.width && height == Screen.height) return;
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        sizeVersion = Screen.sizeVersion;
        width = Screen.width;
        height = Screen.height;
        target = RL.LoadRenderTexture(width, height);
        // Scaled to a window of another size (full screen), point sampling would double every other pixel.
        RL.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
        Targets.frame = target;
    }

    /// <summary>
    /// Set by the game's window: a frame drawn from exactly what the last one was drawn from is neither drawn nor shown,
    /// so a still screen (a menu left alone, the pause) costs next to nothing. It is drawn anyway twice a second.
    /// </summary>
    internal bool skipUnchanged
    {
        get => skipping;
        set
        {
            skipping = value;
            signed = false;
        }
    }

    bool skipping;

    internal const long REDRAW_MILLISECONDS = 500;
    internal long redrawMilliseconds = REDRAW_MILLISECONDS;

    bool deferred, skipped, signed;
    int lastSignature;
    long lastDrawn;

    /// <summary>Frames left undrawn because nothing had changed, for tests and benchmarks.</summary>
    internal long framesSkipped { get; private set; }

    /// <summary>Clears the image and draws every camera; the image stays bound for the immediate GUI pass. When
    /// unchanged frames are skipped, this waits until the GUI pass is known.</summary>
    internal void BeginImage()
    {
        if (skipUnchanged) deferred = true;
        else Draw();
    }

    void Draw()
    {
        EnsureImage();
        Targets.BindWhole(target);
        RL.ClearBackground(background);
        scene.RenderCameras(target);
    }

    internal void EndImage()
    {
        if (deferred)
        {
            deferred = false;
            if (Unchanged())
            {
                skipped = true;
                framesSkipped++;
                RenderRegistry.CarryVisibility();
                GuiPainter.instance.Discard();
                return;
            }
            Draw();
        }
        GuiPainter.instance.Flush();
        Targets.Unbind();
    }

    bool Unchanged()
    {
        var known = FrameSignature.Compute(RL.GetRenderWidth(), RL.GetRenderHeight(), out var signature);
        var now = Environment.TickCount64;
        var same = known && signed && signature == lastSignature && now - lastDrawn < redrawMilliseconds
                   && target.Id != 0 && sizeVersion == Screen.sizeVersion;
        if (same) return true;
        signed = known;
        lastSignature = signature;
        lastDrawn = now;
        return false;
    }

    internal void Present()
    {
        if (skipped)
        {
            // The window still shows this image; its events are read all the same.
            skipped = false;
            WindowEvents.Poll();
            return;
        }
        ApplyWindowMode();
        RL.BeginDrawing();
        int windowWidth = RL.GetRenderWidth(), windowHeight = RL.GetRenderHeight();
        if (windowWidth == width && windowHeight == height) CopyImage();
        else DrawScaled(windowWidth, windowHeight);
        RL.EndDrawing();
        // Ending the drawing polled the window's events.
        WindowEvents.AfterPoll();
    }

    void DrawScaled(int windowWidth, int windowHeight)
    {
        RL.ClearBackground(Raylib_cs.Color.Black);
        var box = Letterbox.Fit(windowWidth, windowHeight, width, height);
        var dest = new Raylib_cs.Rectangle(box.x, box.y, box.width, box.height);
        // A straight copy: the image's alpha must not let the window show through.
        GpuState.BeginStraightCopy();
        // Render textures count rows from the bottom, so the source height is negative.
        RL.DrawTexturePro(target.Texture, new Raylib_cs.Rectangle(0, 0, width, -height), dest, System.Numerics.Vector2.Zero, 0f,
            Raylib_cs.Color.White);
        RL.EndBlendMode();
    }

    const int GL_READ_FRAMEBUFFER = 0x8CA8, GL_DRAW_FRAMEBUFFER = 0x8CA9, GL_FRAMEBUFFER = 0x8D40, GL_COLOR_BUFFER_BIT = 0x4000;

    // The window is the image's size: a straight copy of its pixels, with no quad to draw or filter to run.
    void CopyImage()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GL_READ_FRAMEBUFFER, target.Id);
        Rlgl.BindFramebuffer(GL_DRAW_FRAMEBUFFER, 0);
        // Both count rows from the bottom, so nothing is turned.
        NativeBlit.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, GL_COLOR_BUFFER_BIT);
        Rlgl.BindFramebuffer(GL_FRAMEBUFFER, 0);
    }

    void ApplyWindowMode()
    {
        if (Screen.fullScreen == borderless) return;
        borderless = Screen.fullScreen;
        RL.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = default;
        Targets.frame = default;
        GpuTextures.ReleaseAll();
        GpuShader.UnloadAll();
        Blitter.Release();
        RenderBackend.current = null;
    }
}
