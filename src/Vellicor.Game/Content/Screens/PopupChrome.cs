namespace Vellicor.Content;

/// <summary>What every centred popup stands on: the dimmed cover that takes the touches beside the panel, and the
/// rounded slate panel over its drop shadow.</summary>
public static class PopupChrome
{
    public const int SHADOW = 28;
    const int COVER_DEPTH = 0;
    const int SHADOW_DEPTH = 1;
    const int PANEL_DEPTH = 2;
    static readonly Vector2 SHADOW_DROP = new(0f, -6f);

    public static CheckedSprite TouchCover(Component parent)
    {
        var cover = Layout.Sprite(parent, "Cover", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.dim, COVER_DEPTH);
        Layout.Cover(cover);
        cover.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        return cover;
    }

    /// <summary>The panel, named "Frame", with its shadow placed first beside it.</summary>
    public static CheckedSprite Panel(Component parent, int width, int height)
    {
        Layout.Sprite(parent, "Shadow", FrameSprites.SHADOW, width + 2 * SHADOW, height + 2 * SHADOW, SHADOW_DROP,
            ColorUtil.white, SHADOW_DEPTH);
        return Layout.Sprite(parent, "Frame", FrameSprites.ROUND, width, height, Vector2.zero, Palette.slate, PANEL_DEPTH);
    }
}
