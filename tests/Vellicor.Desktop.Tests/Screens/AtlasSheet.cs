namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>Pages of the game atlas: every sprite in a cell, at its own size or shrunk to fit, its name beneath.
/// Sliced frames show stretched to the cell's width, so their borders can be judged.</summary>
internal static class AtlasSheet
{
    const int COLUMNS = 8;
    const int ROWS = 5;
    const int CELL_WIDTH = 156;
    const int CELL_HEIGHT = 136;
    const int PICTURE = 96;
    const int SLICED_WIDTH = 140;
    const int SLICED_HEIGHT = 72;
    const int NAME_HEIGHT = 34;
    const int NAME_SIZE = 13;

    public const int PER_PAGE = COLUMNS * ROWS;

    public static int pageCount => (GameAtlas.instance.spriteList.Count + PER_PAGE - 1) / PER_PAGE;

    public static void Build(int page)
    {
        var root = UI.root2D;
        var panel = Layout.Panel(root, "Sheet");
        var background = Layout.Sprite(panel, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy);
        Layout.Cover(background);
        var sprites = GameAtlas.instance.spriteList;
        var first = page * PER_PAGE;
        for (var i = first; i < Math.Min(sprites.Count, first + PER_PAGE); i++)
        {
            var k = i - first;
            var centre = new Vector2((k % COLUMNS - (COLUMNS - 1) / 2f) * CELL_WIDTH,
                ((ROWS - 1) / 2f - k / COLUMNS) * CELL_HEIGHT);
            Cell(panel, sprites[i], centre);
        }
    }

    static void Cell(UIPanel panel, UISpriteData data, Vector2 centre)
    {
        Layout.Sprite(panel, "Cell " + data.name, FrameSprites.WHITE, CELL_WIDTH - 6, CELL_HEIGHT - 6, centre, Palette.slate);
        var pictureCentre = centre + new Vector2(0f, NAME_HEIGHT / 2f);
        int w, h;
        if (data.hasBorder) (w, h) = (SLICED_WIDTH, SLICED_HEIGHT);
        else
        {
            var k = MathF.Min(1f, PICTURE / (float)Math.Max(data.width, data.height));
            (w, h) = (Math.Max(1, (int)(data.width * k)), Math.Max(1, (int)(data.height * k)));
        }
        Layout.Sprite(panel, data.name, data.name, w, h, pictureCentre, ColorUtil.white, 1);
        Layout.Text(panel, "Name", data.name, new TextStyle(NAME_SIZE, false, Palette.textDim), CELL_WIDTH - 10, NAME_HEIGHT,
            centre + new Vector2(0f, -CELL_HEIGHT / 2f + NAME_HEIGHT / 2f + 4f), UILabelOverflow.ShrinkContent);
    }
}
