namespace Vellicor.Engine.RaylibBackend;

/// <summary>The GL enum values the backend hands to Raylib's low-level calls, which take them as plain ints.</summary>
internal static class GlConstants
{
    public const int GL_ZERO = 0;
    public const int GL_ONE = 1;
    public const int GL_SRC_ALPHA = 0x0302;
    public const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    public const int GL_DST_COLOR = 0x0306;
    public const int GL_FUNC_ADD = 0x8006;
    public const int GL_FLOAT = 0x1406;
    public const int GL_QUADS = 0x0007;
}
