using System.Collections;

namespace Vellicor.Control;

public partial class AIController
{
    const int REV_PRESET_SIZE = 10;
    const float REV_RISE_TIME = 0.02f;
    const float REV_FALL_TIME = 0.1f;

    floatRandomBox? AcceleratorMaintainTimeRandomBox;
    floatRandomBox? AcceleratorDownRandomBox;
    float AcceleratorDeadzone;
    float AcceleratorTarget2;
    float AcceleratorCheckTarget2;

    /// <summary>
    /// Throttle blips on the grid: up to full, a short hold, down to a random level, a cut. Looks at ready only
    /// between cycles, so a cycle under way always finishes.
    /// </summary>
    IEnumerator StartRevRoutine()
    {
        AcceleratorMaintainTimeRandomBox = new floatRandomBox(0.01f, 0.1f, REV_PRESET_SIZE);
        AcceleratorDownRandomBox = new floatRandomBox(0.1f, 0.9f, REV_PRESET_SIZE);
        AcceleratorDeadzone = 0.05f;
        // One wait per hold time, made here, so a cycle allocates nothing.
        var holds = new WaitForSeconds[REV_PRESET_SIZE];
        for (var i = 0; i < holds.Length; i++) holds[i] = new WaitForSeconds(AcceleratorMaintainTimeRandomBox!.random);
        var hold = 0;
        while (!ready)
        {
            AcceleratorTarget2 = 1f;
            AcceleratorCheckTarget2 = 1f - AcceleratorDeadzone;
            do
            {
                SendThrottle(Mathf.Lerp(lastThrottleSent, AcceleratorTarget2, CTime.deltaTime / REV_RISE_TIME));
                yield return null;
            } while (lastThrottleSent < AcceleratorCheckTarget2);
            SendThrottle(1f);
            yield return holds[hold];
            if (++hold >= holds.Length) hold = 0;
            AcceleratorTarget2 = AcceleratorDownRandomBox!.random;
            AcceleratorCheckTarget2 = AcceleratorTarget2 + AcceleratorDeadzone;
            do
            {
                SendThrottle(Mathf.Lerp(lastThrottleSent, AcceleratorTarget2, CTime.deltaTime / REV_FALL_TIME));
                yield return null;
            } while (lastThrottleSent > AcceleratorCheckTarget2);
            SendThrottle(0f);
            yield return null;
        }
    }
}
