/*
 * Tests two ways of animating values: tweens started from code through DOTween and its shortcut
 * methods, and tweener components attached to a game object. Both are advanced by Run, which steps
 * the host in fixed slices of STEP, so a test can predict the value at a given time. Plain number
 * tweens work on the value field through Float. The expected results are mostly the eased fraction
 * of the way from start to end.
 */
namespace Vellicor.Engine.Tests.UI;

public class TweenTests : UITest
{
    const float STEP = 0.05f;

    /// <summary>
    /// Starts at 0 in each test case, because xUnit creates a new instance of the class for each
    /// one.
    /// </summary>
    float value;

    Tween Float(float end, float duration) => DOTween.To(() => value, v => value = v, end, duration);

    void Run(float seconds)
    {
        // Rounding guards against a quotient such as 4.9999 losing a frame when truncated. Times
        // should be multiples of 0.05, or the run is longer or shorter than asked.
        var frames = (int)MathF.Round(seconds / STEP);
        for (var i = 0; i < frames; i++) host.Step(STEP);
    }

    /// <summary>
    /// The tween runs from 0 to 1 in one second, so the result is the ease function itself: OutQuad
    /// at 0.25 is 1 - 0.75 * 0.75 = 0.4375. OutBack exceeds 1 on the way and must still end exactly
    /// there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 1f, 1f)]
    public void EasesGiveTheirValueAtFixedTimes(Ease ease, float time, float expected)
    {
        Float(1f, 1f).SetEase(ease);
        Run(time);
        Assert.Equal(expected, value, 4);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndACurveCanEase()
    {
        Float(1f, 1f);
        Run(0.5f);
        Assert.Equal(0.75f, value, 4);
        value = 0f;
        // The first tween is only half done and would go on writing to value alongside the second.
        DOTween.KillAll();
        // The curve reaches 1 at half time, so the value is already 10 after 0.5 s.
        Float(10f, 1f).SetEase(new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f)));
        Run(0.5f);
        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void DelayHoldsTheStartValueAndCallbacksRunInOrder()
    {
        value = 2f;
        var log = new List<string>();
        var t = Float(4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnUpdate(() => log.Add("u")).OnComplete(() => log.Add("c"));
        Run(0.4f);
        Assert.Equal(2f, value);
        Assert.Empty(log);
        Assert.False(t.IsPlaying());
        // One second has passed in total, of which half was delay, so the tween is halfway from 2
        // to 4.
        Run(0.6f);
        Assert.Equal(3f, value, 4);
        Assert.True(t.IsPlaying());
        Run(0.5f);
        Assert.Equal(4f, value);
        Assert.Equal("c", log[^1]);
        Assert.Single(log, "c");
        Assert.False(t.IsActive());
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndReturns()
    {
        value = 5f;
        // From swaps the direction: the given 0 becomes the start and is applied at once, before
        // any frame, and the value held until then, 5, becomes the end.
        Float(0f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(0f, value);
        Run(0.5f);
        Assert.Equal(2.5f, value, 4);
        Run(0.5f);
        Assert.Equal(5f, value);
    }

    /// <summary>
    /// A Yoyo loop runs backwards on each second pass: 1.25 is a quarter into the way back, giving
    /// 0.75, and 2.25 is a quarter into the next way forward, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 2.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    public void InfiniteLoopsRestartOrGoBackAndForth(LoopType type, float time, float expected)
    {
        var t = Float(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, type);
        Run(time);
        Assert.Equal(expected, value, 4);
        Assert.True(t.IsActive());
    }

    [Fact]
    public void AFiniteYoyoEndsWhereTheLastLoopEnds()
    {
        var done = 0;
        Float(1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done++);
        // Running a second past the end shows that completion is reported once and that the value
        // stays at 0, where the backward pass ends.
        Run(3f);
        Assert.Equal(0f, value);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void KillByTargetCompletesOnlyWhenAsked(bool complete, float expected, int completions)
    {
        var widget = Sprite(Root(), "w", 10, 10);
        var other = Sprite(Root(), "o", 10, 10);
        other.alpha = 0f;
        var done = 0;
        var killed = 0;
        widget.alpha = 0f;
        var t = widget.DOFade(1f, 1f).SetEase(Ease.Linear).OnComplete(() => done++).OnKill(() => killed++);
        other.DOFade(1f, 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // Kill returns the number of tweens it ended. With complete set, the widget jumps to its
        // end value and OnComplete runs; OnKill runs in both cases.
        Assert.Equal(1, DOTween.Kill(widget, complete));
        Assert.Equal(expected, widget.alpha, 4);
        Assert.Equal(completions, done);
        Assert.Equal(1, killed);
        Assert.False(t.IsActive());
        Assert.True(DOTween.IsTweening(other));
        // Further frames prove that the killed tween no longer writes to its widget, while the
        // other one reaches its end undisturbed.
        Run(0.5f);
        Assert.Equal(expected, widget.alpha, 4);
        Assert.Equal(1f, other.alpha, 4);
    }

    [Fact]
    public void ATweenWhoseTargetIsDestroyedEndsSilently()
    {
        var widget = Sprite(Root(), "w", 10, 10);
        var done = 0;
        var t = widget.transform.DOLocalMoveX(100f, 1f).OnComplete(() => done++);
        Run(0.25f);
        EngineObject.Destroy(widget.gameObject);
        // Runs past the tween's full duration, so a completion callback would have had its chance
        // to fire.
        Run(1f);
        Assert.False(t.IsActive());
        Assert.Equal(0, done);
    }

    [Fact]
    public void CounterWritesGroupedNumbers()
    {
        var label = Add<UILabel>(Root(), "coins");
        label.DOCounter(0, 2000, 1f).SetEase(Ease.Linear);
        // The starting number is written when the counter is created, without waiting for a frame.
        Assert.Equal("0", label.text);
        Run(0.5f);
        Assert.Equal("1,000", label.text);
        Run(0.5f);
        Assert.Equal("2,000", label.text);
    }

    [Fact]
    public void TransformShortcutsMoveScaleAndRotate()
    {
        var t = new GameObject("t").transform;
        t.DOMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        t.DOScale(2f, 1f).SetEase(Ease.Linear);
        t.DORotate(new Vector3(0f, 0f, 90f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        Assert.Equal(5f, t.position.x, 4);
        Assert.Equal(1.5f, t.localScale.y, 4);
        Assert.Equal(45f, t.eulerAngles.z, 2);
    }

    [Fact]
    public void ARotationStartsWhereTheDelayEndsAndTurnsTheShortWay()
    {
        var t = new GameObject("t").transform;
        t.DORotate(new Vector3(0f, 0f, 10f), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Run(0.25f);
        // The object is turned during the delay, so the start must be read when the delay ends.
        // From 350 to 10 the short way is 20 degrees, and halfway lies 0. A start read at creation
        // would give 5, and the long way round 180.
        t.eulerAngles = new Vector3(0f, 0f, 350f);
        Run(0.75f);
        // DeltaAngle treats 359.99 and 0.01 alike as nearly 0, which a plain comparison would not.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.eulerAngles.z), 2);
    }

    [Fact]
    public void OnceTweenerFinishesDisablesItselfAndReportsOnce()
    {
        var go = Sprite(Root(), "w", 10, 10).gameObject;
        var tw = go.AddComponent<TweenPosition>();
        tw.from = Vector3.zero;
        tw.to = new Vector3(100f, 0f, 0f);
        tw.duration = 1f;
        var finished = 0;
        EventDelegate.Add(tw.onFinished, () => finished++);
        Run(0.5f);
        Assert.Equal(50f, go.transform.localPosition.x, 2);
        Run(1f);
        Assert.Equal(100f, go.transform.localPosition.x);
        Assert.False(tw.enabled);
        Assert.Equal(1, finished);

        // Playing in reverse restarts the disabled tweener from its end: a quarter of the way back
        // from 100 is 75.
        tw.PlayReverse();
        Run(0.25f);
        Assert.Equal(75f, go.transform.localPosition.x, 2);
    }

    [Fact]
    public void DelayedTweenerWaitsAndResetsToItsBeginning()
    {
        var go = Sprite(Root(), "w", 10, 10).gameObject;
        var tw = go.AddComponent<TweenAlpha>();
        tw.from = 0f;
        tw.to = 1f;
        tw.delay = 0.5f;
        tw.duration = 1f;
        Run(0.4f);
        // The widget keeps its own alpha during the delay; the tweener's start value of 0 is not
        // applied yet.
        Assert.Equal(1f, go.GetComponent<UIWidget>()!.alpha);
        Run(0.6f);
        Assert.Equal(0.5f, go.GetComponent<UIWidget>()!.alpha, 2);
        // Both ResetToBeginning and Sample write to the widget immediately, so no frame is run
        // before the checks.
        tw.ResetToBeginning();
        Assert.Equal(0f, go.GetComponent<UIWidget>()!.alpha);
        tw.Sample(1f, false);
        Assert.Equal(1f, go.GetComponent<UIWidget>()!.alpha);
    }

    [Theory]
    [InlineData(UITweenStyle.Loop, 1.25f, 0.25f)]
    [InlineData(UITweenStyle.PingPong, 1.25f, 0.75f)]
    [InlineData(UITweenStyle.PingPong, 2.5f, 0.5f)]
    public void LoopingTweenersKeepPlaying(UITweenStyle style, float time, float expected)
    {
        var go = new GameObject("s");
        var tw = go.AddComponent<TweenScale>();
        tw.from = Vector3.zero;
        tw.to = Vector3.one;
        tw.style = style;
        Run(time);
        Assert.Equal(expected, go.transform.localScale.x, 3);
        Assert.True(tw.enabled);
    }

    [Fact]
    public void ColourTweenerTintsTheWidget()
    {
        var w = Sprite(Root(), "w", 10, 10);
        // Begin takes only the target colour and starts from the current one, so red has come
        // halfway down to 0.5.
        var tw = TweenColor.Begin(w.gameObject, 1f, Color.black);
        Run(0.5f);
        Assert.Equal(0.5f, w.color.r, 2);
        Assert.True(tw.enabled);
    }
}
