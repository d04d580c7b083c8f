/*
 * Checks a single player from Play to its return to the pool: volume and pitch ranges, fades, clip
 * sequences and the end of a clip. Each test builds a manager from made-up items, plays one and
 * steps the host by fixed times, so fades and clip ends fall on known frames. Pitch acts at once,
 * while volume and fades reach the source on the next frame. A player that ends by itself goes
 * back to the pool just as one that is stopped does.
 */
namespace Vellicor.Game.Tests.Audio;

public class AudioObjectTests : AudioTest
{
    const float FRAME = 1f / 60f;

    [Fact]
    public void TheSourceVolumeIsTheRangedVolumeTimesCategoryMasterAndFade()
    {
        var item = Item("Beep", loop: true).VolumeRange(0.2f, 0.6f);
        var manager = Manager(item);
        var player = manager.Play("Beep", null, 0.5f, 0f);
        // The factor 0.5 lies halfway between 0.2 and 0.6, which gives 0.4.
        Assert.Equal(0.4f, player.audio!.volume, 5);
        manager.categorys[1].volume = 0.5f;
        manager.allVolume = 0.5f;
        player.volume = 1f;
        // Still the old value, because the three changes above are applied only by the next step.
        // After it the volume is the top of the range, 0.6, times 0.5 for the category and 0.5 for
        // the master.
        Assert.Equal(0.4f, player.audio.volume, 5);
        host.Step(FRAME);
        Assert.Equal(0.6f * 0.25f, player.audio.volume, 5);
    }

    [Fact]
    public void PitchMapsOntoTheItemsRangeAndActsAtOnce()
    {
        var manager = Manager(Item("Beep", loop: true).PitchRange(0.5f, 1.5f));
        var player = manager.Play("Beep", null);
        // With no factor given the pitch sits at the bottom of its range. A factor of 0.75 then
        // gives 0.5 + 0.75 x 1.0 = 1.25, with no frame needed.
        Assert.Equal(0.5f, player.audio!.pitch, 5);
        player.pitch = 0.75f;
        Assert.Equal(1.25f, player.audio.pitch, 5);
    }

    [Fact]
    public void AFadeInRisesOnTheGameClockAndEndsExactlyAtOne()
    {
        var manager = Manager(Item("Pad", loop: true));
        var player = manager.PlayFadeIn("Pad", null, 0.5f);
        Assert.Equal(0f, player.audio!.volume);
        host.Step(FRAME);
        // One frame of 1/60 s out of 0.5 s is 1/30 of the fade. After 28 more it stands at 29/30,
        // still rising; the last three would pass 1, so the value has to be held there.
        Assert.Equal(1f / 30f, player.fade, 5);
        host.RunFrames(28, FRAME);
        Assert.True(player.isFadingIn);
        Assert.True(player.fade < 1f);
        host.RunFrames(3, FRAME);
        Assert.False(player.isFadingIn);
        Assert.Equal(1f, player.fade);
        Assert.Equal(1f, player.audio.volume);
    }

    [Fact]
    public void PlayWithFactorsStillFollowsTheItemsFadeIn()
    {
        var item = Item("Pad", loop: true);
        item.fadeIn = true;
        item.fadeInTime = 0.2f;
        var manager = Manager(item, Item("Dry", loop: true));
        // Passing volume and pitch factors must not skip the item's own fade. The other two lines
        // show that PlayFadeIn fades an item without one, and that plain Play does not.
        Assert.True(manager.Play("Pad", null, 1f, 0f).isFadingIn);
        Assert.True(manager.PlayFadeIn("Dry", null, 1f).isFadingIn);
        Assert.False(manager.Play("Dry", null).isFadingIn);
    }

    [Fact]
    public void AFadeOutStopsOnTheFirstFrameBelowZeroAndReturnsThePlayer()
    {
        var manager = Manager(Item("Pad", loop: true));
        var player = manager.Play("Pad", null);
        const float step = 1f / 64f; // binary fractions, so the factor meets zero exactly
        host.Step(step);
        player.StopFadeOut(0.125f);
        // 0.125 s is eight steps of 1/64 s, each taking 1/8 off the factor, so it is exactly zero
        // after the eighth. Only the ninth step takes it below zero and stops the player.
        host.RunFrames(8, step);
        Assert.Equal(0f, player.fade);
        Assert.True(player.isPlaying, "at exactly zero it still plays");
        host.Step(step);
        Assert.False(player.isPlaying);
        Assert.Same(player, manager.pool[0]);
    }

    /// <summary>
    /// With the clock stopped no time passes in a frame, so a fade of zero length must end because
    /// of its length and not by counting time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AFadeOfNoLengthEndsAtOnceEvenOnAStoppedClock(float timeScale)
    {
        var manager = Manager(Item("Pad", loop: true));
        var player = manager.PlayFadeIn("Pad", null, 0f);
        CTime.timeScale = timeScale;
        host.Step(FRAME);
        Assert.Equal(1f, player.fade);
        Assert.False(player.isFadingIn);
        player.StopFadeOut(0f);
        host.Step(FRAME);
        Assert.False(player.isPlaying);
        Assert.Same(player, manager.pool[0]);
    }

