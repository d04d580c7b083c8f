/*
 * Checks the geometry and the hierarchy of Transform: rotation, parenting, conversion between
 * local and world space, sibling order and lookup by path. The expected values follow a convention
 * in which a yaw of +90 degrees turns forward (+z) to right (+x), and right to back. Poses are
 * read straight after they are set, so no test here steps the host. Vectors are compared through
 * Near, as rotations leave small rounding errors.
 */
namespace Vellicor.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    /// <summary>
    /// Bounds the length of the difference, so the error of all three components together must stay
    /// below 0.0001. A NaN component fails too, since the comparison is then false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The columns are Euler angles in degrees, a local direction and the world direction it should
    /// become. The roll case follows the right axis, because turning about z leaves forward where
    /// it was.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> rotateCases => new()
    {
        // euler applied in self space, then the forward it leaves
        { new Vector3(0, 90, 0), Vector3.forward, Vector3.right },
        { new Vector3(90, 0, 0), Vector3.forward, Vector3.down },
        { new Vector3(0, 0, 90), Vector3.right, Vector3.up },
        { new Vector3(0, -90, 0), Vector3.forward, Vector3.left },
    };

    [Theory]
    [MemberData(nameof(rotateCases))]
    public void RotateInSelfSpaceIsLocalTimesEuler(Vector3 euler, Vector3 local, Vector3 expected)
    {
        var t = new GameObject("t").transform;
        t.Rotate(euler, Space.Self);
        Near(expected, t.TransformDirection(local));
    }

    /// <summary>
    /// The child lies (0, 0, 2) from the parent. Undoing the yaw of 90 gives (-2, 0, 0), and
    /// dividing by the scale of 2 gives the local position (-1, 0, 0).
    /// </summary>
    [Fact]
    public void ChildPoseFollowsParentAndSetParentKeepsOrDropsTheWorldPose()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").transform;
        child.position = new Vector3(10, 0, 2);

        child.SetParent(parent, true);
        Near(new Vector3(10, 0, 2), child.position);
        Near(new Vector3(-1, 0, 0), child.localPosition);

        // Passing false keeps the local numbers and lets the world pose change: (-1, 0, 0) now
        // counts from the world origin. Attaching again in the same way leads back to (10, 0, 2).
        child.SetParent(null, false);
        Near(new Vector3(-1, 0, 0), child.position);

        child.SetParent(parent, false);
        Near(new Vector3(10, 0, 2), child.position);
        Near(new Vector3(10, 0, 2), parent.TransformPoint(new Vector3(-1, 0, 0)));
        Near(new Vector3(-1, 0, 0), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void TranslateSelfFollowsRotationAndIgnoresScale()
    {
        var t = new GameObject("t").transform;
        t.rotation = Quaternion.Euler(0, 90, 0);
        t.localScale = new Vector3(5, 5, 5);
        // Without a space argument the move follows the object's own axes, so forward becomes
        // world right. The length stays 1, not 5, as scale plays no part.
        t.Translate(Vector3.forward);
        Near(Vector3.right, t.position);
        t.Translate(Vector3.forward, Space.World);
        Near(new Vector3(1, 0, 1), t.position);
    }

    [Fact]
    public void ForwardSetterGivesZeroRollAndLookAtFaces()
    {
        var t = new GameObject("t").transform;
        // Many rotations share one forward direction, differing in roll; the setter has to pick
        // the one with none.
        t.forward = new Vector3(1, 1, 0);
        Assert.Equal(0f, t.eulerAngles.z, 3);
        Near(new Vector3(1, 1, 0).normalized, t.forward);
        t.position = Vector3.zero;
        t.LookAt(new Vector3(0, 0, -5));
        Near(Vector3.back, t.forward);
        // The object sits at the origin, one unit left of the pivot. Half a turn takes it one unit
        // to the right of the pivot, to x = 2.
        t.RotateAround(new Vector3(1, 0, 0), Vector3.up, 180);
        Near(new Vector3(2, 0, 0), t.position);
    }

    [Fact]
    public void WorldSpaceRotationsComposeOnTheLeftAndInverseTransformsUndoTheForwardOnes()
    {
        var parent = new GameObject("p").transform;
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 1, 1);
        var t = new GameObject("t").transform;
        t.SetParent(parent, false);

        t.Rotate(new Vector3(90, 0, 0), Space.World);
        // World pitch about x: after the parent's yaw the child's forward (world right) stays right, its up goes forward.
        Near(Vector3.right, t.forward);
        Near(Vector3.forward, t.up);
        // Turning about world up takes forward from right to back. A yaw in self space would turn
        // about t.up, which is now world forward, and leave the object facing up.
        t.Rotate(Vector3.up, 90, Space.World);
        Near(Vector3.back, t.forward);

        // The three components differ and the parent is both rotated and unevenly scaled, so an
        // inverse that undid the steps in the wrong order would not return the same vector.
        var v = new Vector3(0.3f, -2f, 5f);
        Near(v, t.InverseTransformDirection(t.TransformDirection(v)));
        Near(v, t.InverseTransformVector(t.TransformVector(v)));
        Near(v, t.InverseTransformPoint(t.TransformPoint(v)));
        // Vectors take the scale, directions do not.
        Near(new Vector3(0, 0, -2), parent.TransformVector(Vector3.right));
        Near(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.right));
    }

    [Fact]
    public void FindFollowsAPathOfNamesDownTheHierarchy()
    {
        var root = new GameObject("root").transform;
        Transform Child(Transform parent, string name)
        {
            var child = new GameObject(name).transform;
            child.SetParent(parent);
            return child;
        }
        var a = Child(root, "a");
        var b = Child(a, "b");
        var c = Child(b, "c");
        // A second "b", without children, directly under the root. It makes "b/c" a real test:
        // Find goes down from direct children by exact steps and does not search deeper for the
        // other "b".
        Child(root, "b");
        Assert.Same(c, root.Find("a/b/c"));
        Assert.Same(b, root.Find("a/b"));
        Assert.Same(c, a.Find("b/c"));
        Assert.Null(root.Find("b/c"));
        Assert.Null(root.Find("a/b/c/d"));
        Assert.Null(root.Find(""));
        Assert.Null(root.Find("a//b"));
    }

    [Fact]
    public void SiblingOrderAndFind()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(root);
        b.SetParent(root);
        // Moves b in front of a, so a slides to index 1. Enumerating the children must show the
        // new order, not the order of attachment.
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Same(a, root.Find("a"));
        Assert.Null(root.Find("a/missing"));
        Assert.Equal(new[] { "b", "a" }, root.Cast<Transform>().Select(t => t.name));
    }
}
