/*
 * Pairs an item key with its price text for InappPurchaseData.GetPrice.
 */
namespace Vellicor.Data;

[Serializable]
public class ItemPrice
{
    public string item = "";
    public string price = "";
}
