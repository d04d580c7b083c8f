using System.Text;

namespace Vellicor.Race;

public partial class ResultBoard
{
    /// <summary>A race time in seconds with its text.</summary>
    [Serializable]
    public class LapTime
    {
        public const string CLEARED_TEXT = "00:00.000";

        public float _time;
        public bool record;

        // Made from the time when first read: the race sets times every frame and at every lap, and few are shown.
        string? text = CLEARED_TEXT;

        public string sTime
        {
            get => text ??= FormatTime(_time);
            set => text = value;
        }

        public LapTime() { }

        public LapTime(float time) => this.time = time;

        public float time
        {
            get => _time;
            set
            {
                _time = value;
                text = null;
                record = true;
            }
        }

        public LapTime CopyFrom(LapTime other)
        {
            _time = other._time;
            text = other.text;
            record = true;
            return this;
        }

        public void Clear()
        {
            _time = 0f;
            text = CLEARED_TEXT;
            record = false;
        }

        /// <summary>[HH:]mm:ss.fff, rounded to the millisecond (halves away from zero); hours only when there are any.</summary>
        public static string FormatTime(float seconds)
        {
            var ms = RoundToMilliseconds(seconds);
            var sb = SharedStringBuilder.Get();
            if (ms < 0)
            {
                sb.Append('-');
                ms = -ms;
            }
            var hours = ms / 3_600_000 % 24;
            if (hours > 0) AppendDigits(sb, hours, 2).Append(':');
            AppendDigits(sb, ms / 60_000 % 60, 2).Append(':');
            AppendDigits(sb, ms / 1000 % 60, 2).Append('.');
            return AppendDigits(sb, ms % 1000, 3).ToString();
        }

        internal static long RoundToMilliseconds(float seconds) =>
            (long)Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);

        internal static StringBuilder AppendDigits(StringBuilder sb, long value, int digits)
        {
            for (var limit = 10L; digits > 1; digits--, limit *= 10)
                if (value < limit) sb.Append('0');
            return sb.Append(value);
        }
    }
}
