namespace Vellicor.Content;

/// <summary>The player's controls as content/data/player-input.json tunes them: the pads' split and return rates and
/// the tilt response.</summary>
public sealed class PlayerInputTuning
{
    public const string FILE = "data/player-input.json";

    public float defaultPointControllerLeftAreaRatio = 0.7f;
    /// <summary>Value per second a released pad glides back by, per axis and direction.</summary>
    public float xPlusReturn;
    public float xMinusReturn;
    public float yPlusReturn;
    public float yMinusReturn;
    /// <summary>Steering for a signed, smoothed tilt reading; the same at -t as at t.</summary>
    public AnimationCurve? mulOffset;

    public static PlayerInputTuning Load()
    {
        var json = ContentFolder.ReadAllText(FILE);
        var tuning = ContentReader.Parse<PlayerInputTuning>(json, FILE);
        void Require(bool ok, string field, string problem)
        {
            if (!ok) throw ContentReader.Error(FILE, json, "$." + field, problem);
        }
        Require(tuning.defaultPointControllerLeftAreaRatio is > 0f and < 1f, nameof(defaultPointControllerLeftAreaRatio), "must lie between 0 and 1");
        Require(tuning.xPlusReturn >= 0f && tuning.xMinusReturn >= 0f, nameof(xPlusReturn), "return rates must not be negative");
        Require(tuning.yPlusReturn >= 0f && tuning.yMinusReturn >= 0f, nameof(yPlusReturn), "return rates must not be negative");
        Require(tuning.mulOffset is { length: > 0 }, nameof(mulOffset), "must have keys");
        return tuning;
    }
}
