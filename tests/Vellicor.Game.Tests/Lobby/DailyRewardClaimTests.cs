/*
 * Claims rewards through the popup and checks coins, owned items, selections and reported events,
 * often again after a restart that reads the save. The saved receiveRewardIndex counts claimed
 * days from zero, with -1 for none, so the day due is the index plus two. Tests set it before
 * opening the popup to choose a day, then run the clock until the grant is done. A doubled claim
 * goes through a rewarded video, which may finish, be skipped or fail to load.
 */
namespace Vellicor.Game.Tests.Lobby;

/// <summary>What a claim pays and saves, plainly and doubled, and what it does not pay twice.</summary>
public class DailyRewardClaimTests : DailyRewardTest
{
    /// <summary>
    /// The columns are day, coins, helmet, suit and motorbike, where 0 means no such item. Days 0
    /// and 8 lie just outside the seven and must yield nothing.
    /// </summary>
    public static TheoryData<int, int, int, int, int> days => new()
    {
        { 1, 2000, 0, 0, 0 },
        { 2, 2500, 13, 0, 0 },
        { 3, 3000, 0, 14, 0 },
        { 4, 4000, 0, 0, 14 },
        { 5, 4500, 19, 0, 0 },
        { 6, 5000, 0, 20, 0 },
        { 7, 6000, 0, 0, 20 },
        { 0, 0, 0, 0, 0 },
        { 8, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(days))]
    public void EachDayPaysItsCoinsAndReportsItsItemUnlocked(int day, int coins, int helmet, int suit, int moto)
    {
        Start();
        // GetRewards does more than look up the amounts: it also reports the unlocked item, which
        // is why the events are read after it.
        Assert.Equal(new DailyRewards(coins, 0, helmet, suit, moto), popup.GetRewards(day));
        var unlocks = Sent("unlock_item");
        // A day has at most one item, so the sum is that item's number. Day 5 gives 19 + 0 + 0 =
        // 19.
        var item = helmet + suit + moto;
        if (item == 0)
        {
            Assert.Empty(unlocks);
            return;
        }
        var kind = moto > 0 ? "moto" : helmet > 0 ? "helmet" : "suit";
        Assert.Equal([(kind, item.ToString(System.Globalization.CultureInfo.InvariantCulture), "daily_reward", "0")],
            unlocks.Select(e => (Value(e, "item_type"), Value(e, "item_id"), Value(e, "unlock_type"), Value(e, "cost"))));
    }

    /// <summary>
    /// The player starts with 2000 coins and day one pays 2000, so the balance becomes 4000 plainly
    /// and 6000 doubled.
    /// </summary>
    [Theory]
    [InlineData(1, 4000, "claim_daily_reward_day_1", "claim_daily_reward")]
    [InlineData(2, 6000, "claim_daily_reward_ads_day_1", "claim_daily_reward_ads")]
    public void AFirstClaimPaysDayOne(int multiplier, int coins, string click, string cashPosition)
    {
        Start();
        ShowAndSettle();
        Assert.Equal(-1, game.receiveRewardIndex);
        Assert.Empty(missingKeys);
        Assert.Empty(missingSprites);
        popup.ReceiveReward(multiplier);
        Run(defaults.countdown + 1f);
        Assert.Equal(coins, game.coin.value);
        Assert.Equal(0, game.receiveRewardIndex);
        Assert.Equal([click], Clicks());
        var cash = Assert.Single(Sent("cash"));
        // The event carries the day's base amount even when the claim is doubled, and only the
        // position tells the two apart.
        Assert.Equal(("2000", cashPosition, "_in"), (Value(cash, "cost"), Value(cash, "position"), Value(cash, "type")));
        Assert.Empty(Sent("unlock_item"));
    }

