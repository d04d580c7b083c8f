using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>The extra oil draw table, refilled when the campaign is locked.</summary>
[Serializable]
public class CampaignETCRewardData
{
    public const int TABLE_SIZE = 100;

    public intMinMax oil = new(1, 5);
    [JsonIgnore] public int[] oils = new int[TABLE_SIZE];

    public int randomOil => oils[Random.Range(0, TABLE_SIZE)];

    // Fives, fours, threes and twos in these numbers, ones for the rest.
    static readonly int[] quota = [3, 7, 20, 30];

    public void Refill()
    {
        Array.Clear(oils);
        Span<int> written = stackalloc int[4];
        for (var n = 0; n < TABLE_SIZE; n++)
        {
            var i = Random.Range(0, TABLE_SIZE);
            while (oils[i] != 0) i = (i + 1) % TABLE_SIZE;
            var value = 1;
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
