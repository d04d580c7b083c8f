using System.Globalization;

namespace Vellicor.Race;

/// <summary>
/// The race texts the HUD and the result screen will show, drawn in the immediate GUI pass. Every text is rebuilt
/// only when its value changes and the clock is drawn from ready-made digit pairs, so a frame allocates nothing.
/// </summary>
public partial class RaceStandIn
{
    public const float GO_SHOWN_FOR = 1f;
    public const float WRONG_WAY_ANGLE = 90f;
    public const float WRONG_WAY_CHECK_PERIOD = 1f;
    public const string WRONG_WAY_TEXT = "WRONG WAY";
    const int SMALL = 22, LARGE = 34, HUGE = 96;
    static readonly Color PANEL = new(0.05f, 0.07f, 0.1f, 0.6f);
    static readonly Color WARNING = new(1f, 0.78f, 0.1f, 1f);

    public string countdownText = "";
    public bool wrongWay;
    float goShownUntil;
    readonly MovingAverage forwardDriveAngleAverage = new();
    readonly TimeCount wrongWayTimer = new(WRONG_WAY_CHECK_PERIOD, true);
    readonly CachedText lapText = new("LAP ");
    readonly CachedText positionText = new("POS ");
    readonly CachedText finishPositionText = new("POSITION ");
    string keysText = "";

    void ShowCountdown(string text)
    {
        countdownText = text;
        goShownUntil = clock + GO_SHOWN_FOR;
    }

    /// <summary>Both the five-sample mean and the angle now point more than 90 degrees off the road, checked once a second.</summary>
    void CheckWrongWay()
    {
        if (!go || finished || !wrongWayTimer.Tick(CTime.deltaTime)) return;
        var angle = manager!.userLink!.motorbike.forwardDriveAngle;
        var mean = forwardDriveAngleAverage.Add(angle);
        if (mean > WRONG_WAY_ANGLE && angle > WRONG_WAY_ANGLE) wrongWay = true;
        else if (wrongWay)
        {
            wrongWay = false;
            forwardDriveAngleAverage.Reset();
        }
    }

    protected override void OnGUI()
    {
        if (manager == null) return;
        var (w, h) = ((float)Screen.width, (float)Screen.height);
        var fontSize = GUI.fontSize;
        var (color, background) = (GUI.color, GUI.backgroundColor);
        GUI.backgroundColor = PANEL;
        if (finished) DrawResult(w, h);
        else DrawRace(w, h);
        (GUI.fontSize, GUI.color, GUI.backgroundColor) = (fontSize, color, background);
    }

    void DrawRace(float w, float h)
    {
        var board = manager!.userLink!.motorbike.resultBoard;
        GUI.fontSize = LARGE;
        GUI.Box(new Rect(16f, 16f, 250f, 132f), null);
        GUI.Label(new Rect(32f, 26f, 220f, 40f), lapText.Of(Math.Min(board.lapTimes.Count + 1, manager.lapCount), manager.lapCount));
        GUI.Label(new Rect(32f, 66f, 220f, 40f), positionText.Of(position, manager.allLinkCount));
        var running = board.start ? CTime.realtimeSinceStartup - board.beginLapTime.time : 0f;
        ClockText.Draw(32f, 106f, running, LARGE);
        if (countdownText.Length > 0 && clock < goShownUntil)
        {
            GUI.fontSize = HUGE;
            GUI.Label(new Rect(w * 0.5f - HUGE, h * 0.3f, HUGE * 2f, HUGE * 1.2f), countdownText);
        }
        if (!wrongWay) return;
        GUI.fontSize = LARGE;
        GUI.color = WARNING;
        GUI.Box(new Rect(w * 0.5f - 150f, h * 0.22f, 300f, 56f), WRONG_WAY_TEXT);
    }

    void DrawResult(float w, float h)
    {
        var board = manager!.userLink!.motorbike.resultBoard;
        var box = new Rect(w * 0.5f - 260f, h * 0.25f, 520f, 250f);
        GUI.fontSize = LARGE;
        GUI.Box(box, null);
        GUI.Label(new Rect(box.x + 40f, box.y + 24f, 440f, 44f), finishPositionText.Of(manager.lapPosition, manager.allLinkCount));
        GUI.fontSize = SMALL;
        GUI.Label(new Rect(box.x + 40f, box.y + 90f, 200f, 30f), "TIME");
        ClockText.Draw(box.x + 220f, box.y + 86f, finishTime, LARGE);
        GUI.Label(new Rect(box.x + 40f, box.y + 136f, 200f, 30f), "BEST LAP");
        ClockText.Draw(box.x + 220f, box.y + 132f, bestLap, LARGE);
        GUI.Label(new Rect(box.x + 40f, box.y + 196f, 460f, 30f), keysText);
    }

    /// <summary>"&lt;prefix&gt;n/N", made anew only when n or N changes.</summary>
    sealed class CachedText(string prefix)
    {
        int value = int.MinValue, of = int.MinValue;
        string text = "";

        public string Of(int n, int total)
        {
            if (n == value && total == of) return text;
            (value, of) = (n, total);
            return text = prefix + n.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>m:ss.cc drawn from ready-made digit pairs; the digits of the GUI's font all have the same width.</summary>
    static class ClockText
    {
        const float DIGIT = 0.64f, MARK = 0.34f;
        static readonly string[] pairs = MakePairs();
        static readonly string[] minutes = MakeMinutes();

        static string[] MakePairs()
        {
            var all = new string[100];
            for (var i = 0; i < 100; i++) all[i] = i.ToString("00", CultureInfo.InvariantCulture);
            return all;
        }

        static string[] MakeMinutes()
        {
            var all = new string[100];
            for (var i = 0; i < 100; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
            return all;
        }

        public static void Draw(float x, float y, float seconds, int size)
        {
            var hundredths = (int)MathF.Max(0f, seconds * 100f);
            var m = Math.Min(hundredths / 6000, 99);
            var s = hundredths / 100 % 60;
            var c = hundredths % 100;
            GUI.fontSize = size;
            var minuteText = minutes[m];
            x = Part(x, y, minuteText, size, minuteText.Length * DIGIT);
            x = Part(x, y, ":", size, MARK);
            x = Part(x, y, pairs[s], size, 2f * DIGIT);
            x = Part(x, y, ".", size, MARK);
            Part(x, y, pairs[c], size, 2f * DIGIT);
        }

        static float Part(float x, float y, string text, int size, float ems)
        {
            GUI.Label(new Rect(x, y, ems * size + 2f, size * 1.25f), text);
            return x + ems * size;
        }
    }
}
