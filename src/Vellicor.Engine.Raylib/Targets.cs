using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>The bound draw target and viewport, so a blit can put back what it found.</summary>
internal static class Targets
{
    internal readonly record struct Binding(Raylib_cs.RenderTexture2D target, int x, int y, int width, int height)
    {
        internal bool bound => target.Id != 0;
    }

    internal static Binding current;

    /// <summary>The frame image, while the frame is being drawn.</summary>
    internal static Raylib_cs.RenderTexture2D frame;

    internal static void Bind(Raylib_cs.RenderTexture2D target, int x, int y, int width, int height)
    {
        RL.BeginTextureMode(target);
        Rlgl.Viewport(x, y, width, height);
        current = new Binding(target, x, y, width, height);
    }

    internal static void BindWhole(Raylib_cs.RenderTexture2D target) =>
        Bind(target, 0, 0, target.Texture.Width, target.Texture.Height);

    internal static void Restore(Binding saved)
    {
        if (saved.bound) Bind(saved.target, saved.x, saved.y, saved.width, saved.height);
        else
        {
            RL.EndTextureMode();
            current = default;
        }
    }

    internal static void Unbind()
    {
        RL.EndTextureMode();
        current = default;
    }
}
