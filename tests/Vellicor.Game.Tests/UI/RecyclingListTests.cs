/*
 * Tests a scrolling list that shows many items through a small set of reused rows, with rows 100
 * units high so that positions can be worked out by hand. A test typically builds an unfilled list
 * with List, fills it through Initialize, then moves the scroll view and runs host frames, since
 * recycling happens frame by frame. Bind records item indexes in the shared bound list, which a
 * test clears when only later binds should count. Shown, ItemAtViewTop and AssertInOrder read the
 * outcome from the row objects themselves.
 */
using System.Globalization;

namespace Vellicor.Game.Tests.UIFramework;

public class RecyclingListTests : GameTest
{
    const int ROW = 100;
    const int WIDTH = 400;

    /// <summary>
    /// Item indexes in the order they were bound. It keeps growing across fills and scrolls within
    /// a test, so it proves both which rows were bound and that none was bound twice.
    /// </summary>
    readonly List<int> bound = new();

    public RecyclingListTests() => LoadEmptyScene();

    /// <summary>
    /// Returns a list that has its template row but no items; nothing is bound until the test calls
    /// Initialize. With rowComponent false the template lacks a linker, which leaves the list to
    /// supply one.
    /// </summary>
    UIScrollViewHelper List(int viewHeight, bool rowComponent = true) =>
        Layout.RecyclingList(UI.root2D, "List", WIDTH, viewHeight, Vector2.zero, ROW, view =>
        {
            var row = Layout.Sprite(view, "Row", FrameSprites.WHITE, WIDTH, ROW, Vector2.zero, Palette.slateLight);
            var label = Layout.Label(row, "Label", "", TextStyle.body, Vector2.zero);
            if (rowComponent) row.gameObject.AddComponent<TestRowUILinker>().label = label;
            return row;
        });

