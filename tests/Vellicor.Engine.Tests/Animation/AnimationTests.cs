/*
 * Checks clip sampling and the Animation player on a rig of three nested objects, reading results
 * from the arm's local position and angles. The constructor builds a fresh rig for each test,
 * since xUnit makes a new instance per test, and Clip makes linear curves whose x value shows how
 * far playback has come. SampleAnimation poses the rig at once, whereas a played clip moves only
 * when Advance runs frames on the host. Expected numbers follow from the time run, the speed, the
 * wrap mode and the blend weights.
 */
using Vellicor.Engine.Tests.Core;

namespace Vellicor.Engine.Tests.Animation;

using Animation = Vellicor.Engine.Animation;

public class AnimationTests : EngineTest
{
    // Engine frames are capped at a third of a second, so longer spans run as 50 ms frames.
    void Advance(float seconds)
    {
        // Rounded, not truncated, so a quotient just under a whole number does not lose a frame.
        // Spans that are no multiple of 0.05 s shift: 0.16 s gives 3.2 and runs three frames, 0.15
        // s.
        var frames = (int)Math.Round(seconds / 0.05f);
        host.RunFrames(frames, 0.05f);
    }

    /// <summary>
    /// The path starts below the object that is sampled, so the root's own name is not in it;
    /// Transform.Find takes the same path.
    /// </summary>
    const string ARM = "Bip Spine/Bip Arm";

    readonly GameObject rig;
    readonly Transform arm;
    readonly Animation player;

    /// <summary>
    /// The player sits on the root because ARM is resolved from there. Renaming or reparenting a
    /// bone here breaks the curve binding.
    /// </summary>
    public AnimationTests()
    {
        rig = new GameObject("rider");
        var spine = new GameObject("Bip Spine");
        spine.transform.SetParent(rig.transform, false);
        arm = new GameObject("Bip Arm").transform;
        arm.SetParent(spine.transform, false);
        player = rig.AddComponent<Animation>();
    }

    // x goes 0 -> 10 over a second; the arm turns 0 -> 90 degrees about y.
    static AnimationClip Clip(string name, float from = 0f, float to = 10f, float seconds = 1f, WrapMode wrap = WrapMode.Default)
    {
        // Only x follows from and to; the turn is 0 to 90 degrees whatever they are.
        var clip = new AnimationClip(name) { wrapMode = wrap };
        clip.SetCurve(ARM, typeof(Transform), "localPosition.x", AnimationCurve.Linear(0f, from, seconds, to));
        clip.SetCurve(ARM, typeof(Transform), "localEulerAngles.y", AnimationCurve.Linear(0f, 0f, seconds, 90f));
        return clip;
    }

    /// <summary>
    /// Past the last key the curve holds its end value, so 3 s still gives x = 10 and min(3, 1) *
    /// 90 = 90 degrees. The y position has no curve and must keep its 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void SamplesAtAndBetweenKeys(float time, float x)
    {
        arm.localPosition = new Vector3(0f, 7f, 0f);
        Clip("a").SampleAnimation(rig, time);
        Assert.Equal(x, arm.localPosition.x, 4);
        Assert.Equal(7f, arm.localPosition.y);
        Assert.Equal(Math.Min(time, 1f) * 90f, arm.localEulerAngles.y, 2);
    }

