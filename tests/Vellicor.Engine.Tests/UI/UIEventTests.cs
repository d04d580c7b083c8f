/*
 * Drives touch, mouse and typed input through the UI one frame at a time and checks which object
 * reacts and how. A test builds a small tree under a root, puts the input for the coming frame
 * into pointers, then calls host.Step so that the frame reads it. A click therefore needs one
 * frame with Began and a later one with Ended. Positions are given in root units from the centre
 * and go through Screen to become screen positions. Many tests collect clicks in a ClickLog, whose
 * list of object names shows both the receiver and the order.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.UI;

public class UIEventTests : UITest
{
    /// <summary>
    /// Builds a 100 by 40 button centred on position, so it reaches 50 to each side and 20 up and
    /// down; the tap points in the tests are worked out from those edges. The collider takes its
    /// size from the sprite, and the click handler is bound by method name.
    /// </summary>
    UIButton Button(Component parent, string name, Vector3 position, int depth, ClickLog log)
    {
        var sprite = Sprite(parent, name, 100, 40, position, depth);
        var box = sprite.gameObject.AddComponent<UIBoxCollider>();
        box.autoResize = true;
        var button = sprite.gameObject.AddComponent<UIButton>();
        // With no fade time a state colour is complete in the frame that sets it, which the colour
        // test relies on.
        button.duration = 0f;
        button.onClick.Add(new EventDelegate(log, nameof(ClickLog.OnButton)));
        return button;
    }

    /// <summary>
    /// The clip region is centre x, centre y, width and height, so the view is centred on its own
    /// origin. The scroll view sits on the same object as the panel it moves, and callers reach
    /// that panel through scroll.panel.
    /// </summary>
    UIScrollView ScrollView(UIRoot root, float width, float height)
    {
        var view = Add<UIPanel>(root, "view");
        view.clipping = UIClipping.SoftClip;
        view.baseClipRegion = new Vector4(0f, 0f, width, height);
        return view.gameObject.AddComponent<UIScrollView>();
    }

    /// <summary>Presses at the root's centre and moves up in steps, one frame each, still holding.</summary>
    void DragUp(float to, float step)
    {
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        // The last move lands on the target only when it is a multiple of step: DragUp(100, 10)
        // makes ten moves and ends at 100, while a step of 30 would stop at 90. The caller
        // finishes the gesture by sending Ended at that last position.
        for (var y = step; y <= to; y += step)
        {
            pointers.Set(new UIPointer(0, Screen(0f, y), UITouchPhase.Moved));
            host.Step();
        }
    }

    /// <summary>
    /// "under" spans x -50 to 50 and "over" spans -20 to 80, so a tap at 0 hits both. "over" wins
    /// through its panel's depth of 5, although "under" has the far higher widget depth of 100:
    /// panel depth is compared first. At -45 only "under" is hit, and at 300 nothing is, so the
    /// count stays at 2.
    /// </summary>
    [Fact]
    public void TheTopMostTouchAreaGetsTheClickWithItsObject()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        var low = Add<UIPanel>(root, "low");
        var high = Add<UIPanel>(root, "high");
        high.depth = 5;
        Button(low, "under", Vector3.zero, 100, log);
        Button(high, "over", new Vector3(30f, 0f, 0f), 0, log);
        Tap(Screen(0f, 0f));
        Assert.Equal(new[] { "over" }, log.clicks);
        Tap(Screen(-45f, 0f));
        Assert.Equal(new[] { "over", "under" }, log.clicks);
        Tap(Screen(300f, 0f));
        Assert.Equal(2, log.clicks.Count);
    }

    /// <summary>
    /// The group has a collider but no widget of its own to give it a depth. Its child icon has
    /// depth 9, which lifts the group above the button at depth 5. The icon carries no collider, so
    /// the click is reported for the group itself.
    /// </summary>
    [Fact]
    public void AnAreaWithoutAWidgetTakesTheOrderOfItsTopChild()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "button", Vector3.zero, 5, log);
        var group = Add<UIBoxCollider>(root, "group");
        group.size = new Vector3(400f, 400f, 0f);
        var groupButton = group.gameObject.AddComponent<UIButton>();
        groupButton.onClick.Add(new EventDelegate(log, nameof(ClickLog.OnButton)));
        Sprite(group, "icon", 10, 10, depth: 9);
        Tap(Screen(0f, 0f));
        Assert.Equal(new[] { "group" }, log.clicks);
    }

    /// <summary>
    /// The popup lies exactly over "below" on a higher panel, so "below" can be clicked only when
    /// the popup is passed over. Alpha is lowered on the widget, its panel or its canvas group in
    /// turn. The last two rows bracket the limit: 0.0005 counts as invisible, while 0.01 still
    /// takes the touch.
    /// </summary>
    [Theory]
    [InlineData("widget", 0f, "below")]
    [InlineData("panel", 0f, "below")]
    [InlineData("group", 0.0005f, "below")]
    [InlineData("group", 0.01f, "popup")]
    public void AWidgetFadedOutTakesNoTouch(string faded, float alpha, string clicked)
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "below", Vector3.zero, 0, log);
        var panel = Add<UIPanel>(root, "popup panel");
        panel.depth = 5;
        var group = Add<UICanvasGroup>(panel, "group");
        var popup = Button(group, "popup", Vector3.zero, 0, log);
        switch (faded)
        {
            case "widget": popup.GetComponent<UISprite>()!.alpha = alpha; break;
            case "panel": panel.alpha = alpha; break;
            default: group.alpha = alpha; break;
        }
        Tap(Screen(0f, 0f));
        Assert.Equal(new[] { clicked }, log.clicks);
    }

    /// <summary>
    /// Activation and the press fall in the same step here, and Start must still come first, so
    /// that a handler never sees a press on a component that has not been set up.
    /// </summary>
    [Fact]
    public void AScreenShownLastFrameHasStartedBeforeItIsPressed()
    {
        var root = Root();
        var screen = Sprite(root, "screen", 200, 200);
        screen.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        // The object is switched off before the probe is added, so the step that follows cannot
        // run the probe's Start early and spoil the order being checked.
        screen.gameObject.SetActive(false);
        var probe = screen.gameObject.AddComponent<PressProbe>();
        host.Step();
        screen.gameObject.SetActive(true);
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        Assert.Equal(new[] { "Start", "Press" }, probe.seen);
    }

    /// <summary>
    /// Awake and OnEnable run inside the click handler, as soon as the recorder is added. Start and
    /// the update calls must wait for the next frame, even though the click is handled before the
    /// release frame is over.
    /// </summary>
    [Fact]
    public void AnObjectMadeInAClickHandlerStartsNextFrame()
    {
        // The journal is static and shared, so entries left by another test would break the exact
        // comparisons below.
        Recorder.journal.Clear();
        var root = Root();
        var button = Sprite(root, "button", 100, 40);
        button.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        button.gameObject.AddComponent<PressProbe>().onClick = () => new GameObject("made").AddRecorder("made");
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Ended));
        host.Step(0.02f);
        Assert.Equal(new[] { "made.Awake", "made.OnEnable" }, Recorder.journal);
        pointers.Clear();
        // This step of 0.02 seconds brings exactly one FixedUpdate, placed between Start and
        // Update; another step length could change the expected list.
        host.Step(0.02f);
        Assert.Equal(new[] { "made.Awake", "made.OnEnable", "made.Start", "made.FixedUpdate", "made.Update", "made.LateUpdate" },
            Recorder.journal);
    }

    /// <summary>
    /// Finger 0 stays down on a button far to the left through the whole test, while finger 1 does
    /// the tapping. The popup becomes active during one frame's Update, after which a touch in the
    /// following frame has to find it at depth 10 instead of "below" at depth 0.
    /// </summary>
    [Fact]
    public void WhileAFingerIsHeldAPopupShownInUpdateTakesTheNextFramesTouch()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "held", new Vector3(-300f, 0f, 0f), 0, log);
        Button(root, "below", Vector3.zero, 0, log);
        var popup = Button(root, "popup", Vector3.zero, 10, log);
        popup.gameObject.SetActive(false);
        var held = new UIPointer(0, Screen(-300f, 0f), UITouchPhase.Began);
        pointers.Set(held);
        host.Step();
        held.phase = UITouchPhase.Stationary;
        pointers.Set(held);
        host.Step();
        new GameObject("shows the popup").AddComponent<UpdateAction>().action = () => popup.gameObject.SetActive(true);
        host.Step();
        // The held finger is passed again beside the new one, since Set describes the fingers of
        // the frame as a whole. It is never released, so "held" adds no click of its own.
        pointers.Set(held, new UIPointer(1, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        pointers.Set(held, new UIPointer(1, Screen(0f, 0f), UITouchPhase.Ended));
        host.Step();
        Assert.Equal(new[] { "popup" }, log.clicks);
    }

    /// <summary>
    /// Records Start and presses in one list so that their order can be compared. OnPress is also
    /// called with false on release, and that call is left out of the list.
    /// </summary>
    sealed class PressProbe : GameBehaviour, IUIEventHandler
    {
        public readonly List<string> seen = new();
        public Action? onClick;
        protected override void Start() => seen.Add("Start");
        public void OnPress(bool isPressed) { if (isPressed) seen.Add("Press"); }
        public void OnClick() => onClick?.Invoke();
    }

    /// <summary>Runs its action in one Update, then stops.</summary>
    sealed class UpdateAction : GameBehaviour
    {
        public Action? action;
        protected override void Update()
        {
            action?.Invoke();
            // The field is cleared after the call, so an action that assigned a successor while
            // running would have it wiped here.
            action = null;
        }
    }

    /// <summary>
    /// The finger is released at x = 30, still inside the button, whose edge is at 50. It is
    /// therefore the distance moved that cancels the click, not leaving the area.
    /// </summary>
    [Fact]
    public void ADragIsNoClickAndReleasingElsewhereIsNoClick()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "b", Vector3.zero, 0, log);
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        pointers.Set(new UIPointer(0, Screen(30f, 0f), UITouchPhase.Moved));
        host.Step();
        pointers.Set(new UIPointer(0, Screen(30f, 0f), UITouchPhase.Ended));
        host.Step();
        Assert.Empty(log.clicks);
    }

    [Fact]
    public void ButtonsShowStateColoursAndADisabledButtonDoesNotClick()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        var b = Button(root, "b", Vector3.zero, 0, log);
        var sprite = b.GetComponent<UISprite>()!;
        b.pressed = Color.red;
        b.disabledColor = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Began));
        host.Step();
        Assert.Equal(Color.red, sprite.color);
        pointers.Set(new UIPointer(0, Screen(0f, 0f), UITouchPhase.Ended));
        host.Step();
        Assert.Equal(Color.white, sprite.color);

        // The disabled colour must show at once, without a frame in between. The single click in
        // the log at the end comes from the press and release above; the tap on the disabled
        // button adds none.
        b.isEnabled = false;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), sprite.color);
        Tap(Screen(0f, 0f));
        Assert.Single(log.clicks);
    }

    /// <summary>
    /// The two flags are separate. With interactable off, the group's button still covers the one
    /// below, so the tap reaches neither. Only turning blocksRaycasts off as well takes the group
    /// out of the hit test and lets "below" receive the tap.
    /// </summary>
    [Fact]
    public void ANonInteractableGroupStopsClicksAndOneThatLetsTouchesThroughRevealsTheAreaBelow()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "below", Vector3.zero, 0, log);
        var group = Add<UICanvasGroup>(root, "group");
        Button(group, "above", Vector3.zero, 10, log);
        group.interactable = false;
        Tap(Screen(0f, 0f));
        Assert.Empty(log.clicks);
        group.blocksRaycasts = false;
        Tap(Screen(0f, 0f));
        Assert.Equal(new[] { "below" }, log.clicks);
    }

    /// <summary>
    /// The view shows y from -50 to 50 and the row spans 20 to 60. A tap at 55 is inside the row
    /// but beyond the clip edge, so it does nothing; a tap at 30 is inside both.
    /// </summary>
    [Fact]
    public void AClippedAwayAreaGetsNoTouch()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        var view = Add<UIPanel>(root, "view");
        view.clipping = UIClipping.SoftClip;
        view.baseClipRegion = new Vector4(0f, 0f, 100f, 100f);
        Button(view, "row", new Vector3(0f, 40f, 0f), 0, log);
        Tap(Screen(0f, 55f));
        Assert.Empty(log.clicks);
        Tap(Screen(0f, 30f));
        Assert.Equal(new[] { "row" }, log.clicks);
    }

    /// <summary>
    /// The mask covers x from -50 to 50 and the button 0 to 100. The tap at 70 hits only the part
    /// that is masked away, the one at 30 counts, and 70 counts once the mask is disabled. Two
    /// entries in the log thus mean that the first tap was refused.
    /// </summary>
    [Fact]
    public void AnAreaOutsideItsMaskGetsNoTouch()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        var mask = Sprite(root, "mask", 100, 100).gameObject.AddComponent<UIMask>();
        Button(mask, "half", new Vector3(50f, 0f, 0f), 1, log);
        Tap(Screen(70f, 0f));
        Tap(Screen(30f, 0f));
        mask.enabled = false;
        Tap(Screen(70f, 0f));
        Assert.Equal(new[] { "half", "half" }, log.clicks);
    }

    /// <summary>
    /// Turning t2 on turns t1 off, and t1 reports its change before t2 does. Switching off the only
    /// active toggle is refused, so its value stays true until optionCanBeNone is set; after that
    /// the group may have no active toggle at all.
    /// </summary>
    [Fact]
    public void ToggleGroupKeepsOneOnUnlessItCanBeNone()
    {
        var root = Root();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var t = Add<UIToggle>(root, "t" + i);
            t.group = 7;
            return t;
        }).ToArray();
        var changes = new List<string>();
        // UIToggle.current is read inside the callback, where it names the toggle that is
        // reporting.
        foreach (var t in toggles) EventDelegate.Add(t.onChange, () => changes.Add(UIToggle.current!.name + "=" + UIToggle.current.value));
        toggles[1].value = true;
        toggles[2].value = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.value));
        Assert.Equal(new[] { "t1=True", "t1=False", "t2=True" }, changes);
        toggles[2].value = false;
        Assert.True(toggles[2].value);
        toggles[2].optionCanBeNone = true;
        toggles[2].value = false;
        Assert.Null(UIToggle.GetActiveToggle(7));
    }

    [Fact]
    public void SliderReportsChangesFromCodeAndFromTheFinger()
    {
        var root = Root();
        var back = Sprite(root, "back", 200, 20);
        var slider = back.gameObject.AddComponent<UISlider>();
        back.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        slider.backgroundWidget = back;
        var fill = Sprite(back, "fill", 200, 20);
        slider.foregroundWidget = fill;
        var seen = new List<float>();
        EventDelegate.Add(slider.onChange, () => seen.Add(UIProgressBar.current!.value));
        slider.value = 0.25f;
        // Setting an equal value must not report again, which is why seen holds one entry.
        slider.value = 0.25f;
        Assert.Equal(new[] { 0.25f }, seen);
        Assert.Equal(new Vector4(0f, 0f, 0.25f, 1f), fill.drawRegion);
        // NaN is taken as 0. The repeat checks that this is done before the comparison with the
        // old value: NaN differs from itself, so comparing it raw would report a change each time.
        slider.value = float.NaN;
        slider.value = float.NaN;
        Assert.Equal(new[] { 0.25f, 0f }, seen);
        // The bar runs from x -100 to 100, so a press at 50 gives (50 + 100) / 200 = 0.75. The
        // press frame alone is enough to set the value.
        pointers.Set(new UIPointer(0, Screen(50f, 0f), UITouchPhase.Began));
        host.Step();
        Assert.Equal(0.75f, slider.value, 3);
    }

    /// <summary>
    /// The bar is 200 long around its centre. A value of 0.25 sits at -100 + 50 = -50 from the
    /// left, or at 100 - 50 = 50 from the right. Bottom to top at 1 and top to bottom at 0 both
    /// mean the upper end, 100.
    /// </summary>
    [Theory]
    [InlineData(UIFillDirectionBar.LeftToRight, 0.25f, -50f, 0f)]
    [InlineData(UIFillDirectionBar.RightToLeft, 0.25f, 50f, 0f)]
    [InlineData(UIFillDirectionBar.BottomToTop, 1f, 0f, 100f)]
    [InlineData(UIFillDirectionBar.TopToBottom, 0f, 0f, 100f)]
    public void TheSliderThumbSitsAtTheValueAlongTheBar(UIFillDirectionBar direction, float value, float x, float y)
    {
        var root = Root();
        var horizontal = direction is UIFillDirectionBar.LeftToRight or UIFillDirectionBar.RightToLeft;
        var back = Sprite(root, "back", horizontal ? 200 : 20, horizontal ? 20 : 200, new Vector3(10f, 20f, 0f));
        var slider = back.gameObject.AddComponent<UISlider>();
        slider.fillDirection = direction;
        slider.backgroundWidget = back;
        // The thumb starts far off in both directions, so the test also shows that it is brought
        // back to 0 across the bar. The bar's own offset of (10, 20) does not appear in the result
        // because the thumb is its child.
        var thumb = Sprite(back, "thumb", 24, 24, new Vector3(500f, 500f, 0f));
        slider.thumb = thumb.transform;
        slider.value = value;
        Assert.Equal(new Vector3(x, y, 0f), thumb.transform.localPosition);
        // A rotated bar carries its thumb along its own axis.
        back.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        slider.ForceUpdate();
        var along = back.transform.InverseTransformPoint(thumb.transform.position);
        Assert.Equal(x, along.x, 3);
        Assert.Equal(y, along.y, 3);
    }

    /// <summary>
    /// Ten rows 40 high, 50 apart, run from y = 100 down to -390, which makes 490 units of content
    /// in a view of 200. The bar's size is the visible share, 200 / 490, and the scroll range is
    /// the remaining 290.
    /// </summary>
    [Fact]
    public void DraggingARowScrollsItsViewAndTheBarFollows()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        var scroll = ScrollView(root, 200f, 200f);
        var view = scroll.panel;
        var barBack = Sprite(root, "bar", 10, 200, new Vector3(120f, 0f, 0f));
        var bar = barBack.gameObject.AddComponent<UIScrollBar>();
        bar.backgroundWidget = barBack;
        bar.foregroundWidget = Sprite(barBack, "thumb", 10, 200);
        bar.fillDirection = UIFillDirectionBar.TopToBottom;
        scroll.verticalScrollBar = bar;
        for (var i = 0; i < 10; i++) Button(view, "row" + i, new Vector3(0f, 80f - i * 50f, 0f), 0, log);
        scroll.ResetPosition();
        Assert.Equal(0f, bar.value);
        Assert.Equal(200f / 490f, bar.barSize, 3);

        DragUp(100f, 10f);
        pointers.Set(new UIPointer(0, Screen(0f, 100f), UITouchPhase.Ended));
        host.Step();
        pointers.Clear();
        Assert.Empty(log.clicks);
        var moved = view.transform.localPosition.y;
        // A little of the 100 units of finger travel may be lost before the drag takes hold, so 90
        // is enough.
        Assert.True(moved >= 90f, $"moved {moved}");
        // The clip window moves opposite to the panel, which keeps it in place on screen while the
        // rows slide through it.
        Assert.Equal(-moved, view.clipOffset.y, 3);
        host.RunSeconds(2f);
        Assert.True(bar.value > 0.2f && bar.value <= 1f, $"bar {bar.value}");

        bar.value = 1f;
        // The last row's bottom edge meets the view's bottom edge.
        Assert.Equal(-100f, -390f + view.transform.localPosition.y, 3);
    }

    /// <summary>
    /// Thirty rows make 1490 units of content in a view of 200, so after a drag of 200 there is
    /// ample room left to coast without meeting the end. The finger's final speed carries the list
    /// on, but half a second of holding still must use that speed up.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void AFlickCoastsButAListHeldStillBeforeLettingGoStays(float holdSeconds, bool coasts)
    {
        var root = Root();
        var scroll = ScrollView(root, 200f, 200f);
        var view = scroll.panel;
        for (var i = 0; i < 30; i++) Sprite(view, "row" + i, 180, 40, new Vector3(0f, 80f - i * 50f, 0f)).gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        scroll.ResetPosition();
        DragUp(200f, 20f);
        pointers.Set(new UIPointer(0, Screen(0f, 200f), UITouchPhase.Stationary));
        host.RunSeconds(holdSeconds);
        pointers.Set(new UIPointer(0, Screen(0f, 200f), UITouchPhase.Ended));
        host.Step();
        pointers.Clear();
        // Measured after the release frame, so the difference below contains only movement made
        // without a finger.
        var released = view.transform.localPosition.y;
        host.RunSeconds(1f);
        var coasted = view.transform.localPosition.y - released;
        Assert.True(coasts ? coasted > 100f : coasted < 5f, $"coasted {coasted}");
    }

    /// <summary>
    /// Six cells 80 wide run from x = -100 to 380, giving 480 units of content in a view of 200 and
    /// a scroll range of 280. Setting the bar to 1 moves the panel to -280.
    /// </summary>
    [Fact]
    public void AHorizontalViewFollowsItsBarBothWays()
    {
        var root = Root();
        var scroll = ScrollView(root, 200f, 100f);
        var view = scroll.panel;
        scroll.movement = UIScrollMovement.Horizontal;
        var barBack = Sprite(root, "bar", 200, 10, new Vector3(0f, -60f, 0f));
        var bar = barBack.gameObject.AddComponent<UIScrollBar>();
        bar.backgroundWidget = barBack;
        bar.foregroundWidget = Sprite(barBack, "thumb", 200, 10);
        scroll.horizontalScrollBar = bar;
        for (var i = 0; i < 6; i++) Sprite(view, "cell" + i, 80, 80, new Vector3(-60f + i * 80f, 0f, 0f));
        scroll.ResetPosition();
        Assert.Equal(0f, bar.value);
        Assert.Equal(200f / 480f, bar.barSize, 3);
        bar.value = 1f;
        // The last cell's right edge meets the view's right edge.
        Assert.Equal(100f, 380f + view.transform.localPosition.x, 3);
        // Moving the content back by 140 leaves it at -140, half of the range of 280, so the bar
        // must read 0.5. This is the other direction: the view drives the bar.
        scroll.MoveRelative(new Vector3(140f, 0f, 0f));
        Assert.Equal(0.5f, bar.value, 3);
    }

    [Fact]
    public void InputFieldTypesWhileSelectedAndSubmitsOnReturn()
    {
        var root = Root();
        var frame = Sprite(root, "field", 200, 40);
        frame.gameObject.AddComponent<UIBoxCollider>().autoResize = true;
        var input = frame.gameObject.AddComponent<UIInput>();
        input.label = Add<UILabel>(frame, "text");
        input.defaultText = "Name";
        input.characterLimit = 4;
        var submitted = new List<string>();
        EventDelegate.Add(input.onSubmit, () => submitted.Add(UIInput.current!.value));
        // One frame runs before the first check so that the field can start up and show its
        // default text.
        host.Step();
        Assert.Equal("Name", input.label!.text);
        Tap(Screen(0f, 0f));
        // Selecting the empty field replaces the default text with the caret alone.
        Assert.Equal("|", input.label.text);
        // Characters are handled in order: the limit of 4 drops "e" and "f" and leaves "abcd",
        // then the backspace removes "d". Cutting to the limit only at the end would give "abcd"
        // instead of "abc".
        pointers.typedText = "abcdef\b";
        host.Step();
        Assert.Equal("abc", input.value);
        // The return submits "abcx" and deselects the field, so the caret goes from the label too.
        pointers.typedText = "x\n";
        host.Step();
        // Typed text stays set until it is replaced, so it is emptied before the taps below run
        // more frames.
        pointers.typedText = "";
        Assert.Equal(new[] { "abcx" }, submitted);
        Assert.False(input.isSelected);
        Assert.Equal("abcx", input.label.text);
        Tap(Screen(0f, 0f));
        Tap(Screen(400f, 300f));
        Assert.Equal("abcx", input.label.text);
        input.value = "";
        input.defaultText = "Nom";
        Assert.Equal("Nom", input.label.text);
    }

    /// <summary>
    /// No finger is involved: the mouse position alone decides what is hovered, and it is read anew
    /// in each frame. The button ends at x = 50, so 400 is clear of it.
    /// </summary>
    [Fact]
    public void HoverFollowsTheMouseAndCountsAsPointerOverUI()
    {
        var root = Root();
        var log = new GameObject("log").AddComponent<ClickLog>();
        Button(root, "b", Vector3.zero, 0, log);
        pointers.mousePresent = true;
        pointers.mousePosition = Screen(0f, 0f);
        host.Step();
        Assert.True(UIEvents.IsPointerOverUI());
        Assert.Equal("b", UIEvents.hoveredObject!.name);
        pointers.mousePosition = Screen(400f, 0f);
        host.Step();
        Assert.False(UIEvents.IsPointerOverUI());
    }

    /// <summary>
    /// The broadcast goes down through nested objects and calls each probe once. An inactive object
    /// is skipped, but a disabled component on an active object is still called. An object without
    /// a root above it is not reached.
    /// </summary>
    [Fact]
    public void LocalizeBroadcastReachesActiveObjectsUnderTheRoots()
    {
        var root = Root();
        var a = Add<LocalizeProbe>(root, "a");
        var b = Add<LocalizeProbe>(a, "b");
        var hidden = Add<LocalizeProbe>(root, "hidden");
        hidden.gameObject.SetActive(false);
        var disabled = Add<LocalizeProbe>(root, "disabled");
        disabled.enabled = false;
        var outside = new GameObject("outside").AddComponent<LocalizeProbe>();
        UIRoot.Broadcast("OnLocalize");
        Assert.Equal(new[] { 1, 1, 0, 1, 0 }, new[] { a.count, b.count, hidden.count, disabled.count, outside.count });
    }

    sealed class LocalizeProbe : GameBehaviour
    {
        public int count;
        /// <summary>
        /// Called by name through the string given to UIRoot.Broadcast, so renaming the method
        /// means changing that string as well.
        /// </summary>
        public void OnLocalize() => count++;
    }
}
