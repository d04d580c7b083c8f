namespace Vellicor.Engine;

/// <summary>Per-frame gains moving linearly across one mix block, so volume and pan changes do not click.</summary>
internal readonly struct GainRamp
{
    public readonly float left, right, leftStep, rightStep;

    public GainRamp(float fromLeft, float fromRight, float toLeft, float toRight, int frames)
    {
        left = fromLeft;
        right = fromRight;
        leftStep = (toLeft - fromLeft) / frames;
        rightStep = (toRight - fromRight) / frames;
    }

    GainRamp(float left, float right, float leftStep, float rightStep, bool _)
    {
        this.left = left;
        this.right = right;
        this.leftStep = leftStep;
        this.rightStep = rightStep;
    }

    /// <summary>The gain at a frame of the block.</summary>
    public float LeftAt(int frame) => left + leftStep * frame;
    public float RightAt(int frame) => right + rightStep * frame;

    /// <summary>A ramp that is at the first gains on frame <paramref name="from"/> and at the second <paramref name="count"/> frames later.</summary>
    public static GainRamp Between(float fromLeft, float fromRight, float toLeft, float toRight, int from, int count)
    {
        var leftStep = (toLeft - fromLeft) / count;
        var rightStep = (toRight - fromRight) / count;
        return new GainRamp(fromLeft - leftStep * from, fromRight - rightStep * from, leftStep, rightStep, true);
    }
}
