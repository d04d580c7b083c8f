/*
 * Describes one oil offer: how it is shown, the oil it gives, its store items and its platform.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

[Serializable]
public class OilData
{
    public string name = "";
    public intMinMax level = new(0, 0);
    public Color frameColor = Color.white;
    public bool specialBadge;
    public string preshotSpriteName = "";
    public int preshotSpriteSize;
    public string title = "";
    public string contents = "";
    public bool advertise;
    public int takeOil;
    public int maxTry = -1;
    /// <summary>
    /// Left out of the JSON, so a count kept here does not survive in the serialised data.
    /// </summary>
    [JsonIgnore] public int try_;
    public string googleInappBillingItem = "";
    public string appleInappPurchaseItem = "";
    public string analyticsItemName = "";
    public string analyticsItemType = "";
    public ContentPlatform platform = ContentPlatform.All;

    public string? inappPurchaseItem => null;

    /// <summary>
    /// Only -1 means unlimited; a maxTry of 0 still counts as a limit.
    /// </summary>
    public bool hasTryLimit => maxTry != -1;
}
