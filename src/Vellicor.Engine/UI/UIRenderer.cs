namespace Vellicor.Engine;

/// <summary>Lays the UI out and gathers what it draws: anchors, alpha through the hierarchy, panel and widget order,
/// clipping, and the draw list.</summary>
public static class UIRenderer
{
    internal static readonly List<UIPanel> panels = new();
    static readonly List<UIRect> rects = new();
    static readonly List<UIPanel> sortedPanels = new();
    static readonly List<UIWidget> drawn = new();
    static readonly UIDrawList list = new();
    // Sorting through a comparison delegate made once; an IComparer would be wrapped in a new delegate per sort.
    static readonly Comparison<UIPanel> panelOrder = ComparePanels;
    static readonly Comparison<UIWidget> widgetOrder = CompareWidgets;
    static int panelCounter;
    static int walkCounter;
    static int builtFrame = -1;
    static int frameBuilt = -1;

    /// <summary>The widgets drawn in the last build, in draw order.</summary>
    public static IReadOnlyList<UIWidget> drawOrder => drawn;

    /// <summary>The last build's vertices, made when first asked for: a frame nobody draws (headless) never pays for them.</summary>
    public static UIDrawList drawList
    {
        get
        {
            if (emitPending) EmitAll();
            return list;
        }
    }

    static bool emitPending;

    internal static void Register(UIRect rect)
    {
        rects.Add(rect);
        if (rect is UIPanel p)
        {
            p.order = ++panelCounter;
            panels.Add(p);
        }
    }

    internal static void Unregister(UIRect rect)
    {
        rects.Remove(rect);
        if (rect is UIPanel p) panels.Remove(p);
    }

    /// <summary>Builds once per frame; later calls in the same frame reuse the result.</summary>
    public static void Build()
    {
        if (builtFrame == Time.frameCount) return;
        Rebuild();
    }

    /// <summary>Builds the frame's draw order where the window draws it, after LateUpdate and before the cameras;
    /// every host builds here, so next frame's touches meet what this frame showed, with or without a window.</summary>
    internal static void BuildForFrame()
    {
        if (frameBuilt == Time.frameCount) return;
        frameBuilt = Time.frameCount;
        Rebuild();
    }

    /// <summary>Touches go by what was drawn last frame; before any frame has drawn, the layout is built here.</summary>
    internal static void EnsureBuiltForEvents()
    {
        if (builtFrame == Time.frameCount || builtFrame == Time.frameCount - 1) return;
        Rebuild();
    }

    /// <summary>Builds now, whatever was built before in this frame.</summary>
    public static void Rebuild()
    {
        builtFrame = Time.frameCount;
        UILayoutGroup.RepositionPending();
        UIToggle.RefreshSprites();
        for (var i = 0; i < UIRoot.list.Count; i++) UIRoot.list[i].FitCamera();
        for (var i = 0; i < rects.Count; i++) rects[i].UpdateAnchorsIfDue();
        for (var i = 0; i < drawn.Count; i++) drawn[i].drawIndex = -1;
        drawn.Clear();
        CollectWidgets();
        sortedPanels.Clear();
        sortedPanels.AddRange(panels);
        sortedPanels.Sort(panelOrder);
        // Geometry first, twice: a label that adds characters to a shared font page moves the glyphs of the labels
        // built before it, and those rebuild in the second pass.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < sortedPanels.Count; i++) BuildGeometry(sortedPanels[i]);
        list.Clear();
        for (var i = 0; i < sortedPanels.Count; i++) OrderPanel(sortedPanels[i]);
        emitPending = true;
        UIBoxCollider.AutoResizeAll();
    }

    static void EmitAll()
    {
        emitPending = false;
        for (var i = 0; i < sortedPanels.Count; i++) EmitPanel(sortedPanels[i]);
    }

    static void CollectWidgets()
    {
        for (var i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            p.widgets.Clear();
            p.parentPanel = ParentPanelOf(p.transform);
        }
        walkCounter = 0;
        for (var i = 0; i < panels.Count; i++)
        {
            var p = panels[i];
            if (p.parentPanel is null && p.gameObject.activeInHierarchy) Walk(p.transform, p, 1f, null);
        }
    }

