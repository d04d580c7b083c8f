/*
 * Tests the stack of UI screens: showing, closing, pooling, moving and embedding them, and which
 * one holds the focus. The screens write their hook calls to one static log, so a test can compare
 * the exact order of focus, close and key events. Panel depths are the other main evidence: they
 * run on from zero through the stack in order, and an embedded screen's panels count with those of
 * its host. Templates are registered and an empty scene loaded before each test, as Show builds
 * screens from templates.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class ScreenStackTests : GameTest
{
    /// <summary>
    /// Static and so shared by every test here. The constructor empties it last, after the scene
    /// load, so that hooks from an earlier test or from loading are not counted.
    /// </summary>
    static List<string> log => HookScreen.log;

    public ScreenStackTests()
    {
        TestScreens.Register();
        LoadEmptyScene();
        log.Clear();
    }

    [Fact]
    public void ShownScreensStackUnderTheRootAndTakeDepthsInStackOrder()
    {
        var a = UI.Show<TwoPanelsA>()!;
        var b = UI.Show<TwoPanelsB>()!;
        var c = UI.Show<OnePanel>()!;
        Assert.Equal([a, b, c], UI.stack);
        Assert.Same(c, UI.focus);
        // Two, two and one panels give depths 0-1, 2-3 and 4.
        Assert.Equal([0, 1, 2, 3, 4], UI.stack.SelectMany(TestScreens.Depths));
        // Showing a screen logs the loss of focus on the one beneath it, but the new top logs no
        // gain; "in" appears only when focus comes back to a screen.
        Assert.Equal(["TwoPanelsA.out", "TwoPanelsB.out"], log);
        Assert.Same(UI.root2D, a.transform.parent);
        Assert.Equal(UI.ROOT_2D_NAME, UI.root.name);
        Assert.Equal("TwoPanelsA", a.name);
        Assert.True(a.visible && !a.isEmbedded && !a.isClose);
        Assert.NotNull(UI.camera);
    }

    /// <summary>The screen closed, the hooks that follow, and the focus after.</summary>
    [Theory]
    [InlineData(1, new[] { "OnePanel.closed" }, null)]
    [InlineData(2, new[] { "TwoPanelsA.closed" }, "TwoPanelsB")]
    [InlineData(3, new[] { "TwoPanelsB.closed", "TwoPanelsA.in" }, "TwoPanelsA")]
    public void ClosingPopsTheScreenAndRefocusesOnlyWhenTheTopLeaves(int setUp, string[] hooks, string? focus)
    {
        UI closed;
        if (setUp == 1) closed = UI.Show<OnePanel>()!;
        else
        {
            var a = UI.Show<TwoPanelsA>()!;
            var b = UI.Show<TwoPanelsB>()!;
            closed = setUp == 2 ? a : b;
        }
        log.Clear();
        closed.Close();
        // The second call must do nothing, so the expected hooks list each close once.
        closed.Close();
        Assert.Equal(hooks, log);
        Assert.Equal(focus, UI.focus == null ? null : UI.focus!.name);
        Assert.DoesNotContain(closed, UI.stack);
        // The object is off at once, though it still exists; its destruction comes later.
        Assert.True(closed.isClose && !closed.visible && !closed.gameObject.activeSelf);
    }

    [Fact]
    public void AClosedScreenIsDestroyedASecondOfEngineTimeLaterEvenWithTheGameClockStopped()
    {
        var screen = UI.Show<OnePanel>()!;
        // With the game clock at zero, only a delay counted in engine time can run out. The checks
        // at 0.95 and 1.05 seconds bracket the one-second wait.
        CTime.timeScale = 0f;
        screen.Close();
        host.RunSeconds(0.95f);
        Assert.True(EngineObject.IsAlive(screen));
        host.RunSeconds(0.1f);
        Assert.False(EngineObject.IsAlive(screen));
    }

    [Fact]
    public void APooledScreenWaitsHiddenReopensWithoutBeingPushedTwiceAndIsNeverDestroyed()
    {
        var lobby = UI.Show<TwoPanelsA>()!;
        var pooled = (PooledScreen)UI.PutPool(nameof(PooledScreen), null)!;
        // Pooling a screen that is already in the pool hands back the same instance and builds no
        // second one.
        Assert.Same(pooled, UI.PutPool(nameof(PooledScreen), null));
        Assert.True(pooled.isPool && pooled.isClose && !pooled.gameObject.activeSelf);
        Assert.Equal([lobby], UI.stack);

        Assert.Same(pooled, UI.Show<PooledScreen>());
        Assert.Equal([lobby, pooled], UI.stack);
        // The lobby's two panels hold 0 and 1, so the pooled screen starts at 2.
        Assert.Equal([2, 3], TestScreens.Depths(pooled));
        // Open already: only placed again.
        pooled.uiPanels[0].depth = 9;
        Assert.Same(pooled, UI.Show<PooledScreen>(lobby));
        Assert.Equal([lobby, pooled], UI.stack);
        Assert.Equal(9, pooled.uiPanels[0].depth);
        Assert.Same(lobby.transform, pooled.transform.parent);

        pooled.Close();
        // Two seconds is well past the delay after which an ordinary closed screen is destroyed.
        host.RunSeconds(2f);
        Assert.True(EngineObject.IsAlive(pooled) && !pooled.gameObject.activeSelf);
        // The lobby's single "out" also shows that the second Show did not hand over the focus
        // again.
        Assert.Equal(["TwoPanelsA.out", "PooledScreen.closed", "TwoPanelsA.in"], log);
    }

    [Theory]
    [InlineData(2, 0, new[] { "OnePanel", "TwoPanelsA", "TwoPanelsB" }, new[] { "OnePanel.out", "TwoPanelsB.in" })]
    [InlineData(0, 3, new[] { "TwoPanelsB", "OnePanel", "TwoPanelsA" }, new[] { "OnePanel.out", "TwoPanelsA.in" })]
    [InlineData(0, 2, new[] { "TwoPanelsB", "TwoPanelsA", "OnePanel" }, new string[0])]
    public void MovingAScreenInTheStackRenumbersAndHandsTheFocusToTheNewTop(int from, int to, string[] order, string[] hooks)
    {
        UI.Show<TwoPanelsA>();
        UI.Show<TwoPanelsB>();
        UI.Show<OnePanel>();
        log.Clear();
        // The value is an insertion slot counted before the screen is taken out. Moving index 0 to
        // 3 puts it at the end, but 0 to 2 puts it ahead of the screen at index 2, so it lands at
        // index 1. In that last case the top stays the same and no hook may run.
        UI.stack[from].stackIndex = to;
        Assert.Equal(order, UI.stack.Select(s => s.name));
        Assert.Equal(hooks, log);
        Assert.Same(UI.stack[^1], UI.focus);
        Assert.Equal([0, 1, 2, 3, 4], UI.stack.SelectMany(TestScreens.Depths));
    }

    [Fact]
    public void AToastUnderTheOnlyScreenJoinsItsPanelsAndLeavesItTheFocus()
    {
        var screen = UI.Show<ThreePanels>()!;
        var toast = UI.Show<TestToast>(screen)!;
        Assert.True(toast.isEmbedded);
        Assert.Equal([screen], UI.stack);
        Assert.Same(screen, UI.focus);
        // The host's own panels take 0 to 2 and the toast's follows at 3. The toast is not in the
        // stack, so its panel is numbered only because it joined the host's list.
        Assert.Equal([0, 1, 2, 3], TestScreens.Depths(screen));
        Assert.Equal(3, toast.uiPanels[0].depth);
        Assert.Empty(log);
    }

    [Fact]
    public void AToastUnderAnObjectOfNoScreenJoinsTheFocusedPopup()
    {
        UI.Show<TwoPanelsA>();
        var popup = UI.Show<TwoPanelsB>()!;
        // The holder has no screen above it, so there is no host to find by parent and the focused
        // popup is used. The toast still stays under the holder.
        var holder = new GameObject("Holder");
        var toast = UI.Show<TestToast>(holder.transform)!;
        Assert.Same(holder.transform, toast.transform.parent);
        Assert.Equal(3, popup.uiPanels.Count);
        // Two lobby panels and the popup's own two take 0 to 3, so the toast gets 4.
        Assert.Equal(4, toast.uiPanels[0].depth);
    }

    [Fact]
    public void DestroyedScreensAndPanelsLeaveAtTheNextRenumbering()
    {
        var a = UI.Show<TwoPanelsA>()!;
        var b = UI.Show<TwoPanelsB>()!;
        EngineObject.DestroyImmediate(a.gameObject);
        EngineObject.DestroyImmediate(b.uiPanels[1].gameObject);
        // Destroying an object does not touch the stack; the dead entry stays until a renumbering
        // drops it.
        Assert.Equal(2, UI.stack.Count);
        UI.RenumberPanelDepths();
        Assert.Equal([b], UI.stack);
        // The popup's remaining panel moves down to 0, as neither the destroyed screen nor the
        // destroyed panel keeps a number.
        Assert.Equal([0], TestScreens.Depths(b));
        Assert.True(UI.IsNullOrClose(a));
        Assert.True(UI.IsNullOrClose(null));
        Assert.False(UI.IsNullOrClose(b));
    }

    [Fact]
    public void PlacedScreensDirectlyUnderTheRootStackAndDeeperOnesAreEmbedded()
    {
        HookScreen? outer = null, inner = null, layoutCopy = null;
        host.LoadScene(SceneOf(() =>
        {
            var root = UIContent.BuildRoot(UI.ROOT_2D_NAME);
            outer = ScreenTemplates.Build<TwoPanelsA>(_ => { }).GetComponent<HookScreen>();
            outer!.transform.SetParent(root.transform, false);
            var innerGo = ScreenTemplates.Build<OnePanel>(_ => { });
            innerGo.transform.SetParent(outer.transform, false);
            inner = innerGo.GetComponent<HookScreen>();
            // The panels are listed again after the inner screen is attached, so that its panel is
            // among them and gets depth 1. Listing them earlier would leave it out.
            outer.uiPanels = ScreenTemplates.PanelsOf(outer.gameObject);
            var copy = ScreenTemplates.Build<TwoPanelsB>(_ => { });
            copy.transform.SetParent(root.transform, false);
            layoutCopy = copy.GetComponent<HookScreen>();
            // A placed screen marked as building must neither join the stack nor survive the first
            // step, even though it sits directly under the root.
            layoutCopy!.building = true;
        }));
        host.Step();
        var (o, i) = (outer!, inner!);
        Assert.Equal([o], UI.stack);
        Assert.True(i.isEmbedded && !o.isEmbedded);
        Assert.Equal([0, 1], TestScreens.Depths(o));
        Assert.Equal(1, i.uiPanels[0].depth);
        Assert.False(EngineObject.IsAlive(layoutCopy));
    }

    [Fact]
    public void AShowOfAClassWithNoTemplateGivesNoneLogsOnceAndLeavesNoPendingShow()
    {
        Assert.Null(UI.Show<NoTemplateScreen>());
        Assert.Null(UI.Show<NoTemplateScreen>());
        Assert.Equal(1, LinesContaining(nameof(NoTemplateScreen)));
        // A failed Show must leave nothing behind that the next one picks up, so this screen has
        // to arrive as an ordinary stacked one.
        var next = UI.Show<OnePanel>()!;
        Assert.False(next.isEmbedded);
        Assert.Equal([next], UI.stack);
    }

    [Fact]
    public void WhileARaceManagerLivesNewScreensGoUnderThe3DRoot()
    {
        var manager = new GameObject("Race").AddComponent<InGameManager>();
        var hud = UI.Show<OnePanel>()!;
        Assert.Equal((RootChannel._3D, UI.ROOT_3D_NAME), (UI.rootChannel, hud.transform.parent!.name));
        // Immediate destruction matters, as the next Show runs in the same frame and must already
        // pick the 2D root.
        EngineObject.DestroyImmediate(manager.gameObject);
        Assert.Same(UI.root2D, UI.Show<TwoPanelsA>()!.transform.parent);
    }

    [Fact]
    public void VisibleTouchesTheObjectOnlyWhenTheValueChanges()
    {
        var screen = UI.Show<OnePanel>()!;
        screen.gameObject.SetActive(false);
        // Puts the cached value and the object at odds, so that setting true is no change and
        // leaves the object off. Only after going through false does true switch it on.
        screen.cachedVisible = true;
        screen.visible = true;
        Assert.False(screen.gameObject.activeSelf);
        screen.visible = false;
        Assert.False(screen.gameObject.activeSelf);
        screen.visible = true;
        Assert.True(screen.gameObject.activeSelf);
    }

    [Fact]
    public void TheBackKeyReachesOnlyTheFocusedScreenOncePerPress()
    {
        var lobby = UI.Show<TwoPanelsA>()!;
        UI.Show<TwoPanelsB>();
        host.Step();
        InputFeed.KeyTap(KeyCode.Escape);
        // Several frames after one tap show that the press closes the popup and does not go on to
        // the lobby, which has the focus by then.
        host.RunFrames(3);
        InputFeed.KeyTap(KeyCode.C);
        host.RunFrames(2);
        Assert.Equal(["TwoPanelsA.out", "TwoPanelsB.back", "TwoPanelsB.closed", "TwoPanelsA.in", "TwoPanelsA.camera"], log);
        Assert.Same(lobby, UI.focus);
    }

    [Fact]
    public void ButtonColoursTakeTheAlphaAtOnce()
    {
        var go = new GameObject("Button");
        var sprite = go.AddComponent<UISprite>();
        sprite.color = new Color(1f, 0.5f, 0f, 1f);
        var button = go.AddComponent<UIButton>();
        // 51 of 255 is 0.2. No frame runs before the checks, so the sprite must take the alpha
        // directly and not by a fade over the button's duration; red, green and blue stay as they
        // were.
        UI.SetButtonColor(button, 51);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), sprite.color);
        Assert.Equal((0.2f, 0.2f, 0.2f), (button.defaultColor.a, button.hover.a, button.pressed.a));
        Assert.Equal(0.2f, button.duration);
    }
}
