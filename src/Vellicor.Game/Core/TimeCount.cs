namespace Vellicor.Core;

/// <summary>Fires once per call when the gathered time reaches the interval, keeping the overshoot.</summary>
[Serializable]
public class TimeCount
{
    public float elapsedTime;
    public float checkTime;

    public TimeCount() { }

    public TimeCount(float checkTime, bool fireAtOnce)
    {
        this.checkTime = checkTime;
        elapsedTime = fireAtOnce ? checkTime : 0f;
    }

    public bool Tick(float step)
    {
        elapsedTime += step;
        if (checkTime > elapsedTime) return false;
        elapsedTime -= checkTime;
        return true;
    }

    public void Reset(bool fireAtOnce) => elapsedTime = fireAtOnce ? checkTime : 0f;
}
