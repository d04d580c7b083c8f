/*
 * Gives the layout tests one screen with known parts. Build is the template builder that
 * LayoutTests registers; it creates the widgets and keeps those the tests look at in public
 * fields. The buttons and the slider find their handlers by name on the screen, and the handlers
 * only count their calls.
 */
namespace Vellicor.Game.Tests.UIFramework;

/// <summary>A screen made of the layout helpers: a corner badge, a covering dim layer, two buttons (one switched off),
/// a sprite the atlas lacks, a slider and a radio pair.</summary>
public class LayoutSampleScreen : UI_BasicMonitor
{
    /// <summary>
    /// Must stay a name that the atlas does not have, as a test expects exactly this one among the
    /// missing sprites.
    /// </summary>
    public const string MISSING = "Icon - Nothing Like It (64)";

    public UIWidget? badge;
    public UISprite? dim;
    public UIButton? ok;
    public UIButton? off;
    public UISprite? missing;
    public UISprite? star;
    public UISlider? slider;
    public int okClicks;
    public int offClicks;
    public int sliderChanges;

    public void UI_OnOkClick() => okClicks++;
    public void UI_OnOffClick() => offClicks++;
    public void OnSliderChange() => sliderChanges++;

    public static void Build(LayoutSampleScreen s)
    {
        // The 10 by 10 size is only a start; Cover stretches the layer over the visible area.
        s.dim = Layout.Sprite(s, "Dim", FrameSprites.WHITE, 10, 10, Vector2.zero, Palette.dim);
        Layout.Cover(s.dim);
        var badge = Layout.Child(s, "Badge").AddComponent<UIWidget>();
        badge.SetDimensions(200, 60);
        Layout.AnchorToRoot(badge, UIPivot.TopLeft, new Vector2(20f, 10f));
        s.badge = badge;
        Layout.Label(badge, "Title", "SAMPLE", TextStyle.title, Vector2.zero);
        s.ok = Layout.TextButton(s, "OK", "OK", FrameSprites.BUTTON, 220, 64, new Vector2(-150f, 0f), ColorUtil.white, s,
            nameof(UI_OnOkClick));
        s.off = Layout.TextButton(s, "Off", "LOCKED", FrameSprites.BUTTON, 220, 64, new Vector2(150f, 0f), ColorUtil.white, s,
            nameof(UI_OnOffClick));
        s.missing = Layout.Sprite(s, "Missing", MISSING, 64, 64, new Vector2(0f, -120f), ColorUtil.white);
        s.star = Layout.Sprite(s, "Star", IconSprites.STAR, 64, 64, new Vector2(100f, -120f), ColorUtil.white);
        s.slider = Layout.Slider(s, "Volume", 300, new Vector2(0f, -200f), 0.25f);
        // Added once the slider already holds 0.25, and a test expects the count to be still 0
        // when the screen has opened.
        EventDelegate.Add(s.slider.onChange, s, nameof(OnSliderChange));
        Layout.Toggle(s, "Music", "Music", 3, true, new Vector2(-300f, 150f));
        Layout.Toggle(s, "Sound", "Sound", 3, false, new Vector2(-300f, 90f));
    }

    /// <summary>
    /// Needs the button that Build stored, and would throw without it.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        off!.isEnabled = false;
    }
}
