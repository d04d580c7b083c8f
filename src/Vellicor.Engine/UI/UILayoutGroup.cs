namespace Vellicor.Engine;

public enum UILayoutArrangement { Horizontal, Vertical }

/// <summary>Places its active children in a row, a column or a grid: in fixed cells, or by their widgets' sizes.</summary>
public sealed class UILayoutGroup : Behaviour
{
    public UILayoutArrangement arrangement = UILayoutArrangement.Horizontal;
    public float cellWidth = 100f;
    public float cellHeight = 100f;

    /// <summary>Cells per row (or column) before the next one starts; 0 keeps one line.</summary>
    public int maxPerLine;

    /// <summary>Lays children out by their widgets' sizes plus <see cref="spacing"/> instead of fixed cells.</summary>
    public bool useWidgetSizes;
    public float spacing;
    public bool hideInactive = true;

    /// <summary>Set to lay the children out at the next layout pass.</summary>
    public bool repositionNow;

    static readonly List<UILayoutGroup> groups = new();

    internal override void EngineEnable()
    {
        groups.Add(this);
        repositionNow = true;
    }

    internal override void EngineDisable() => groups.Remove(this);

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        repositionNow = false;
        var children = transform.children;
        var index = 0;
        var pen = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (hideInactive && !c.gameObject.activeSelf) continue;
            var z = c.localPosition.z;
            if (useWidgetSizes)
            {
                var w = c.gameObject.GetComponent<UIWidget>();
                var size = w != null ? new Vector2(w!.width, w.height) : Vector2.zero;
                var pivot = w != null ? w.pivotOffset : new Vector2(0.5f, 0.5f);
                c.localPosition = arrangement == UILayoutArrangement.Horizontal
                    ? new Vector3(pen + pivot.x * size.x, 0f, z)
                    : new Vector3(0f, -pen - (1f - pivot.y) * size.y, z);
                pen += (arrangement == UILayoutArrangement.Horizontal ? size.x : size.y) + spacing;
            }
            else
            {
                var line = maxPerLine > 0 ? index / maxPerLine : 0;
                var slot = maxPerLine > 0 ? index % maxPerLine : index;
                c.localPosition = arrangement == UILayoutArrangement.Horizontal
                    ? new Vector3(slot * cellWidth, -line * cellHeight, z)
                    : new Vector3(line * cellWidth, -slot * cellHeight, z);
            }
            index++;
        }
        var view = GetComponentInParent<UIScrollView>();
        if (view != null) view!.InvalidateBounds();
    }

    /// <summary>Lays out at once every group under the transform, innermost first.</summary>
    public static void ForceUpdateLayout(Transform root)
    {
        var children = root.children;
        for (var i = 0; i < children.Count; i++) ForceUpdateLayout(children[i]);
        var g = root.gameObject.GetComponent<UILayoutGroup>();
        if (g != null && g!.enabled) g.Reposition();
    }

    internal static void RepositionPending()
    {
        for (var i = 0; i < groups.Count; i++) if (groups[i].repositionNow) groups[i].Reposition();
    }

    internal static void ResetAll() => groups.Clear();
}