    /// <summary>
    /// The list must set itemIndex before it calls this, because the index is both logged and
    /// written to the label. The pattern lets rows without a test linker or label through with only
    /// the log entry.
    /// </summary>
    void Bind(UIScrollViewHelperUILinker row)
    {
        bound.Add(row.itemIndex);
        if (row is TestRowUILinker { label: { } label }) label.text = row.itemIndex.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Filters on activeSelf because a list with fewer items than rows keeps the spare rows,
    /// switched off, in list.rows.
    /// </summary>
    static int[] Shown(UIScrollViewHelper list) =>
        list.rows.Where(r => r.transform!.gameObject.activeSelf).Select(r => r.linker!.itemIndex).ToArray();

    static UIScrollBar Bar(UIScrollViewHelper list) => (UIScrollBar)list.uiScrollView!.verticalScrollBar!;

    /// <summary>Rows stand one pitch apart in screen order and each shown row k shows the item k below the first.</summary>
    static void AssertInOrder(UIScrollViewHelper list)
    {
        // Measuring from the first row's own position keeps the check valid however far rows have
        // been recycled along the content.
        var top = list.rows[0].transform!.localPosition.y;
        for (var k = 0; k < list.rowCount; k++)
        {
            Assert.Equal(top - k * ROW, list.rows[k].transform!.localPosition.y, 3);
            // Spare rows past the last item must still stand at their pitch, but have no item
            // index to compare.
            if (k < list.itemCount) Assert.Equal(list.firstItemIndex + k, list.rows[k].linker!.itemIndex);
        }
    }

    /// <summary>The item whose row spans the view's top edge, or -1.</summary>
    static int ItemAtViewTop(UIScrollViewHelper list)
    {
        var panel = list.uiPanel!;
        // Adds the clip centre and half the clip height to the panel's world position, so it
        // counts one clip unit as one world unit.
        var viewTop = panel.transform.position.y + panel.finalClipRegion.y + panel.finalClipRegion.w / 2f;
        foreach (var row in list.rows)
        {
            if (!row.transform!.gameObject.activeSelf) continue;
            var y = row.transform.position.y;
            // The half unit absorbs rounding and settles ties at the edge. With the view top at
            // 250, a row centred at 200 reaches 250 and matches, while one centred at 300 ends at
            // 250, not below 249.5, and is passed over.
            if (y + ROW / 2f >= viewTop - 0.5f && y - ROW / 2f < viewTop - 0.5f) return row.linker!.itemIndex;
        }
        return -1;
    }

    [Theory]
    [InlineData(500, 6, 8)]
    [InlineData(450, 6, 8)]
    [InlineData(400, 5, 7)]
    public void TheRowsAreThoseThatFitPlusThree(int viewHeight, int visibleCount, int rowCount)
    {
        // Worked from the cases: a 450 view needs five rows to cover it, visibleCount adds one and
        // rowCount two more, giving 6 and 8. A 400 view needs four, giving 5 and 7.
        var list = List(viewHeight);
        list.Initialize(30, Bind, 0);
        Assert.Equal((visibleCount, rowCount, rowCount - 1), (list.visibleCount, list.rowCount, list.lastRowIndex));
        Assert.Equal(Enumerable.Range(0, rowCount).Select(i => i.ToString(CultureInfo.InvariantCulture)),
            list.rows.Select(r => r.transform!.name));
    }

    /// <summary>Items, start index, view: the items the rows show, the first item, whether the list scrolls, the
    /// scroll bar's value and the item at the view's top edge, which stays there once the list has settled (a row
    /// may move above the view first, out of sight).</summary>
    [Theory]
    [InlineData(0, 3, 500, new int[0], 0, false, 0f, -1)]
    [InlineData(3, 2, 500, new[] { 0, 1, 2 }, 0, false, 0f, 0)]
    [InlineData(5, 0, 500, new[] { 0, 1, 2, 3, 4 }, 0, false, 0f, 0)]
    [InlineData(30, 10, 500, new[] { 10, 11, 12, 13, 14, 15, 16, 17 }, 10, true, 0f, 10)]
    [InlineData(30, 25, 450, new[] { 22, 23, 24, 25, 26, 27, 28, 29 }, 22, true, 3f * ROW / (8 * ROW - 450), 25)]
    [InlineData(30, 40, 500, new[] { 22, 23, 24, 25, 26, 27, 28, 29 }, 22, true, 1f, 25)]
    [InlineData(30, -2, 500, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 0, true, 0f, 0)]
    [InlineData(8, 2, 450, new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 0, true, 2f * ROW / (8 * ROW - 450), 2)]
    public void InitializeBindsRowsFromTheStartAndSetsTheScrollPosition(int items, int start, int viewHeight,
        int[] shown, int first, bool scrolls, float barValue, int topItem)
    {
        // The first item is held to items minus rows, and the bar makes up the rest. Starting at
        // 25 of 30 with eight rows gives first item 22, so three rows (300) must lie above the
        // view out of a scroll range of 800 - 450 = 350, a value of about 0.857. Starting at 10
        // needs no offset, since item 10 can itself be the first row.
        var list = List(viewHeight);
        var panelAt = list.uiPanel!.transform.localPosition;
        list.Initialize(items, Bind, start);
        Assert.Equal(shown, Shown(list));
        Assert.Equal(shown, bound);
        Assert.Equal(first, list.firstItemIndex);
        Assert.Equal(scrolls, list.uiScrollView!.enabled);
        Assert.Equal(scrolls, Bar(list).gameObject.activeSelf);
        Assert.Equal(barValue, Bar(list).value, 4);
        // A zero bar value means the start item was reached by choosing which items to bind, so
        // the panel must not have moved.
        if (barValue == 0f) Assert.Equal(panelAt, list.uiPanel.transform.localPosition);
        Assert.Equal(topItem, ItemAtViewTop(list));
        host.RunFrames(3);
        Assert.Equal(topItem, ItemAtViewTop(list));
        AssertInOrder(list);
    }

    [Fact]
    public void AtTheBottomTheLastItemFillsTheBottomOfTheView()
    {
        // The 450 view is not a whole number of rows, so lining up the last row's bottom edge
        // leaves a row cut at the top. A list that aligned to row tops would fail here.
        var list = List(450);
        list.Initialize(30, Bind, 29);
        host.RunFrames(2);
        var bottomRow = list.rows[^1].transform!.GetComponent<UIWidget>()!;
        var viewBottom = list.uiPanel!.transform.position.y + list.uiPanel.finalClipRegion.y - 450 / 2f;
        Assert.Equal(29, list.rows[^1].linker!.itemIndex);
        Assert.Equal(viewBottom, bottomRow.worldCorners[0].y, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheScrollPositionHoldsWhetherTheListStartsBeforeOrAfterItIsFilled(bool startFirst)
    {
        var list = List(450);
        // Running frames first lets the list start while still empty; otherwise Initialize sets
        // the position before the start, which must not reset it.
        if (startFirst) host.RunFrames(2);
        list.Initialize(30, Bind, 25);
        host.RunFrames(3);
        Assert.True(list.started);
        Assert.Equal(3f * ROW / (8 * ROW - 450), Bar(list).value, 4);
        Assert.Equal(3f * ROW / (8 * ROW - 450), list.scrollValue, 4);
    }

    [Fact]
    public void AFastScrollMovesOneRowPerFrameAndCatchesUp()
    {
        var list = List(500);
        list.Initialize(30, Bind, 0);
        host.RunFrames(2);
        // Without this the scroll view could pull the content back inside its bounds and spoil the
        // exact offsets below.
        list.uiScrollView!.restrictWithinPanel = false;
        bound.Clear();
        // The top row leaves 2.5 rows above the view: seven rows down moves five.
        list.uiScrollView.MoveRelative(new Vector3(0f, 7 * ROW + 10f, 0f));
        var firsts = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            firsts.Add(list.firstItemIndex);
        }
        Assert.Equal([1, 2, 3, 4, 5, 5, 5, 5], firsts);
        Assert.Equal([8, 9, 10, 11, 12], bound);
        AssertInOrder(list);

        // Item 5 drops from 410 to 110, so two rows return to the top, item 4 and then item 3. The
        // binds are logged in that order.
        list.uiScrollView.MoveRelative(new Vector3(0f, -3 * ROW, 0f));
        host.RunFrames(5);
        Assert.Equal(3, list.firstItemIndex);
        Assert.Equal([8, 9, 10, 11, 12, 4, 3], bound);
        AssertInOrder(list);
    }

    [Theory]
    [InlineData(30, 22)]
    [InlineData(5, 0)]
    public void RecyclingStopsAtBothEnds(int items, int lastFirst)
    {
        var list = List(450);
        list.Initialize(items, Bind, 0);
        host.RunFrames(2);
        list.uiScrollView!.restrictWithinPanel = false;
        bound.Clear();
        list.uiScrollView.MoveRelative(new Vector3(0f, 60 * ROW, 0f));
        // One row moves per frame, so 60 frames leave ample room for the 22 moves the longest case
        // needs.
        host.RunFrames(60);
        Assert.Equal(lastFirst, list.firstItemIndex);
        Assert.Equal(items - 1, Shown(list)[^1]);
        list.uiScrollView.MoveRelative(new Vector3(0f, -120 * ROW, 0f));
        host.RunFrames(60);
        Assert.Equal(0, list.firstItemIndex);
        // Each end is 22 recycles from the other, so 30 items give 22 binds down and 22 back. Five
        // items fit in the eight rows and must cause none, however far the content is moved.
        Assert.Equal(2 * lastFirst, bound.Count);
        AssertInOrder(list);
    }

    [Fact]
    public void BeforeItIsFilledTheListDoesNothing()
    {
        var list = List(500);
        // Refresh, scrolling and frame updates must all tolerate a list without rows, and must
        // leave the template in place for the first fill.
        list.Refresh();
        list.uiScrollView!.MoveRelative(new Vector3(0f, 3 * ROW, 0f));
        host.RunFrames(5);
        list.Refresh();
        Assert.Empty(bound);
        Assert.Empty(list.rows);
        Assert.NotNull(list.itemBase);
    }

    [Fact]
    public void RefreshRebindsTheShownRowsInPlace()
    {
        var list = List(500);
        list.Initialize(30, Bind, 4);
        // The first fill made eight rows, so this one leaves five of them spare. Refresh must bind
        // three rows, not eight, and the next fill must bring the spares back.
        list.Initialize(3, Bind, 0);
        bound.Clear();
        list.Refresh();
        Assert.Equal([0, 1, 2], bound);
        list.Initialize(30, Bind, 4);
        bound.Clear();
        list.Refresh();
        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 11], bound);
        Assert.Equal(4, list.firstItemIndex);
    }

