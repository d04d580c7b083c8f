using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>The routines that keep a rider alive between the controls: breathing and looking about.</summary>
public partial class RiderController
{
    public const float BREATH_LOOP_TIME = 3f;
    public const float BREATH_STEP_TIME = 0.1f;

    /// <summary>The chest rises and falls with the breathing curve, sampled every 0.1 s of a 3 s loop.</summary>
    IEnumerator BreathLoop()
    {
        var loop = new TimeLoop(BREATH_LOOP_TIME);
        var wait = new GameClockWait();
        while (true)
        {
            var graph = GameEnvironment.instance.rider.breathGraph;
            var b = graph == null ? 0f : graph.Evaluate(loop.Tick(BREATH_STEP_TIME));
            var preset = motorbike!.riderPosition;
            spine1Angles = preset.BIP_SPINE1 + new Vector3(0f, 0f, b);
            spine2Angles = preset.BIP_SPINE2 - new Vector3(0f, 0f, b);
            yield return wait.For(BREATH_STEP_TIME);
        }
    }

    /// <summary>Every few seconds the head turns to a random side, holds, comes back and holds again.</summary>
    IEnumerator LookAroundLoop()
    {
        var ready = new floatRandomBox(3f, 10f, PRESETS);
        var x = new floatRandomBox(-30f, 30f, PRESETS);
        var z = new floatRandomBox(-14f, 11f, PRESETS);
        var step = new floatRandomBox(1f, 3f, PRESETS);
        var delay = new floatRandomBox(0.01f, 0.05f, PRESETS);
        var hold = new floatRandomBox(0.1f, 1f, PRESETS);
        var wait = new GameClockWait();
        while (true)
        {
            yield return wait.For(ready.random);
            var follow = Vector3Math.zero;
            var target = new Vector3(x.random, 0f, z.random);
            var count = 0;
            while (count < 2)
            {
                if ((follow - target).sqrMagnitude < SAME_SQR_DISTANCE)
                {
                    target.x = 0f;
                    target.z = 0f;
                    yield return wait.For(hold.random);
                    count++;
                    continue;
                }
                follow = Vector3Math.MoveTowards(follow, target, step.random);
                headAngles[LOOK] = follow;
                yield return wait.For(delay.random);
            }
        }
    }
}
