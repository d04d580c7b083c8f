using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vellicor.Engine;

/// <summary>Conversions to the collision library's maths types; nothing outside this folder sees them.</summary>
internal static class JitterInterop
{
    public static JVector ToJ(Vector3 v) => new(v.x, v.y, v.z);
    public static Vector3 ToV(in JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(Quaternion q) => new(q.x, q.y, q.z, q.w);
}

/// <summary>Collects the proxies a box query finds, into a reused list.</summary>
internal struct ProxySink : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
{
    public List<IDynamicTreeProxy> list;

    public readonly void Add(in IDynamicTreeProxy item) => list.Add(item);
}
