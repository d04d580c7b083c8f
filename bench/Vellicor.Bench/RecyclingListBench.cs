/*
 * Measures what scrolling a recycling list costs per frame. Run loads the lobby scene, builds the
 * list with a row factory and a bind callback, and lets it settle for two frames. It then times
 * the host with the list at rest and again with the view moved before each step; the difference in
 * bytes is what scrolling itself allocates.
 */
using System.Globalization;

namespace Vellicor.Bench;

/// <summary>A list of 1,000 items over a view six rows high, scrolled down 60 pixels a frame for 600 frames, every
/// recycled row given its item's cached text: frame time and bytes allocated per frame after warm-up.</summary>
public static class RecyclingListBench
{
    const int ITEMS = 1_000;
    const int ROW = 100;
    const int VIEW_ROWS = 6;
    const int WIDTH = 500;
    /// <summary>
    /// Pixels per frame, not per second. At 100 pixels a row, about six new rows come into view
    /// every ten frames.
    /// </summary>
    const float SPEED = 60f;
    const int WARMUP = 120;
    const int FRAMES = 600;

    /// <summary>
    /// Keeps the row's label at hand, so binding a row needs no search through its children.
    /// </summary>
    public sealed class BenchRowUILinker : UIScrollViewHelperUILinker
    {
        public UILabel? label;
    }

    /// <summary>
    /// Made once before any timing, so that a bind only assigns an existing string and adds no
    /// formatting to the bytes measured.
    /// </summary>
    static readonly string[] texts = Enumerable.Range(0, ITEMS).Select(i => "Race " + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static void Run()
    {
        GameScenes.RegisterAll();
        var host = HeadlessHost.Create();
        host.LoadScene(GameScenes.LOBBY);
        var list = Layout.RecyclingList(UI.root2D, "List", WIDTH, VIEW_ROWS * ROW, Vector2.zero, ROW, static view =>
        {
            var row = Layout.Sprite(view, "Row", FrameSprites.ROUND, WIDTH - 20, ROW - 10, Vector2.zero, Palette.slateLight);
            row.gameObject.AddComponent<BenchRowUILinker>().label =
                Layout.Label(row, "Name", "", TextStyle.button, Vector2.zero);
            return row;
        });
        // Counts the first fill and the warm-up as well as the timed frames.
        var binds = 0;
        list.Initialize(ITEMS, row =>
        {
            binds++;
            ((BenchRowUILinker)row).label!.text = texts[row.itemIndex];
        }, 0);
        host.RunFrames(2);
        var view = list.uiScrollView!;
        // Lets the view be moved freely by code. The 720 frames cover 43,200 pixels, or 432 rows,
        // so the 1,000 items do not run out.
        view.restrictWithinPanel = false;
        var step = new Vector3(0f, SPEED, 0f);
        // The measuring itself allocates a few hundred bytes per loop, whatever the loop does.
        var idle = Measure.Loop(WARMUP, FRAMES, () => host.Step());
        var frame = Measure.Loop(WARMUP, FRAMES, () =>
        {
            view.MoveRelative(step);
            host.Step();
        });
        // Both loops have the same warm-up and frame count, so their totals can be subtracted
        // directly and then shared out over the 600 frames.
        var beyondIdle = (frame.bytesAllocated - idle.bytesAllocated) / (double)FRAMES;
        Console.WriteLine($"{ITEMS} items, {list.rowCount} rows, {binds} binds, first item at the end {list.firstItemIndex}");
        Console.WriteLine($"per frame (update and layout, headless): {frame.microsecondsSummary} (us)");
        Console.WriteLine($"bytes allocated per frame after warm-up: {frame.bytesPerIteration:F1}, " +
            $"beyond the same host with the list standing still: {beyondIdle:F1}");
        Report.Times("frame", frame);
        Report.Bytes("allocated per frame", frame.bytesPerIteration);
        Report.Bytes("allocated per frame beyond standing still", beyondIdle);
        EngineWorld.Reset();
    }
}