    [Fact]
    public void ATemplateWithoutARowComponentGetsAPlainOne()
    {
        var list = List(500, rowComponent: false);
        var kinds = new List<Type>();
        list.Initialize(3, row => kinds.Add(row.GetType()), 0);
        // Compares exact types, so a derived linker would fail.
        Assert.Equal([typeof(UIScrollViewHelperUILinker), typeof(UIScrollViewHelperUILinker), typeof(UIScrollViewHelperUILinker)], kinds);
    }

    [Fact]
    public void TheFirstFillBuildsTheRowsAndDropsTheTemplateLaterOnesReuseThemFromTheTop()
    {
        var list = List(500);
        var template = list.itemBase!.gameObject;
        var panelAt = list.uiPanel!.transform.localPosition;
        list.Initialize(30, Bind, 0);
        // The frames let the template go before the children are counted, so the later count
        // compares rows with rows.
        host.RunFrames(2);
        Assert.False(EngineObject.IsAlive(template));
        Assert.Null(list.itemBase);
        var rows = list.rows.Select(r => r.transform).ToArray();
        var children = list.uiScrollView!.transform.childCount;
        list.uiScrollView.restrictWithinPanel = false;
        list.uiScrollView.MoveRelative(new Vector3(0f, 4 * ROW + 10f, 0f));
        host.RunFrames(6);
        Assert.Equal(2, list.firstItemIndex);

        list.Initialize(12, Bind, 1);
        Assert.Equal(children, list.uiScrollView.transform.childCount);
        // Compared as sets because recycling rotates the order of list.rows while the row objects
        // stay the same.
        Assert.Equal(rows.ToHashSet(), list.rows.Select(r => r.transform).ToHashSet());
        Assert.Equal(panelAt, list.uiPanel.transform.localPosition);
        Assert.Equal(Enumerable.Range(1, 8), Shown(list));
        AssertInOrder(list);
        // The first row is back flush with the view top: its centre is at 200, half a row below
        // the edge at 250.
        Assert.Equal((500 - ROW) / 2f, list.rows[0].transform!.localPosition.y, 3);
    }
}
