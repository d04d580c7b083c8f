/*
 * Measures what one Instantiate of a small widget row costs under a UI root that is already full.
 * Run registers BuildRow as a template, loads it once, fills the root with copies, then times
 * further copies made into a separate list under the same root.
 */
namespace Vellicor.Bench;

/// <summary>Filling a list: 100 copies of a 20-widget row template under a UI root that already holds 2,000
/// widgets, microseconds per copy; the cost should follow the row's size, not the tree's.</summary>
public static class CopyBench
{
    const int ROW_WIDGETS = 20;
    const int ROOT_WIDGETS = 2_000;
    const int COPIES = 100;
    const string ROW = "Bench/Row";

    public static void Run()
    {
        HeadlessHost.Create();
        Resources.RegisterTemplate(ROW, BuildRow);
        var row = Resources.Load<GameObject>(ROW)!;
        var root = new GameObject("UI Root (2D)").AddComponent<UIRoot>();
        var list = new GameObject("List");
        list.transform.SetParent(root.transform, false);
        // 2,000 / 20 gives 100 rows, placed before the clock starts.
        for (var i = 0; i < ROOT_WIDGETS / ROW_WIDGETS; i++) EngineObject.Instantiate(row, root.transform);
        // Copies are never removed, so the 20 warm-up and 100 timed rows add 2,400 widgets to the
        // tree while it is measured.
        var copies = Measure.Loop(20, COPIES, () => EngineObject.Instantiate(row, list.transform));
        var widgets = root.GetComponentsInChildren<UIWidget>(true).Length;
        Console.WriteLine($"copies of a {ROW_WIDGETS}-widget row under a root of {ROOT_WIDGETS} widgets: {COPIES} (root ends with {widgets})");
        Console.WriteLine($"us per copy: {copies.microsecondsSummary}");
        Console.WriteLine($"bytes allocated per copy: {copies.bytesPerIteration:F0}");
        Report.Times("copy", copies);
        Report.Bytes("allocated per copy", copies.bytesPerIteration);
        EngineWorld.Reset();
    }

    static GameObject BuildRow()
    {
        var row = new GameObject("Row");
        row.AddComponent<UISprite>().SetDimensions(600, 40);
        // Starts at 1 because the row's own sprite is the first widget: 1 + 19 cells makes 20.
        for (var i = 1; i < ROW_WIDGETS; i++)
        {
            var cell = new GameObject("Cell " + i);
            cell.transform.SetParent(row.transform, false);
            // Cells run from x = -252 to 252, centred within the 600-wide row.
            cell.transform.localPosition = new Vector3(-280f + i * 28f, 0f, 0f);
            if (i % 2 == 0) cell.AddComponent<UISprite>().SetDimensions(24, 24);
            else cell.AddComponent<UILabel>().text = "Cell " + i;
        }
        return row;
    }
}
