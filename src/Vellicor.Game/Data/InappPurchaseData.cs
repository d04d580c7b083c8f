/*
 * Holds a price list tagged with a language; GetPrice returns the first exact match, or null.
 */
namespace Vellicor.Data;

[Serializable]
public class InappPurchaseData
{
    public string language = "";
    public List<ItemPrice> itemPrices = new();

    public string? GetPrice(string item)
    {
        foreach (var entry in itemPrices)
            if (entry.item == item) return entry.price;
        return null;
    }
}