    static UIPanel? ParentPanelOf(Transform t)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            var panel = p.gameObject.GetComponent<UIPanel>();
            if (panel is not null && panel.enabled) return panel;
        }
        return null;
    }

    static void Walk(Transform t, UIPanel current, float alpha, UIMask? mask)
    {
        var components = t.gameObject.components;
        UIMask? own = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UICanvasGroup { enabled: true } g) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (components[i] is UIMask { enabled: true } m) own = m;
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UIPanel { enabled: true } p)
            {
                current = p;
                p.computedAlpha = p.alpha * alpha;
                alpha = p.computedAlpha;
                break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UIWidget { enabled: true } w) continue;
            w.computedAlpha = w.alpha * alpha;
            w.panel = current;
            w.walkOrder = walkCounter++;
            w.mask = mask;
            w.hiddenMaskGraphic = own is { showMaskGraphic: false };
            current.widgets.Add(w);
            alpha = w.computedAlpha;
        }
        var children = t.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) Walk(children[i], current, alpha, own ?? mask);
    }

    static void BuildGeometry(UIPanel panel)
    {
        var widgets = panel.widgets;
        var root = panel.GetComponentInParent<UIRoot>(true);
        var pixelsPerUnit = root != null ? root!.pixelScale : 1f;
        for (var i = 0; i < widgets.Count; i++)
        {
            widgets[i].PrepareDraw(pixelsPerUnit);
            widgets[i].RebuildIfDirty();
        }
    }

    // The draw order, which touches go by, is settled at every build.
    static void OrderPanel(UIPanel panel)
    {
        var widgets = panel.widgets;
        widgets.Sort(widgetOrder);
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            w.drawIndex = drawn.Count;
            drawn.Add(w);
        }
    }

    static void EmitPanel(UIPanel panel)
    {
        var widgets = panel.widgets;
        var clipPanel = ClipPanelOf(panel, out var clip);
        var layer = panel.gameObject.layer;
        var root = panel.GetComponentInParent<UIRoot>(true);
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            var bitmap = w.drawnBitmap;
            if (bitmap is null || w.geometry.vertexCount == 0 || w.computedAlpha <= 0f || w.hiddenMaskGraphic) continue;
            list.Begin(bitmap, layer, root, w.mask);
            if (clipPanel is null) EmitPlain(w);
            else EmitClipped(w, clipPanel, clip);
        }
    }

    /// <summary>The nearest clipping panel at or above this one, with its view (x0, y0, x1, y1) in its own space,
    /// narrowed by clipping panels further up.</summary>
    static UIPanel? ClipPanelOf(UIPanel panel, out Vector4 clip)
    {
        clip = default;
        UIPanel? found = null;
        Span<Vector3> c = stackalloc Vector3[4];
        for (var p = panel; p is not null; p = p.parentPanel)
        {
            if (!p.hasClipping) continue;
            if (found is null)
            {
                found = p;
                var r = p.finalClipRegion;
                clip = new Vector4(r.x - r.z * 0.5f, r.y - r.w * 0.5f, r.x + r.z * 0.5f, r.y + r.w * 0.5f);
                continue;
            }
            p.GetWorldCorners(c);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var l = found.transform.InverseTransformPoint(c[k]);
                x0 = MathF.Min(x0, l.x); y0 = MathF.Min(y0, l.y); x1 = MathF.Max(x1, l.x); y1 = MathF.Max(y1, l.y);
            }
            clip = new Vector4(MathF.Max(clip.x, x0), MathF.Max(clip.y, y0), MathF.Min(clip.z, x1), MathF.Min(clip.w, y1));
        }
        return found;
    }

    static Color32 Shade(in UILocalVertex v, Color tint, float alpha)
    {
        var c = v.color;
        if (v.tint)
            return new Color32((byte)(c.r * Mathf.Clamp01(tint.r)), (byte)(c.g * Mathf.Clamp01(tint.g)),
                (byte)(c.b * Mathf.Clamp01(tint.b)), (byte)(c.a * Mathf.Clamp01(alpha)));
        return new Color32(c.r, c.g, c.b, (byte)(c.a * Mathf.Clamp01(alpha)));
    }

    static void EmitPlain(UIWidget w)
    {
        var m = w.transform.localToWorldMatrix;
        var tint = w.color;
        var a = w.computedAlpha;
        var verts = w.geometry.vertices;
        for (var i = 0; i < verts.Length; i++)
        {
            ref readonly var v = ref verts[i];
            list.Add(new UIVertex { position = m.MultiplyPoint3x4(v.position), uv = v.uv, color = Shade(v, tint, a) });
        }
    }

    static void EmitClipped(UIWidget w, UIPanel clipPanel, Vector4 clip)
    {
        var toClip = clipPanel.transform.worldToLocalMatrix * w.transform.localToWorldMatrix;
        var back = clipPanel.transform.localToWorldMatrix;
        var tint = w.color;
        var a = w.computedAlpha;
        var verts = w.geometry.vertices;
        Span<Vector3> p = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        for (var q = 0; q + 3 < verts.Length; q += 4)
        {
            for (var k = 0; k < 4; k++) { p[k] = toClip.MultiplyPoint3x4(verts[q + k].position); uv[k] = verts[q + k].uv; }
            if (!UIClip.ClipQuad(p, uv, clip)) continue;
            for (var k = 0; k < 4; k++)
                list.Add(new UIVertex { position = back.MultiplyPoint3x4(p[k]), uv = uv[k], color = Shade(verts[q + k], tint, a) });
        }
    }

    static int ComparePanels(UIPanel a, UIPanel b)
    {
        var d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : a.order.CompareTo(b.order);
    }

    static int CompareWidgets(UIWidget a, UIWidget b)
    {
        var d = a.depth.CompareTo(b.depth);
        return d != 0 ? d : a.walkOrder.CompareTo(b.walkOrder);
    }

    internal static void Reset()
    {
        panels.Clear();
        rects.Clear();
        sortedPanels.Clear();
        drawn.Clear();
        list.Clear();
        emitPending = false;
        panelCounter = 0;
        builtFrame = -1;
        frameBuilt = -1;
    }
}
