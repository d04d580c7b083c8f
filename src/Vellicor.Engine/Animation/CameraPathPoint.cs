namespace Vellicor.Engine;

/// <summary>A point of a path, in the path object's local space. Zero handles make a smooth curve through the points.</summary>
[Serializable]
public class CameraPathPoint
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.identity;
    public Vector3 inHandle;
    public Vector3 outHandle;

    public CameraPathPoint() { }

    public CameraPathPoint(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }
}
