/*
 * Gives owned helmets their own type, adding nothing to PurchaseItem.
 */
namespace Vellicor.Data;

[Serializable]
public class PurchaseHelmet : PurchaseItem { }
