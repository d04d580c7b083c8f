namespace Vellicor.Content;

/// <summary>
/// The boot screen: the navy background with the "VELLICOR" logo over an accent bar, a strip of road across the
/// whole width with its edge lines and dashed centre line, the version in the bottom right corner and a touch area
/// over everything. The banner comes up at the bottom centre, so the road runs above it.
/// </summary>
public static class BootLayout
{
    public const string LOGO = "VELLICOR";
    public const int LOGO_SIZE = 112;

    const float LOGO_Y = 110f;
    const float ACCENT_Y = 30f;
    const int ACCENT_WIDTH = 420;
    const int ACCENT_HEIGHT = 8;
    const float ROAD_Y = -150f;
    const int ROAD_HEIGHT = 130;
    const int EDGE_LINE = 6;
    const int EDGE_INSET = 14;
    const int DASH_WIDTH = 70;
    const int DASH_HEIGHT = 8;
    const int DASH_PERIOD = 140;
    /// <summary>Dashes each way from the centre: enough for a window far wider than the design space.</summary>
    const int DASHES_EACH_WAY = 12;
    static readonly Vector2 VERSION_OFFSET = new(24f, 18f);
    static readonly Color asphalt = ColorUtil.FromBytes(0x3a, 0x3d, 0x42);
    static readonly Color shoulder = ColorUtil.FromBytes(0x1b, 0x22, 0x33);
    static readonly Color marking = ColorUtil.FromBytes(0xe8, 0xea, 0xee);

    public static void Build(UI_Initialize s)
    {
        s.nextLoadLevelName = GameScenes.LOBBY;
        var background = Layout.Sprite(s, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy, 0);
        Layout.Cover(background);
        Road(s);
        Layout.Label(s, "Logo", LOGO, new TextStyle(LOGO_SIZE, true, Palette.text), new Vector2(0f, LOGO_Y), localize: false);
        Layout.Sprite(s, "Logo Bar", FrameSprites.ACCENT, ACCENT_WIDTH, ACCENT_HEIGHT, new Vector2(0f, ACCENT_Y), ColorUtil.white, 1);
        s.UI_version = Layout.Label(s, "Version", Version(), TextStyle.small, Vector2.zero, UIPivot.BottomRight, localize: false);
        Layout.AnchorToRoot(s.UI_version, UIPivot.BottomRight, VERSION_OFFSET);
        TouchArea(s);
    }

    /// <summary>From the design tables, as the store lists the build.</summary>
    static string Version()
    {
        var data = Resources.Load<GameData>(GameData.ASSET_PATH);
        return data == null ? "" : data.version_versionCode;
    }

    static void Road(UI_Initialize s)
    {
        var road = Band(s, "Road", ROAD_Y, ROAD_HEIGHT, asphalt, 1);
        Band(s, "Shoulder Top", ROAD_Y + ROAD_HEIGHT / 2f + EDGE_LINE, EDGE_LINE * 2, shoulder, 2);
        Band(s, "Shoulder Bottom", ROAD_Y - ROAD_HEIGHT / 2f - EDGE_LINE, EDGE_LINE * 2, shoulder, 2);
        Band(s, "Edge Top", ROAD_Y + ROAD_HEIGHT / 2f - EDGE_INSET, EDGE_LINE, marking, 3);
        Band(s, "Edge Bottom", ROAD_Y - ROAD_HEIGHT / 2f + EDGE_INSET, EDGE_LINE, marking, 3);
        for (var i = -DASHES_EACH_WAY; i <= DASHES_EACH_WAY; i++)
            Layout.Sprite(road, "Dash", FrameSprites.WHITE, DASH_WIDTH, DASH_HEIGHT, new Vector2(i * DASH_PERIOD, 0f), marking, 3);
    }

    /// <summary>A strip across the root's whole visible width at a height of the design space.</summary>
    static CheckedSprite Band(UI_Initialize s, string name, float y, int height, Color color, int depth)
    {
        var band = Layout.Sprite(s, name, FrameSprites.WHITE, 4, height, new Vector2(0f, y), color, depth);
        var anchor = band.gameObject.AddComponent<RootAnchor>();
        anchor.rect = band;
        anchor.left = anchor.right = true;
        anchor.relative = new Vector4(0f, 0f, 1f, 0f);
        return band;
    }

    /// <summary>A widget that draws nothing: a clear sprite would take no touch.</summary>
    static void TouchArea(UI_Initialize s)
    {
        var area = Layout.Child(s, "Touch Area").AddComponent<UIWidget>();
        area.SetDimensions(4, 4);
        area.depth = Layout.LABEL_DEPTH + 1;
        Layout.Cover(area);
        area.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        EventDelegate.Add(area.gameObject.AddComponent<UIButton>().onClick, s, nameof(UI_Initialize.UI_OnTouchClick));
    }
}