    [Fact]
    public void APausedGameClockHoldsFadesAndTheMasterVolumeSilences()
    {
        var manager = Manager(Item("Pad", loop: true));
        var player = manager.PlayFadeIn("Pad", null, 1f);
        host.RunFrames(10, FRAME);
        var held = player.fade;
        // The fade stops with the game clock, but the volume is still worked out every frame;
        // without that, muting would have no effect in a paused game.
        CTime.timeScale = 0f;
        manager.allVolume = 0f;
        host.RunFrames(10, FRAME);
        Assert.Equal(held, player.fade);
        Assert.Equal(0f, player.audio!.volume);
        CTime.timeScale = 1f;
        manager.allVolume = 1f;
        host.Step(FRAME);
        Assert.True(player.audio.volume > 0f);
    }

    [Fact]
    public void ALoopingSequenceMovesThroughItsClipsInOrder()
    {
        var manager = Manager(Item("Crowd", loop: true, clips: 3, seconds: 0.05f));
        var player = manager.Play("Crowd", null);
        // The source must not loop here: it would repeat the first clip, and the player could
        // never see it end and move on to the next.
        Assert.False(player.audio!.loop);
        var heard = new List<string> { player.audio.clip!.name };
        // 40 steps of 0.01 s make 0.4 s, enough for the six clips of 0.05 s checked below. A name
        // is added only when it changes, so the list holds the order of clips and not the frames.
        for (var i = 0; i < 40; i++)
        {
            host.Step(0.01f);
            var name = player.audio.clip!.name;
            if (name != heard[^1]) heard.Add(name);
        }
        Assert.Equal(["Crowd#0", "Crowd#1", "Crowd#2", "Crowd#0", "Crowd#1", "Crowd#2"], heard.Take(6));
        Assert.True(player.isPlaying);
    }

    [Fact]
    public void ALoopWithOneClipLoopsThroughTheSourceAndNeverEnds()
    {
        var manager = Manager(Item("Wind", loop: true, seconds: 0.05f));
        var player = manager.Play("Wind", null);
        Assert.True(player.audio!.loop);
        // 0.6 s is twelve times the clip's length, so a player that took the end of the clip for
        // the end of the sound would have stopped.
        host.RunFrames(60, 0.01f);
        Assert.True(player.isPlaying);
    }

    [Theory]
    [InlineData(ClipPickMode.Sequence)]
    [InlineData(ClipPickMode.Random)]
    public void AOneShotWithSeveralClipsPlaysOneAndReturnsToThePool(ClipPickMode mode)
    {
        var item = Item("Hit", clips: 3, seconds: 0.05f);
        item.pickClipMode = mode;
        var manager = Manager(item);
        var player = manager.Play("Hit", null);
        var clip = player.audio!.clip!.name;
        // Only the sequence mode has a known first clip. In random mode any of the three may play,
        // but it must stay the same until it ends.
        if (mode == ClipPickMode.Sequence) Assert.Equal("Hit#0", clip);
        // After 0.04 s the 0.05 s clip is still sounding; after 0.08 s it is over, and the player
        // is back in the pool without starting a second clip.
        host.RunFrames(4, 0.01f);
        Assert.True(player.isPlaying);
        Assert.Equal(clip, player.audio.clip!.name);
        host.RunFrames(4, 0.01f);
        Assert.False(player.isPlaying);
        Assert.Same(player, manager.pool[0]);
    }

    [Fact]
    public void WhileTheApplicationIsPausedASilentSourceIsNotTakenForAnEndedClip()
    {
        var manager = Manager(Item("Hit", seconds: 0.02f));
        var player = manager.Play("Hit", null);
        host.Step(0.01f);
        manager.applicationPause = true;
        // The pause lasts 0.05 s, well past the end of the 0.02 s clip. The player must keep its
        // state until the pause is lifted, and the next frame then ends it.
        host.RunFrames(5, 0.01f);
        Assert.True(player.isPlaying);
        manager.applicationPause = false;
        host.Step(0.01f);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void AnItemWithoutClipsPlaysNothingRatherThanThePlayersLastClip()
    {
        var empty = Item("Empty", clips: 0);
        var manager = Manager(Item("Hit"), empty);
        // Puts a player that last held the "Hit" clip into the pool, so the empty item gets that
        // one and would sound the old clip if it were not cleared.
        manager.Play("Hit", null).Stop();
        var player = manager.Play("Empty", null);
        Assert.Null(player.audio!.clip);
        host.Step(0.01f);
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void StopOnAnIdlePlayerDoesNotPoolItTwice()
    {
        var manager = Manager(Item("Hit"));
        var player = manager.Play("Hit", null);
        player.Stop();
        // If the second Stop pooled the player again, two slots would hold it and two later plays
        // would share one player.
        player.Stop();
        Assert.Equal(1, LivePlayers(manager));
    }
}
