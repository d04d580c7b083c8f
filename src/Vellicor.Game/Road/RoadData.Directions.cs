namespace Vellicor.Road;

/// <summary>The step after the builders: directions, forward lane distances and turn signs from the road ahead.</summary>
public partial class RoadData
{
    public const float GUIDE_LOOK_AHEAD = 70f;
    public const float GUIDE_MIN_ANGLE = 25f;
    public const float GUIDE_SHORT_RADIUS = 36f;

    public void GenDirections()
    {
        for (var i = 0; i < count; i++)
        {
            var line = datas[i];
            var across = line.lineRight - line.lineLeft;
            line.lineRightDirection = across.normalized;
            line.lineForwardDirection = LevelForward(across);
            var next = datas[i + 1 >= count ? 0 : i + 1];
            for (var j = 0; j < line.drivings.Length; j++)
            {
                var lane = line.drivings[j];
                var toNext = next.drivings[j].point - lane.point;
                lane.distance = toNext.magnitude;
                lane.forwardDirection = toNext.normalized;
                lane.rightDirection = LevelRight(toNext);
            }
        }
        for (var i = 0; i < count; i++) FillGuide(i);
    }

    /// <summary>The horizontal unit direction that has the cross line on its right.</summary>
    static Vector3 LevelForward(Vector3 across) => new Vector3(-across.z, 0f, across.x).normalized;

    static Vector3 LevelRight(Vector3 forward) => new Vector3(forward.z, 0f, -forward.x).normalized;

    /// <summary>Sums the turn over the road ahead; a tight radius anywhere in it makes the sign a short one.</summary>
    void FillGuide(int start)
    {
        var turn = 0f;
        var tightest = float.PositiveInfinity;
        var travelled = 0f;
        var i = start;
        while (travelled < GUIDE_LOOK_AHEAD)
        {
            var next = i + 1 >= count ? 0 : i + 1;
            var step = datas[i].drivings[1].distance;
            var angle = Vector3.SignedAngle(datas[i].lineForwardDirection, datas[next].lineForwardDirection, Vector3.up);
            turn += angle;
            if (MathF.Abs(angle) > 0.5f) tightest = MathF.Min(tightest, step / (MathF.Abs(angle) * Mathf.DEG2RAD));
            travelled += step;
            i = next;
            if (i == start) break;
        }
        var line = datas[start];
        line.drivingGuideAngle = turn;
        if (MathF.Abs(turn) < GUIDE_MIN_ANGLE) line.drivingGuide = DrivingGuide.Forward;
        else if (tightest < GUIDE_SHORT_RADIUS) line.drivingGuide = turn > 0f ? DrivingGuide.RightShort : DrivingGuide.LeftShort;
        else line.drivingGuide = turn > 0f ? DrivingGuide.RightLong : DrivingGuide.LeftLong;
    }
}
