/*
 * Gives owned riders their own type, adding nothing to PurchaseItem.
 */
namespace Vellicor.Data;

[Serializable]
public class PurchaseRider : PurchaseItem { }
