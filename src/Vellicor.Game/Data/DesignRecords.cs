/*
 * Holds the game's design tables: rewards, shop offers, prices, language settings, upgrade ranges
 * and AI balance. Apart from the oil draw table, the classes are plain records with defaults, a
 * few derived values and a price lookup. Members marked JsonIgnore are not part of the saved data,
 * so after a load they start from their initial values; the draw table therefore needs a Refill
 * before its first draw.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vellicor.Data;

public enum SpeedUnit { KPH = 0, MPH = 1 }

[Serializable]
public class PracticeRewardData
{
    public int experience;
    public int coin;
    public intMinMax upgradePiece = new();
    public int newRecordExperience;
    public int newRecordCoin;
    public intMinMax newRecordUpgradePiece = new();
}

[Serializable]
public class WorldRecordRewardData
{
    public string name = "";
    public intMinMax rank = new();
    public int oil;
}

[Serializable]
public class CoinData
{
    public string name = "";
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public bool advertise;
    public int oil;
    public int takeCoin;
}

[Serializable]
public class OilData
{
    public string name = "";
    /// <summary>
    /// Starts as 0 to 0 here, whatever the range type's own defaults are.
    /// </summary>
    public intMinMax level = new(0, 0);
    public Color frameColor = Color.white;
    public bool specialBadge;
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public string title = "";
    public string contents = "";
    public bool advertise;
    public int takeOil;
    /// <summary>
    /// -1 means no limit; 0 is a real limit and makes hasTryLimit true.
    /// </summary>
    public int maxTry = -1;
    /// <summary>
    /// Runtime state only, so it starts at 0 whenever the record is loaded.
    /// </summary>
    [JsonIgnore] public int try_;
    public string googleInappBillingItem = "";
    public string appleInappPurchaseItem = "";
    public string analyticsItemName = "";
    public string analyticsItemType = "";
    public ContentPlatform platform = ContentPlatform.All;

    public string? inappPurchaseItem => null;

    public bool hasTryLimit => maxTry != -1;
}

[Serializable]
public class PlayHelmetData
{
    public string name = "";
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public bool advertise;
    public int oil;
    public int takeHelmet;
}

[Serializable]
public class UpgradePieceData
{
    public string name = "";
    public string preshotSpriteName = "";
    public Color preshotSpriteColor = Color.white;
    public string contents = "";
    public intMinMax upgradePiece = new();
    public bool advertise;
    public int coin = 1;
    public int oil = 1;
}

/// <summary>The extra oil draw table, refilled when the campaign is locked.</summary>
[Serializable]
public class CampaignETCRewardData
{
    public const int TABLE_SIZE = 100;

    public intMinMax oil = new(1, 5);
    [JsonIgnore] public int[] oils = new int[TABLE_SIZE];

    /// <summary>
    /// Each slot is equally likely, so a value's odds are its share of the table: a 5 comes up 3
    /// times in 100. Before the first Refill each draw gives 0.
    /// </summary>
    public int randomOil => oils[Random.Range(0, TABLE_SIZE)];

    // Fives, fours, threes and twos in these numbers, ones for the rest.
    static readonly int[] quota = [3, 7, 20, 30];

    /// <summary>
    /// Fills the slots in random order with a fixed mix of values: 3 fives, 7 fours, 20 threes, 30
    /// twos and 40 ones. The total is then 203 for any shuffle, an average draw of 2.03.
    /// </summary>
    public void Refill()
    {
        // Zero marks a free slot, so the old values must go first; on a full table the search for
        // a free slot would never end.
        Array.Clear(oils);
        Span<int> written = stackalloc int[4];
        for (var n = 0; n < TABLE_SIZE; n++)
        {
            // A taken slot passes the value on to the next free one, wrapping from 99 to 0. Before
            // each write at least one slot is free, so the search ends.
            var i = Random.Range(0, TABLE_SIZE);
            while (oils[i] != 0) i = (i + 1) % TABLE_SIZE;
            var value = 1;
            // Takes the first value whose quota is not used up: passes 0 to 2 write 5, passes 3 to
            // 9 write 4, and from pass 60 on the quotas are spent and the 1 stands.
            for (var q = 0; q < quota.Length; q++)
            {
                if (written[q] >= quota[q]) continue;
                written[q]++;
                value = 5 - q;
                break;
            }
            oils[i] = value;
        }
    }
}

[Serializable]
public class ItemPrice
{
    public string item = "";
    public string price = "";
}

[Serializable]
public class InappPurchaseData
{
    public string language = "";
    public List<ItemPrice> itemPrices = new();

    /// <summary>
    /// Matches the item name exactly, case included. The first entry wins if a name is repeated,
    /// and null means that the item has no price in this language.
    /// </summary>
    public string? GetPrice(string item)
    {
        foreach (var entry in itemPrices)
            if (entry.item == item) return entry.price;
        return null;
    }
}

[Serializable]
public class LocalizeData
{
    public string language = "";
    public string showText = "";
    public SpeedUnit speedUnit;
    public string helpMailURL = "";
}

[Serializable]
public class MotorbikeUpgradeSetupData
{
    public string class_ = "";
    public float beginSpeed;
    public float endSpeed;
    public float beginTorque;
    public float endTorque;
    public float beginCurve;
    public float endCurve;
    public float beginBrake;
    public float endBrake;

    /// <summary>
    /// Worked out on each read, so it follows edits to either end: 100 to 140 gives 40, and an end
    /// below the beginning gives a negative span.
    /// </summary>
    public float diffSpeed => endSpeed - beginSpeed;
    public float diffTorque => endTorque - beginTorque;
    public float diffCurve => endCurve - beginCurve;
    public float diffBrake => endBrake - beginBrake;
}

[Serializable]
public class GameSpeedData
{
    public floatMinMax torqueRange = new();
    public float maxTimeScale = 1f;
}

[Serializable]
public class MapAIBalanceData
{
    public string mapName = "";
    public float cornerTopSpeedOffset;
    public float topSpeedOffset;
    public float torqueOffset;
    public float curveResistanceOffset;
    public float brakeTorqueOffset;
    public bool customAIFollowData;
    // The AI follow settings stay as authored; the AI riders read them into their own record.
    public JsonElement? AIFollowFrontData;
    /// <summary>
    /// Null when the table gives no value, so check it before reading.
    /// </summary>
    public JsonElement? AIFollowBackwardData;
}

[Serializable]
public class MapAIPositionBalanceData
{
    public string name = "";
    public floatMinMax upgrade = new();
}
