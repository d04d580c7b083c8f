/*
 * Checks the string helpers, the shared string builders and the random identifier. The string
 * cases are plain input and output pairs that settle the edge cases, such as empty text or a
 * missing key. The builder test depends on the order of its calls, because each request empties
 * the builder it returns.
 */
namespace Vellicor.Game.Tests.Core;

public class TextHelperTests : GameTest
{
    [Theory]
    [InlineData("a,b,,", "a,b")]
    [InlineData("", "")]
    [InlineData(",,,", "")]
    [InlineData("a,b", "a,b")]
    public void TrimEndDropsEveryTrailingCharacter(string text, string expected) =>
        Assert.Equal(expected, StringUtil.TrimEnd(text, ','));

    /// <summary>
    /// Removal repeats until nothing is left to remove: "aabb" becomes "ab", which becomes "". An
    /// empty part must leave the text as it is instead of matching for ever.
    /// </summary>
    [Theory]
    [InlineData("aabb", "ab", "")]
    [InlineData("xabyab", "ab", "xy")]
    [InlineData("text", "", "text")]
    [InlineData("text", "zz", "text")]
    public void RemoveAllRemovesOccurrencesFormedByRemoval(string text, string part, string expected) =>
        Assert.Equal(expected, StringUtil.RemoveAll(text, part));

    /// <summary>
    /// The terminator may be missing at the end of the text, where the value runs to the last
    /// character. A missing key, or a key with no separator after it, gives null.
    /// </summary>
    [Theory]
    [InlineData("a=1;b=2;", "b", "=", ";", "2")]
    [InlineData("a=1;b=2", "b", "=", ";", "2")]
    [InlineData("a=1;b=2;", "c", "=", ";", null)]
    [InlineData("a=1;b", "b", "=", ";", null)]
    public void ValueAfterAKey(string text, string key, string separator, string terminator, string? expected) =>
        Assert.Equal(expected, StringUtil.ValueAfter(text, key, separator, terminator));

    [Fact]
    public void LineSearchesGoBothWays()
    {
        string[] lines = ["key here", "other", "more"];
        Assert.Equal(0, StringUtil.FindLineBackward(lines, "key"));
        // A start index outside the array, past the end or negative, gives -1 and is not moved to
        // the nearest line.
        Assert.Equal(-1, StringUtil.FindLineBackward(lines, "key", 5));
        Assert.Equal(-1, StringUtil.FindLineBackward(lines, "key", -1));
        Assert.Equal(2, StringUtil.FindLine(lines, "more", 1));
        Assert.Equal(-1, StringUtil.FindLine(lines, "key", 1));
    }

    [Fact]
    public void IndentBlocksFollowsBraceDepth()
    {
        var lines = new List<string> { "{", "a", "{", "b", "}", "}" };
        StringUtil.IndentBlocks(lines, 2);
        // An opening brace deepens the lines after it, while a closing brace already stands at the
        // outer depth. With width 2, "b" at depth 2 gets 4 spaces and the "}" after it 2. The list
        // is changed in place.
        Assert.Equal([0, 2, 2, 4, 2, 0], lines.Select(l => l.Length - l.TrimStart(' ').Length));
    }

    [Fact]
    public void SplitUsesARegularExpression() => Assert.Equal(["a", "b", "c"], StringUtil.Split("a1b22c", "[0-9]+"));

    [Fact]
    public void SharedBuildersAreEmptiedOnEachRequest()
    {
        var first = SharedStringBuilder.Get().Append("x");
        // The second Get returns the same builder and wipes the "x". A caller must therefore take
        // its text out before anything else asks for the builder.
        Assert.Same(first, SharedStringBuilder.Get());
        Assert.Equal(0, first.Length);
        Assert.Same(first, SharedStringBuilder.Clear());
        // The second builder is a separate object, so two texts can be put together at the same
        // time.
        var second = SharedStringBuilder.GetSecond().Append("y");
        Assert.NotSame(first, second);
        Assert.Equal("y", second.ToString());
        Assert.Equal(0, SharedStringBuilder.Clear(second).Length);
    }

    [Fact]
    public void TheRandomIdentifierIsFortyCharactersMadeOnce()
    {
        var id = RandomIdentifier.Get();
        Assert.Equal(40, id.Length);
        Assert.All(id, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Same(id, RandomIdentifier.Get());
    }
}
