/*
 * Checks the values that catalogue records work out for themselves: the gain of an upgrade level,
 * the joined names and the defaults of a new record.
 */
namespace Vellicor.Game.Tests.Data;

public class CatalogueTests : GameTest
{
    /// <summary>
    /// The gain is 30 * level / steps, so level 5 gives 10 with 15 steps and 15 with 10. Without
    /// useStepCount the divisor stays 15 whatever the list holds. Clamping holds level 16 at 30
    /// instead of 32, and level -1 at 0.
    /// </summary>
    [Theory]
    [InlineData(15, 15f, true, true, 30f)]
    [InlineData(15, 16f, true, true, 30f)]
    [InlineData(15, 0f, true, true, 0f)]
    [InlineData(15, -1f, true, true, 0f)]
    [InlineData(15, 5f, true, true, 10f)]
    [InlineData(15, 16f, false, false, 32f)]
    [InlineData(15, 7.5f, false, false, 15f)]
    [InlineData(10, 10f, true, true, 30f)]
    [InlineData(10, 5f, true, true, 15f)]
    [InlineData(10, 5f, false, false, 10f)]
    public void UpgradeValueSharesTheFullGainOverTheSteps(int steps, float level, bool clamp, bool useStepCount, float expected)
    {
        var m = new MotorbikeData();
        m.upgradeRequireds.RemoveRange(steps, m.upgradeRequireds.Count - steps);
        Assert.Equal(expected, m.GetUpgradeValue(30f, level, clamp, useStepCount), 4);
    }

    /// <summary>
    /// Year 0 counts as absent, like an empty text, and leaves no stray blank. The company model
    /// name is the full name without the colour.
    /// </summary>
    [Theory]
    [InlineData("Arvento", 2016, "GT-4", "Red", "Arvento 2016 GT-4 Red", "Arvento 2016 GT-4")]
    [InlineData("", 0, "GT-4", "", "GT-4", "GT-4")]
    [InlineData("", 2016, "", "Red", "2016 Red", "2016")]
    [InlineData("", 0, "", "", "", "")]
    public void NamesJoinThePresentPartsWithSingleBlanks(string maker, int year, string model, string color, string full, string companyModel)
    {
        var item = new SuitData { companyName = maker, year = year, modelName = model, colorName = color };
        Assert.Equal(full, item.fullName);
        Assert.Equal(companyModel, item.companyModelName);
    }

    [Fact]
    public void ANewRecordHasItsDefaults()
    {
        var m = new MotorbikeData();
        Assert.Equal((-1, 1, ContentPlatform.All, -1, -1), (m.ID, m.level, m.platform, m.defaultTireID, m.defaultEngineOilID));
        Assert.Equal(15, m.upgradeRequireds.Count);
        Assert.All(m.upgradeRequireds, s => Assert.Equal((1, 1), (s.piece, s.coin)));
    }
}
