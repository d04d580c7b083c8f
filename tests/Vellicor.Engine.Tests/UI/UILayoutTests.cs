/*
 * Checks where widgets end up and what is drawn for them, without sending any input. Tests build a
 * tree, set properties and, for anchors and drawing, call UIRenderer.Rebuild, which brings the
 * anchored sizes up to date and refills the static draw order and draw list. The expected numbers
 * are then compared with widget fields, vertices or batches. Since those results belong to the
 * last rebuild, a property changed afterwards needs another Rebuild, and the vertices have to be
 * read again.
 */
namespace Vellicor.Engine.Tests.UI;

public class UILayoutTests : UITest
{
    /// <summary>
    /// localRect holds left, bottom, right and top as seen from the pivot, with y pointing up. With
    /// a TopLeft pivot the 100 by 40 widget therefore runs right to 100 and down to -40.
    /// </summary>
    [Theory]
    [InlineData(UIPivot.Center, -50f, -20f, 50f, 20f)]
    [InlineData(UIPivot.TopLeft, 0f, -40f, 100f, 0f)]
    [InlineData(UIPivot.BottomRight, -100f, 0f, 0f, 40f)]
    [InlineData(UIPivot.Top, -50f, -40f, 50f, 0f)]
    public void PivotPlacesTheRectAroundTheOrigin(UIPivot pivot, float x0, float y0, float x1, float y1)
    {
        var w = Sprite(Root(), "w", 100, 40);
        w.pivot = pivot;
        Assert.Equal(new Vector4(x0, y0, x1, y1), w.localRect);
    }

    /// <summary>
    /// SetAnchor takes a relative share and a pixel offset for each side in the order left, bottom,
    /// right, top. The height is thus the frame's 101 less 5 at the bottom and 5 at the top, which
    /// is 91.
    /// </summary>
    [Fact]
    public void AnchorsFollowTheTargetAndTruncateTheSize()
    {
        var root = Root();
        var frame = Sprite(root, "frame", 301, 101, new Vector3(10f, 0f, 0f));
        var inner = Sprite(root, "inner", 10, 10);
        inner.pivot = UIPivot.BottomLeft;
        // Half of the frame's 301 pixels is 150.5, which truncates to 150.
        inner.SetAnchor(frame.transform, 0f, 0, 0f, 5, 0.5f, 0, 1f, -5);
        inner.leftAnchor.absolute = 0;
        UIRenderer.Rebuild();
        Assert.Equal(150, inner.width);
        Assert.Equal(91, inner.height);
        // Only the size is truncated; the position keeps its half pixels. The frame's left edge is
        // 10 - 150.5 and its bottom edge -50.5, and the lower-left pivot sits there, raised by 5.
        Assert.Equal(new Vector3(10f - 150.5f, -50.5f + 5f, 0f), inner.transform.localPosition);

        frame.width = 401;
        UIRenderer.Rebuild();
        Assert.Equal(200, inner.width);
    }

    /// <summary>
    /// The root shows 1280 by 720 units, so insets of 20 on both sides leave a width of 1240, and
    /// the top edge is at 360. The bottom side has no anchor, so the height of 60 is kept and the
    /// bar is moved instead of stretched.
    /// </summary>
    [Fact]
    public void AnchorToTheRootFollowsTheVisibleArea()
    {
        var root = Root();
        var bar = Sprite(root, "bar", 10, 60);
        bar.pivot = UIPivot.Top;
        bar.leftAnchor.Set(root.transform, 0f, 20);
        bar.rightAnchor.Set(root.transform, 1f, -20);
        bar.topAnchor.Set(root.transform, 1f, 0);
        UIRenderer.Rebuild();
        Assert.Equal(1240, bar.width);
        Assert.Equal(60, bar.height);
        Assert.Equal(new Vector3(0f, 360f, 0f), bar.transform.localPosition);
    }

