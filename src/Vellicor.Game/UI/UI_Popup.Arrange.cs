/*
 * Turns label sizes and spacing fields into local positions, y upwards, for a popup whose texts
 * and activeButtons are already set; Start runs Arrange once, so later changes are not laid out
 * again. Arrange first sums the block's width and height, then walks a cursor down from half that
 * height, so a space added to one pass must be added to the other. Throughout, gap holds the space
 * still owed below the last part counted. FitContents settles the contents size beforehand, and
 * PlaceButtons takes its start from the cursor.
 */
namespace Vellicor.UIFramework;

/// <summary>The popup's one-shot layout: the contents fitted into their largest box, the block of title, contents
/// and buttons stacked from the top and centred on the popup's origin, the panel drawn round it.</summary>
public partial class UI_Popup
{
    /// <summary>A button's caption keeps this much of the button free round it.</summary>
    const int CAPTION_INSET = 10;

    void Arrange()
    {
        var hasTitle = !string.IsNullOrEmpty(UI_title!.text);
        var n = activeButtons.Count;
        // Comes before any measuring, because wrapping or shrinking changes the contents' width
        // and height.
        FitContents();
        var contents = UI_contents!;
        float ch = contents.height - contents.spacingY;

        float width, height, gap;
        if (hasTitle)
        {
            width = Math.Max(FRAME_MIN_WIDTH, Math.Max(UI_title.width, contents.width));
            height = TITLE_BOTTOM_SPACE + UI_title.height + TITLE_LINE_TOP_SPACE + UI_titleLine!.height
                + TITLE_LINE_BOTTOM_SPACE + CONTENTS_TOP_SPACE + ch;
            gap = CONTENTS_BOTTOM_SPACE;
        }
        else
        {
            width = Math.Max(FRAME_MIN_WIDTH, contents.width);
            height = ch;
            gap = TITLE_BOTTOM_SPACE;
        }

        var rowWidth = 0f;
        if (n > 0)
        {
            // n buttons have n - 1 spaces between them: three of width 200 with a space of 20 take
            // 220 * 3 - 20 = 640, so the row starts at x = -320.
            rowWidth = (BUTTON_SIZE.x + BUTTON_WIDTH_SPACE) * n - BUTTON_WIDTH_SPACE;
            width = Math.Max(width, rowWidth);
            height += gap + BUTTON_TOP_SPACE + BUTTON_SIZE.y;
            gap = BUTTON_BOTTOM_SPACE;
        }

        var top = height / 2f;
        float cursor;
        if (!hasTitle)
        {
            Place(contents.transform, 0f, top);
            UI_titleLine!.gameObject.SetActive(false);
            // Mirrors the height sum: with contents 100, title bottom space 20, button top space
            // 10 and buttons 60 high, height is 190 and top 95; the cursor lands on -25 and the
            // buttons span -35 to -95, which is -top.
            cursor = top - (TITLE_BOTTOM_SPACE + ch);
        }
        else
        {
            Place(UI_title.transform, 0f, top);
            cursor = top - (TITLE_BOTTOM_SPACE + UI_title.height + TITLE_LINE_TOP_SPACE);
            Place(UI_titleLine!.transform, 0f, cursor);
            cursor -= TITLE_LINE_BOTTOM_SPACE + UI_titleLine.height + CONTENTS_TOP_SPACE;
            Place(contents.transform, 0f, cursor);
            cursor -= CONTENTS_BOTTOM_SPACE + ch;
        }

        if (n == 0) UI_buttonFrame!.gameObject.SetActive(false);
        else PlaceButtons(-rowWidth / 2f, cursor - BUTTON_TOP_SPACE);

        Place(UI_quitButton!, width / 2f, top);
        var frameWidth = width + 2f * FRAME_WIDTH_SPACE;
        if (hasTitle) UI_titleLine.SetDimensions((int)frameWidth, UI_titleLine.height);

        var frameHeight = height + gap + TITLE_TOP_SPACE;
        var frameTop = top + TITLE_TOP_SPACE;
        Frame(UI_frame!, 0f, frameTop, frameWidth, frameHeight);
        // One unit larger than the frame on every side, hence the raised top and the 2 added to
        // both sizes.
        Frame(UI_frameGuide!, 0f, frameTop + 1f, frameWidth + 2f, frameHeight + 2f);
        Frame(UI_frameShadow!, 5f, frameTop - 5f, frameWidth, frameHeight);
        // The y given here equals frameTop - frameHeight, the bottom edge of the main frame, as
        // the title top space cancels out.
        if (n > 0)
            Frame(UI_buttonFrame!, 0f, -(top + gap), frameWidth,
                gap + BUTTON_SIZE.y + BUTTON_TOP_SPACE + BUTTON_FRAME_HEIGHT_OFFSET);
    }

    /// <summary>Wraps a text wider than the largest box at its width, then shrinks one still too tall into it.</summary>
    void FitContents()
    {
        var contents = UI_contents!;
        // A text within the width keeps its own height; the height limit is tested only after
        // wrapping.
        if (contents.width <= CONTENTS_MAX_SIZE.x) return;
        contents.overflowMethod = UILabelOverflow.ResizeHeight;
        contents.SetDimensions((int)CONTENTS_MAX_SIZE.x, 0);
        contents.MakePixelPerfect();
        if (contents.height <= CONTENTS_MAX_SIZE.y) return;
        contents.overflowMethod = UILabelOverflow.ShrinkContent;
        contents.SetDimensions((int)CONTENTS_MAX_SIZE.x, (int)CONTENTS_MAX_SIZE.y);
        contents.MakePixelPerfect();
    }

    /// <summary>The row of used buttons from its top-left corner, each button's object at its own top-left.</summary>
    void PlaceButtons(float x, float y)
    {
        int bw = (int)BUTTON_SIZE.x, bh = (int)BUTTON_SIZE.y;
        foreach (var linker in activeButtons)
        {
            var parts = linker.linkedBehaviours;
            var button = parts[0];
            Place(button.transform, x, y);
            var box = button.GetComponent<UIBoxCollider>();
            if (box != null)
            {
                // The button's origin is its top-left corner, so the touch box's centre lies half
                // a size right and down.
                box!.center = new Vector3(BUTTON_SIZE.x / 2f, -BUTTON_SIZE.y / 2f, 0f);
                box.size = new Vector3(BUTTON_SIZE.x, BUTTON_SIZE.y, 0f);
            }
            ((UIWidget)parts[1]).SetDimensions(bw, bh);
            var caption = (UIWidget)parts[2];
            Place(caption.transform, BUTTON_SIZE.x / 2f, -BUTTON_SIZE.y / 2f);
            caption.SetDimensions(bw - CAPTION_INSET, bh - CAPTION_INSET);
            x += BUTTON_SIZE.x + BUTTON_WIDTH_SPACE;
        }
    }

    static void Frame(UIWidget widget, float x, float y, float width, float height)
    {
        Place(widget.transform, x, y);
        widget.SetDimensions((int)width, (int)height);
    }

    static void Place(Transform t, float x, float y) => t.localPosition = new Vector3(x, y, 0f);
}
