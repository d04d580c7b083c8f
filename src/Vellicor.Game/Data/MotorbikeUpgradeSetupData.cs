/*
 * Holds the begin and end values of four stats for one class; each difference is computed on every
 * read and is negative when the end is lower.
 */
namespace Vellicor.Data;

[Serializable]
public class MotorbikeUpgradeSetupData
{
    public string class_ = "";
    public float beginSpeed;
    public float endSpeed;
    public float beginTorque;
    public float endTorque;
    public float beginCurve;
    public float endCurve;
    public float beginBrake;
    public float endBrake;

    public float diffSpeed => endSpeed - beginSpeed;
    public float diffTorque => endTorque - beginTorque;
    public float diffCurve => endCurve - beginCurve;
    public float diffBrake => endBrake - beginBrake;
}
