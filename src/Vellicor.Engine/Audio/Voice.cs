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

/// <summary>Resamples one clip by linear interpolation and adds it to a stereo buffer.</summary>
internal static class Voice
{
    /// <summary>Adds frames [offset, frames) of the clip from the given position; false when a clip without loop ran out.</summary>
    public static bool Render(AudioClip clip, ref double position, double step, bool loop, in GainRamp ramp,
        Span<float> output, int offset, int frames)
    {
        var data = clip.data;
        var length = clip.samples;
        if (length == 0) return loop;
        var channels = clip.channels;
        var pos = position;
        var left = ramp.left + ramp.leftStep * offset;
        var right = ramp.right + ramp.rightStep * offset;
        for (var f = offset; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop) { position = 0; return false; }
                pos %= length;
            }
            var index = (int)pos;
            var frac = (float)(pos - index);
            var next = index + 1;
            if (next == length) next = loop ? 0 : index;
            float l, r;
            if (channels == 1)
            {
                var a = data[index];
                l = r = a + (data[next] - a) * frac;
            }
            else
            {
                var i0 = index * channels;
                var i1 = next * channels;
                l = data[i0] + (data[i1] - data[i0]) * frac;
                r = data[i0 + 1] + (data[i1 + 1] - data[i0 + 1]) * frac;
            }
            output[f * 2] += l * left;
            output[f * 2 + 1] += r * right;
            left += ramp.leftStep;
            right += ramp.rightStep;
            pos += step;
        }
        if (!loop && pos >= length) { position = 0; return false; }
        position = pos;
        return true;
    }
}