    [Fact]
    public void ADoubledDayFourPaysEightThousandAndTheMotorbikeOnceAndSavesItAll()
    {
        Start();
        // Index 2 means days one to three are claimed, so day four is due: 4000 coins, doubled to
        // 8000, and the motorbike at position 14.
        game.receiveRewardIndex = 2;
        ShowAndSettle();
        var before = game.coin.value;
        popup.OnClickOffer();
        // Lets the video's countdown run out, with a second to spare for the grant.
        Run(defaults.countdown + 1f);
        var bike = game.motorbikeDatas[14];
        Assert.Equal(before + 8000, game.coin.value);
        // Doubling applies to the coins only, so the motorbike must be owned exactly once.
        Assert.Single(game.purchaseMotorbikes, m => m.ID == bike.ID);
        Assert.Equal(bike.ID, game.selectPurchaseMotorbike!.ID);
        Assert.Equal(("4000", "claim_daily_reward_ads"), (Value(Sent("cash")[0], "cost"), Value(Sent("cash")[0], "position")));
        Assert.Equal(["claim_daily_reward_ads_day_4"], Clicks());

        // Restarting at the same time of the same day shows that the claim was saved and that the
        // date still blocks another.
        Restart(clock.now);
        Assert.Equal((before + 8000, 3), (game.coin.value, game.receiveRewardIndex));
        Assert.Equal(bike.ID, game.selectPurchaseMotorbike!.ID);
        Assert.Equal((bike.defaultEngineOilID, bike.defaultTireID), (game.selectPurchaseMotorbike.engineOilID, game.selectPurchaseMotorbike.tireID));
        Assert.False(game.IsDailyRewardAvailable);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EachGrantedItemBecomesTheSavedSelection(int day)
    {
        Start();
        // Makes the given day the one due: day 2 needs index 0 and day 7 needs index 5.
        game.receiveRewardIndex = day - 2;
        ShowAndSettle();
        popup.OnClickClaim();
        Run(1f);
        Restart(clock.now);
        var r = DailyRewards.Of(day);
        if (r.helmet > 0) Assert.Equal(game.helmetDatas[r.helmet].ID, game.selectPurchaseHelmet!.ID);
        if (r.suit > 0) Assert.Equal(game.suitDatas[r.suit].ID, game.selectPurchaseSuit!.ID);
        if (r.moto > 0) Assert.Equal(game.motorbikeDatas[r.moto].ID, game.selectPurchaseMotorbike!.ID);
    }

    [Fact]
    public void AnItemAlreadyOwnedIsNotAddedAgainButTheCoinsArePaid()
    {
        Start();
        var helmet = game.helmetDatas[13].ID;
        game.AddPurchaseHelmet(helmet);
        game.receiveRewardIndex = 0;
        // Counted after the helmet was added, so an unchanged number proves that the claim added
        // no second copy.
        var owned = game.purchaseHelmets.Count;
        var before = game.coin.value;
        ShowAndSettle();
        popup.OnClickClaim();
        Run(1f);
        Assert.Equal(owned, game.purchaseHelmets.Count);
        Assert.Equal(helmet, game.selectPurchaseHelmet!.ID);
        Assert.Equal(before + 2500, game.coin.value);
    }

    [Fact]
    public void PressesWhileAGrantOrItsVideoIsPendingDoNothing()
    {
        Start();
        ShowAndSettle();
        popup.OnClickOffer();
        // Half a second in, the video is still pending, so the next two presses must be ignored.
        Run(0.5f);
        popup.OnClickOffer();
        popup.OnClickClaim();
        Run(defaults.countdown + 1f);
        popup.OnClickClaim();
        // Called directly, past the buttons, to show that the grant itself refuses a day already
        // claimed.
        popup.ReceiveReward(1);
        Run(1f);
        // The starting 2000 plus day one doubled, paid once.
        Assert.Equal(2000 + 4000, game.coin.value);
        Assert.Equal(0, game.receiveRewardIndex);
        Assert.Equal(["claim_daily_reward_ads_day_1"], Clicks());
        Assert.Single(Sent("ad_status"), e => Value(e, "action_name") == "_ads_reward");
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndFreesTheButtons()
    {
        Start();
        ShowAndSettle();
        popup.OnClickOffer();
        Run(1f);
        // Pressed while the video is up, so it must neither pay nor be reported. The single click
        // expected at the end belongs to the later press.
        popup.OnClickClaim();
        mediation.card!.UI_OnSkipClick();
        Run(1f);
        Assert.Equal((2000, -1), (game.coin.value, game.receiveRewardIndex));
        Assert.True(popup.IsActive());
        popup.OnClickClaim();
        Run(1f);
        Assert.Equal((4000, 0), (game.coin.value, game.receiveRewardIndex));
        Assert.Equal(["claim_daily_reward_day_1"], Clicks());
    }

    [Fact]
    public void WithoutAVideoTheDoubledClaimGrantsNothingAndThePlainClaimStillWorks()
    {
        // With no delays and a thousand load failures, no rewarded video becomes available while
        // the test runs.
        Start("""{ "initDelay": 0, "loadDelay": 0, "rewarded": { "loadFailures": 1000 } }""");
        ShowAndSettle();
        popup.OnClickOffer();
        Run(1f);
        Assert.Equal((2000, -1), (game.coin.value, game.receiveRewardIndex));
        Assert.True(popup.IsActive());
        // The failed offer has to leave the popup open with its buttons usable, or the plain claim
        // below could not be made.
        Assert.True(buttonsShown);
        Assert.Equal(AdManager.NO_ADS_MESSAGE, noticeText);
        popup.OnClickClaim();
        Run(1f);
        Assert.Equal((4000, 0), (game.coin.value, game.receiveRewardIndex));
    }
}
