namespace Vellicor.Data;

/// <summary>Stat amounts the administrator screens add to one motorbike model, keyed by its company-model name.</summary>
[Serializable]
public class AdminMotorbike
{
    public string companyModelName = "";
    [NonSerialized] public IAdminTunable? motorbike;
    public float speed;
    public float torque;
    public float curve;
    public float brake;
}
