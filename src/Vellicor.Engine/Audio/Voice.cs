namespace Vellicor.Engine;

/// <summary>Resamples one clip by linear interpolation and adds it to a stereo buffer.</summary>
internal static class Voice
{
    /// <summary>Adds frames [offset, frames) of the clip from the given position; false when a clip without loop ran out.</summary>
    /// An empty output only moves the position on.
    public static bool Render(AudioClip clip, ref double position, double step, bool loop, in GainRamp ramp,
        Span<float> output, int offset, int frames)
    {
        var data = clip.data;
        var length = clip.samples;
        if (length == 0) return loop;
        if (output.IsEmpty) return Advance(length, ref position, step, loop, frames - offset);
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

    // Render's position walk in one step (the step is never negative).
    static bool Advance(int length, ref double position, double step, bool loop, int frames)
    {
        if (frames <= 0)
        {
            if (loop || position < length) return true;
            position = 0;
            return false;
        }
        var end = position + frames * step;
        if (end < length)
        {
            position = end;
            return true;
        }
        if (!loop) { position = 0; return false; }
        position = end % length;
        return true;
    }
}
