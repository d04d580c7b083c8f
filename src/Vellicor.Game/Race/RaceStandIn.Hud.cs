/*
 * Draws the player's lap, place, clock, countdown and wrong-way warning during the race, and the
 * result box once finished is set. OnGUI only reads state that the rest of the class keeps:
 * ShowCountdown is called by the countdown's signals, CheckWrongWay runs from Update, and the
 * finish fills in the times and the key hints. CachedText and ClockText supply the strings, and
 * ClockText also measures text for centring.
 */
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
    /// <summary>
    /// A moment on the countdown's clock, not a duration.
    /// </summary>
    float goShownUntil;
    readonly MovingAverage forwardDriveAngleAverage = new();
    readonly TimeCount wrongWayTimer = new(WRONG_WAY_CHECK_PERIOD, true);
    readonly CachedText lapText = new("LAP ");
    readonly CachedText positionText = new("POS ");
    readonly CachedText finishPositionText = new("POSITION ");
    string keysText = "";

    void ShowCountdown(string text)
    {
        // Each signal replaces the one before: "3" comes at 0.5 and could stay until 1.5, but "2"
        // takes its place at 1.25. "GO!" has no successor on screen and runs out its full second.
        countdownText = text;
        goShownUntil = clock + GO_SHOWN_FOR;
    }

    void CheckWrongWay()
    {
        if (!go || finished || !wrongWayTimer.Tick(CTime.deltaTime)) return;
        // The current state is passed back in so that WrongWay can tell hiding the warning from
        // never having shown it.
        wrongWay = WrongWay(forwardDriveAngleAverage, manager!.userLink!.motorbike.forwardDriveAngle, wrongWay);
    }

    /// <summary>
    /// One check: the warning shows while both the mean of the last five angles and the angle now are more than 90
    /// degrees off the road; hiding it forgets the samples.
    /// </summary>
    public static bool WrongWay(MovingAverage average, float angle, bool shown)
    {
        var mean = average.Add(angle);
        // With samples 10, 10, 170, 170, 170 the mean is 106 and the warning shows. A next angle
        // of 20 hides it at once although the mean is still 108, because the angle now must be
        // over the limit too.
        if (mean > WRONG_WAY_ANGLE && angle > WRONG_WAY_ANGLE) return true;
        // Without this the old large angles would keep the mean high, and a single bad sample
        // could bring the warning straight back.
        if (shown) average.Reset();
        return false;
    }

    protected override void OnGUI()
    {
        if (manager == null || Application.skipsUnseenWork) return;
        var (w, h) = ((float)Screen.width, (float)Screen.height);
        // The GUI's size and colours are shared state, so they are saved here and restored at the
        // end; the drawing methods below change them freely and rely on that.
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
        // The lap being ridden is one more than the laps completed: 2 done of 3 gives 3/3. The cap
        // keeps the number from passing the lap count.
        GUI.Label(new Rect(32f, 26f, 220f, 40f), lapText.Of(Math.Min(board.lapTimes.Count + 1, manager.lapCount), manager.lapCount));
        GUI.Label(new Rect(32f, 66f, 220f, 40f), positionText.Of(position, manager.allLinkCount));
        var running = board.start ? CTime.realtimeSinceStartup - board.beginLapTime.time : 0f;
        ClockText.Draw(32f, 106f, running, LARGE);
        if (countdownText.Length > 0 && clock < goShownUntil) Centred(w * 0.5f, h * 0.3f, countdownText, HUGE);
        if (!wrongWay) return;
        GUI.fontSize = LARGE;
        GUI.color = WARNING;
        GUI.Box(new Rect(w * 0.5f - 150f, h * 0.22f, 300f, 56f), WRONG_WAY_TEXT);
    }

    void DrawResult(float w, float h)
    {
        var board = manager!.userLink!.motorbike.resultBoard;
        var box = new Rect(w * 0.5f - 280f, h * 0.06f, 560f, 236f);
        GUI.Box(box, null);
        // Uses the place stored at the line, since position is still recounted every frame after
        // the finish.
        Centred(w * 0.5f, box.y + 18f, finishPositionText.Of(manager.lapPosition, manager.allLinkCount), LARGE);
        Row(box, 84f, "TIME", finishTime);
        Row(box, 128f, "BEST LAP", bestLap);
        Centred(w * 0.5f, box.y + 186f, keysText, SMALL);
    }

    static void Row(Rect box, float y, string name, float seconds)
    {
        // Set for every row, because ClockText.Draw leaves the size at LARGE.
        GUI.fontSize = SMALL;
        GUI.Label(new Rect(box.x + 90f, box.y + y + 8f, 200f, 30f), name);
        ClockText.Draw(box.x + 300f, box.y + y, seconds, LARGE);
    }

    /// <summary>A label centred on x, measured in the GUI's font.</summary>
    static void Centred(float x, float y, string text, int size)
    {
        // Measured at the same size the label is drawn in; another size would put the text off
        // centre.
        var width = ClockText.Width(text, UIFont.defaultFont.GetAtlas(UIFontStyle.Normal, size));
        GUI.fontSize = size;
        GUI.Label(new Rect(x - width * 0.5f, y, width + 2f, size * 1.25f), text);
    }

    /// <summary>"&lt;prefix&gt;n/N", made anew only when n or N changes.</summary>
    sealed class CachedText(string prefix)
    {
        /// <summary>
        /// Start values no real count has, so the first call builds the text instead of returning
        /// the empty string.
        /// </summary>
        int value = int.MinValue, of = int.MinValue;
        string text = "";

        public string Of(int n, int total)
        {
            if (n == value && total == of) return text;
            (value, of) = (n, total);
            return text = prefix + n.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>m:ss.cc drawn in parts from ready-made number strings.</summary>
    static class ClockText
    {
        static readonly string[] pairs = Numbers("00");
        static readonly string[] minutes = Numbers("0");

        static string[] Numbers(string format)
        {
            var all = new string[100];
            for (var i = 0; i < 100; i++) all[i] = i.ToString(format, CultureInfo.InvariantCulture);
            return all;
        }

        public static void Draw(float x, float y, float seconds, int size)
        {
            // Cut off, not rounded, and negative times become 0. For 83.456 s this is 8345: minute
            // 1, seconds 83 % 60 = 23, hundredths 45, drawn as 1:23.45.
            var hundredths = (int)MathF.Max(0f, seconds * 100f);
            // Capped at the last entry of the minutes table; the seconds and hundredths go on
            // counting beyond it.
            var m = Math.Min(hundredths / 6000, 99);
            var atlas = UIFont.defaultFont.GetAtlas(UIFontStyle.Normal, size);
            GUI.fontSize = size;
            x = Part(x, y, minutes[m], atlas);
            x = Part(x, y, ":", atlas);
            x = Part(x, y, pairs[hundredths / 100 % 60], atlas);
            x = Part(x, y, ".", atlas);
            Part(x, y, pairs[hundredths % 100], atlas);
        }

        /// <summary>
        /// Draws one piece and returns the x where the next one starts.
        /// </summary>
        static float Part(float x, float y, string text, UIFontAtlas atlas)
        {
            var width = Width(text, atlas);
            GUI.Label(new Rect(x, y, width + 2f, atlas.size * 1.25f), text);
            return x + width;
        }

        public static float Width(string text, UIFontAtlas atlas)
        {
            atlas.Request(text);
            var width = 0f;
            foreach (var ch in text) width += atlas.Advance(ch);
            return width;
        }
    }
}
