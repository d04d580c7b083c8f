using System.Globalization;

namespace Vellicor.UIFramework;

/// <summary>
/// A vertical list of any length over a few rows: the first <see cref="Initialize"/> clones the row template into
/// the rows that fit in the view plus three, and while the player scrolls, the row that has left the view at one
/// end moves to the other and is bound to the next item. The limits compare world heights with multiples of
/// <see cref="itemHeight"/>, which holds because a UI root keeps one world unit per UI pixel.
/// </summary>
public sealed class UIScrollViewHelper : GameBehaviour
{
    public UIPanel? uiPanel;
    public UIScrollView? uiScrollView;
    public Transform? itemBase;
    public float itemHeight;

    [NonSerialized] public bool started;
    [NonSerialized] public Vector3 panelStartPosition;
    [NonSerialized] public Vector2 panelStartClipOffset;
    [NonSerialized] public Vector2 viewSize;
    [NonSerialized] public int visibleCount;
    [NonSerialized] public Vector3 firstRowPosition;
    [NonSerialized] public ScrollRow[] rows = [];
    [NonSerialized] public int rowCount;
    [NonSerialized] public int lastRowIndex = -1;
    [NonSerialized] public float upperLimit;
    [NonSerialized] public float lowerLimit;
    [NonSerialized] public int itemCount;
    [NonSerialized] public int firstItemIndex;
    [NonSerialized] public Action<UIScrollViewHelperUILinker>? bindItem;
    [NonSerialized] public int maxFirstItemIndex;
    [NonSerialized] public float scrollValue;

    UIPanel panel => uiPanel != null ? uiPanel! : throw new InvalidOperationException($"{name}: the list has no panel.");

    UIScrollView view =>
        uiScrollView != null ? uiScrollView! : throw new InvalidOperationException($"{name}: the list has no scroll view.");

    /// <summary>Shows <paramref name="count"/> items from <paramref name="startIndex"/> at the top, as far as the
    /// list allows; the first call builds the rows, later ones put the same rows back at the top.</summary>
    public void Initialize(int count, Action<UIScrollViewHelperUILinker>? bind, int startIndex)
    {
        if (itemBase != null) Build(itemBase!);
        else ResetRows();
        // Callers pass "the selected item minus two", which is negative near the top.
        var start = Math.Max(0, startIndex);
        BindRows(count, bind, start);
        if (itemHeight * count / viewSize.y <= 1f)
        {
            view.enabled = false;
            ShowScrollBar(false);
            return;
        }
        ShowScrollBar(true);
        view.enabled = true;
        view.UpdateScrollbars(true);
        scrollValue = ScrollValueFor(count, start);
        SetScrollBar(scrollValue);
        // The layout may still move this frame; the start step runs again once it has settled.
        if (started) Invoke(nameof(ApplyScrollValue), 0f);
    }

    /// <summary>Binds every shown row again, in place, so rows show changed item state.</summary>
    public void Refresh()
    {
        if (lastRowIndex < 0) return;
        for (var k = 0; k < rowCount && firstItemIndex + k < itemCount; k++) bindItem?.Invoke(rows[k].linker!);
    }

    protected override void Start()
    {
        started = true;
        ApplyScrollValue();
    }

    public void ApplyScrollValue()
    {
        view.UpdateScrollbars(true);
        SetScrollBar(scrollValue);
    }

    /// <summary>At most one row moves per frame; a faster scroll catches up over the next frames.</summary>
    protected override void Update()
    {
        if (lastRowIndex < 0 || itemCount <= rowCount) return;
        if (firstItemIndex + rowCount < itemCount && rows[0].transform!.position.y >= upperLimit) MoveTopRowDown();
        else if (firstItemIndex > 0 && rows[lastRowIndex].transform!.position.y <= lowerLimit) MoveBottomRowUp();
    }