    [Fact]
    public void WidgetsDrawByPanelDepthThenWidgetDepthThenHierarchy()
    {
        var root = Root();
        var back = Add<UIPanel>(root, "back");
        back.depth = 1;
        var front = Add<UIPanel>(root, "front");
        front.depth = 2;
        Sprite(front, "f-high", 10, 10, depth: 9);
        Sprite(front, "f-low", 10, 10, depth: -3);
        Sprite(back, "b-first", 10, 10, depth: 50);
        Sprite(back, "b-second", 10, 10, depth: 50);
        Sprite(root, "root", 10, 10, depth: 100);
        // Raising the depth after the widgets exist must still reorder them: "back" goes from 1 to
        // 3 and now draws after "front" at 2. Widget depth counts only inside a panel, so "root"
        // comes first in spite of its 100. The two widgets at depth 50 keep their hierarchy order.
        back.depth = 3;
        UIRenderer.Rebuild();
        Assert.Equal(new[] { "root", "f-low", "f-high", "b-first", "b-second" }, UIRenderer.drawOrder.Select(w => w.name));
    }

    /// <summary>
    /// The holder gets 0.5 * 0.5 * 0.8 = 0.2, and the child's own colour alpha of 0.5 halves that
    /// to 0.1.
    /// </summary>
    [Fact]
    public void AlphaMultipliesThroughNestedPanelsAndParentWidgets()
    {
        var root = Root();
        var outer = Add<UIPanel>(root, "outer");
        outer.alpha = 0.5f;
        var inner = Add<UIPanel>(outer, "inner");
        inner.alpha = 0.5f;
        var holder = Sprite(inner, "holder", 10, 10);
        holder.alpha = 0.8f;
        var child = Sprite(holder, "child", 10, 10);
        child.color = new Color(1f, 0f, 0f, 0.5f);
        UIRenderer.Rebuild();
        Assert.Equal(0.2f, holder.finalAlpha, 4);
        Assert.Equal(0.1f, child.finalAlpha, 4);
        // The child draws last, so the final vertex is one of its own. Its alpha of 0.1 is about
        // 25.5 of 255 and is stored as 25, while red stays at 255 because the colour is not
        // multiplied by alpha.
        var last = UIRenderer.drawList.vertices[^1];
        Assert.Equal(new Color32(255, 0, 0, 25), last.color);
    }

    [Fact]
    public void CanvasGroupAlphaFadesEverythingUnderIt()
    {
        var root = Root();
        var group = Add<UICanvasGroup>(root, "group");
        group.alpha = 0.25f;
        var s = Sprite(group, "s", 10, 10);
        UIRenderer.Rebuild();
        Assert.Equal(0.25f, s.finalAlpha, 4);
    }

    [Fact]
    public void ClippingCutsWidgetsToThePanelView()
    {
        var root = Root();
        var view = Add<UIPanel>(root, "view");
        view.clipping = UIClipping.SoftClip;
        view.baseClipRegion = new Vector4(0f, 0f, 100f, 100f);
        Sprite(view, "outside", 20, 20, new Vector3(200f, 0f, 0f));
        Sprite(view, "half", 40, 20, new Vector3(50f, 0f, 0f));
        UIRenderer.Rebuild();
        var v = UIRenderer.drawList.vertices;
        // Four vertices mean one quad: the sprite at x = 200 is left out entirely. "half" spans 30
        // to 70 and is cut at the view's edge, 50. Vertices 0 and 2 are opposite corners, lower
        // left and upper right.
        Assert.Equal(4, v.Length);
        Assert.Equal(30f, v[0].position.x);
        Assert.Equal(50f, v[2].position.x);
        // The cut keeps the left half of the sprite's texture.
        var full = atlas.GetSprite("White")!;
        var u0 = full.x / (float)atlas.bitmap.width;
        var u1 = (full.x + full.width) / (float)atlas.bitmap.width;
        Assert.Equal((u0 + u1) / 2f, v[2].uv.x, 4);

        // The offset moves the window to x 100 to 200. Now "half" drops out, and "outside",
        // spanning 190 to 210, is cut at 200.
        view.clipOffset = new Vector2(150f, 0f);
        UIRenderer.Rebuild();
        v = UIRenderer.drawList.vertices;
        Assert.Equal(4, v.Length);
        Assert.Equal(190f, v[0].position.x);
        Assert.Equal(200f, v[2].position.x);
    }

