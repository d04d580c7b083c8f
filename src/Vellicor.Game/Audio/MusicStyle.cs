namespace Vellicor.Audio;

/// <summary>
/// One race track's score. Patterns are sixteen steps to the bar: drums mark hits with 'x'; the bass gives scale
/// steps above the bar's chord root; the lead gives scale steps above the key's root (digits, then a, b, c... for
/// ten and up), '-' holding the note before and '.' a rest.
/// </summary>
internal sealed record MusicStyle(
    string name,
    float bpm,
    int bars,
    int root,
    int[] scale,
    int[] chords,
    string kick,
    string snare,
    string hat,
    string bass,
    string[] phraseA,
    string[] phraseB,
    Wave lead,
    float leadBrightness,
    float vibrato)
{
    public const int STEPS = 16;

    public double stepSeconds => 60.0 / bpm / 4.0;

    public double seconds => bars * STEPS * stepSeconds;

    /// <summary>Frequency of a scale step above a root note (a note number, 69 is A at 440 Hz).</summary>
    public float Hz(int rootNote, int degree)
    {
        var octave = Math.DivRem(degree, scale.Length, out var step);
        if (step < 0)
        {
            step += scale.Length;
            octave--;
        }
        var note = rootNote + octave * 12 + scale[step];
        return 440f * MathF.Pow(2f, (note - 69) / 12f);
    }

    /// <summary>The scale step written at a pattern position, or -1 for a rest or a hold.</summary>
    public static int DegreeAt(string pattern, int step)
    {
        var c = pattern[step];
        if (c is >= '0' and <= '9') return c - '0';
        if (c is >= 'a' and <= 'z') return c - 'a' + 10;
        return -1;
    }

    /// <summary>Steps a note at a position lasts: itself and the holds after it.</summary>
    public static int LengthAt(string pattern, int step)
    {
        var n = 1;
        while (step + n < pattern.Length && pattern[step + n] == '-') n++;
        return n;
    }
}
