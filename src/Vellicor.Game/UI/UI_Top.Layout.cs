namespace Vellicor.UIFramework;

/// <summary>The counter row, laid out from its right end leftwards; the level and coin items are placed by the
/// template.</summary>
public partial class UI_Top
{
    /// <summary>What the charge-time label takes of the row, and adds to the helmet item's touch box.</summary>
    public const float CHARGE_LABEL_SPAN = 75f;
    /// <summary>The oil icon stands this much closer to the item on its left.</summary>
    public const float OIL_ADJUSTMENT = -7f;

    public void Layout()
    {
        var p = INFORMATION_BASE_POSITION;
        var total = 0f;
        if (showQuit)
            Advance(ref p, ref total, LayoutItem(p, UI_informationQuitButton!, 0f, UI_informationQuitIcon!,
                INFORMATINO_QUIT_ICON_WIDTH, 0f, null, 0f));
        Advance(ref p, ref total, LayoutItem(p, UI_informationCameraButton!, 0f, UI_informationCameraIcon!,
            INFORMATINO_CAMERA_ICON_WIDTH, 0f, null, 0f));
        var helmetExtra = 0f;
        var charge = UI_informationHelmetChargeTimeLabel!;
        if (!string.IsNullOrEmpty(charge.text))
        {
            charge.transform.localPosition = p;
            Advance(ref p, ref total, CHARGE_LABEL_SPAN);
            helmetExtra = CHARGE_LABEL_SPAN;
        }
        var helmetIcon = UI_informationHelmetIcon!;
        Advance(ref p, ref total, LayoutItem(p, UI_informationHelmetButton!, helmetExtra, helmetIcon, helmetIcon.width, 0f,
            UI_informationHelmetLabel, 0f));
        var oilSpan = LayoutItem(p, UI_informationOilButton!, 0f, UI_informationOilIcon!, helmetIcon.width, OIL_ADJUSTMENT,
            UI_informationOilLabel, 0f);
        // The frame allows for the level and coin items by counting the oil item three times.
        var frame = UI_informationFrame!;
        frame.SetDimensions(INFORMATION_FRAME_WIDTH_OFFSET + (int)(total + 3f * oilSpan), frame.height);
    }

    static void Advance(ref Vector3 p, ref float total, float span)
    {
        p.x -= span;
        total += span;
    }

    /// <summary>Places one item that ends at p: its label there, its icon left of the label, its button (the touch
    /// box, grown by e to the right) at its left end. Returns the item's span.</summary>
    public float LayoutItem(Vector3 p, Transform button, float e, UIWidget icon, float w, float a, UILabel? label, float l)
    {
        var labelSpan = 0f;
        if (label != null)
        {
            label!.transform.localPosition = p;
            labelSpan = INFORMATION_ITEM_SORT_SPACE + label.width + l;
        }
        icon.transform.localPosition = new Vector3(p.x - (w / 2f + labelSpan), p.y, p.z);
        var s = labelSpan + INFORMATION_ITEM_SORT_SECTION_SPACE + w + a;
        button.localPosition = new Vector3(p.x - s, p.y, p.z);
        var box = button.GetComponent<UIBoxCollider>();
        if (box != null)
        {
            box!.size = new Vector3(s + e, INFORMATION_BUTTON_SIZE.y, INFORMATION_BUTTON_SIZE.z);
            box.center = new Vector3((s + e) / 2f + INFORMATION_ITEM_SORT_SECTION_SPACE / 2f, 0f, 0f);
        }
        return s;
    }
}
