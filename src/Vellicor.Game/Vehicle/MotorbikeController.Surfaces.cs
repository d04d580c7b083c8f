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
        SweepFront();
        CheckRearLimit();
    }

    void SweepFront()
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
                WallResponse(hit.normal, PushOut(ray, ray.now), true);
                break;
        }
    }

    /// <summary>
    /// The root's path this frame against the road limits. The front point alone lets a leaning motorbike put its
    /// wheels over a wall it meets at a steep angle, and a tail swung out in a turn through one; with both ends
    /// over it nothing is left under the motorbike and it falls out of the world.
    /// </summary>
    void CheckRearLimit()
    {
        var ray = frameState.rearLimitRay;
        ray.before = ray.now;
        ray.now = root.position;
        ray.UpdateDirection(GameEnvironment.instance.physicsRaycastGap);
        if (!ray.Cast(forwardLayerMask & 1 << GameLayers.ROAD_LIMIT)) return;
        WallResponse(ray.hit.normal, PushOut(ray, ray.now), false);
        ray.now = root.position;
    }

    /// <summary>
    /// A contact with a road limit (wall): called by the forward ray and by the model's collision relay (which does
    /// not push). The share of the speed lost grows from 0 for a graze to all of it head-on; a contact whose normal
    /// does not oppose the travel loses nothing and tips nothing, nor does one at a crawl.
    /// </summary>
    public virtual void RoadLimitProcess(Vector3 normal, Vector3 point, float push, bool resetForwardRay) =>
        WallResponse(normal, normal * push, resetForwardRay);

    /// <summary>
    /// Out of the wall along its normal by how far the sweep went past it. In a corner the push can carry the point
    /// behind the other wall, which stops nothing seen from behind; then the point goes back along its own path
    /// instead, to just short of the wall it met.
    /// </summary>
    static Vector3 PushOut(Vector3Raycast ray, Vector3 point)
    {
        var push = ray.distance - ray.hit.distance;
        var outward = ray.hit.normal * push;
        // From where the sweep met the wall, which nothing stood before, to where the push would put the point.
        var from = ray.hit.point;
        var to = point + outward - from;
        var length = to.magnitude;
        if (length <= 0f || !Physics.Raycast(from, to * (1f / length), length, 1 << GameLayers.ROAD_LIMIT)) return outward;
        return ray.direction * -push;
    }

    void WallResponse(Vector3 normal, Vector3 pushOut, bool resetForwardRay)
    {
        if (model == null || model!.root == null) return;
        var s = frameState;
        var t = root;
        t.position += pushOut;
        if (resetForwardRay) s.forwardRay.now = frontPoint;
        // Pressed against the wall, every frame is a contact: taking speed and drive each time would hold the
        // motorbike there for good, too slow to turn away.
        if (MathF.Abs(speed.now) < ROAD_LIMIT_CRAWL_SPEED)
        {
            s.wallSpeedLoss = 0f;
            return;
        }
        var ratio = (Vector3.Angle(normal, t.forward) - 90f) / 90f;
        s.wallSpeedLoss = ratio > 0f ? speed.now * ratio : 0f;
        speed.AddReduce(s.wallSpeedLoss);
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
