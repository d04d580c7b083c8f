namespace Vellicor.Services;

/// <summary>What the game needs of an attribution service: the revenue of each paid advertisement impression.</summary>
public interface IAttributionService
{
    void TrackAdRevenue(AdRevenueRecord record);
}
