namespace Vellicor.Vehicle;

/// <summary>One bone in one pose: its local position and rotation, with the Euler angles kept beside the rotation.</summary>
[Serializable]
public class BipData
{
    const float UNCHANGED_SQR_DISTANCE = 1e-10f;

    public Vector3 position;
    public Quaternion rotation = Quaternion.identity;
    [SerializeField] Vector3 eulerAnglesCache;

    public BipData() { }

    public BipData(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
        eulerAnglesCache = rotation.eulerAngles;
    }

    /// <summary>
    /// Degrees, turned about z, then x, then y. A write within 1e-5 of the stored angles changes nothing, so the pose
    /// layer can write every frame and only real changes cost a rotation.
    /// </summary>
    public Vector3 eulerAngles
    {
        get => eulerAnglesCache;
        set
        {
            if ((value - eulerAnglesCache).sqrMagnitude < UNCHANGED_SQR_DISTANCE) return;
            eulerAnglesCache = value;
            rotation = Quaternion.Euler(value);
        }
    }

    public float eulerAnglesX
    {
        get => eulerAnglesCache.x;
        set => eulerAngles = new Vector3(value, eulerAnglesCache.y, eulerAnglesCache.z);
    }

    public float eulerAnglesY
    {
        get => eulerAnglesCache.y;
        set => eulerAngles = new Vector3(eulerAnglesCache.x, value, eulerAnglesCache.z);
    }

    public float eulerAnglesZ
    {
        get => eulerAnglesCache.z;
        set => eulerAngles = new Vector3(eulerAnglesCache.x, eulerAnglesCache.y, value);
    }
}