    /// <summary>
    /// A quarter turn takes the sprite's centre from (100, 0) to (0, 100). Two opposite corners add
    /// up to twice the centre, so the sums 0 and 200 hold whichever way the corners themselves are
    /// turned.
    /// </summary>
    [Fact]
    public void WidgetsDrawWithTheirFullWorldTransform()
    {
        var root = Root();
        var hud = Add<UIPanel>(root, "hud");
        hud.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        Sprite(hud, "s", 20, 10, new Vector3(100f, 0f, 0f));
        UIRenderer.Rebuild();
        var v = UIRenderer.drawList.vertices;
        Assert.Equal(0f, v[0].position.x + v[2].position.x, 3);
        Assert.Equal(200f, v[0].position.y + v[2].position.y, 3);
    }

    /// <summary>
    /// At a scale of 0.01 the 200 by 50 plate measures 2 by 0.5 world units around (5, 2, 30),
    /// which gives x from 4 to 6 and y from 1.75 to 2.25. With no root above it the batch has a
    /// null root and takes its layer from the object.
    /// </summary>
    [Fact]
    public void APanelOutsideTheRootsDrawsInWorldSpaceOnItsLayer()
    {
        var tag = new GameObject("name tag") { layer = 8 };
        tag.transform.position = new Vector3(5f, 2f, 30f);
        tag.transform.localScale = Vector3.one * 0.01f;
        Sprite(tag.AddComponent<UIPanel>(), "plate", 200, 50);
        UIRenderer.Rebuild();
        var batch = UIRenderer.drawList.batches[0];
        Assert.Null(batch.root);
        Assert.Equal(8, batch.layer);
        var v = UIRenderer.drawList.vertices;
        Assert.Equal(new Vector3(4f, 1.75f, 30f), v[0].position);
        Assert.Equal(new Vector3(6f, 2.25f, 30f), v[2].position);
    }

    /// <summary>
    /// "a" and "b" share the atlas and merge into 8 vertices. The label draws from another bitmap,
    /// and "c" has to stay above it, so "c" cannot join the first batch although it uses the same
    /// atlas.
    /// </summary>
    [Fact]
    public void BatchesBreakOnlyWhereTheBitmapChanges()
    {
        var root = Root();
        Sprite(root, "a", 10, 10, depth: 0);
        Sprite(root, "b", 10, 10, depth: 1);
        var label = Add<UILabel>(root, "label");
        label.depth = 2;
        label.text = "Hi";
        Sprite(root, "c", 10, 10, depth: 3);
        UIRenderer.Rebuild();
        var batches = UIRenderer.drawList.batches.ToArray();
        Assert.Equal(3, batches.Length);
        Assert.Equal(8, batches[0].vertexCount);
        Assert.Same(atlas.bitmap, batches[2].bitmap);
    }

    [Fact]
    public void AWidgetWithAMaterialDrawsFromItsMainTextureWhileItHasOne()
    {
        var root = Root();
        var map = new RenderTexture(128, 64);
        var material = new Material(Shader.UNLIT) { mainTexture = map };
        var shown = Add<UITexture>(root, "by material");
        shown.material = material;
        Add<UITexture>(root, "by texture").mainTexture = map;
        UIRenderer.Rebuild();
        // One bitmap per texture, so both widgets share one batch.
        var batch = Assert.Single(UIRenderer.drawList.batches.ToArray());
        Assert.Same(map, batch.bitmap.texture);
        Assert.Equal((8, 128, 64), (batch.vertexCount, batch.bitmap.width, batch.bitmap.height));

        // Swapping the texture on the material is picked up by the next rebuild without touching
        // the widget. The two widgets then differ in bitmap and need two batches, and
        // MakePixelPerfect takes the new texture's size.
        var bigger = new RenderTexture(256, 128);
        material.mainTexture = bigger;
        UIRenderer.Rebuild();
        var textures = UIRenderer.drawList.batches.ToArray().Select(b => b.bitmap.texture);
        Assert.Equal(new Texture?[] { bigger, map }, textures);
        shown.MakePixelPerfect();
        Assert.Equal((256, 128), (shown.width, shown.height));

        // Without a texture on the material the widget's own shows; a destroyed one draws nothing.
        material.mainTexture = null;
        shown.mainTexture = map;
        UIRenderer.Rebuild();
        Assert.Same(map, Assert.Single(UIRenderer.drawList.batches.ToArray()).bitmap.texture);
        // Both widgets draw from this texture by now, so destroying it leaves no batch at all.
        EngineObject.DestroyImmediate(map);
        UIRenderer.Rebuild();
        Assert.Equal(0, UIRenderer.drawList.batchCount);
    }

