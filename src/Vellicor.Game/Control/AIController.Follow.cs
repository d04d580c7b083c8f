namespace Vellicor.Control;

public partial class AIController
{
    /// <summary>
    /// The pace records scaled to this motorbike's own totals. Records handed in by the map are shared by every AI
    /// of the race, so each controller works on its own copies.
    /// </summary>
    internal void SetUpFollow(MotorbikeController m)
    {
        followFrontData = SetUpFollow(followFrontData.Copy(), m);
        followBackwardData = SetUpFollow(followBackwardData.Copy(), m);
    }

    static FollowData SetUpFollow(FollowData f, MotorbikeController m)
    {
        f.topSpeedOffset = 0f;
        f.torqueOffset = m.TotalTorque(0f) * f.offsetRatio;
        f.curveResistanceOffset = m.totalCurveResistance * f.offsetRatio;
        f.brakeTorqueOffset = m.TotalBrakeTorque(0f) * f.offsetRatio;
        return f;
    }

    /// <summary>
    /// Rubber band: ahead of the player the front offsets fade out over the front distance; behind, the backward
    /// offsets fade in on top of the front ones, so nothing jumps as the AI passes the player.
    /// </summary>
    internal void UpdateFollowOffsets()
    {
        var m = motorbike!;
        var userLink = InGameManager.instance?.userLink;
        if (m.user || userLink == null || userLink!.ai != null)
        {
            SetFollowOffsets(m, 0f, 0f, 0f, 0f);
            return;
        }
        var player = userLink.motorbike;
        var d = Vector3.Distance(FlatOf(m), FlatOf(player));
        var front = followFrontData;
        if (m.positionValue >= player.positionValue)
        {
            var r = 1f - MathF.Min(d / front.distance, 1f);
            SetFollowOffsets(m, r * front.topSpeedOffset, r * front.torqueOffset, r * front.curveResistanceOffset, r * front.brakeTorqueOffset);
            return;
        }
        var back = followBackwardData;
        var s = MathF.Min(d / back.distance, 1f);
        SetFollowOffsets(m, front.topSpeedOffset + s * back.topSpeedOffset, front.torqueOffset + s * back.torqueOffset,
            front.curveResistanceOffset + s * back.curveResistanceOffset, front.brakeTorqueOffset + s * back.brakeTorqueOffset);
    }

    static void SetFollowOffsets(MotorbikeController m, float top, float torque, float curve, float brake)
    {
        m.speed.topOffset2 = top;
        m.torqueOffset2 = torque;
        m.curveResistanceOffset2 = curve;
        m.brakeTorqueOffset2 = brake;
    }

    static Vector3 FlatOf(MotorbikeController m)
    {
        var root = m.model?.root;
        var p = root != null ? root!.position : m.transform.position;
        return new Vector3(p.x, 0f, p.z);
    }
}
