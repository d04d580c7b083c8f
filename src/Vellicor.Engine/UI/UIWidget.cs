namespace Vellicor.Engine;

public enum UIPivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A rectangle that draws: pivot, integer size, colour and depth within its panel.</summary>
public class UIWidget : UIRect
{
    UIPivot widgetPivot = UIPivot.Center;
    int widgetWidth = 100;
    int widgetHeight = 100;
    int widgetDepth;
    Color widgetColor = Color.white;
    Vector4 region = new(0f, 0f, 1f, 1f);
    Material? widgetMaterial;

    [NonSerialized] internal readonly UIGeometry geometry = new();
    [NonSerialized] internal bool geometryDirty = true;
    [NonSerialized] internal UIPanel? panel;
    [NonSerialized] internal int drawIndex = -1;
    [NonSerialized] internal int walkOrder;
    [NonSerialized] internal UIMask? mask;
    [NonSerialized] internal bool hiddenMaskGraphic;

    public UIPivot pivot
    {
        get => widgetPivot;
        set => SetAndMark(ref widgetPivot, value);
    }

    /// <summary>Where the pivot sits in the rect: (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 pivotOffset => PivotOffset(widgetPivot);

    public static Vector2 PivotOffset(UIPivot p) => p switch
    {
        UIPivot.TopLeft => new Vector2(0f, 1f),
        UIPivot.Top => new Vector2(0.5f, 1f),
        UIPivot.TopRight => new Vector2(1f, 1f),
        UIPivot.Left => new Vector2(0f, 0.5f),
        UIPivot.Center => new Vector2(0.5f, 0.5f),
        UIPivot.Right => new Vector2(1f, 0.5f),
        UIPivot.BottomLeft => new Vector2(0f, 0f),
        UIPivot.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };

    public virtual int width
    {
        get => widgetWidth;
        set => SetAndMark(ref widgetWidth, Math.Max(value, minWidth));
    }

    public virtual int height
    {
        get => widgetHeight;
        set => SetAndMark(ref widgetHeight, Math.Max(value, minHeight));
    }

    public virtual int minWidth => 0;
    public virtual int minHeight => 0;

    public Vector2 localSize => new(width, height);

    public void SetDimensions(int w, int h)
    {
        width = w;
        height = h;
    }

    public int depth
    {
        get => widgetDepth;
        set => widgetDepth = value;
    }

    public Color color
    {
        get => widgetColor;
        set => widgetColor = value;
    }

    public override float alpha
    {
        get => widgetColor.a;
        set => widgetColor.a = value;
    }

    /// <summary>Part of the rect that draws, as fractions (x0, y0, x1, y1); progress bars shrink it.</summary>
    public Vector4 drawRegion
    {
        get => region;
        set => SetAndMark(ref region, value);
    }

    /// <summary>The rect in the widget's own space (x0, y0, x1, y1), pivot at the origin.</summary>
    public Vector4 localRect
    {
        get
        {
            var p = pivotOffset;
            var x0 = -p.x * width;
            var y0 = -p.y * height;
            return new Vector4(x0, y0, x0 + width, y0 + height);
        }
    }

    /// <summary>The drawn part of <see cref="localRect"/>.</summary>
    public virtual Vector4 drawingDimensions
    {
        get
        {
            var r = localRect;
            var w = r.z - r.x;
            var h = r.w - r.y;
            return new Vector4(r.x + region.x * w, r.y + region.y * h, r.x + region.z * w, r.y + region.w * h);
        }
    }

    public Vector3[] localCorners
    {
        get
        {
            var r = localRect;
            return [new Vector3(r.x, r.y, 0f), new Vector3(r.x, r.w, 0f), new Vector3(r.z, r.w, 0f), new Vector3(r.z, r.y, 0f)];
        }
    }

    public Vector3[] worldCorners
    {
        get
        {
            var c = new Vector3[4];
            GetWorldCorners(c);
            return c;
        }
    }

