namespace Vellicor.Core;

/// <summary>A phase that wraps by one subtraction when it goes past its limit.</summary>
[Serializable]
public class TimeLoop
{
    public float elapsedTime;
    public float limitTime;

    public TimeLoop() { }

    public TimeLoop(float limitTime) => this.limitTime = limitTime;

    public float Tick(float step)
    {
        elapsedTime += step;
        if (elapsedTime > limitTime) elapsedTime -= limitTime;
        return elapsedTime;
    }
}
