/*
 * Selects the formula GameData.Progress uses for an event; None leaves its complete value
 * unchanged.
 */
namespace Vellicor.Data;

public enum EventCheck
{
    None = 0, CampaignStar = 1, CampaignAmateurClear = 2, CampaignProClear = 3, CampaignChampionshipClear = 4,
    Mileage = 5, Level = 6,
}
