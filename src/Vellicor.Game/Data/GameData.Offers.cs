/*
 * Handles what the player is offered or given: oil and coin offers with their remaining tries, the
 * seven-day login reward, and rewards announced by notification. Tries are stored as a string of
 * single characters in catalogue order, pending notification rewards as a JSON object of kind and
 * amount. Loading expects the reset to have run first, since it fills in full tries and today's
 * date. Claiming a notification reward takes it off the pending list, pays it and saves the list
 * in one batch.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vellicor.Data;

public partial class GameData
{
    const string OIL_DATAS = "oilDatas";
    const string NOTIFY_REWARD_DATAS = "notifyRewardDatas";
    const string BUILT_IN_NOTIFY_REWARDS = "";
    public const int DAILY_REWARD_DAYS = 7;

    /// <summary>
    /// Characters are matched to offers by position alone, counting just those with a try limit. If
    /// the first and third offers are limited, text "20" gives the first 2 and the third 0. Adding
    /// or reordering limited offers therefore shifts stored counts to other offers.
    /// </summary>
    void LoadOilOfferTries()
    {
        PrefsFacade.category = playerPrefsCategory;
        var text = PrefsFacade.GetString(OIL_DATAS, "");
        if (text.Length == 0) return;
        var position = 0;
        foreach (var offer in oilDatas)
        {
            if (!offer.hasTryLimit) continue;
            // With a text shorter than the list, the remaining offers keep the full tries that the
            // reset gave them.
            if (position >= text.Length) return;
            offer.try_ = DigitValue.FromChar(text[position++]);
        }
    }

    public string oilOfferTryText
    {
        get
        {
            var sb = SharedStringBuilder.Get();
            foreach (var offer in oilDatas)
                if (offer.hasTryLimit) AppendDigit(sb, offer.try_);
            // The builder is shared, so the text is taken out before it is cleared for the next
            // user.
            var text = sb.ToString();
            sb.Clear();
            return text;
        }
    }

    public void SaveOilOfferTries() => SaveText(OIL_DATAS, oilOfferTryText);

    /// <summary>
    /// Only changes the count in memory; SaveOilOfferTries writes it. Advertisement offers and
    /// those without a limit use up nothing.
    /// </summary>
    public void UseOilOfferTry(OilData offer)
    {
        if (!offer.advertise && offer.hasTryLimit) offer.try_--;
    }

    public void RefreshShownOilOffers()
    {
        showOilDatas.Clear();
        foreach (var offer in oilDatas)
        {
            if (offer.platform == ContentPlatform.iOS) continue;
            // Advertisement offers skip the level and try checks. For the others, a minimum level
            // of 0 means no level condition, and a limited offer disappears once its tries are
            // used up.
            if (offer.advertise) showOilDatas.Add(offer);
            else if ((offer.level.min == 0 || offer.level.Contains(level.value)) && (!offer.hasTryLimit || offer.try_ > 0))
                showOilDatas.Add(offer);
        }
    }

    public void RefreshShownCoinOffers()
    {
        showCoinDatas.Clear();
        foreach (var offer in coinDatas)
            if (!offer.advertise) showCoinDatas.Add(offer);
    }

    /// <summary>Once a day, by calendar date, for the seven days of the login reward: the index is that of the last
    /// day claimed, so at 6 all seven are and nothing is due any more.</summary>
    public bool IsDailyRewardAvailable =>
        IsBeforeToday(dailyRewardLastDate, dailyRewardLastDay) && receiveRewardIndex < DAILY_REWARD_DAYS - 1;

    /// <summary>
    /// Checks nothing itself, so IsDailyRewardAvailable has to be asked first. The index starts at
    /// -1: the first claim makes it 0 and the seventh 6. The new values are stored by the next full
    /// save.
    /// </summary>
    public void ClaimDailyReward()
    {
        receiveRewardIndex++;
        dailyRewardLastDay = todayDayOfYear;
        dailyRewardLastDate = todayDate;
    }

    public bool isHaveNotifyReward => notifyRewardDatas.Count > 0;

    void LoadNotifyRewards()
    {
        notifyRewardDatas.Clear();
        PrefsFacade.category = playerPrefsCategory;
        ReadNotifyRewards(PrefsFacade.GetString(NOTIFY_REWARD_DATAS, ""), notifyRewardDatas);
    }

    /// <summary>
    /// Runs once after each reset, which raises the flag again. It has to follow the loading of
    /// stored rewards, because that clears the dictionary; on equal keys the built-in value wins.
    /// </summary>
    void MergeBuiltInNotifyRewards()
    {
        if (!readNotifyReward) return;
        readNotifyReward = false;
        var builtIn = new Dictionary<string, object?>();
        ReadNotifyRewards(BUILT_IN_NOTIFY_REWARDS, builtIn);
        foreach (var (key, value) in builtIn) notifyRewardDatas[key] = value;
    }

    /// <summary>
    /// Adds to the dictionary without clearing it first. Text that is not valid JSON empties the
    /// dictionary, while valid JSON other than an object leaves it as it was.
    /// </summary>
    static void ReadNotifyRewards(string json, Dictionary<string, object?> into)
    {
        if (string.IsNullOrEmpty(json)) return;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject obj) return;
            foreach (var (key, node) in obj) into[key] = NotifyValue(node);
        }
        catch (JsonException)
        {
            into.Clear();
        }
    }

    /// <summary>
    /// Whole numbers become long, other numbers double, and remaining plain values text; arrays and
    /// objects are kept as their JSON text. Trying long first keeps 50 from turning into a double.
    /// </summary>
    static object? NotifyValue(JsonNode? node) => node is JsonValue v
        ? v.TryGetValue<long>(out var n) ? n : v.TryGetValue<double>(out var d) ? d : v.ToString()
        : node?.ToJsonString();

    public void SaveNotifyRewards()
    {
        var obj = new JsonObject();
        foreach (var (key, value) in notifyRewardDatas) obj[key] = JsonValue.Create(value);
        SaveText(NOTIFY_REWARD_DATAS, obj.ToJsonString());
    }

    /// <summary>Pays the first pending reward; false, and the entry dropped, when it cannot be paid.</summary>
    public bool ClaimNotifyReward(out string message, out int amount)
    {
        message = "";
        amount = 0;
        string? key = null;
        object? value = null;
        // Fetches one entry and stops; which one is first follows the dictionary's own enumeration
        // order.
        foreach (var entry in notifyRewardDatas)
        {
            (key, value) = (entry.Key, entry.Value);
            break;
        }
        if (string.IsNullOrEmpty(key)) return false;
        // Removed before it is checked, so an entry that cannot be paid does not block those
        // behind it on the next call.
        notifyRewardDatas.Remove(key);
        // Formatting and parsing both use the invariant culture, so the device's region has no
        // effect. Numbers and numeric text pass alike; 2.5, zero and negative amounts are refused.
        if (!int.TryParse(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture),
                System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out amount)
            || amount <= 0) return false;
        message = key switch
        {
            "coin" => "(Coin) 5000",
            "oil" => "(Oil) 10",
            "helmet" => "(Play Helmet) 5",
            _ => "",
        };
        if (message.Length == 0) return false;
        // A lambda cannot capture an out parameter, so the amount is copied to a local first.
        var paid = amount;
        var kind = key;
        PrefsFacade.Batch(() =>
        {
            if (kind == "coin") coin.value += paid;
            else if (kind == "oil") oil.value += paid;
            else helmet.value += paid;
            // Saved in the same batch as the payment, so the stored list no longer holds a reward
            // that has been paid.
            SaveNotifyRewards();
            return true;
        });
        return true;
    }
}
