using System.Globalization;

namespace Vellicor.Race;

public partial class ResultBoard
{
    /// <summary>A signed difference of race times with its text: +[HH:][mm:]ss.fff.</summary>
    [Serializable]
    public class LapDiffTime
    {
        public const string CLEARED_TEXT = "00.000";

        public float _time;
        public bool record;

        // Made from the time when first read, as a lap time's text is.
        string? text = CLEARED_TEXT;

        public string sTime
        {
            get => text ??= FormatDiff(_time);
            set => text = value;
        }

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

        public void Clear()
        {
            _time = 0f;
            text = CLEARED_TEXT;
            record = false;
        }

        /// <summary>Hours and minutes appear only when they are above 0.</summary>
        public static string FormatDiff(float seconds)
        {
            var sb = SharedStringBuilder.Get().Append(seconds >= 0f ? '+' : '-');
            var ms = LapTime.RoundToMilliseconds(Math.Abs(seconds));
            var hours = ms / 3_600_000 % 24;
            if (hours > 0) LapTime.AppendDigits(sb, hours, 2).Append(':');
            var minutes = ms / 60_000 % 60;
            if (minutes > 0) LapTime.AppendDigits(sb, minutes, 2).Append(':');
            LapTime.AppendDigits(sb, ms / 1000 % 60, 2).Append('.');
            return LapTime.AppendDigits(sb, ms % 1000, 3).ToString();
        }

        public override string ToString() => _time.ToString(CultureInfo.InvariantCulture) + "\n" + sTime;
    }
}
