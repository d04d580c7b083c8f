/*
 * Checks the rider skeleton at three levels: single bone records, motions addressed by a frame
 * ratio, and the controller that blends motions and offsets onto live bones. The pose tests build
 * a chain with Skeleton, fill motions with RandomMotion, call one blend or capture, and compare
 * local positions and rotations with a stored expectation. Random values come from fixed seeds, so
 * a failure repeats. The last test leaves the chain aside and builds a small hierarchy, to check
 * how the bone table is collected and what a copied model keeps for itself.
 */
namespace Vellicor.Game.Tests.Vehicle;

/// <summary>The skeleton's motion records, frame lookup and blends, on a chain of 31 plain bones.</summary>
public class BipTests : GameTest
{
    const float EPSILON = 1e-5f;

    /// <summary>
    /// The ratio is clamped to 0..1, scaled by the frame count less one, then cut: 0.99 of 11
    /// frames gives 9.9 and so frame 9, and only a ratio of 1 or more reaches frame 10. A motion of
    /// one frame gives 0 for any ratio.
    /// </summary>
    [Theory]
    [InlineData(11, -0.5f, 0)]
    [InlineData(11, 0f, 0)]
    [InlineData(11, 1f, 10)]
    [InlineData(11, 3f, 10)]
    [InlineData(1, 0.5f, 0)]
    [InlineData(1, 1f, 0)]
    [InlineData(11, 0.5f, 5)]
    [InlineData(11, 0.99f, 9)]
    public void FrameOfRatioClampsAndTruncates(int frames, float ratio, int expected) =>
        Assert.Equal(expected, BipManager.FrameOfRatio(new BipMotion("m", frames), ratio));

    [Fact]
    public void TheFrameFollowsAMotionChangeOnlyWithTheNextDifferentRatio()
    {
        var bip = new BipController { baseMotion = new BipMotion("short", 11) };
        bip.baseMotionFrameRatio = 0.5f;
        Assert.Equal(5, bip.baseMotionFrame);
        // Replacing the motion does not recompute the frame, and neither does writing the same
        // ratio again: 0.5 of 21 frames would be 10, yet 5 stays. The new ratio 0.6 is what brings
        // in the new length, 0.6 x 20 = 12.
        bip.base1Motion = new BipMotion("long", 21);
        bip.baseMotionFrameRatio = 0.5f;
        Assert.Equal(5, bip.baseMotionFrame);
        bip.baseMotionFrameRatio = 0.6f;
        Assert.Equal(12, bip.baseMotionFrame);
    }

    [Fact]
    public void EulerAnglesTurnAboutZThenXThenYAndReadBackInRange()
    {
        var data = new BipData { eulerAngles = new Vector3(10f, 20f, 30f) };
        // The rightmost factor acts first, so this product turns about z, then x, then y.
        var expected = Quaternion.AngleAxis(20f, Vector3.up) * Quaternion.AngleAxis(10f, Vector3.right) *
                       Quaternion.AngleAxis(30f, Vector3.forward);
        Assert.True(Quaternion.Angle(expected, data.rotation) < 0.01f);
        // Angles read back from a rotation lie in 0..360, so -30 comes out as 330 and -90 as 270.
        // Writing y alone must keep the other two and rebuild the rotation from all three.
        var made = new BipData(Vector3.one, Quaternion.Euler(-30f, 0f, -90f));
        Assert.Equal(new Vector3(330f, 0f, 270f), made.eulerAngles);
        made.eulerAnglesY = 45f;
        Assert.Equal(new Vector3(330f, 45f, 270f), made.eulerAngles);
        Assert.True(Quaternion.Angle(Quaternion.Euler(330f, 45f, 270f), made.rotation) < 0.01f);
    }

