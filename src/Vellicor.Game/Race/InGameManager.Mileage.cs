namespace Vellicor.Race;

public partial class InGameManager
{
    /// <summary>Replaces the provisional charge by the distance ridden, once per race, whoever asks first.</summary>
    public void SetMileage()
    {
        if (mileageSave) return;
        mileageSave = true;
        var data = GameData.instance;
        if (data == null) return;
        if (mileage == 0f && userLink != null) mileage = userLink.motorbike.mileage;
        var ridden = (int)mileage;
        data!.AddMileage(ridden - PENALTY_MILEAGE, false);
        data.mileage.different = ridden;
    }
}
