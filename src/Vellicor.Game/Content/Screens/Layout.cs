namespace Vellicor.Content;

/// <summary>
/// The small helpers every screen layout is built from: panels, sprites of the game atlas, labels, buttons bound to
/// handler names, toggles, sliders, scroll views, canvas groups, filled images and anchors to the root's visible
/// area. Positions are in the parent's space (design pixels, y up); a builder keeps its sizes, positions and
/// colours as named values and takes colours and text styles from <see cref="Palette"/> and <see cref="TextStyle"/>.
/// Widgets of one panel batch only while they share a bitmap, so a panel keeps its labels above its sprites.
/// </summary>
public static class Layout
{
    /// <summary>Labels draw over the sprites of their panel, so the sprites batch together and the labels too.</summary>
    public const int LABEL_DEPTH = 100;

    /// <summary>The depth a widget takes unless told: one above the widget it is placed on.</summary>
    public const int ABOVE_PARENT = int.MinValue;

    /// <summary>How much a button grows while pressed.</summary>
    public const float PRESS_GROWTH = 1.06f;

    /// <summary>A pressed button is tinted a shade darker than its own colour.</summary>
    const float PRESSED_SHADE = 0.85f;
    const int SLIDER_HEIGHT = 16;
    const int THUMB_SIZE = 32;
    const int TOGGLE_SIZE = 40;
    const int TOGGLE_DOT = 20;
    const int TOGGLE_CAPTION_GAP = 14;
    const int SCROLL_BAR_WIDTH = 8;
    const int SCROLL_BAR_GAP = 10;

    public static UIAtlas atlas => GameAtlas.instance;

    public static GameObject Child(Component parent, string name, Vector2 position = default)
    {
        var go = new GameObject(name) { layer = UIRoot.UI_LAYER };
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(position.x, position.y, 0f);
        return go;
    }

    /// <summary>A panel of its own: its depth is set by the screen stack, in the order the screen lists it.</summary>
    public static UIPanel Panel(Component parent, string name, Vector2 position = default) =>
        Child(parent, name, position).AddComponent<UIPanel>();

    /// <summary>A panel that shows only the given rectangle of what lies under it.</summary>
    public static UIPanel ClipPanel(Component parent, string name, int width, int height, Vector2 position)
    {
        var panel = Panel(parent, name, position);
        panel.clipping = UIClipping.SoftClip;
        panel.baseClipRegion = new Vector4(0f, 0f, width, height);
        return panel;
    }

    /// <summary>A sprite of the atlas; one with nine-slice borders stretches by them. A name the atlas lacks shows
    /// a magenta placeholder and is recorded.</summary>
    public static CheckedSprite Sprite(Component parent, string name, string spriteName, int width, int height,
        Vector2 position, Color color, int depth = ABOVE_PARENT)
    {
        var sprite = Child(parent, name, position).AddComponent<CheckedSprite>();
        sprite.atlas = atlas;
        sprite.spriteName = spriteName;
        var data = sprite.GetAtlasSprite();
        sprite.type = data is { hasBorder: true } ? UISpriteType.Sliced : UISpriteType.Simple;
        sprite.SetDimensions(width, height);
        sprite.color = color;
        sprite.depth = depth == ABOVE_PARENT ? DepthAbove(parent) : depth;
        return sprite;
    }

    /// <summary>A sprite drawn in part: a bar, a gauge or a radial timer.</summary>
    public static CheckedSprite Filled(Component parent, string name, string spriteName, int width, int height,
        Vector2 position, Color color, UIFillDirection direction, float amount, int depth = ABOVE_PARENT)
    {
        var sprite = Sprite(parent, name, spriteName, width, height, position, color, depth);
        sprite.type = UISpriteType.Filled;
        sprite.fillDirection = direction;
        sprite.fillAmount = amount;
        return sprite;
    }