    [Fact]
    public void AWriteWithinTheThresholdChangesNothingSoJitterNeverMovesTheRotation()
    {
        var data = new BipData { eulerAngles = new Vector3(10f, 20f, 30f) };
        var rotation = data.rotation;
        // The offsets run from -6e-6 to 6e-6 degrees, inside the 1e-5 threshold around the cached
        // 10.
        for (var i = 1; i <= 1000; i++) data.eulerAnglesX = 10f + (i % 7 - 3) * 2e-6f;
        Assert.Equal(new Vector3(10f, 20f, 30f), data.eulerAngles);
        // The components are compared exactly, because an angle with a tolerance would not show a
        // rotation that had been rebuilt slightly differently.
        Assert.Equal((rotation.x, rotation.y, rotation.z, rotation.w), (data.rotation.x, data.rotation.y, data.rotation.z, data.rotation.w));
        // A value that creeps moves the cache only in steps past the threshold, so it never lags by more than that.
        var last = 10f;
        // Steps of 4e-6 are each below the threshold, so the comparison has to be with the cached
        // angle and not with the previous write; otherwise the cache would stay at 10 while the
        // value creeps to 10.004.
        for (var i = 1; i <= 1000; i++) data.eulerAnglesX = last = 10f + i * 4e-6f;
        Assert.InRange(last - data.eulerAngles.x, 0f, 1e-5f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(data.eulerAngles), data.rotation) < 1e-3f);
    }

    [Fact]
    public void BlendBaseMotionWithWeightZeroKeepsTheBonesAndWithOneLandsOnTheTarget()
    {
        var bip = Skeleton(out _);
        var before = Pose(bip);
        bip.base1Motion = RandomMotion(3);
        bip.base2Motion = RandomMotion(3);
        // Half of a three-frame motion is frame 1 (0.5 x 2), the frame the expectations below
        // read.
        bip.baseMotionFrameRatio = 0.5f;
        bip.base1ToBase2CrossFadeRatio = 0.25f;
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            bip.offsetMotion.bipDatas[i].position = new Vector3(0f, 0.01f * i, 0f);
            bip.offsetMotion.bipDatas[i].eulerAngles = new Vector3(i, 0f, 2f * i);
        }
        // Weight 0 has to be checked first, since the blend with weight 1 overwrites the bones
        // that the stored pose describes.
        bip.BlendBaseMotion(0f);
        AssertPose(before, bip);
        bip.BlendBaseMotion(1f);
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            var a = bip.base1Motion.bipFrames[1].bipDatas[i];
            var b = bip.base2Motion.bipFrames[1].bipDatas[i];
            var o = bip.offsetMotion.bipDatas[i];
            // The offset comes on top of the cross-faded pose: its position is added, and its
            // rotation is multiplied on the right, which turns the bone in its own frame.
            Assert.True((bip.bips[i].localPosition - (Vector3.Lerp(a.position, b.position, 0.25f) + o.position)).magnitude < EPSILON);
            Assert.True(Quaternion.Angle(Quaternion.Lerp(a.rotation, b.rotation, 0.25f) * o.rotation, bip.bips[i].localRotation) < 0.01f);
        }
    }

    [Fact]
    public void BlendMotionFrameWithWeightZeroShowsTheStoredFrame()
    {
        var bip = Skeleton(out _);
        bip.baseMotion = RandomMotion(2);
        var stored = RandomMotion(2);
        // Weight 0 stands for the stored frame alone here, whereas in BlendBaseMotion it leaves
        // the bones as they are. The bones still hold Skeleton's pose before the call, so a match
        // shows that they were written.
        bip.BlendMotionFrame(stored, 0, 0f);
        AssertPose(stored.bipFrames[0].bipDatas, bip);
    }

    [Fact]
    public void TheOffsetTurnsABoneAboutItsOwnAxes()
    {
        var bip = Skeleton(out _);
        bip.baseMotion = new BipMotion("m", 1);
        var turned = Quaternion.Euler(0f, 90f, 0f);
        bip.base1Motion!.bipFrames[0].bipDatas[5].rotation = turned;
        // The order of the two turns shows in the result: offset first takes x to y, which the
        // turn about y leaves pointing up, while the reverse order would leave x pointing back
        // along z.
        bip.offsetMotion.bipDatas[5].eulerAngles = new Vector3(0f, 0f, 90f);
        bip.BlendBaseMotion(1f);
        // About its own z the bone's x axis turns to its own y, wherever the motion pointed it.
        Assert.True((bip.bips[5].localRotation * Vector3.right - turned * Vector3.up).magnitude < EPSILON);
        // ApplyOffsets works on the rotation the bone has now, so the bone is put back first;
        // otherwise the offset would be applied twice.
        bip.bips[5].localRotation = turned;
        bip.ApplyOffsets();
        Assert.True((bip.bips[5].localRotation * Vector3.right - turned * Vector3.up).magnitude < EPSILON);
    }

    [Fact]
    public void CapturePoseCopiesTheLiveBonesAndKeepsTheEulerCaches()
    {
        var bip = Skeleton(out var bones);
        bones[3].localRotation = Quaternion.Euler(0f, 0f, 40f);
        var entry = bip.capturedMotion.bipFrames[1].bipDatas[3];
        // The angles are set to values unrelated to the bone, so that the last check can tell a
        // kept cache from one recomputed. After a capture, the entry's angles therefore do not
        // describe its rotation.
        entry.eulerAngles = new Vector3(1f, 2f, 3f);
        bip.CapturePose(1);
        Assert.Equal(bones[3].localPosition, entry.position);
        Assert.True(Quaternion.Angle(bones[3].localRotation, entry.rotation) < 0.01f);
        Assert.Equal(new Vector3(1f, 2f, 3f), entry.eulerAngles);
        Assert.Equal(BipManager.CAPTURE_MOTION_SIZE, bip.capturedMotion.bipFrames.Length);
    }

    [Fact]
    public void FindMotionGivesTheFirstExactMatchOrNull()
    {
        var first = new BipMotion("Reverse", 1);
        var asset = DataAsset.CreateInstance<BipDatas>();
        Assert.Null(asset.FindMotion("Reverse"));
        // The later entry of the same name is a different object, so Assert.Same proves that the
        // first match wins.
        asset.bipMotions = [new BipMotion("Hang Off Left", 2), first, new BipMotion("Reverse", 3)];
        Assert.Same(first, asset.FindMotion("Reverse"));
        Assert.Null(asset.FindMotion("reverse"));
        Assert.Null(asset.FindMotion("Idle"));
    }

    [Fact]
    public void TheBoneTableIsTheDepthFirstOrderOfBoneNamedObjectsAndACopyPointsIntoItself()
    {
        LoadEmptyScene();
        var model = new GameObject("Model").AddComponent<RiderModel>();
        model.root = model.transform;
        var bones = new List<Transform>();
        // Two branches under a helper whose name is no bone's: order comes from the hierarchy, not creation.
        var helper = new GameObject("Holder").transform;
        helper.SetParent(model.transform, false);
        var left = new GameObject("Bip A").transform;
        var right = new GameObject("Bip B").transform;
        right.SetParent(helper, false);
        left.SetParent(helper, false);
        // The right branch was attached first, so without this call it would also come first in
        // the table.
        left.SetAsFirstSibling();
        var under = new GameObject("Bip A1").transform;
        under.SetParent(left, false);
        Assert.Equal(3, model.FillBones());
        Assert.Equal(["Bip A", "Bip A1", "Bip B"], model.bip.bips.Select(b => b.name));
        // A motion is set before copying so that the null found on the copy means it was not
        // carried over.
        model.bip.baseMotion = new BipMotion("shared", 1);
        var copy = ObjectUtility.Instantiate(model.gameObject).GetComponent<RiderModel>()!;
        Assert.All(copy.bip.bips, b => Assert.True(b.IsChildOf(copy.transform)));
        Assert.Equal(["Bip A", "Bip A1", "Bip B"], copy.bip.bips.Select(b => b.name));
        Assert.NotSame(model.bip.offsetMotion, copy.bip.offsetMotion);
        Assert.NotSame(model.bip.capturedMotion, copy.bip.capturedMotion);
        Assert.Null(copy.bip.base1Motion);
    }

    /// <summary>
    /// Each bone is the parent of the next, and the returned array is the very one the controller
    /// uses, so a test can move bones through either.
    /// </summary>
    static BipController Skeleton(out Transform[] bones)
    {
        bones = new Transform[BipManager.BIP_SIZE];
        var rng = new System.Random(5);
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = new GameObject("Bip " + i).transform;
            if (i > 0) bones[i].SetParent(bones[i - 1], false);
            bones[i].SetLocalPositionAndRotation(new Vector3(0f, 0.1f, (float)rng.NextDouble() * 0.05f),
                Quaternion.Euler((float)rng.NextDouble() * 30f, 0f, 5f));
        }
        return new BipController { bips = bones };
    }

    /// <summary>
    /// The seed depends only on the frame count, so the same count gives the same poses on every
    /// run.
    /// </summary>
    static BipMotion RandomMotion(int frames)
    {
        var rng = new System.Random(frames * 17 + 3);
        float R() => (float)rng.NextDouble();
        var motion = new BipMotion("random", frames);
        foreach (var frame in motion.bipFrames)
            foreach (var d in frame.bipDatas)
            {
                d.position = new Vector3(R(), R(), R()) * 0.2f;
                d.eulerAngles = new Vector3(R() * 90f, R() * 360f, R() * 90f);
            }
        return motion;
    }

    /// <summary>
    /// Copies the values out, because the transforms themselves would change along with the pose
    /// under test.
    /// </summary>
    static BipData[] Pose(BipController bip) =>
        bip.bips.Select(b => new BipData(b.localPosition, b.localRotation)).ToArray();

    static void AssertPose(BipData[] expected, BipController bip)
    {
        for (var i = 0; i < BipManager.BIP_SIZE; i++)
        {
            Assert.True((bip.bips[i].localPosition - expected[i].position).magnitude < EPSILON);
            Assert.True(Quaternion.Angle(expected[i].rotation, bip.bips[i].localRotation) < 0.01f);
        }
    }
}
