using System.Globalization;

namespace Vellicor.Race;

public partial class RaceStandIn
{
    public const float SPEED_LOG_PERIOD = 2f;
    readonly TimeCount speedLog = new(SPEED_LOG_PERIOD, false);

    /// <summary>Until the race screens exist the log is where a run shows how the player is doing.</summary>
    void LogSpeed()
    {
        if (!go || finished || !speedLog.Tick(CTime.deltaTime)) return;
        Debug.Log(SpeedLines.Line(manager!.userLink!.motorbike.speed.int_now, position));
    }

    /// <summary>The speed lines made before the race, so a line in the middle of it allocates nothing.</summary>
    internal static class SpeedLines
    {
        public const int MOST_KMH = 400;
        static string[][] lines = [];

        public static void Ready(int places)
        {
            if (lines.Length >= places) return;
            var grown = new string[places][];
            Array.Copy(lines, grown, lines.Length);
            for (var p = lines.Length; p < places; p++)
            {
                grown[p] = new string[MOST_KMH + 1];
                for (var kmh = 0; kmh <= MOST_KMH; kmh++) grown[p][kmh] = Make(kmh, p + 1);
            }
            lines = grown;
        }

        public static string Line(int kmh, int place) =>
            kmh >= 0 && kmh <= MOST_KMH && place >= 1 && place <= lines.Length ? lines[place - 1][kmh] : Make(kmh, place);

        static string Make(int kmh, int place) =>
            "[Race] speed " + kmh.ToString(CultureInfo.InvariantCulture) + " km/h, place " + place.ToString(CultureInfo.InvariantCulture);
    }
}
