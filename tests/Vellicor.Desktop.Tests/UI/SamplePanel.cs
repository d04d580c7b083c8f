/*
 * Builds, in code, the UI tree that the rendering tests draw and click, along with the small atlas
 * that other UI tests borrow for their sprites. Build creates a UIRoot with one main panel, hangs
 * the controls on it through Child and Sprite, and returns the instance holding the root, the
 * three buttons and the click log. Atlas paints its images with Solid and RoundRect, so no image
 * file is read. Sizes and positions are literal UI units, and the golden images depend on them.
 */
namespace Vellicor.Desktop.Tests.UI;

/// <summary>A settings-style panel drawn from a code-made atlas: frame, title, three buttons in their states, a
/// toggle pair, a slider and a list of ten rows clipped to four with its scroll bar.</summary>
internal sealed class SamplePanel
{
    public UIRoot root = null!;
    public UIButton normal = null!, pressed = null!, disabled = null!;
    /// <summary>
    /// Names of clicked button objects in click order, filled by the handlers that Build attaches.
    /// </summary>
    public readonly List<string> clicks = new();

    static readonly Color slate = new(0x1e / 255f, 0x26 / 255f, 0x38 / 255f, 1f);
    static readonly Color orange = new(1f, 0x9a / 255f, 0x2e / 255f, 1f);
    static readonly Color text = new(0xa9 / 255f, 0xb4 / 255f, 0xc8 / 255f, 1f);

    /// <summary>
    /// Sprites are looked up by these names, here and in other tests, so a rename must reach them
    /// too. The frame's borders of 10 exceed its corner radius of 8, which keeps the curves out of
    /// the stretched middle when it is sliced.
    /// </summary>
    internal static UIAtlas Atlas() => UIAtlas.Build("Sample", [
        new UIAtlasImage("White", 4, 4, Solid(4, 4), Vector4.zero),
        new UIAtlasImage("Frame - Round Rectangle (32)", 32, 32, RoundRect(32, 32, 8), new Vector4(10, 10, 10, 10)),
        new UIAtlasImage("Dot", 32, 32, RoundRect(32, 32, 16), Vector4.zero),
    ]);

    static Color32[] Solid(int w, int h)
    {
        var p = new Color32[w * h];
        Array.Fill(p, new Color32(255, 255, 255, 255));
        return p;
    }

