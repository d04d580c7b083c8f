namespace Vellicor.Content;

/// <summary>Where each part of the body takes its colours on a suit's texture (pixels, rows from the bottom).</summary>
public static class SuitLayout
{
    public const int SIZE = 256;

    /// <summary>
    /// Round the trunk from the right side: front at a quarter, left side at half, back at three quarters, so writing
    /// reads the right way round on the chest and on the back.
    /// </summary>
    public static readonly RectInt TORSO = new(0, 128, 128, 128);
    /// <summary>Round a leg from its inner side: front at a quarter, outer side at half; top row at the hip.</summary>
    public static readonly RectInt LEG = new(128, 128, 64, 128);
    public static readonly RectInt ARM = new(192, 128, 64, 128);
    public static readonly RectInt BOOT = new(0, 64, 64, 64);
    public static readonly RectInt GLOVE = new(64, 64, 64, 64);
    public static readonly RectInt HUMP = new(128, 64, 64, 64);
    /// <summary>Plain white: the vertex colour gives the skin its tone.</summary>
    public static readonly RectInt SKIN = new(192, 64, 64, 64);
    public static readonly RectInt SLIDER = new(0, 0, 64, 64);

    public static SkinBuilder.Region Region(RectInt r) => new(r.x, r.y, r.width, r.height, SIZE);
}