    /// <summary>A label whose size follows its text. The text is a localization key shown in the player's language;
    /// a label that the screen fills from code (numbers, names) passes localize false.</summary>
    public static UILabel Label(Component parent, string name, string text, TextStyle style, Vector2 position,
        UIPivot pivot = UIPivot.Center, int depth = LABEL_DEPTH, bool localize = true)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        Style(label, style);
        label.pivot = pivot;
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.depth = depth;
        SetText(label, text, localize);
        return label;
    }

    /// <summary>A label of a fixed box: the text shrinks, wraps, is cut or ends in an ellipsis as asked. Its text is
    /// a localization key unless localize is false, as for <see cref="Label"/>.</summary>
    public static UILabel Text(Component parent, string name, string text, TextStyle style, int width, int height,
        Vector2 position, UILabelOverflow overflow = UILabelOverflow.ShrinkContent, int depth = LABEL_DEPTH,
        bool localize = true)
    {
        var label = Child(parent, name, position).AddComponent<UILabel>();
        Style(label, style);
        label.overflowMethod = overflow;
        label.SetDimensions(width, height);
        label.depth = depth;
        SetText(label, text, localize);
        return label;
    }

    /// <summary>A label with no text to start with (one the screen fills) has nothing to translate: a localizer
    /// there would take the screen's first value as its key and bring it back at the next language change.</summary>
    static void SetText(UILabel label, string text, bool localize)
    {
        label.text = text;
        if (localize && !string.IsNullOrEmpty(text)) label.gameObject.AddComponent<UILocalize>().key = text;
    }

    /// <summary>One above the nearest widget on the parent or above it within the parent's panel; 0 on a panel.</summary>
    public static int DepthAbove(Component parent)
    {
        for (var t = parent.transform; t != null; t = t.parent)
        {
            var widget = t.gameObject.GetComponent<UIWidget>();
            if (widget != null) return widget.depth + 1;
            if (t.gameObject.GetComponent<UIPanel>() != null) return 0;
        }
        return 0;
    }

    public static void Style(UILabel label, TextStyle style)
    {
        label.fontSize = style.size;
        label.fontStyle = style.bold ? UIFontStyle.Bold : UIFontStyle.Normal;
        label.color = style.color;
        if (!style.outline) return;
        label.effectStyle = UILabelEffect.Outline;
        label.effectColor = Palette.outline;
        label.effectDistance = new Vector2(TextStyle.OUTLINE, TextStyle.OUTLINE);
    }

    /// <summary>A button on a sprite, bound by name to a handler of the screen (or any component). It clicks
    /// softly, grows a little while pressed, darkens a shade, and shows the disabled look when switched off.</summary>
    public static UIButton Button(Component parent, string name, string spriteName, int width, int height,
        Vector2 position, Color color, Component handler, string method, int depth = ABOVE_PARENT)
    {
        var sprite = Sprite(parent, name, spriteName, width, height, position, color, depth);
        var go = sprite.gameObject;
        go.AddComponent<UIBoxCollider>().autoResize = true;
        // Before the button, so a handler that switches the button off still clicks.
        go.AddComponent<ButtonClickSound>();
        var button = go.AddComponent<UIButton>();
        button.hover = color;
        button.pressed = new Color(color.r * PRESSED_SHADE, color.g * PRESSED_SHADE, color.b * PRESSED_SHADE, color.a);
        button.disabledColor = Palette.disabled;
        // The accent frame is drawn in its own colours; switched off it turns to the plain frame, greyed.
        if (spriteName == FrameSprites.BUTTON) button.disabledSprite = FrameSprites.BUTTON_PLAIN;
        button.duration = 0.1f;
        EventDelegate.Add(button.onClick, handler, method);
        var scale = go.AddComponent<UIButtonScale>();
        scale.pressedScale = new Vector3(PRESS_GROWTH, PRESS_GROWTH, 1f);
        return button;
    }

    /// <summary>A button with a caption centred on it.</summary>
    public static UIButton TextButton(Component parent, string name, string caption, string spriteName, int width,
        int height, Vector2 position, Color color, Component handler, string method, TextStyle? style = null,
        bool localize = true)
    {
        var button = Button(parent, name, spriteName, width, height, position, color, handler, method);
        // One line: a caption that runs long in another language shrinks instead of wrapping over the frame.
        Text(button, "Label", caption, style ?? TextStyle.button, width - 2 * TextStyle.PADDING, height, Vector2.zero,
            localize: localize).maxLineCount = 1;
        return button;
    }

    /// <summary>A check box with its caption to the right; toggles of one non-zero group form a radio group.</summary>
    public static UIToggle Toggle(Component parent, string name, string caption, int group, bool on, Vector2 position)
    {
        var box = Sprite(parent, name, FrameSprites.DEEP, TOGGLE_SIZE, TOGGLE_SIZE, position, Palette.slateLight);
        box.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        box.gameObject.AddComponent<ButtonClickSound>();
        var toggle = box.gameObject.AddComponent<UIToggle>();
        toggle.group = group;
        toggle.startsActive = on;
        toggle.activeSprite = Sprite(box, "Checkmark", FrameSprites.CIRCLE, TOGGLE_DOT, TOGGLE_DOT, Vector2.zero, Palette.accent);
        Label(box, "Label", caption, TextStyle.body, new Vector2(TOGGLE_SIZE / 2 + TOGGLE_CAPTION_GAP, 0f), UIPivot.Left);
        return toggle;
    }

    /// <summary>A horizontal slider. It runs no change handler when it starts: a screen that shows its value in
    /// a label sets that label itself.</summary>
    public static UISlider Slider(Component parent, string name, int width, Vector2 position, float value)
    {
        var track = Sprite(parent, name, FrameSprites.DEEP, width, SLIDER_HEIGHT, position, Palette.slateLight);
        var slider = track.gameObject.AddComponent<UISlider>();
        track.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var fill = Sprite(track, "Foreground", FrameSprites.ROUND, width, SLIDER_HEIGHT, Vector2.zero, Palette.accent);
        var thumb = Sprite(track, "Thumb", FrameSprites.CIRCLE, THUMB_SIZE, THUMB_SIZE, Vector2.zero, Palette.text);
        slider.backgroundWidget = track;
        slider.foregroundWidget = fill;
        slider.thumb = thumb.transform;
        slider.Set(value, false);
        return slider;
    }

    /// <summary>A vertical list clipped to its box, with a scroll bar at its right that shows when the content does
    /// not fit. Rows go under the returned view's object.</summary>
    public static UIScrollView ScrollView(Component parent, string name, int width, int height, Vector2 position)
    {
        var panel = ClipPanel(parent, name, width, height, position);
        var view = panel.gameObject.AddComponent<UIScrollView>();
        var barX = position.x + width / 2f + SCROLL_BAR_GAP;
        var bar = Sprite(parent, name + " Scroll Bar", FrameSprites.ROUND, SCROLL_BAR_WIDTH, height,
            new Vector2(barX, position.y), Palette.slateLight);
        var handle = Sprite(bar, "Foreground", FrameSprites.ROUND, SCROLL_BAR_WIDTH, height, Vector2.zero, Palette.textDim);
        var scrollBar = bar.gameObject.AddComponent<UIScrollBar>();
        scrollBar.fillDirection = UIFillDirectionBar.TopToBottom;
        scrollBar.backgroundWidget = bar;
        scrollBar.foregroundWidget = handle;
        view.verticalScrollBar = scrollBar;
        return view;
    }

    /// <summary>A list of any length over a few recycled rows: a scroll view as above, and the row template that
    /// <paramref name="buildRow"/> builds under the view, put at the view's top edge. Rows are
    /// <paramref name="rowHeight"/> apart; the screen fills them through <see cref="UIScrollViewHelper.Initialize"/>.
    /// A row without a touch area gets one over its widget, since only touch areas drag the list.</summary>
    public static UIScrollViewHelper RecyclingList(Component parent, string name, int width, int height, Vector2 position,
        int rowHeight, Func<UIScrollView, Component> buildRow)
    {
        var view = ScrollView(parent, name, width, height, position);
        var list = view.gameObject.AddComponent<UIScrollViewHelper>();
        list.uiPanel = view.panel;
        list.uiScrollView = view;
        list.itemHeight = rowHeight;
        var row = buildRow(view).transform;
        row.localPosition = new Vector3(row.localPosition.x, (height - rowHeight) / 2f, 0f);
        if (row.gameObject.GetComponent<UIBoxCollider>() == null) row.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        list.itemBase = row;
        return list;
    }

    /// <summary>Fades everything under the object together, and can switch its controls off.</summary>
    public static UICanvasGroup CanvasGroup(GameObject go, float alpha = 1f)
    {
        var group = go.GetComponent<UICanvasGroup>() ?? go.AddComponent<UICanvasGroup>();
        group.alpha = alpha;
        return group;
    }

    /// <summary>Holds the rect at a corner or edge of the root's visible area (the pivot names which), its own
    /// size kept, <paramref name="offset"/> pixels inwards; <paramref name="stretch"/> also spans an edge's whole
    /// length (a title bar). On a wider or taller window it follows the edge.</summary>
    public static RootAnchor AnchorToRoot(UIRect rect, UIPivot edge, Vector2 offset = default, bool stretch = false)
    {
        var anchor = rect.gameObject.AddComponent<RootAnchor>();
        anchor.rect = rect;
        var at = UIWidget.PivotOffset(edge);
        var horizontalEdge = edge is UIPivot.Top or UIPivot.Bottom;
        var verticalEdge = edge is UIPivot.Left or UIPivot.Right;
        anchor.left = at.x == 0f || (stretch && horizontalEdge);
        anchor.right = at.x == 1f || (stretch && horizontalEdge);
        anchor.bottom = at.y == 0f || (stretch && verticalEdge);
        anchor.top = at.y == 1f || (stretch && verticalEdge);
        anchor.relative = new Vector4(0f, 0f, 1f, 1f);
        anchor.absolute = new Vector4(offset.x, offset.y, -offset.x, -offset.y);
        return anchor;
    }

    /// <summary>Stretches the rect over the root's whole visible area: curtains, faders, dim layers.</summary>
    public static RootAnchor Cover(UIRect rect)
    {
        var anchor = rect.gameObject.AddComponent<RootAnchor>();
        anchor.rect = rect;
        anchor.left = anchor.bottom = anchor.right = anchor.top = true;
        anchor.relative = new Vector4(0f, 0f, 1f, 1f);
        return anchor;
    }
}