    /// <summary>White rounded rectangle, a soft vertical gradient and a lighter top edge.</summary>
    static Color32[] RoundRect(int w, int h, int radius)
    {
        var p = new Color32[w * h];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // Clamping gives the nearest point of the inner rectangle, so d is the distance from
            // it. With size 32 and radius 8, pixel (0,0) is about 10.6 from (8,8) and gets alpha
            // 0, while (0,16) is 7.5 away and gets 1. The added 0.5 softens the curve over one
            // pixel. With radius 16 the inner rectangle shrinks to a point, which makes the round
            // Dot.
            var cx = Math.Clamp(x + 0.5f, radius, w - radius);
            var cy = Math.Clamp(y + 0.5f, radius, h - radius);
            var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
            var a = Math.Clamp(radius - d + 0.5f, 0f, 1f);
            // Integer division steps the shade down from 234 at y = 2 to 206 at y = 31 for a
            // height of 32. Sprites are tinted by multiplying, so even a white tint shows this
            // gradient.
            var shade = y < 2 ? 255 : (byte)(235 - 30 * y / h);
            p[y * w + x] = new Color32((byte)shade, (byte)shade, (byte)shade, (byte)(a * 255));
        }
        return p;
    }

    /// <summary>
    /// Creates live objects in the current scene, so a host must be open first. Callers then run
    /// frames before capturing or clicking.
    /// </summary>
    internal static SamplePanel Build()
    {
        var s = new SamplePanel();
        var atlas = Atlas();
        s.root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var panel = Child<UIPanel>(s.root, "Panel", Vector3.zero);
        panel.depth = 1;
        var frame = Sprite(panel, atlas, "Frame - Round Rectangle (32)", 720, 440, Vector3.zero, slate);
        frame.type = UISpriteType.Sliced;
        var title = Child<UILabel>(panel, "Title", new Vector3(0f, 172f, 0f));
        title.fontSize = 34;
        title.fontStyle = UIFontStyle.Bold;
        title.overflowMethod = UILabelOverflow.ResizeFreely;
        title.effectStyle = UILabelEffect.Outline;
        // The inline code ff9a2e is the same colour as the orange field.
        title.text = "SETTINGS [ff9a2e]PANEL[-]";
        title.depth = 2;

        string[] names = ["Normal", "Pressed", "Disabled"];
        var buttons = new UIButton[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres at -230, 0 and 230 with a width of 200 leave gaps of 30 between buttons.
            var bg = Sprite(panel, atlas, "Frame - Round Rectangle (32)", 200, 56, new Vector3(-230f + i * 230f, 92f, 0f), orange);
            bg.type = UISpriteType.Sliced;
            bg.depth = 1;
            // Child named the object after its sprite. This rename is what lets the click handler
            // record "Normal" instead of the frame's name.
            bg.name = names[i];
            bg.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
            var b = bg.gameObject.AddComponent<UIButton>();
            // With no transition time, a captured frame should not catch a button halfway between
            // two colours.
            b.duration = 0f;
            b.pressed = new Color(0.75f, 0.45f, 0.15f, 1f);
            b.disabledColor = new Color(0.6f, 0.6f, 0.6f, 0.5f);
            var clicks = s.clicks;
            EventDelegate.Add(b.onClick, go => clicks.Add(go.name));
            var label = Child<UILabel>(bg, "Label", Vector3.zero);
            label.fontSize = 26;
            label.fontStyle = UIFontStyle.Bold;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.text = names[i].ToUpperInvariant();
            label.depth = 2;
            buttons[i] = b;
        }
        (s.normal, s.pressed, s.disabled) = (buttons[0], buttons[1], buttons[2]);
        // The states are set directly, without a pointer, so the golden image shows all three
        // looks at once.
        s.pressed.SetState(UIButtonState.Pressed, true);
        s.disabled.isEnabled = false;

        for (var i = 0; i < 2; i++)
        {
            var box = Sprite(panel, atlas, "Frame - Round Rectangle (32)", 40, 40, new Vector3(-300f, 12f - i * 60f, 0f), Color.white);
            box.type = UISpriteType.Sliced;
            box.depth = 1;
            box.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
            var toggle = box.gameObject.AddComponent<UIToggle>();
            // Sharing a group makes the two toggles exclude each other; the first starts active.
            toggle.group = 1;
            toggle.startsActive = i == 0;
            toggle.activeSprite = Sprite(box, atlas, "Dot", 20, 20, Vector3.zero, orange);
            toggle.activeSprite.depth = 2;
            var label = Child<UILabel>(box, "Label", new Vector3(40f, 0f, 0f));
            label.pivot = UIPivot.Left;
            label.fontSize = 20;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.color = text;
            label.text = i == 0 ? "Music" : "Sound";
            label.depth = 2;
        }

        var track = Sprite(panel, atlas, "Frame - Round Rectangle (32)", 300, 16, new Vector3(-150f, -148f, 0f), new Color(0.1f, 0.12f, 0.18f, 1f));
        track.type = UISpriteType.Sliced;
        track.depth = 1;
        var slider = track.gameObject.AddComponent<UISlider>();
        // A sliced fill keeps the track's rounded ends; the bar shortens it rather than cutting it.
        var fill = Sprite(track, atlas, "Frame - Round Rectangle (32)", 300, 16, Vector3.zero, orange);
        fill.type = UISpriteType.Sliced;
        fill.depth = 2;
        // The track is both the slider's background and the parent of the fill and thumb, so the
        // three move together.
        slider.backgroundWidget = track;
        slider.foregroundWidget = fill;
        track.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var thumb = Sprite(track, atlas, "Dot", 28, 28, Vector3.zero, Color.white);
        thumb.depth = 3;
        slider.thumb = thumb.transform;
        // Set after the fill and thumb are assigned, so both are known to the slider when its
        // value changes.
        slider.value = 0.6f;

        // The list's right edge is 190 + 130 = 320 and this bar spans 322 to 330, just beside it.
        // Its height of 200 and y of -88 match the list's clip region.
        var bar = Sprite(panel, atlas, "Frame - Round Rectangle (32)", 8, 200, new Vector3(326f, -88f, 0f), new Color(0.1f, 0.12f, 0.18f, 1f));
        bar.type = UISpriteType.Sliced;
        bar.depth = 1;
        var handle = Sprite(bar, atlas, "Frame - Round Rectangle (32)", 8, 200, Vector3.zero, text);
        handle.type = UISpriteType.Sliced;
        handle.depth = 2;
        var scrollBar = bar.gameObject.AddComponent<UIScrollBar>();
        scrollBar.fillDirection = UIFillDirectionBar.TopToBottom;
        scrollBar.backgroundWidget = bar;
        scrollBar.foregroundWidget = handle;

        // A panel of its own, because clipping belongs to a panel and must not cut the main
        // controls. Its depth of 2 puts it above the main panel's 1.
        var list = Child<UIPanel>(panel, "List", new Vector3(190f, -88f, 0f));
        list.depth = 2;
        list.clipping = UIClipping.SoftClip;
        list.baseClipRegion = new Vector4(0f, 0f, 260f, 200f);
        var view = list.gameObject.AddComponent<UIScrollView>();
        view.verticalScrollBar = scrollBar;
        for (var i = 0; i < 10; i++)
        {
            // A pitch of 50 with a height of 44 fits four rows in the clip height of 200: the
            // first spans 97 down to 53, the fourth -53 down to -97. The tenth is centred at -375,
            // so there is content to scroll.
            var row = Sprite(list, atlas, "Frame - Round Rectangle (32)", 240, 44, new Vector3(0f, 75f - i * 50f, 0f),
                i % 2 == 0 ? new Color(0.25f, 0.3f, 0.42f, 1f) : new Color(0.2f, 0.24f, 0.34f, 1f));
            row.type = UISpriteType.Sliced;
            var label = Child<UILabel>(row, "Label", new Vector3(-100f, 0f, 0f));
            label.pivot = UIPivot.Left;
            label.fontSize = 20;
            label.overflowMethod = UILabelOverflow.ResizeFreely;
            label.text = "Row " + (i + 1);
            label.depth = 1;
        }
        // Comes after the rows are made, so that the scroll position is worked out from the full
        // content.
        view.ResetPosition();
        return s;
    }

    /// <summary>
    /// Parents without keeping the world position, so the position given is local to the parent and
    /// the parent's scale applies. The component is added last, to an object already in its place
    /// in the tree.
    /// </summary>
    static T Child<T>(Component parent, string name, Vector3 position) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The object takes the sprite's name, so siblings can share one; callers that need to tell
    /// them apart rename it.
    /// </summary>
    static UISprite Sprite(Component parent, UIAtlas atlas, string sprite, int w, int h, Vector3 position, Color color)
    {
        var s = Child<UISprite>(parent, sprite, position);
        s.atlas = atlas;
        s.spriteName = sprite;
        s.SetDimensions(w, h);
        s.color = color;
        return s;
    }
}
