/*
 * Gives owned suits their own type, adding nothing to PurchaseItem.
 */
namespace Vellicor.Data;

[Serializable]
public class PurchaseSuit : PurchaseItem { }
