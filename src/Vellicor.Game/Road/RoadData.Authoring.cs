using Vellicor.Core;

namespace Vellicor.Road;

/// <summary>Builders that fill the cross lines from the road mesh, with numbered markers for checking by eye.</summary>
public partial class RoadData
{
    public MeshFilter? meshFilter;
    public MeshFilter? meshDrivingPoints;
    public float offsetDriving = 2f;
    public GameObject? prefabPoint;
    public Transform? tfPoint;
    public Vector3[] vertices = [];

    /// <summary>Lines from vertex pairs of the road mesh, lanes from the pairs of the driving-points mesh.</summary>
    public void GenDataNew()
    {
        var t = BeginBuild(2);
        var lanes = meshDrivingPoints!.sharedMesh!.vertices;
        var laneTransform = meshDrivingPoints.transform;
        width = Vector3.Distance(vertices[0], vertices[1]);
        halfWidth = width * 0.5f;
        for (var m = 0; m < count; m++)
            FillLanes(datas[m], t.TransformPoint(vertices[2 * m]), t.TransformPoint(vertices[2 * m + 1]),
                laneTransform.TransformPoint(lanes[2 * m]), laneTransform.TransformPoint(lanes[2 * m + 1]));
        MarkVertices();
        FillBackwardDistances(true);
    }

    /// <summary>
    /// The same lines and lanes from world points laid out as the two meshes' vertex pairs (left, right per line),
    /// for a road made in code: no mesh stands in between.
    /// </summary>
    public void GenDataFromPoints(Vector3[] linePoints, Vector3[] lanePoints)
    {
        ClearAllPoints();
        vertices = linePoints;
        NewLines(linePoints.Length / 2);
        width = Vector3.Distance(linePoints[0], linePoints[1]);
        halfWidth = width * 0.5f;
        for (var m = 0; m < count; m++)
            FillLanes(datas[m], linePoints[2 * m], linePoints[2 * m + 1], lanePoints[2 * m], lanePoints[2 * m + 1]);
        MarkVertices();
        FillBackwardDistances(true);
    }

    /// <summary>Lines from vertex pairs of the road mesh, lanes at offsetDriving either side of the middle.</summary>
    public void GenData2()
    {
        var t = BeginBuild(2);
        width = Vector3.Distance(vertices[0], vertices[1]);
        halfWidth = width * 0.5f;
        for (var m = 0; m < count; m++)
            FillOffsetLine(datas[m], t.TransformPoint(vertices[2 * m]), t.TransformPoint(vertices[2 * m + 1]));
        MarkVertices();
        FillBackwardDistances(true);
    }