    /// <summary>
    /// Widgets batch by the mask that applies to them. A mask's own graphic is not clipped by that
    /// mask, so "a" and the "outer" sprite share the first batch with 8 vertices. "inner" hides its
    /// graphic and adds none, which leaves "c1" alone under outer and "c2" alone under inner.
    /// </summary>
    [Fact]
    public void WidgetsUnderAMaskBatchWithItAndTheInnermostMaskApplies()
    {
        var root = Root();
        Sprite(root, "a", 10, 10, depth: 0);
        var outer = Sprite(root, "outer", 100, 100, depth: 1).gameObject.AddComponent<UIMask>();
        Sprite(outer, "c1", 10, 10, depth: 2);
        var innerSprite = Sprite(outer, "inner", 50, 50, depth: 3);
        var inner = innerSprite.gameObject.AddComponent<UIMask>();
        inner.showMaskGraphic = false;
        Sprite(inner, "c2", 10, 10, depth: 4);
        Sprite(root, "d", 10, 10, depth: 5);
        UIRenderer.Rebuild();
        var batches = UIRenderer.drawList.batches.ToArray();
        Assert.Equal(new UIMask?[] { null, outer, inner, null }, batches.Select(b => b.mask));
        Assert.Equal(new[] { 8, 4, 4, 4 }, batches.Select(b => b.vertexCount));
        Assert.Same(innerSprite, inner.graphic);
        var white = atlas.GetSprite("White")!;
        // Even with its graphic hidden, the mask must know which part of the atlas shapes it: the
        // sprite's pixel rectangle divided by the bitmap's size, as left, bottom, right and top.
        Assert.Equal(new Vector4(white.x / (float)atlas.bitmap.width, white.y / (float)atlas.bitmap.height,
            (white.x + white.width) / (float)atlas.bitmap.width, (white.y + white.height) / (float)atlas.bitmap.height), inner.bitmapRect);

        // With outer disabled, "c1" is unmasked and joins the widgets before it, so only the batch
        // under inner still stands apart.
        outer.enabled = false;
        UIRenderer.Rebuild();
        Assert.Equal(new UIMask?[] { null, inner, null }, UIRenderer.drawList.batches.ToArray().Select(b => b.mask));
    }

    /// <summary>
    /// With two cells per line, the second child sits one cell width to the right and the third
    /// wraps to the next line, one cell height down.
    /// </summary>
    [Fact]
    public void LayoutGroupPlacesChildrenInCellsOrBySize()
    {
        var root = Root();
        var grid = Add<UILayoutGroup>(root, "grid");
        grid.cellWidth = 50f;
        grid.cellHeight = 30f;
        grid.maxPerLine = 2;
        var cells = Enumerable.Range(0, 3).Select(i => Sprite(grid, "c" + i, 40, 20)).ToArray();
        UILayoutGroup.ForceUpdateLayout(root.transform);
        Assert.Equal(new Vector3(50f, 0f, 0f), cells[1].transform.localPosition);
        Assert.Equal(new Vector3(0f, -30f, 0f), cells[2].transform.localPosition);

        grid.useWidgetSizes = true;
        grid.spacing = 5f;
        // By size, edges are lined up and each pivot is respected. The first child's left pivot
        // sits at 0 and its right edge at 40; after the spacing of 5 the second begins at 45, and
        // its centred pivot lies 20 further on, at 65.
        cells[0].pivot = UIPivot.Left;
        grid.Reposition();
        Assert.Equal(new Vector3(0f, 0f, 0f), cells[0].transform.localPosition);
        Assert.Equal(new Vector3(45f + 20f, 0f, 0f), cells[1].transform.localPosition);
    }

