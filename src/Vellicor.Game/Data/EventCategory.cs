/*
 * Groups goals through EventData.category; the explicit numbers stay fixed if the names are
 * reordered.
 */
namespace Vellicor.Data;

public enum EventCategory { All = 0, Purchase = 1, Upgrade = 2, Campaign = 3, Mileage = 4, Level = 5 }
