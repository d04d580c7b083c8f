using Raylib_cs;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Owns the off-screen frame image and shows it letterboxed in the window.</summary>
internal sealed class FrameRenderer : IDisposable
{
    static readonly Raylib_cs.Color background = new(0x12, 0x18, 0x26, 0xff);
    RenderTexture2D target;
    int width, height;

    internal void Initialise(int imageWidth, int imageHeight)
    {
        width = imageWidth;
        height = imageHeight;
        target = Raylib.LoadRenderTexture(width, height);
    }

    internal void BeginImage()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(background);
    }

    internal void EndImage() => Raylib.EndTextureMode();

    internal void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), width, height);
        var dest = new Rectangle(box.x, box.y, box.width, box.height);
        // Render textures count rows from the bottom, so the source height is negative.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), dest, System.Numerics.Vector2.Zero, 0f,
            Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
