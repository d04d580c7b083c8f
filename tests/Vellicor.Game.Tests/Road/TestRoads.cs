/*
 * Builds a ready RoadData by hand, without meshes or the direction step, so that tests can choose
 * z values and then overwrite single distances. Lines, lanes and the summary fields are filled
 * together and have to agree with one another.
 */
namespace Vellicor.Game.Tests.Road;

/// <summary>Road models for tests.</summary>
public static class TestRoads
{
    /// <summary>A road of level lines across +z at the given z values, 10 m wide, lanes at x = -3, 0, 3.</summary>
    public static RoadData Straight(params float[] zs)
    {
        var road = new GameObject("Road").AddComponent<RoadData>();
        road.datas = new RoadData.Data[zs.Length];
        for (var i = 0; i < zs.Length; i++)
        {
            var z = zs[i];
            // The last line wraps to the first, so z values 0, 10, 20 get distances 10, 10 and 20.
            // A single line gets 0, and no values give an empty road.
            var next = zs[(i + 1) % zs.Length];
            var line = new RoadData.Data
            {
                lineLeft = new Vector3(-5f, 0f, z),
                lineRight = new Vector3(5f, 0f, z),
                lineForwardDirection = Vector3.forward,
                lineRightDirection = Vector3.right,
                drivings = new RoadData.Data.Driving[3],
            };
            for (var j = 0; j < 3; j++)
            {
                line.drivings[j] = new RoadData.Data.Driving
                {
                    point = new Vector3(-3f + 3f * j, 0f, z),
                    rightDirection = Vector3.right,
                    distance = MathF.Abs(next - z),
                };
            }
            road.datas[i] = line;
        }
        road.count = zs.Length;
        road.lastIndex = zs.Length - 1;
        road.drivingsLength = 3;
        road.width = 10f;
        road.halfWidth = 5f;
        return road;
    }
}
