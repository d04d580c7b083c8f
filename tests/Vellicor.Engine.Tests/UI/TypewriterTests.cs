/*
 * Checks the effect that reveals a label's text character by character by raising
 * visibleCharacters over time, where -1 means that all of it is shown. The tests step the host by
 * chosen times, or call Finish and ResetToBeginning directly, and count how often onFinished
 * fires. One test leaves the effect out and checks how many glyphs a given limit draws.
 */
namespace Vellicor.Engine.Tests.UI;

public class TypewriterTests : UITest
{
    [Fact]
    public void CharactersAppearAtTheirRateAndAPeriodHoldsTheNext()
    {
        var label = Add<UILabel>(Root(), "line");
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = "Hi. Go";
        var typing = label.gameObject.AddComponent<TypewriterEffect>();
        typing.charsPerSecond = 4;
        typing.delayOnPeriod = 0.5f;
        var finished = 0;
        EventDelegate.Add(typing.onFinished, () => finished++);
        // Adding the component hides the text at once, before the first frame.
        Assert.Equal(0, label.visibleCharacters);
        var shown = new List<int>();
        for (var i = 0; i < 8; i++)
        {
            host.Step(0.25f);
            shown.Add(label.visibleCharacters);
        }
        // H and i at once, the period a quarter second later, then half a second more before the rest.
        Assert.Equal(new[] { 2, 3, 3, 3, 4, 5, -1, -1 }, shown);
        Assert.Equal(1, finished);
        Assert.False(typing.isActive);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    public void VisibleCharactersCountTheLineBreak(int visible, int glyphs)
    {
        var label = Add<UILabel>(Root(), "lines");
        label.overflowMethod = UILabelOverflow.ResizeFreely;
        label.text = "ab\ncd";
        label.visibleCharacters = visible;
        UIRenderer.Rebuild();
        // Each drawn glyph takes four vertices. The line break uses up one visible character but
        // draws nothing, so limits of 2 and 3 look the same and 4 adds the c.
        Assert.Equal(glyphs * 4, UIRenderer.drawList.vertexCount);
    }

    [Fact]
    public void FinishShowsEverythingAndResetStartsAgain()
    {
        var label = Add<UILabel>(Root(), "line");
        label.text = "Ready";
        var typing = label.gameObject.AddComponent<TypewriterEffect>();
        var finished = 0;
        EventDelegate.Add(typing.onFinished, () => finished++);
        host.Step(0.01f);
        typing.Finish();
        // A second Finish on an effect that has already ended must not fire onFinished again.
        typing.Finish();
        Assert.Equal(-1, label.visibleCharacters);
        Assert.Equal(1, finished);
        typing.ResetToBeginning();
        Assert.Equal(0, label.visibleCharacters);
        Assert.True(typing.isActive);
    }
}
