/*
 * Checks the sound manager: the template's sound table, lookup by name, how a manager becomes the
 * current instance, and the pool of players. Tests either take the template's manager through
 * AudioController.instance or build a small one with Manager from the base class. Play hands out a
 * player and leaves its pool slot empty while it sounds, and Stop puts the player back, so the
 * pool assertions always concern idle players. The current instance is static and survives a scene
 * load.
 */
namespace Vellicor.Game.Tests.Audio;

public class AudioControllerTests : AudioTest
{
    /// <summary>
    /// Each row is a sound's identifier and whether it loops. Names are matched with case, so a row
    /// must be spelt just as the table spells it.
    /// </summary>
    public static TheoryData<string, bool> tableSounds => new()
    {
        { "Start Beep1", false }, { "Start Beep2", false }, { "Best Beep", false },
        { "Cheer", false }, { "Cheering", true }, { "Clapping 1", false }, { "Clapping 2", false },
        { "Engine Start", false }, { "Wind", true }, { "Crash", false }, { "Backfire", false },
        { "Road Curb", true }, { "Road Dirt", true }, { "Road Grass", true }, { "Road Normal Dirt", true },
        { "efx_ui_coin_01", false }, { "efx_ui_oil_01", false }, { "efx_ui_helmet_change_01", false },
        { "efx_ui_model_change_01", false }, { "efx_ui_suit_change_01", false }, { "efx_ui_buy_get_05", false },
        { "efx_ui_buy_get_10", false }, { "efx_ui_buy_get_11", false }, { "efx_ui_ding_01", false },
        { "efx_ui_machine_setup_01", false }, { "efx_ui_up_05", false }, { "efx_ui_upgrade_01", false },
        { "efx_ui_upgrade_02", false },
    };