    public override void GetWorldCorners(Span<Vector3> corners)
    {
        var r = localRect;
        var t = transform;
        corners[0] = t.TransformPoint(new Vector3(r.x, r.y, 0f));
        corners[1] = t.TransformPoint(new Vector3(r.x, r.w, 0f));
        corners[2] = t.TransformPoint(new Vector3(r.z, r.w, 0f));
        corners[3] = t.TransformPoint(new Vector3(r.z, r.y, 0f));
    }

    /// <summary>The panel that drew this widget last, if any.</summary>
    public UIPanel? drawingPanel => panel;

    public bool isVisible => drawIndex >= 0 && computedAlpha > 0.001f;

    /// <summary>The bitmap the geometry samples; null draws nothing.</summary>
    public virtual UIBitmap? bitmap => null;

    /// <summary>A material whose main texture, when it has one, the widget shows instead of its own bitmap, with the
    /// UI's blending. Read at every draw, so a texture set on a shared material shows in the next frame.</summary>
    public Material? material
    {
        get => widgetMaterial;
        set => widgetMaterial = value;
    }

    /// <summary>What the widget draws from this frame.</summary>
    internal UIBitmap? drawnBitmap =>
        IsAlive(widgetMaterial) && widgetMaterial.mainTexture is { } t && IsAlive(t) ? UIBitmap.Of(t) : bitmap;

    /// <summary>Asks for the geometry to be built again before the next draw.</summary>
    public virtual void MarkAsChanged() => geometryDirty = true;

    /// <summary>Stores a different value and marks the widget changed; false when the value is the same.</summary>
    protected bool SetAndMark<T>(ref T field, T value)
    {
        // Engine objects by reference: a destroyed one equals null, yet replacing it must still count.
        var same = field is EngineObject || value is EngineObject
            ? ReferenceEquals(field, value)
            : EqualityComparer<T>.Default.Equals(field, value);
        if (same) return false;
        field = value;
        MarkAsChanged();
        return true;
    }

    /// <summary>Sizes the widget to its content (sprite size, text size).</summary>
    public virtual void MakePixelPerfect()
    {
        var pos = transform.localPosition;
        transform.localPosition = new Vector3(MathF.Round(pos.x), MathF.Round(pos.y), pos.z);
    }

    /// <summary>Told before each draw how many frame pixels one UI pixel covers (1 outside a UI root).</summary>
    internal virtual void PrepareDraw(float pixelsPerUnit) { }

    internal void RebuildIfDirty()
    {
        if (!geometryDirty) return;
        geometryDirty = false;
        geometry.Clear();
        OnFill(geometry);
    }

    /// <summary>Writes the widget's quads in its own space.</summary>
    protected virtual void OnFill(UIGeometry g) { }

    protected override void ApplyAnchors()
    {
        var left = SidePosition(leftAnchor, true);
        var right = SidePosition(rightAnchor, true);
        var bottom = SidePosition(bottomAnchor, false);
        var top = SidePosition(topAnchor, false);
        var p = pivotOffset;
        var pos = transform.localPosition;
        int w = width, h = height;
        if (!float.IsNaN(left) && !float.IsNaN(right)) { w = (int)(right - left); pos.x = left + p.x * w; }
        else if (!float.IsNaN(left)) pos.x = left + p.x * w;
        else if (!float.IsNaN(right)) pos.x = right - (1f - p.x) * w;
        if (!float.IsNaN(bottom) && !float.IsNaN(top)) { h = (int)(top - bottom); pos.y = bottom + p.y * h; }
        else if (!float.IsNaN(bottom)) pos.y = bottom + p.y * h;
        else if (!float.IsNaN(top)) pos.y = top - (1f - p.y) * h;
        SetDimensions(w, h);
        if (transform.localPosition != pos) transform.localPosition = pos;
    }
}