    /// <summary>
    /// The height decides the scale, 1080 / 720 = 1.5, and the wide screen shows more width instead
    /// of stretching. Screen points are measured from the centre and divided by the scale: (980 -
    /// 1280) / 1.5 = -200 and (1080 - 540) / 1.5 = 360.
    /// </summary>
    [Fact]
    public void RootFitsTheDesignSpaceKeepingTheAspect()
    {
        // The source is static, so the finally block clears it even when an assertion fails;
        // otherwise later tests would work with this screen size.
        UIRoot.screenSource = () => new Vector2(2560f, 1080f);
        try
        {
            var root = Root();
            Assert.Equal(1.5f, root.pixelScale);
            Assert.Equal(new Vector2(2560f / 1.5f, 720f), root.visibleSize);
            Assert.Equal(Vector2.zero, root.ScreenToLocal(new Vector2(1280f, 540f)));
            Assert.Equal(new Vector2(-200f, 360f), root.ScreenToLocal(new Vector2(980f, 1080f)));
        }
        finally { UIRoot.screenSource = null; }
    }

    [Fact]
    public void SpritesAreFoundByExactNameAndSliceTheirBorders()
    {
        Assert.NotNull(atlas.GetSprite("Frame (Small)"));
        Assert.Null(atlas.GetSprite("frame (small)"));
        Assert.Null(atlas.GetSprite("Frame (Small) "));
        var s = Sprite(Root(), "s", 40, 20);
        s.spriteName = "Frame";
        s.type = UISpriteType.Sliced;
        UIRenderer.Rebuild();
        var v = UIRenderer.drawList.vertices;
        // A sliced sprite is nine quads of four vertices. The borders keep their 2 units at both
        // ends, giving the inner edges -18 and 18, while the middle takes up the stretch.
        Assert.Equal(36, v.Length);
        var xs = v.ToArray().Select(p => p.position.x).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -20f, -18f, 18f, 20f }, xs);
        // The bordered "Frame" keeps the size it was given, while "Frame (Small)" snaps to its own
        // 6 by 6, although the type is still Sliced.
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(40f, 20f), s.localSize);
        s.spriteName = "Frame (Small)";
        s.MakePixelPerfect();
        Assert.Equal(new Vector2(6f, 6f), s.localSize);
    }

    [Fact]
    public void FilledSpritesCutLinearlyAndRadially()
    {
        var s = Sprite(Root(), "s", 100, 100);
        s.type = UISpriteType.Filled;
        s.fillDirection = UIFillDirection.Horizontal;
        s.fillAmount = 0.25f;
        UIRenderer.Rebuild();
        // A quarter of the width of 100, counted from the left edge at -50, ends at -25.
        Assert.Equal(-25f, UIRenderer.drawList.vertices[2].position.x);

        s.fillDirection = UIFillDirection.Radial360;
        s.fillAmount = 0.5f;
        UIRenderer.Rebuild();
        // Clockwise from the top, half a turn covers the right half: the top-right and bottom-right corners.
        var pts = UIRenderer.drawList.vertices.ToArray().Select(v => (v.position.x, v.position.y)).Distinct().ToArray();
        Assert.Contains((50f, 50f), pts);
        Assert.Contains((50f, -50f), pts);
        Assert.DoesNotContain((-50f, 50f), pts);
        // The small slack allows for rounding where the cut runs along the centre line.
        Assert.All(pts, p => Assert.True(p.Item1 >= -0.001f));
    }
}
