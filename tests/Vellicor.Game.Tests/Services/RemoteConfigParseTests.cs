/*
 * Tests the three text parsers of the remote configuration without a fetch: each test sets a
 * static text, calls its parser and reads the resulting static list. The parsers treat bad input
 * differently. Rate levels fall back to a fixed list, bidding identifiers keep even empty pieces,
 * and a faulty reward table is rejected whole so that the previous list stays.
 */
namespace Vellicor.Game.Tests.Services;

public class RemoteConfigParseTests : ServiceTest
{
    /// <summary>
    /// Differs from the built-in levels 2, 6 and 13, so a test can tell the fallback from a list
    /// that was left unchanged.
    /// </summary>
    static readonly int[] FALLBACK = [3, 10, 20];

    /// <summary>
    /// Spaces and signs are accepted, but one empty, fractional or non-numeric piece discards the
    /// good ones too: "5|x|7" gives 3, 10, 20 and not 5, 7.
    /// </summary>
    [Theory]
    [InlineData("2|6|13", new[] { 2, 6, 13 })]
    [InlineData(" 4 | 9", new[] { 4, 9 })]
    [InlineData("-1|+7", new[] { -1, 7 })]
    [InlineData("2||6", null)]
    [InlineData("", null)]
    [InlineData("5|x|7", null)]
    [InlineData("5|7.5", null)]
    public void RateLevelsFallBackAsAWholeOnAnyPieceThatIsNotAnInteger(string text, int[]? expected)
    {
        RemoteConfigControl.levelRateData = text;
        RemoteConfigControl.ParseRateLevels();
        Assert.Equal(expected ?? FALLBACK, RemoteConfigControl.rateLevels);
    }

    /// <summary>
    /// A trailing bar yields a last empty piece, while an empty text yields no pieces at all.
    /// </summary>
    [Theory]
    [InlineData("a | b|", new[] { "a", "b", "" })]
    [InlineData("x1/2", new[] { "x1/2" })]
    [InlineData("", new string[0])]
    public void BiddingIdentifiersKeepEveryPieceWithoutSpaces(string text, string[] expected)
    {
        RemoteConfigControl.id_Admob_Bidding = text;
        RemoteConfigControl.ParseAdmobBiddingIds();
        Assert.Equal(expected, RemoteConfigControl.IdsAdmobBidding);
    }

    /// <summary>
    /// Pieces are numbered from zero, and a bad piece is reported ahead of a wrong count: 112
    /// numbers plus a trailing bar make 113 pieces, but the message names the empty piece 112. With
    /// 111 numbers and "x" the count would be right, so only the check of the piece catches it.
    /// </summary>
    public static TheoryData<string, string> rejectedRewards => new()
    {
        { "100|200|abc|300", "piece 2 'abc'" },
        { Rewards(111), "111 numbers" },
        { Rewards(113), "113 numbers" },
        { Rewards(112) + "|", "piece 112 ''" },
        { Rewards(111) + "|x", "piece 111 'x'" },
        { "", "it is empty" },
        { "  ", "it is empty" },
    };

    [Theory]
    [MemberData(nameof(rejectedRewards))]
    public void ARewardTextThatWouldShiftTheRewardsIsRejectedWholeAndTheListKeepsItsRewards(string text, string reason)
    {
        // A copy is taken, because comparing the list with itself would hide a change made in
        // place.
        var before = RemoteConfigControl.listLevelReward.ToArray();
        RemoteConfigControl.level_reward = text;
        RemoteConfigControl.ParseLevelReward();
        Assert.Equal(before, RemoteConfigControl.listLevelReward);
        Assert.Equal(1, LinesContaining("level_reward ignored: " + reason));
    }

    [Fact]
    public void AWholeRewardTableReplacesTheList()
    {
        // The log may already hold this line from parsing the defaults, so the test looks for one
        // more, not for exactly one.
        var counted = LinesContaining("listLevelReward 112");
        RemoteConfigControl.level_reward = Rewards(112).Replace("|", " | ");
        RemoteConfigControl.ParseLevelReward();
        Assert.Equal(Enumerable.Range(0, 112), RemoteConfigControl.listLevelReward);
        Assert.Equal(counted + 1, LinesContaining("listLevelReward 112"));
    }

    [Fact]
    public void TheBuiltInDefaultsAreParsedBeforeAnyFetch()
    {
        Assert.Equal([2, 6, 13], RemoteConfigControl.rateLevels);
        Assert.Equal(3, RemoteConfigControl.IdsAdmobBidding.Count);
        Assert.All(RemoteConfigControl.IdsAdmobBidding, id => Assert.Matches(@"^pub-\d{16}/\d{10}$", id));
        var rewards = RemoteConfigControl.listLevelReward;
        Assert.Equal(112, rewards.Count);
        Assert.Equal([800, 750, 700, 200], rewards.Take(4));
        // Skipping 27 groups of four leaves the last group of the 112 numbers.
        Assert.Equal([1745, 1695, 1645, 416], rewards.Skip(4 * 27));
        Assert.StartsWith("800|750|700|200|   835|785|735|208|", RemoteConfigControl.level_reward);
        Assert.Equal((1, 30, 1, 3, 0.01f), (RemoteConfigControl.require_internet, RemoteConfigControl.interstitialAds_Interval,
            RemoteConfigControl.interstitialAds_MinLevel, RemoteConfigControl.level_require_internet, RemoteConfigControl.taichi_Threshold));
    }

    /// <summary>
    /// Each number equals its own index, so Rewards(3) is "0|1|2" and a shifted entry would be
    /// visible.
    /// </summary>
    static string Rewards(int count) => string.Join("|", Enumerable.Range(0, count));
}
