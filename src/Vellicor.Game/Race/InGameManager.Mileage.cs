namespace Vellicor.Race;

public partial class InGameManager
{
    /// <summary>Replaces the provisional charge by the distance ridden, once per race, whoever asks first.</summary>
    public void SetMileage()
    {
        if (mileageSave) return;
        mileageSave = true;
        var data = GameData.instance;
        // No grid, no provisional charge: settling would take the 3000 m off unridden.
        if (data == null || userLink == null) return;
        if (mileage == 0f) mileage = userLink.motorbike.mileage;
        var ridden = (int)mileage;
        data!.AddMileage(ridden - PENALTY_MILEAGE, false);
        data.mileage.different = ridden;
    }
}
