/*
 * Checks the small controllers that drive several widgets as one: a toggle group read and written
 * by index, tabs that show one content object, and a set of tweens played and stopped together.
 * The toggle and tab tests build their widgets through Toggles, which also logs each change.
 */
namespace Vellicor.Game.Tests.UIFramework;

public class GroupTests : GameTest
{
    public GroupTests() => LoadEmptyScene();

    /// <summary>
    /// Makes toggles T0, T1 and so on in one group, with the one at the given index starting on; -1
    /// leaves them off. A change is logged as the name with + or -, read from the toggle that is
    /// notifying.
    /// </summary>
    static (UI.ToggleController group, List<string> changes) Toggles(int count, int on)
    {
        var changes = new List<string>();
        var toggles = new UIToggle[count];
        for (var i = 0; i < count; i++)
        {
            var t = new GameObject("T" + i).AddComponent<UIToggle>();
            t.group = 7;
            t.startsActive = i == on;
            var name = t.name;
            EventDelegate.Add(t.onChange, () => changes.Add(name + (UIToggle.current!.value ? "+" : "-")));
            toggles[i] = t;
        }
        return (new UI.ToggleController { toggles = toggles }, changes);
    }

    /// <summary>
    /// An index outside the toggles, 3 or -1, turns the active one off and leaves none on. On a
    /// switch the old toggle reports before the new one, and writing the current index reports
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { false, true, false }, new string[0])]
    [InlineData(1, 2, new[] { false, false, true }, new[] { "T1-", "T2+" })]
    [InlineData(1, 3, new[] { false, false, false }, new[] { "T1-" })]
    [InlineData(1, -1, new[] { false, false, false }, new[] { "T1-" })]
    public void WritingTheIndexTurnsThatToggleOnAndTheOthersOff(int on, int index, bool[] states, string[] changes)
    {
        var (group, changed) = Toggles(3, on);
        group.value = index;
        Assert.Equal(states, group.toggles.Select(t => t.value));
        Assert.Equal(changes, changed);
        Assert.All(group.toggles, t => Assert.False(t.optionCanBeNone));
    }

    /// <summary>
    /// No active toggle reads as 0, the same as the first one being on, so a reader cannot tell the
    /// two apart.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void ReadingGivesTheFirstToggleOnOrZero(int on, int expected)
    {
        var (group, _) = Toggles(3, on);
        Assert.Equal(expected, group.value);
        Assert.Equal((UITweenStyle)expected, group.ValueAs<UITweenStyle>());
    }

    [Fact]
    public void TabsShowOnlyTheSelectedContent()
    {
        var (group, _) = Toggles(3, 0);
        var contents = Enumerable.Range(0, 3).Select(i => new GameObject("C" + i)).ToArray();
        var tabs = new UI.TabController { tabs = group, contents = contents };
        tabs.Init(2);
        Assert.Equal(3, tabs._count);
        Assert.Equal(2, group.value);
        Assert.Equal([false, false, true], contents.Select(c => c.activeSelf));
    }

    [Fact]
    public void PlayingAPlayingGroupDoesNotRestartItAndStoppingAStoppedOneDoesNotSampleIt()
    {
        var go = new GameObject("Alert");
        var fade = go.AddComponent<TweenAlpha>();
        var grow = go.AddComponent<TweenScale>();
        go.AddComponent<UISprite>();
        (fade.from, fade.to, fade.duration, fade.style) = (0f, 1f, 1f, UITweenStyle.Loop);
        (grow.from, grow.to, grow.duration, grow.style) = (Vector3.one, 2f * Vector3.one, 1f, UITweenStyle.Loop);
        // Switched off by hand so that only the group's Play can start them.
        fade.enabled = grow.enabled = false;
        var group = new UI.TweenersController { tweeners = [fade, grow] };

        group.Play();
        host.RunSeconds(0.5f);
        var halfway = fade.tweenFactor;
        group.Play();
        Assert.Equal(halfway, fade.tweenFactor);
        Assert.InRange(halfway, 0.4f, 0.6f);

        group.Stop();
        Assert.False(fade.enabled || grow.enabled);
        // Stopping puts the targets back to their starting values, alpha 0 and scale 1.
        Assert.Equal((0f, Vector3.one), (go.GetComponent<UISprite>()!.alpha, go.transform.localScale));
        // A scale that no tween would give, so a second Stop that sampled the start again would
        // show as 1.
        go.transform.localScale = 3f * Vector3.one;
        group.Stop();
        Assert.Equal(3f * Vector3.one, go.transform.localScale);
    }
}
