/*
 * Carries one goal's definition, reward and state, and derives the texts shown for it. The title
 * is localized first and then filled with class and value in the order titleFormat asks for.
 * GameData's event code moves state and complete forward.
 */
using System.Text.Json.Serialization;

namespace Vellicor.Data;

/// <summary>An achievement-like goal with its reward.</summary>
[Serializable]
public class EventData
{
    public string name = "";
    public int index;
    public EventCategory category;
    public EventState state;
    public string title = "";
    public EventTitleFormat titleFormat;
    public EventCheck check;
    public string class_ = "";
    public int value;
    public int rewardCoin;
    public int rewardOil;
    public string googlePlayGamesID = "";
    public string appleGameCenterID = "";
    [JsonIgnore] public float complete;

    public string? gameServiceID => GameServiceIDs.For(googlePlayGamesID, appleGameCenterID);

    public string localizeTitle
    {
        get
        {
            var text = GameDataLinks.Localize(title);
            // The localized text is itself the format string: ClassValue puts class_ in {0} and
            // the value in {1}, ValueClass the reverse.
            return titleFormat switch
            {
                EventTitleFormat.ClassValue => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, class_, valueText),
                EventTitleFormat.ValueClass => string.Format(System.Globalization.CultureInfo.InvariantCulture, text, valueText, class_),
                _ => text,
            };
        }
    }

    /// <summary>
    /// Values other than mileage get grouped thousands, so 1500 reads 1,500.
    /// </summary>
    string valueText => check == EventCheck.Mileage
        ? GameEnvironment.GetDistanceText(value, 1000.0, true)
        : value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
