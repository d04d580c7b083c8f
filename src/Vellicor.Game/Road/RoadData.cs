namespace Vellicor.Road;

/// <summary>The circuit as a closed chain of cross lines with driving lanes, queried by racers, AI and results.</summary>
public partial class RoadData : GameBehaviour
{
    public static float CHECK_LINE_DISTANCE = 100f;

    /// <summary>One cross line laid across the road, in driving order.</summary>
    [Serializable]
    public class Data
    {
        public Vector3 lineLeft;
        public Vector3 lineRight;
        public Vector3 lineForwardDirection;
        public Vector3 lineRightDirection;
        public Driving[] drivings = [new Driving()];
        public float drivingGuideAngle;
        public DrivingGuide drivingGuide;

        /// <summary>Where one lane crosses the line; distance is the lane stretch up to the next line.</summary>
        [Serializable]
        public class Driving
        {
            public Vector3 point;
            public Vector3 forwardDirection;
            public Vector3 rightDirection;
            public float distance;
        }
    }

    public Data[] datas = [];
    public float width;
    public float halfWidth;
    public int drivingIndex;
    public int drivingsLength = 1;
    public int lastIndex;
    public int count;

    // Working values shared by the queries; they keep the per-frame calls free of allocations.
    int index;
    Data? data;
    Data? nextData;
    Data.Driving? driving;
    Data.Driving? nextDriving;
    Vector3 checkStart;
    Vector3 lineExtension;
    Vector3 intersection;

    /// <summary>Finds the cross line the position has most recently passed, starting from the caller's last index.</summary>
    public void GetData(Vector3 position, ref int lineIndex, out Vector3 forward, out float distance)
    {
        var p = new Vector3(position.x, 0f, position.z);
        var start = lineIndex;
        index = start;
        data = datas[index];
        if (RoadMath.IsLeftOfLineXZ(p, data.lineLeft, data.lineRight))
        {
            do
            {
                index = index + 1 >= count ? 0 : index + 1;
            } while (index != start && RoadMath.IsLeftOfLineXZ(p, datas[index].lineLeft, datas[index].lineRight));
            index = index - 1 < 0 ? lastIndex : index - 1;
        }
        else
        {
            do
            {
                index = index - 1 < 0 ? lastIndex : index - 1;
            } while (index != start && !RoadMath.IsLeftOfLineXZ(p, datas[index].lineLeft, datas[index].lineRight));
        }
        lineIndex = index;
        data = datas[index];
        forward = data.lineForwardDirection;

        var f = data.lineForwardDirection;
        var r = data.lineRightDirection;
        var reach = CHECK_LINE_DISTANCE;
        checkStart = p - f * reach;
        lineExtension = r * reach;
        distance = RoadMath.SegmentIntersectionXZ(data.lineLeft - lineExtension, data.lineRight + lineExtension,
            checkStart, p, out intersection)
            ? RoadMath.DistanceXZ(p, intersection)
            : 0f;
    }

    /// <summary>A point on the current lane the given distance ahead of line lineIndex, shifted sideways.</summary>
    public Vector3 GetDrivingPoint(float distance, float lateralOffset, int lineIndex)
    {
        var d = WalkLane(distance, lineIndex);
        var next = index + 1 >= count ? 0 : index + 1;
        nextData = datas[next];
        nextDriving = nextData.drivings[drivingIndex];
        var t = d / driving!.distance;
        return Vector3.Lerp(driving.point, nextDriving.point, t) + nextDriving.rightDirection * lateralOffset;
    }

    /// <summary>The cross line whose lane stretch holds the distance, walking from lineIndex.</summary>
    public Data GetData(float distance, int lineIndex)
    {
        WalkLane(distance, lineIndex);
        return data!;
    }

    public int GetLineIndex(float distance, int lineIndex)
    {
        WalkLane(distance, lineIndex);
        return index;
    }

    /// <summary>Leaves the line and lane in the working values and returns the distance left within that stretch.</summary>
    float WalkLane(float distance, int lineIndex)
    {
        // A non-finite distance would walk the loop for ever.
        var d = float.IsFinite(distance) ? distance : 0f;
        index = lineIndex;
        data = datas[index];
        driving = data.drivings[drivingIndex];
        while (d > driving.distance)
        {
            d -= driving.distance;
            index = index + 1 >= count ? 0 : index + 1;
            data = datas[index];
            driving = data.drivings[drivingIndex];
        }
        return d;
    }

    /// <summary>The race length for the lap count: the middle lane's loop per lap, plus 60 m.</summary>
    public float TotalRoadDistance(int laps)
    {
        var sum = 0f;
        for (var i = 0; i < datas.Length; i++) sum += datas[i].drivings[1].distance;
        return sum * laps + 60f;
    }

    /// <summary>The tutorial course: the middle lane over the first 70 lines, plus 60 m.</summary>
    public float TotalRoadDistanceMapTutorial()
    {
        var sum = 0f;
        for (var i = 0; i < 70; i++) sum += datas[i].drivings[1].distance;
        return sum + 60f;
    }

    public void CalculateRoadDistance() =>
        Debug.Log(TotalRoadDistanceMapTutorial().ToString(System.Globalization.CultureInfo.InvariantCulture));
}