    [Theory]
    [MemberData(nameof(tableSounds))]
    public void TheTemplateHoldsEverySoundTheGamePlaysByName(string id, bool continuous)
    {
        var manager = AudioController.instance!;
        var item = manager.IDToBaseItem(id);
        Assert.NotNull(item);
        Assert.Equal(continuous, item!.loop);
        // Index 1 is the effect category, so none of these sounds follows the music volume.
        Assert.Same(manager.categorys[1], item.category);
        var clip = Assert.Single(item.clips);
        Assert.True(clip!.length > 0.05f);
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        // One sample above 0.1 proves the clip is not silent, and the range check on the next line
        // catches samples beyond full scale.
        Assert.Contains(samples, s => Math.Abs(s) > 0.1f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>A continuous sound repeats without a dip: no eighth of the loop is much quieter than the loudest.</summary>
    [Fact]
    public void ContinuousSoundsKeepAnEvenLevelAcrossTheirLoop()
    {
        foreach (var sound in GameSounds.all.Where(s => s.loop))
        {
            // Whole-number division drops up to seven samples at the end, which keeps the eight
            // slices equal. Each slice's level is its root mean square, and with a loudest slice
            // of 0.5 the quietest may not fall under 0.2.
            var eighth = sound.samples.Length / 8;
            var levels = Enumerable.Range(0, 8)
                .Select(k => Math.Sqrt(sound.samples.AsSpan(k * eighth, eighth).ToArray().Average(x => x * x))).ToArray();
            Assert.True(levels.Min() >= 0.4 * levels.Max(), $"{sound.id}: {string.Join(", ", levels.Select(l => l.ToString("0.000")))}");
        }
    }

    [Fact]
    public void TheManagerComesFromItsTemplateOnFirstUseAndIsKept()
    {
        var manager = AudioController.instance!;
        Assert.Equal(nameof(AudioController), manager.gameObject.name);
        Assert.Equal(GameSounds.MUSIC_CATEGORY, manager.categorys[0].ID);
        Assert.Equal(GameSounds.EFFECT_CATEGORY, manager.categorys[1].ID);
        // Loading a scene destroys ordinary objects, so getting the same manager afterwards shows
        // that it is kept across scenes.
        LoadEmptyScene();
        Assert.Same(manager, AudioController.instance);
    }

    [Fact]
    public void LookupFindsTheLowerIndexAndNeverLooksPastTheItemCount()
    {
        var first = Item("Beep");
        var manager = Manager(first, Item("Beep"), Item("Hidden"));
        // The array still holds three items, but only the first two count, so "Hidden" is not
        // found. Of the two named "Beep" the first wins, and "beep" fails on its case.
        manager.itemCount = 2;
        Assert.Same(first, manager.IDToBaseItem("Beep"));
        Assert.Null(manager.IDToBaseItem("Hidden"));
        Assert.Null(manager.IDToBaseItem("beep"));
    }

    [Fact]
    public void ItemsFollowTheLastCategoryWithTheirIdentifier()
    {
        var go = new GameObject(nameof(AudioController));
        var manager = go.AddComponent<AudioController>();
        // Two categories with one identifier: the item must end up with the second. This is the
        // opposite of item lookup, where the first match wins.
        manager.categorys = [new("Effect"), new("Effect")];
        manager.items = [Item("Beep")];
        manager.itemCount = 1;
        AudioController.AllocInstance(manager);
        Assert.Same(manager.categorys[1], manager.items[0].category);
    }

    [Fact]
    public void AllocInstanceInstallsTheGivenManagerAndKeepsIt()
    {
        var manager = new GameObject("Placed Sound Manager").AddComponent<AudioController>();
        manager.items = [Item("Beep")];
        manager.itemCount = 1;
        manager.categorys = [new("Effect")];
        AudioController.AllocInstance(manager);
        Assert.Same(manager, AudioController.instance);
        // Nothing here sets the item's category by hand; installing the manager links it from
        // categoryID.
        Assert.NotNull(manager.items[0].category);
        LoadEmptyScene();
        Assert.True(manager != null);
        Assert.Same(manager, AudioController.instance);
    }

    [Fact]
    public void TheFirstPlayMakesANewPlayerAndAStoppedPlayerIsReused()
    {
        var manager = Manager(Item("Beep"));
        var player = manager.Play("Beep", null);
        Assert.True(player.isPlaying);
        // No idle player exists yet because the one just made is sounding and so is not in the
        // pool.
        Assert.Equal(0, LivePlayers(manager));
        player.Stop();
        Assert.False(player.isPlaying);
        Assert.Same(player, manager.pool[0]);
        var again = manager.Play("Beep", null);
        Assert.Same(player, again);
        // Taking the player out cleared its slot. If it stayed there, a second Play could hand out
        // a player that is still in use.
        Assert.Equal(0, LivePlayers(manager));
    }

    [Fact]
    public void AFullPoolGrowsByABlockAndFillsTheNewSlotsInOrder()
    {
        var manager = Manager(Item("Beep", loop: true));
        // All 32 are started before any is stopped; otherwise Play would reuse the stopped ones
        // and the pool would never fill.
        var players = Enumerable.Range(0, 32).Select(_ => manager.Play("Beep", null)).ToList();
        for (var i = 0; i < 30; i++) players[i].Stop();
        Assert.Equal(AudioController.DEFAULT_POOL_SIZE, manager.poolSize);
        // Thirty idle players fit without growth. The thirty-first takes the pool to 35 slots and
        // lands at index 30, the first new one, with the next at 31.
        players[30].Stop();
        Assert.Equal(35, manager.poolSize);
        Assert.Same(players[30], manager.pool[30]);
        players[31].Stop();
        Assert.Same(players[31], manager.pool[31]);
    }

    [Fact]
    public void PlayersOfAnUnloadedSceneLeaveEmptySlots()
    {
        var manager = Manager(Item("Beep"));
        var owner = new GameObject("Owner");
        // The player hangs under an object of the scene, so it is destroyed with that scene even
        // while it sits idle in the kept manager's pool.
        var player = manager.Play("Beep", owner.transform);
        player.Stop();
        Assert.Same(player, manager.pool[0]);
        LoadEmptyScene();
        Assert.True(manager.pool[0] == null);
        var fresh = manager.Play("Beep", null);
        Assert.NotSame(player, fresh);
        // The slot of the destroyed player is free again, so the new player goes into slot 0 and
        // not behind it.
        fresh.Stop();
        Assert.Same(fresh, manager.pool[0]);
    }

    [Fact]
    public void APlayerSitsAtItsParentsOriginOrAtTheSceneRoot()
    {
        var manager = Manager(Item("Beep"));
        var parent = new GameObject("Bike").transform;
        parent.position = new Vector3(5f, 1f, 2f);
        var attached = manager.Play("Beep", parent);
        Assert.Same(parent, attached.transform.parent);
        Assert.Equal(parent.position, attached.transform.position);
        // A player with a parent is fully positional (blend 1), and one without is heard flat
        // (blend 0), wherever the listener is.
        Assert.Equal(1f, attached.audio!.spatialBlend);
        var screen = manager.Play("Beep", null);
        Assert.Null(screen.transform.parent);
        Assert.Equal(Vector3.zero, screen.transform.position);
        Assert.Equal(0f, screen.audio!.spatialBlend);
    }

    [Theory]
    [InlineData("Nothing")]
    [InlineData(null)]
    public void AnUnknownSoundTakesNoPlayerIsReportedOnceAndAnswersWithASilentPlayer(string? id)
    {
        var manager = Manager(Item("Beep"));
        // Leaves one idle player in the pool, so the count of 1 further down shows that an unknown
        // sound did not take it.
        manager.Play("Beep", null).Stop();
        // The cast picks the overload that takes an item, since a bare null would fit the string
        // overload as well.
        var silent = id is null ? manager.Play((AudioController.Item?)null, null) : manager.Play(id, null);
        var again = id is null ? manager.Play((AudioController.Item?)null, null) : manager.Play(id, null, 0.5f, 0.5f);
        Assert.Same(silent, again);
        Assert.Equal(1, LivePlayers(manager));
        Assert.False(silent.isPlaying);
        // Callers use the result without a null check, so setting values, fading and stopping must
        // all work on the silent player and must not put it in the pool.
        silent.volume = 0.3f;
        silent.pitch = 0.7f;
        silent.StopFadeOut(1f);
        silent.Stop();
        host.RunFrames(3);
        Assert.Equal(1, LivePlayers(manager));
        // Two failed plays give one warning, so a missing sound that is asked for again and again
        // does not flood the log.
        Assert.Equal(1, Debug.lines.Count(l => l.level == LogLevel.Warning && l.text.Contains("No sound item")));
    }

    [Fact]
    public void ThePauseStateFollowsTheApplication()
    {
        var manager = Manager(Item("Beep"));
        host.Step();
        // The flag changes inside SetPaused itself, with no frame stepped before it is read.
        EngineLoop.SetPaused(true);
        Assert.True(manager.applicationPause);
        EngineLoop.SetPaused(false);
        Assert.False(manager.applicationPause);
    }
}
