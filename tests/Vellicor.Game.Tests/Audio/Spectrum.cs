namespace Vellicor.Game.Tests.Audio;

/// <summary>Magnitude spectra of windows of a signal: a radix-2 FFT under a Hann window.</summary>
public static class Spectrum
{
    /// <summary>Magnitudes of bins 0 to size/2 of the window starting at <paramref name="start"/>; size is a power of two.</summary>
    public static double[] Magnitudes(ReadOnlySpan<float> signal, int start, int size)
    {
        var re = new double[size];
        var im = new double[size];
        for (var i = 0; i < size; i++)
        {
            var k = start + i;
            var v = k >= 0 && k < signal.Length ? signal[k] : 0f;
            re[i] = v * (0.5 - 0.5 * Math.Cos(2.0 * Math.PI * i / (size - 1)));
        }
        Fft(re, im);
        var result = new double[size / 2 + 1];
        for (var i = 0; i < result.Length; i++) result[i] = Math.Sqrt(re[i] * re[i] + im[i] * im[i]);
        return result;
    }

    /// <summary>The frequency of the strongest bin between the two bounds, refined between its neighbours.</summary>
    public static double Dominant(ReadOnlySpan<float> signal, int start, int size, int rate, double low, double high)
    {
        var m = Magnitudes(signal, start, size);
        var binHz = rate / (double)size;
        int from = Math.Max(1, (int)(low / binHz)), to = Math.Min(m.Length - 2, (int)(high / binHz));
        var best = from;
        for (var i = from; i <= to; i++)
            if (m[i] > m[best]) best = i;
        double a = m[best - 1], b = m[best], c = m[best + 1];
        var denominator = a - 2 * b + c;
        var shift = denominator == 0 ? 0 : 0.5 * (a - c) / denominator;
        return (best + shift) * binHz;
    }

    const double SHIFT_LOW = 40, SHIFT_HIGH = 4000;
    const int STEPS_PER_OCTAVE = 120;

    /// <summary>
    /// How far the whole sound moved in pitch from window a to window b, as a frequency ratio: the shift of b's
    /// spectrum along the octaves that best lays it over a's. A pitched-up loop moves every harmonic and resonance
    /// alike, so the shift follows the note however its harmonics trade places.
    /// </summary>
    public static double PitchRatio(ReadOnlySpan<float> signal, int a, int b, int size, int rate, double maxOctaves)
    {
        var x = OctaveSpectrum(signal, a, size, rate);
        var y = OctaveSpectrum(signal, b, size, rate);
        var reach = (int)(maxOctaves * STEPS_PER_OCTAVE);
        double best = double.NegativeInfinity;
        var bestShift = 0;
        for (var shift = -reach; shift <= reach; shift++)
        {
            double sum = 0;
            var n = 0;
            for (var i = Math.Max(0, -shift); i < x.Length && i + shift < y.Length; i++)
            {
                sum += x[i] * y[i + shift];
                n++;
            }
            if (n == 0 || sum / n <= best) continue;
            best = sum / n;
            bestShift = shift;
        }
        return Math.Pow(2.0, bestShift / (double)STEPS_PER_OCTAVE);
    }

    /// <summary>
    /// Level on steps of equal pitch from 40 Hz to 4 kHz, as the square root of the magnitude less its mean, so the
    /// loud partials of the note decide the match and not the quiet floor under it.
    /// </summary>
    static double[] OctaveSpectrum(ReadOnlySpan<float> signal, int start, int size, int rate)
    {
        var m = Magnitudes(signal, start, size);
        var binHz = rate / (double)size;
        var steps = (int)(Math.Log2(SHIFT_HIGH / SHIFT_LOW) * STEPS_PER_OCTAVE);
        var result = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            var bin = SHIFT_LOW * Math.Pow(2.0, i / (double)STEPS_PER_OCTAVE) / binHz;
            var k = (int)bin;
            var level = m[k] + (m[k + 1] - m[k]) * (bin - k);
            result[i] = Math.Sqrt(level);
        }
        var mean = result.Average();
        for (var i = 0; i < steps; i++) result[i] -= mean;
        return result;
    }

    static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i >= j) continue;
            (re[i], re[j]) = (re[j], re[i]);
            (im[i], im[j]) = (im[j], im[i]);
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2.0 * Math.PI / len;
            for (var i = 0; i < n; i += len)
                for (var k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = i + k + len / 2;
                    var xr = re[b] * wr - im[b] * wi;
                    var xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
        }
    }
}
