/*
 * Stores a position, rotation and scale relative to the parent and derives the world pose from
 * them on demand. Local setters write the stored values and call MarkDirty, which spreads down
 * through the children; world getters call Refresh, which works up to the nearest clean ancestor
 * and rebuilds from there. World setters convert their value into the parent's space and go
 * through the local setters. SetParent changes both sides of the parent link together, with World
 * called before and after.
 */
using System.Collections;

namespace Vellicor.Engine;

public sealed class Transform : Component, IEnumerable<Transform>
{
    Vector3 localPos = Vector3.zero;
    Quaternion localRot = Quaternion.identity;
    Vector3 localScl = Vector3.one;

    Transform? parentTransform;
    internal readonly List<Transform> children = new(0);

    // World pose cache; a dirty transform's descendants are all dirty.
    bool dirty = true;
    /// <summary>
    /// These cached values are valid only while dirty is false, so they are read after Refresh.
    /// </summary>
    Vector3 worldPos;
    Quaternion worldRot;
    Vector3 worldScale;
    Matrix4x4 localToWorld;
    Matrix4x4 worldToLocal;
    /// <summary>
    /// Tracked apart from dirty, so the matrix is inverted only when someone asks for
    /// worldToLocalMatrix.
    /// </summary>
    bool inverseDirty = true;

    /// <summary>Set on every pose change; readers may clear it.</summary>
    public bool hasChanged = true;

    /// <summary>Grows on every pose change of this transform or an ancestor.</summary>
    internal uint changeStamp;
    /// <summary>
    /// One counter shared by all transforms, raised in Refresh rather than in the setters: three
    /// moves followed by one read give one new stamp.
    /// </summary>
    static uint nextStamp;

    /// <summary>Set by the physics for a collider's transform: its next move puts it on <see cref="watchedMoved"/>
    /// and clears the flag, so the physics looks only at what moved.</summary>
    internal bool watched;
    /// <summary>
    /// MarkDirty only appends to this shared list; emptying it and setting watched again is left to
    /// its reader.
    /// </summary>
    internal static readonly List<Transform> watchedMoved = new();

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for this many children, for a parent that objects join and leave while a frame must not
    /// allocate.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Vector3 localPosition
    {
        get => localPos;
        // Marks the pose dirty even when the value is unchanged, so hasChanged is set by any
        // assignment.
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPos; }
        // The parent's inverse matrix turns the world point into a local one. With an unrotated
        // parent at x = 10 and scale 2, setting x = 14 stores (14 - 10) / 2 = 2.
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        // World rotation is parent * local, so the parent's inverse goes on the left to leave the
        // local part.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get { Refresh(); return worldScale; }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Must come before the inverseDirty check, because a refresh rebuilds localToWorld and
            // sets that flag.
            Refresh();
            if (inverseDirty)
            {
                worldToLocal = localToWorld.inverse;
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        // The roll is chosen from world up, not carried over from the previous rotation.
        set => rotation = Quaternion.LookRotation(value, Vector3.up);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        // Built from the world axis straight to the new direction, so any earlier twist around it
        // is dropped.
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        rotation = newRotation;
        position = newPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        // Writes the fields directly so that MarkDirty runs once for both.
        localPos = newPosition;
        localRot = newRotation;
        MarkDirty();
    }

