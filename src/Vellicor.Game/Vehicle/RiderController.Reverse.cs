using System.Collections;

namespace Vellicor.Vehicle;

public partial class RiderController
{
    // The blend has already brought the skeleton onto the clip's first pose, offsets included. A fade would start
    // from that pose and the offsets put on every frame would gather until the clip had the whole weight.
    const float REVERSE_CLIP_FADE_TIME = 0f;

    /// <summary>
    /// On a reverse request: reverse on, a short blend from the pose held now into the reverse motion, then the
    /// paddling clip until the brake is let go.
    /// </summary>
    IEnumerator ReverseLoop()
    {
        while (true)
        {
            while (!reversing) yield return null;
            var bike = motorbike!;
            var b = bip!;
            bike.reverse = true;
            b.CapturePose(0);
            b.baseMotion = reverseMotion;
            b.baseMotionFrameRatio = 0f;
            b.base1ToBase2CrossFadeRatio = 0f;
            motionHeld = true;
            // The blend runs to its end even when the brake is let go during it.
            var t = 0f;
            while (true)
            {
                t += CTime.deltaTime / REVERSE_ANIMATION_CROSS_FADE_TIME;
                b.BlendMotionFrame(b.capturedMotion, 0, t);
                yield return null;
                if (t >= 1f) break;
            }
            modelAnimation!.CrossFade(REVERSE_ANIMATION, REVERSE_CLIP_FADE_TIME);
            offsetsOnly = true;
            motionHeld = false;
            while (acceleratorBrakeInput.now < 0f) yield return null;
            modelAnimation.Stop();
            offsetsOnly = false;
            bike.reverse = false;
            reversing = false;
            yield return null;
        }
    }
}
