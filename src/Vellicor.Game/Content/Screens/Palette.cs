namespace Vellicor.Content;

/// <summary>The colours of the screens. Everything is drawn in code, so the look holds together only if every
/// layout and every atlas recipe takes its colours from here.</summary>
public static class Palette
{
    public static readonly Color navy = ColorUtil.FromBytes(0x12, 0x18, 0x26);
    public static readonly Color slate = ColorUtil.FromBytes(0x1e, 0x26, 0x38);
    /// <summary>A lighter slate for rows and inner frames on a slate panel.</summary>
    public static readonly Color slateLight = ColorUtil.FromBytes(0x2a, 0x34, 0x4c);
    public static readonly Color accent = ColorUtil.FromBytes(0xff, 0x9a, 0x2e);
    public static readonly Color accentDeep = ColorUtil.FromBytes(0xff, 0x5e, 0x1a);
    public static readonly Color gold = ColorUtil.FromBytes(0xff, 0xc8, 0x3d);
    public static readonly Color oil = ColorUtil.FromBytes(0x3f, 0xa9, 0xff);
    public static readonly Color success = ColorUtil.FromBytes(0x3c, 0xcf, 0x6e);
    public static readonly Color warning = ColorUtil.FromBytes(0xff, 0x4d, 0x4d);
    public static readonly Color text = ColorUtil.white;
    public static readonly Color textDim = ColorUtil.FromBytes(0xa9, 0xb4, 0xc8);
    /// <summary>The outline of text drawn over pictures and the race.</summary>
    public static readonly Color outline = new(0f, 0f, 0f, 0.85f);
    /// <summary>Dims what lies under a popup.</summary>
    public static readonly Color dim = new(0f, 0f, 0f, 0.6f);
    /// <summary>A disabled control: grey at half alpha, so a tinted frame loses its colour.</summary>
    public static readonly Color disabled = new(0.6f, 0.6f, 0.6f, 0.5f);
}