    public void GetPositionAndRotation(out Vector3 outPosition, out Quaternion outRotation)
    {
        Refresh();
        outPosition = worldPos;
        outRotation = worldRot;
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);
    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));
    /// <summary>
    /// Uses rotation only, so length is kept. TransformVector uses the matrix and includes scale:
    /// on an unrotated transform of scale 2, (1, 0, 0) stays length 1 here and becomes length 2
    /// there.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;
    public Vector3 TransformDirection(float x, float y, float z) => rotation * new Vector3(x, y, z);
    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);
    public Vector3 InverseTransformPoint(Vector3 point) => worldToLocalMatrix.MultiplyPoint3x4(point);
    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));
    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;
    public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));
    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    /// <summary>In self space the move follows the rotation and ignores the scale.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.Self ? rotation * translation : translation;
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    public void Translate(Vector3 translation, Transform? relativeTo)
    {
        // A null reference means world axes; otherwise only the reference's rotation matters, not
        // its position or scale.
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var delta = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the transform's own axes; the other branch
        // multiplies on the left to turn about world axes.
        if (relativeTo == Space.Self) localRotation = localRot * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRot * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        var pos = position;
        // The offset from the point is turned, then added back: half a turn about the up axis
        // through the origin takes (1, 0, 0) to (-1, 0, 0). The same turn is then applied to the
        // rotation, so the object keeps its facing relative to the point.
        position = point + q * (pos - point);
        rotation = q * rotation;
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);
    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // Closer than about 1e-6 units there is no usable direction, so the rotation is left
        // alone.
        if (dir.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        // IsChildOf is also true for the transform itself, so self-parenting is refused too. A
        // cycle would make the parent walks in root and IsChildOf endless.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot make {name} a child of its own descendant {newParent.name}.");
            return;
        }
        Vector3 keepPos = default, keepScale = default;
        Quaternion keepRot = default;
        if (worldPositionStays)
        {
            // Read before the links change, because afterwards these getters would work through
            // the new parent.
            keepPos = position;
            keepRot = rotation;
            keepScale = lossyScale;
        }
        // World is told while the old links still stand; AfterReparent follows once links and pose
        // are settled.
        World.Reparent(this, parentTransform, newParent);
        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            // The reads above left the cache clean for the old parent, so it must be dropped now.
            MarkDirty();
            rotation = keepRot;
            position = keepPos;
            // The local scale is the kept scale divided by the parent's, per axis: 2 under a
            // parent of 4 becomes 0.5. Without a parent the divisor is one.
            var parentScale = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(SafeDivide(keepScale.x, parentScale.x), SafeDivide(keepScale.y, parentScale.y),
                SafeDivide(keepScale.z, parentScale.z));
        }
        else MarkDirty();
        World.AfterReparent(this);
    }

    /// <summary>
    /// A parent axis of scale zero cannot be undone, so the value is kept as it is rather than
    /// becoming infinite or NaN.
    /// </summary>
    static float SafeDivide(float a, float b) => b == 0f ? a : a / b;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex() => parentTransform is null ? World.RootIndex(this) : parentTransform.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null)
        {
            World.SetRootIndex(this, index);
            return;
        }
        var list = parentTransform.children;
        // Removed first, so the index is clamped to the list without this child. With three
        // children, int.MaxValue clamps to 2 and puts it last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Runs backwards because SetParent removes each child from this list; going forwards would
        // skip every second one.
        for (var i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    /// <summary>A descendant by name or by a "/"-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // Each segment is matched against direct children only, so a bare name does not reach
        // grandchildren. "Arm/Hand" finds the child "Arm", then "Hand" under it. The first child
        // with a matching name is taken, with no return to a later sibling of the same name.
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var segment = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (var child in current.children)
                if (segment.SequenceEqual(child.name)) { next = child; break; }
            if (next is null) return null;
            current = next;
            start = end + 1;
            if (end == path.Length) break;
        }
        return ReferenceEquals(current, this) ? null : current;
    }

    public IEnumerator<Transform> GetEnumerator()
    {
        // Reads the live list by index, so changing children during the loop does not throw, but a
        // removal shifts later ones down.
        for (var i = 0; i < children.Count; i++) yield return children[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkDirty()
    {
        hasChanged = true;
        // Refresh cleans parents before children, so everything below a dirty transform is already
        // dirty and the walk can stop.
        if (dirty) return;
        dirty = true;
        inverseDirty = true;
        // Reached only when going from clean to dirty, so a watched transform must have been
        // refreshed since its last move to be listed. Clearing the flag keeps it from being listed
        // again until it is rearmed.
        if (watched)
        {
            watched = false;
            watchedMoved.Add(this);
        }
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = Matrix4x4.TRS(localPos, localRot, localScl);
        if (parentTransform is null)
        {
            worldPos = localPos;
            worldRot = localRot;
            worldScale = localScl;
            localToWorld = local;
        }
        else
        {
            // The parent's cache must be current before it is combined with the local pose; the
            // recursion ends at a clean ancestor or the root.
            parentTransform.Refresh();
            localToWorld = parentTransform.localToWorld * local;
            worldPos = localToWorld.GetPosition();
            worldRot = parentTransform.worldRot * localRot;
            var ps = parentTransform.worldScale;
            // Scales multiply per axis, ignoring rotation between levels: 2 under a parent of 3
            // gives 6.
            worldScale = new Vector3(ps.x * localScl.x, ps.y * localScl.y, ps.z * localScl.z);
        }
        changeStamp = ++nextStamp;
        inverseDirty = true;
        dirty = false;
    }

    /// <summary>The current change stamp, refreshed first, so systems can tell whether an object moved.</summary>
    internal uint CurrentStamp()
    {
        // A pending change has no stamp until it is refreshed, so reading the field alone would
        // miss it.
        Refresh();
        return changeStamp;
    }

    internal void CopyPoseFrom(Transform source)
    {
        // Copies local values only; parent and children stay as they are, so the world pose
        // matches the source only under an equal parent pose.
        localPos = source.localPos;
        localRot = source.localRot;
        localScl = source.localScl;
        MarkDirty();
    }
}