    /// <summary>Lines in pairs from groups of four vertices of the road mesh; only the first half is read.</summary>
    public void GenData()
    {
        var t = BeginBuild(4);
        width = Vector3.Distance(vertices[0], vertices[3]);
        halfWidth = width * 0.5f;
        for (var g = 0; 2 * g < count; g++)
        {
            var v0 = t.TransformPoint(vertices[4 * g]);
            var v1 = t.TransformPoint(vertices[4 * g + 1]);
            var v2 = t.TransformPoint(vertices[4 * g + 2]);
            var v3 = t.TransformPoint(vertices[4 * g + 3]);
            FillOffsetLine(datas[2 * g], v0, v3);
            Mark(v3, (4 * g).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            Mark(v0, (4 * g + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            if (2 * g + 1 >= count) continue;
            FillOffsetLine(datas[2 * g + 1], v1, v2);
            Mark(v2, (4 * g + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            Mark(v1, (4 * g + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), null);
        }
        FillBackwardDistances(false);
    }

    /// <summary>A marker on every vertex of the driving-points mesh; earlier markers stay.</summary>
    public void GetMeshVertices()
    {
        var lanes = meshDrivingPoints!.sharedMesh!.vertices;
        for (var k = 0; k < lanes.Length; k++) Mark(lanes[k], Number(k), "vertex " + Number(k));
    }

    public void ClearAllPoints()
    {
        if (tfPoint == null) return;
        for (var i = tfPoint!.childCount - 1; i >= 0; i--) DestroyImmediate(tfPoint.GetChild(i).gameObject);
    }

    Transform BeginBuild(int verticesPerLine)
    {
        ClearAllPoints();
        vertices = meshFilter!.sharedMesh!.vertices;
        NewLines(vertices.Length / verticesPerLine);
        return meshFilter.transform;
    }

    void NewLines(int size)
    {
        datas = new Data[size];
        for (var i = 0; i < size; i++) datas[i] = new Data();
        drivingsLength = 3;
        count = size;
        lastIndex = size - 1;
    }

    static void FillLanes(Data line, Vector3 left, Vector3 right, Vector3 laneLeft, Vector3 laneRight) =>
        FillLine(line, left, right, laneLeft, (laneLeft + laneRight) * 0.5f, laneRight);

    void FillOffsetLine(Data line, Vector3 left, Vector3 right)
    {
        var middle = (left + right) * 0.5f;
        var across = right - left;
        var u = across.magnitude > 0.00001f ? across.normalized : Vector3.zero;
        FillLine(line, left, right, middle - u * offsetDriving, middle, middle + u * offsetDriving);
    }

    static void FillLine(Data line, Vector3 left, Vector3 right, Vector3 laneLeft, Vector3 laneMiddle, Vector3 laneRight)
    {
        line.lineLeft = left;
        line.lineRight = right;
        line.drivings = [new Data.Driving { point = laneLeft }, new Data.Driving { point = laneMiddle },
            new Data.Driving { point = laneRight }];
    }

    /// <summary>Each line's lane distance measured back to the previous line, line 0 closing the loop.</summary>
    void FillBackwardDistances(bool markLanes)
    {
        for (var i = 0; i < count; i++)
        {
            var previous = datas[i == 0 ? lastIndex : i - 1];
            var line = datas[i];
            for (var j = 0; j < previous.drivings.Length && j < line.drivings.Length; j++)
                line.drivings[j].distance = Vector3.Distance(line.drivings[j].point, previous.drivings[j].point);
            if (markLanes) Mark(line.drivings[1].point, Number(i), "point " + Number(i));
        }
    }

    void MarkVertices()
    {
        for (var k = 0; k < vertices.Length; k++) Mark(vertices[k], Number(k), "vertex " + Number(k));
    }

    void Mark(Vector3 position, string label, string? objectName)
    {
        if (prefabPoint == null) return;
        var marker = tfPoint == null ? Instantiate(prefabPoint!) : Instantiate(prefabPoint!, tfPoint);
        marker.transform.position = position;
        marker.name = objectName ?? label;
        if (marker.transform.childCount > 0)
        {
            var text = marker.transform.GetChild(0).GetComponent<RoadPointLabel>();
            if (text != null) text.text = label;
        }
    }

    static readonly Color LINE_COLOR = new(0f, 1f, 0f, 1f);
    static readonly Color LANE_COLOR = new(1f, 0f, 0f, 1f);
    static readonly float[] ARROW_TURNS = [45f, -45f, 135f];

    /// <summary>The cross lines with their directions, and the lane links, as debug lines for the overlay.</summary>
    public void DrawGizmos()
    {
        for (var i = 0; i < datas.Length; i++)
        {
            var line = datas[i];
            GizmoDraw.lines.Add(new GizmoLine(line.lineLeft, line.lineRight, LINE_COLOR));
            Arrow(line.lineLeft, line.lineForwardDirection);
            Arrow(line.lineRight, line.lineRightDirection);
            for (var j = 0; j + 1 < line.drivings.Length; j++)
                GizmoDraw.lines.Add(new GizmoLine(line.drivings[j].point, line.drivings[j + 1].point, LANE_COLOR));
        }
    }

    /// <summary>Three strokes back from the tip 2 m along the direction.</summary>
    static void Arrow(Vector3 at, Vector3 direction)
    {
        var tip = at + direction * 2f;
        foreach (var turn in ARROW_TURNS)
            GizmoDraw.lines.Add(new GizmoLine(tip, at + direction * 1.5f + Quaternion.Euler(0f, 0f, turn) * direction, LINE_COLOR));
    }

    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The 3D label of an authoring marker.</summary>
public sealed class RoadPointLabel : GameBehaviour
{
    public string text = "";
}
