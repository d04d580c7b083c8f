/*
 * Builds a screen with a scrolling list of 30 races whose rows are reused as items move in and out
 * of view. Register stores a template under the screen's asset path and has to run before UI.Show.
 * The template runs Build, which lays out the frame and gives the list Row as the maker of its
 * rows. Start then initializes the list with Bind, which fills a row from its itemIndex alone.
 */
using System.Globalization;

namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>A list screen in the game's look: 30 races in a framed recycling list, each row with its number, name,
/// best time and stars.</summary>
public class SampleList : UI_BasicMonitor
{
    public const int ITEMS = 30;
    const int LIST_WIDTH = 640;
    const int LIST_HEIGHT = 500;
    const int ROW_PITCH = 96;
    const int ROW_HEIGHT = 84;
    const int STAR = 28;
    static readonly Vector2 LIST_AT = new(0f, -30f);
    static readonly string[] NAMES = ["Harbour Sprint", "Cliff Road", "Olive Hills", "Desert Loop", "Snow Pass", "Pine Ridge"];

    public UIScrollViewHelper? list;

    public sealed class RowUILinker : UIScrollViewHelperUILinker
    {
        public UILabel? number;
        public UILabel? title;
        public UILabel? time;
        public UISprite?[] stars = new UISprite?[3];
    }

    public static void Build(SampleList s)
    {
        var background = Layout.Sprite(s, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy);
        Layout.Cover(background);
        Layout.Label(s, "Title", "PRACTICE", TextStyle.title, new Vector2(0f, 290f));
        Layout.Sprite(s, "List Frame", FrameSprites.ROUND, LIST_WIDTH + 50, LIST_HEIGHT + 30, LIST_AT, Palette.slate);
        s.list = Layout.RecyclingList(s, "Races", LIST_WIDTH, LIST_HEIGHT, LIST_AT + new Vector2(-8f, 0f), ROW_PITCH, Row);
    }

    static Component Row(UIScrollView view)
    {
        var row = Layout.Sprite(view, "Row", FrameSprites.ROUND, LIST_WIDTH - 20, ROW_HEIGHT, Vector2.zero, Palette.slateLight);
        var linker = row.gameObject.AddComponent<RowUILinker>();
        // Offsets count from the row's centre: the row is 640 - 20 = 620 wide, so its left edge is
        // at -310 and the badge centre at -266.
        var left = -(LIST_WIDTH - 20) / 2f;
        var badge = Layout.Sprite(row, "Badge", FrameSprites.CIRCLE, 52, 52, new Vector2(left + 44f, 0f), Palette.accent);
        linker.number = Layout.Label(badge, "Number", "", TextStyle.number, Vector2.zero);
        linker.title = Layout.Label(row, "Name", "", TextStyle.button, new Vector2(left + 86f, 12f), UIPivot.Left);
        linker.time = Layout.Label(row, "Time", "", TextStyle.small, new Vector2(left + 86f, -20f), UIPivot.Left);
        // Here -left is the right edge, 310, so the stars stand at 216, 248 and 280.
        for (var k = 0; k < 3; k++)
            linker.stars[k] = Layout.Sprite(row, "Star " + k, IconSprites.STAR, STAR, STAR,
                new Vector2(-left - 30f - (2 - k) * (STAR + 4), 0f), ColorUtil.white);
        return row;
    }

    protected override void Start()
    {
        base.Start();
        // Needs the list that Build has stored.
        list!.Initialize(ITEMS, Bind, 0);
    }

    /// <summary>
    /// Sets each text and star colour again, because a reused row still shows its former item.
    /// </summary>
    static void Bind(UIScrollViewHelperUILinker linker)
    {
        var row = (RowUILinker)linker;
        var i = row.itemIndex;
        row.number!.text = (i + 1).ToString(CultureInfo.InvariantCulture);
        // Six names serve 30 items, so item 6 is Harbour Sprint again.
        row.title!.text = NAMES[i % NAMES.Length];
        row.time!.text = "Best 1:" + (20 + i).ToString(CultureInfo.InvariantCulture) + ".4";
        // Items 0, 1, 2 and 3 get 0, 3, 2 and 1 bright stars, then the pattern repeats.
        for (var k = 0; k < 3; k++) row.stars[k]!.color = k < (i * 7 % 4) ? ColorUtil.white : new Color(0f, 0f, 0f, 0.35f);
    }

    public static void Register() =>
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SampleList), () => ScreenTemplates.Build<SampleList>(Build));
}
