/*
 * Checks the pose helpers: TransformHelper with its default and remembered poses, pose records,
 * one-component setters, signed angles, child lookups and the camera-facing billboard. Part builds
 * an object with a given local pose and then adds the helper, which takes that pose as its
 * default. The Fixed methods work out each new pose from this default and not from the current
 * one, so most expectations are the default plus the last offset. Near compares with a tolerance
 * where angles or rotated vectors are involved.
 */
namespace Vellicor.Game.Tests.Core;

public class TransformHelperTests : GameTest
{
    public TransformHelperTests() => LoadEmptyScene();

    static void Near(Vector3 expected, Vector3 actual)
    {
        // Four decimals absorb the rounding that comes from turning angles into quaternions and
        // back.
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.z, actual.z, 4);
    }

    static TransformHelper Part(Vector3 position, Quaternion rotation)
    {
        var go = new GameObject("Part");
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        // The component is added after the pose is set; added earlier, it could take the untouched
        // pose as its default.
        return go.AddComponent<TransformHelper>();
    }

    [Fact]
    public void OffsetsStartFromTheDefaultPoseAndNeverAccumulate()
    {
        var part = Part(new Vector3(1f, 0f, 0f), QuaternionUtil.identity);
        part.PositionFixed(new Vector3(0f, 1f, 0f));
        part.PositionFixed(0f, 0f, 2f);
        // The default (1, 0, 0) plus the last offset (0, 0, 2) gives (1, 0, 2); the earlier step
        // along y is gone. In the same way two turns of 30 degrees leave 30, not 60.
        Assert.Equal(new Vector3(1f, 0f, 2f), part.transform.localPosition);
        part.RotateFixed(0f, 30f, 0f);
        part.RotateFixed(0f, 30f, 0f);
        Near(new Vector3(0f, 30f, 0f), part.transform.localEulerAngles);
        part.RotateFixed(Vector3Math.zero);
        Assert.Equal(QuaternionUtil.identity, part.transform.localRotation);
    }

    [Fact]
    public void RotationOffsetsTurnAboutTheTiltedOwnAxes()
    {
        var tilt = Quaternion.Euler(0f, 0f, 90f);
        var part = Part(Vector3Math.zero, tilt);
        part.RotateFixed(0f, 30f, 0f);
        // Multiplying the offset on the right turns about the part's own tilted axes. The reverse
        // order would turn about the parent's axes, and the last assertion makes sure that the two
        // results really differ.
        var expected = tilt * Quaternion.Euler(0f, 30f, 0f);
        Assert.True(Quaternion.Angle(expected, part.transform.localRotation) < 0.01f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 30f, 0f) * tilt, part.transform.localRotation) > 1f);
    }

    [Fact]
    public void TranslateFollowsOwnAxesWhilePositionUsesTheParents()
    {
        // After a turn of 90 degrees about y the part's own z axis points along the parent's x.
        // TranslateFixed by 1 along z therefore ends at (1, 0, 0), while PositionFixed ends at (0,
        // 0, 1).
        var part = Part(Vector3Math.zero, Quaternion.Euler(0f, 90f, 0f));
        part.TranslateFixed(0f, 0f, 1f);
        Near(new Vector3(1f, 0f, 0f), part.transform.position);
        part.PositionFixed(0f, 0f, 1f);
        Near(new Vector3(0f, 0f, 1f), part.transform.position);
    }

    [Fact]
    public void DefaultsAndMemoryMoveNothingUntilApplied()
    {
        var part = Part(Vector3Math.zero, QuaternionUtil.identity);
        part.memoryPosition = new Vector3(0f, 2f, 0f);
        // Copies the remembered position into the default without touching the transform; the part
        // moves only when DefaultPosition applies it.
        part.SetMemoryToDefaultPosition();
        Assert.Equal(Vector3Math.zero, part.transform.localPosition);
        part.DefaultPosition();
        Assert.Equal(new Vector3(0f, 2f, 0f), part.transform.localPosition);

        part.PositionFixed(1f, 0f, 0f);
        // Takes the current position, (0, 2, 0) + (1, 0, 0), as the new default, so the zero
        // offset that follows leaves the part at (1, 2, 0).
        part.SetDefaultPosition();
        part.PositionFixed(Vector3Math.zero);
        Assert.Equal(new Vector3(1f, 2f, 0f), part.transform.localPosition);

        var q = Quaternion.Euler(10f, 0f, 0f);
        // Given a rotation, the call applies it without storing it, so the call without arguments
        // still returns to the identity.
        part.DefaultRotation(q);
        Assert.Equal(q, part.transform.localRotation);
        part.DefaultRotation();
        Assert.Equal(QuaternionUtil.identity, part.transform.localRotation);
        part.Memory();
        Assert.Equal(part.transform.localPosition, part.memoryPosition);
    }

    [Fact]
    public void PoseRecordsCopyLocalPoses()
    {
        var from = new GameObject("From").transform;
        from.localPosition = new Vector3(1f, 2f, 3f);
        from.localEulerAngles = new Vector3(0f, 45f, 0f);
        from.localScale = new Vector3(2f, 2f, 2f);
        var to = new GameObject("To").transform;
        new TransformPRS(from).ApplyTo(to);
        Assert.Equal(from.localPosition, to.localPosition);
        Near(from.localEulerAngles, to.localEulerAngles);
        Assert.Equal(from.localScale, to.localScale);
        // A record made without a source holds a neutral pose whose scale is one, not zero, so
        // applying it does not flatten the object.
        new TransformPRS().ApplyTo(to);
        Assert.Equal(Vector3Math.zero, to.localPosition);
        Assert.Equal(Vector3Math.one, to.localScale);
        Assert.Equal(QuaternionUtil.identity, to.localRotation);
    }

    [Fact]
    public void OneComponentSettersKeepTheOthers()
    {
        var t = new GameObject("Label").transform;
        t.localPosition = new Vector3(1f, 2f, 3f);
        TransformUtil.SetLocalPositionX(t, 9f);
        // Sets x and y and leaves z: (9, 2, 3) becomes (4, 5, 3).
        TransformUtil.SetLocalPosition(t, 4f, 5f);
        Assert.Equal(new Vector3(4f, 5f, 3f), t.localPosition);
        TransformUtil.SetLocalScaleY(t, 3f);
        Assert.Equal(new Vector3(1f, 3f, 1f), t.localScale);
        // Z is set first so that the Y setter has to read back 30 and write it again unchanged.
        TransformUtil.SetLocalEulerZ(t, 30f);
        TransformUtil.SetLocalEulerY(t, 20f);
        Near(new Vector3(0f, 20f, 30f), t.localEulerAngles);
    }

    [Fact]
    public void SignedAnglesAndChildLookups()
    {
        Assert.Equal(90f, TransformUtil.SignedAngle(Vector3Math.right, Vector3Math.up, new Vector3(0f, 0f, 1f)), 4);
        // The third argument is the axis that decides the sign: right to up is 90 about +z and -90
        // about -z.
        Assert.Equal(-90f, TransformUtil.SignedAngle(Vector3Math.right, Vector3Math.up, new Vector3(0f, 0f, -1f)), 4);
        var root = new GameObject("Root").transform;
        var child = new GameObject("Arm");
        child.transform.SetParent(root);
        child.AddComponent<ObjectLinker>();
        Assert.NotNull(TransformUtil.FindChild<ObjectLinker>(root, "Arm"));
        // Arm exists but lacks this component, and Leg does not exist at all; both give null.
        Assert.Null(TransformUtil.FindChild<BehaviourLinker>(root, "Arm"));
        Assert.Null(TransformUtil.FindChild<ObjectLinker>(root, "Leg"));
    }

    [Fact]
    public void BillboardFacesTheMainCameraAboutTheAxesItIsAllowed()
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // Seen from the signs at the origin the camera lies along +x and 10 higher. The upright
        // sign turns 90 degrees about y but does not tip up, since only that axis is allowed by
        // default; with lookYAngle off the other sign stays as it was.
        camera.transform.position = new Vector3(10f, 10f, 0f);
        var upright = new GameObject("Sign").AddComponent<Billboard>();
        var fixedSign = new GameObject("Fixed").AddComponent<Billboard>();
        fixedSign.lookYAngle = false;
        host.RunFrames(2);
        Near(new Vector3(0f, 90f, 0f), upright.transform.localEulerAngles);
        Near(Vector3Math.zero, fixedSign.transform.localEulerAngles);
    }
}