    void Build(Transform template)
    {
        var templateObject = template.gameObject;
        templateObject.SetActive(false);
        if (templateObject.GetComponent<UIScrollViewHelperUILinker>() == null)
            ComponentUtil.AddComponent<UIScrollViewHelperUILinker>(template);
        var p = panel;
        panelStartPosition = p.transform.localPosition;
        panelStartClipOffset = p.clipOffset;
        viewSize = p.GetViewSize();
        var fit = viewSize.y / itemHeight;
        var whole = (int)fit;
        visibleCount = (fit - whole > 0f ? whole + 1 : whole) + 1;
        rowCount = visibleCount + 2;
        firstRowPosition = template.localPosition;
        rows = new ScrollRow[rowCount];
        for (var i = 0; i < rowCount; i++) rows[i] = new ScrollRow { transform = Clone(template, i) };
        view.UpdateScrollbars(true);
        scrollValue = 0f;
        SetScrollBar(0f);
        lastRowIndex = rowCount - 1;
        var top = rows[0].transform!.position.y;
        upperLimit = top + 2f * itemHeight + 0.5f * itemHeight;
        lowerLimit = top - (0.5f * itemHeight + visibleCount * itemHeight);
        ObjectUtility.Destroy(templateObject);
        itemBase = null;
    }

    Transform Clone(Transform template, int index)
    {
        var row = ObjectUtility.Instantiate(template.gameObject).transform;
        row.name = index.ToString(CultureInfo.InvariantCulture);
        row.SetParent(template.parent, false);
        row.localRotation = template.localRotation;
        row.localScale = template.localScale;
        row.localPosition = RowPosition(index);
        return row;
    }

    Vector3 RowPosition(int index) => firstRowPosition - new Vector3(0f, index * itemHeight, 0f);

    void ResetRows()
    {
        var p = panel;
        p.transform.localPosition = panelStartPosition;
        p.clipOffset = panelStartClipOffset;
        for (var k = 0; k < rowCount; k++) rows[k].transform!.localPosition = RowPosition(k);
    }

    void BindRows(int count, Action<UIScrollViewHelperUILinker>? bind, int start)
    {
        itemCount = count;
        var first = 0;
        if (rowCount < count)
        {
            maxFirstItemIndex = count - rowCount;
            first = Math.Min(count - rowCount, start);
        }
        bindItem = bind;
        firstItemIndex = first;
        for (var k = 0; k < rowCount; k++)
        {
            var row = rows[k];
            var go = row.transform!.gameObject;
            if (k >= count)
            {
                go.SetActive(false);
                continue;
            }
            var linker = go.GetComponent<UIScrollViewHelperUILinker>()!;
            row.linker = linker;
            linker.itemIndex = k + first;
            go.SetActive(true);
            bindItem?.Invoke(linker);
        }
    }

    /// <summary>0 at the top, 1 at the bottom of the rows the view holds now.</summary>
    float ScrollValueFor(int count, int start)
    {
        if (rowCount < count)
            return start <= maxFirstItemIndex
                ? 0f
                : itemHeight * (start - maxFirstItemIndex) / (itemHeight * rowCount - viewSize.y);
        return itemHeight * start / (itemHeight * count - viewSize.y);
    }

    void MoveTopRowDown()
    {
        var row = rows[0];
        row.transform!.localPosition -= new Vector3(0f, rowCount * itemHeight, 0f);
        Array.Copy(rows, 1, rows, 0, lastRowIndex);
        rows[lastRowIndex] = row;
        view.UpdateScrollbars(true);
        row.linker!.itemIndex = firstItemIndex + rowCount;
        firstItemIndex++;
        bindItem?.Invoke(row.linker);
    }

    void MoveBottomRowUp()
    {
        var row = rows[lastRowIndex];
        row.transform!.localPosition += new Vector3(0f, rowCount * itemHeight, 0f);
        Array.Copy(rows, 0, rows, 1, lastRowIndex);
        rows[0] = row;
        view.UpdateScrollbars(true);
        firstItemIndex--;
        row.linker!.itemIndex = firstItemIndex;
        bindItem?.Invoke(row.linker);
    }

    /// <summary>The view follows its bar; a list authored without a bar is moved directly.</summary>
    void SetScrollBar(float value)
    {
        var bar = view.verticalScrollBar;
        if (bar != null) bar!.value = value;
        else view.SetDragAmount(0f, value, false);
    }

    void ShowScrollBar(bool show)
    {
        var bar = view.verticalScrollBar;
        if (bar != null) bar!.gameObject.SetActive(show);
    }
}
