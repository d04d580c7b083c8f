using System.Runtime.InteropServices;

namespace Vellicor.Engine.RaylibBackend;

/// <summary>Raylib's framebuffer blit, whose binding in Raylib-cs lacks the arguments the native function takes.</summary>
internal static partial class NativeBlit
{
    /// <summary>glBlitFramebuffer with nearest sampling: the corners of the source and destination, and which buffers.</summary>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    internal static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1,
        int dstY1, int bufferMask);
}