    [Fact]
    public void QuaternionCurvesAreNormalised()
    {
        // Halfway, the raw curves give y = 0.354 and w = 0.854, a quaternion of length 0.924.
        // Divided by that length they become 0.383 and 0.924, the sine and cosine of 22.5 degrees,
        // which is a 45 degree turn.
        var clip = new AnimationClip();
        var half = Quaternion.Euler(0f, 90f, 0f);
        clip.SetCurve("", typeof(Transform), "localRotation.y", AnimationCurve.Linear(0f, 0f, 1f, half.y));
        clip.SetCurve("", typeof(Transform), "localRotation.w", AnimationCurve.Linear(0f, 1f, 1f, half.w));
        clip.SampleAnimation(rig, 0.5f);
        Assert.Equal(45f, rig.transform.localEulerAngles.y, 2);
        // Assert.Throws wants the exact type, so an ArgumentNullException for the null curve would
        // not pass: the type and property must be what is refused.
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(GameObject), "localPosition.x", null));
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(Transform), "localScale.w", null));
    }

    [Fact]
    public void PlayRunsInTheAnimationStepAndAOnceClipStops()
    {
        player.AddClip(Clip("a"), "a");
        Assert.True(player.Play("a"));
        Advance(0.5f);
        Assert.Equal(5f, arm.localPosition.x, 3);
        Assert.Equal(0.5f, player["a"]!.normalizedTime, 3);
        Assert.True(player.IsPlaying("a"));
        // This runs to 1.1 s, past the clip's end. The end pose has to be applied before the state
        // stops and rewinds, so x stays at 10 while time reads 0.
        Advance(0.6f);
        Assert.Equal(10f, arm.localPosition.x, 3);
        Assert.False(player.isPlaying);
        Assert.Equal(0f, player["a"]!.time);
    }

    /// <summary>
    /// At 1.25 s a looping clip is at 0.25 s, a ping-pong clip is on its way back at 0.75 s, and a
    /// clamped one holds 1 s but still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f, true)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f, true)]
    [InlineData(WrapMode.ClampForever, 1.25f, 10f, true)]
    public void WrapModes(WrapMode wrap, float elapsed, float x, bool playing)
    {
        player.AddClip(Clip("a", wrap: wrap), "a");
        player.Play("a");
        Advance(elapsed);
        Assert.Equal(x, arm.localPosition.x, 3);
        Assert.Equal(playing, player.isPlaying);
    }

    [Fact]
    public void SpeedAndStateWrapOverrideTheClip()
    {
        player.AddClip(Clip("a"), "a");
        var state = player["a"]!;
        state.speed = 2f;
        state.wrapMode = WrapMode.Loop;
        player.Play("a");
        // At double speed 0.75 s becomes 1.5 s of clip time, which the state's loop wraps to 0.5
        // s, so x is 5. The length stays in clip seconds, unscaled by speed.
        Advance(0.75f);
        Assert.Equal(5f, arm.localPosition.x, 3);
        Assert.True(player.isPlaying);
        Assert.Equal(1f, state.length);
    }

    [Fact]
    public void CrossFadeWeightsAfterHalfTheFade()
    {
        // Both clips hold a constant x, so the arm shows the weights alone: halfway through the
        // fade, 0.5 * 0 + 0.5 * 10 = 5.
        player.AddClip(Clip("a", 0f, 0f, wrap: WrapMode.Loop), "a");
        player.AddClip(Clip("b", 10f, 10f, wrap: WrapMode.Loop), "b");
        player.Play("a");
        Advance(0.1f);
        player.CrossFade("b", 0.4f);
        Advance(0.2f);
        Assert.Equal(0.5f, player["a"]!.weight, 3);
        Assert.Equal(0.5f, player["b"]!.weight, 3);
        Assert.Equal(5f, arm.localPosition.x, 3);
        // 0.45 s since the fade began is past its 0.4 s, so the faded-out clip must have been
        // stopped, not just weighted to zero.
        Advance(0.25f);
        Assert.False(player.IsPlaying("a"));
        Assert.Equal(1f, player["b"]!.weight);
        Assert.Equal(10f, arm.localPosition.x, 3);
    }

    [Fact]
    public void CrossFadeDefaultsToAThirdOfASecond()
    {
        player.AddClip(Clip("a", wrap: WrapMode.Loop), "a");
        player.AddClip(Clip("b", wrap: WrapMode.Loop), "b");
        player.Play("a");
        player.CrossFade("b");
        // Half the weight after 0.15 s means a default fade of 0.3 s; the next Advance rounds to
        // three frames and brings the total to 0.3 s.
        Advance(0.15f);
        Assert.Equal(0.5f, player["b"]!.weight, 3);
        Advance(0.16f);
        Assert.False(player.IsPlaying("a"));
    }

    [Fact]
    public void QueuedClipStartsWhenTheFirstEnds()
    {
        player.AddClip(Clip("first", 0f, 1f), "first");
        player.AddClip(Clip("second", 20f, 30f), "second");
        player.AddClip(Clip("base", 50f, 50f, wrap: WrapMode.Loop), "base");
        player.Play("first");
        player.PlayQueued("second");
        player.CrossFadeQueued("base", 0.2f);
        Advance(0.5f);
        Assert.True(player.IsPlaying("first"));
        Assert.False(player.IsPlaying("second"));
        // The first clip ends at exactly 1 s, and the second must take over without a gap: half a
        // second later x is 20 + 0.5 * 10 = 25. The third entry waits its turn.
        Advance(0.5f);
        Assert.True(player.IsPlaying("second"));
        Assert.False(player.IsPlaying("first"));
        Assert.False(player.IsPlaying("base"));
        Advance(0.5f);
        Assert.Equal(25f, arm.localPosition.x, 3);
        Advance(0.6f);
        Assert.True(player.IsPlaying("base"));
        // 0.3 s outlasts the 0.2 s fade, so the base clip alone sets the pose.
        Advance(0.3f);
        Assert.Equal(50f, arm.localPosition.x, 3);
        Assert.False(player.IsPlaying("second"));
    }

    [Fact]
    public void StopClearsTheQueueAndPlayAutomaticallyStartsTheDefault()
    {
        player.AddClip(Clip("a", wrap: WrapMode.Loop), "a");
        player.Play("a");
        player.PlayQueued("a");
        player.Stop();
        // A queue entry that survived Stop would get its chance to start in these frames.
        host.RunFrames(3);
        Assert.False(player.isPlaying);

        var go = new GameObject("auto");
        // Kept inactive until the clip is set, because activation is what starts the default clip.
        go.SetActive(false);
        var auto = go.AddComponent<Animation>();
        auto.clip = Clip("idle", wrap: WrapMode.Loop);
        go.SetActive(true);
        Assert.True(auto.IsPlaying("idle"));
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void CopiesGetTheirOwnStatesAndBones()
    {
        player.AddClip(Clip("a", wrap: WrapMode.Loop), "a");
        player["a"]!.speed = 0.5f;
        var copy = EngineObject.Instantiate(rig);
        var copyPlayer = copy.GetComponent<Animation>()!;
        Assert.Equal(0.5f, copyPlayer["a"]!.speed);
        Assert.NotSame(player["a"], copyPlayer["a"]);
        copyPlayer.Play("a");
        // Half speed for 0.5 s is 0.25 s of clip time, so x is 2.5 on the copy's arm. The source
        // arm staying at 0 shows that the copy does not drive the bones it was cloned from.
        Advance(0.5f);
        Assert.Equal(2.5f, copy.transform.Find(ARM)!.localPosition.x, 3);
        Assert.Equal(0f, arm.localPosition.x);
    }
}
