namespace Vellicor.Vehicle;

/// <summary>
/// The forward ray, swept each frame along the path of the front point: lap lines go to the result board, road
/// limits (walls) slow the motorbike, push it back out and kick it up about the front wheel.
/// </summary>
public partial class MotorbikeController
{
    /// <summary>Where the forward ray starts: the front of the front tyre, or the root on a model without the marker.</summary>
    Vector3 frontPoint
    {
        get
        {
            var marker = model!.position.front;
            return marker != null ? marker!.position : root.position;
        }
    }

    internal void CheckForwardHit()
    {
        var s = frameState;
        var ray = s.forwardRay;
        ray.before = ray.now;
        ray.now = frontPoint;
        ray.UpdateDirection(GameEnvironment.instance.physicsRaycastGap);
        if (!ray.Cast(forwardLayerMask)) return;
        var hit = ray.hit;
        switch (hit.collider.gameObject.layer)
        {
            case GameLayers.LAP_LINE_NO_DIRECTION:
                resultBoard.OnLapLineHit(hit, ray.distance, s.deltaTime, true);
                break;
            case GameLayers.LAP_LINE:
                resultBoard.OnLapLineHit(hit, ray.distance, s.deltaTime, false);
                break;
            case GameLayers.ROAD_LIMIT:
                RoadLimitProcess(hit.normal, hit.point, ray.distance - hit.distance, true);
                break;
        }
    }

    /// <summary>
    /// A contact with a road limit (wall): called by the forward ray and by the model's collision relay (which does
    /// not push). The share of the speed lost grows from 0 for a graze to all of it head-on; a contact whose normal
    /// does not oppose the travel loses nothing and tips nothing.
    /// </summary>
    public virtual void RoadLimitProcess(Vector3 normal, Vector3 point, float push, bool resetForwardRay)
    {
        if (model == null || model!.root == null) return;
        var s = frameState;
        var t = root;
        var ratio = (Vector3.Angle(normal, t.forward) - 90f) / 90f;
        s.wallSpeedLoss = ratio > 0f ? speed.now * ratio : 0f;
        speed.AddReduce(s.wallSpeedLoss);
        t.position += normal * push;
        if (resetForwardRay) s.forwardRay.now = frontPoint;
        s.jackknifeRatio = Math.Min(s.wallSpeedLoss / ROAD_LIMIT_JACKKNIFE_SPEED, 1f);
        if (s.jackknifeRatio != 0f) t.RotateAround(frontContactPoint, flatRight, ROAD_LIMIT_JACKKNIFE_ANGLE * s.jackknifeRatio);
        PlayCrashSound(s);
        gravity /= ROAD_LIMIT_REDUCE_GRAVITY_DIV;
        if (wheelOnGround != 0) wheelOnGround = 1;
    }

    /// <summary>Louder for a larger loss; at most one crash sound every half second of the lap clock.</summary>
    void PlayCrashSound(MotorbikeFrameState s)
    {
        var graph = tuning.roadLimitCrashAudioVolumeGraph;
        var volume = graph == null ? 0f : graph!.Evaluate(s.wallSpeedLoss);
        var now = CTime.realtimeSinceStartup;
        if (volume <= 0f || now - s.lastCrashSoundTime <= ROAD_LIMIT_CRASH_AUDIO_DELAY) return;
        s.lastCrashSoundTime = now;
        roadLimitCrashAudio.Play(model!.audioListener, volume);
    }
}
