/*
 * Runs a race from the countdown to the choice of the next one. Awake builds the key buttons;
 * Update then retries TryBegin until the race manager and the player's link exist, and from there
 * advances the countdown, ranks the player and polls the keys each frame. The finish does not come
 * from Update but from the player's result board, which calls OnPlayerLap at each lap. The fields
 * manager, step, go and finished record how far the race has come, and the camera, log and text
 * methods of the class test them.
 */
using System.Globalization;

namespace Vellicor.Race;

/// <summary>
/// Does to the race what the race screens will: the drive keys, the countdown, the player's place each frame, the
/// camera rig and the race texts, and the finish that hands the player's motorbike to an AI and settles the mileage;
/// after it Enter races again and N starts the next race of the level map.
/// </summary>
public partial class RaceStandIn : GameBehaviour
{
    /// <summary>
    /// Seconds on clock, which starts from 0 when TryBegin succeeds.
    /// </summary>
    public const float THREE_AT = 0.5f, TWO_AT = 1.25f, ONE_AT = 2f, GO_AT = 2.75f, MUSIC_AT = 3.25f;
    public const string BEEP_COUNT = "Start Beep1", BEEP_GO = "Start Beep2";

    /// <summary>The player's place, 1 in front.</summary>
    public int position;
    public bool go;
    public bool finished;
    float clock;
    /// <summary>
    /// The next countdown signal due; Signal moves it on by one.
    /// </summary>
    int step;
    InGameManager? manager;
    /// <summary>
    /// The player's engine volume at GO, from which the fade's speed is worked out.
    /// </summary>
    float fadeFrom;

    /// <summary>The keys exist before the player's input source looks for them.</summary>
    protected override void Awake()
    {
        var keys = gameObject.AddComponent<DriveKeys>();
        keys.steerLeft = Button("Steer Left", InputCode.Handle, -1);
        keys.steerRight = Button("Steer Right", InputCode.Handle, 1);
        keys.accelerator = Button("Accelerator", InputCode.AcceleratorBrake, 1);
        keys.brake = Button("Brake", InputCode.AcceleratorBrake, -1);
    }

    /// <summary>
    /// Two buttons share each input code with opposite values, -1 and 1, one for each direction.
    /// </summary>
    ButtonController Button(string name, InputCode code, int value)
    {
        // This local hides the field go within the method.
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var button = go.AddComponent<ButtonController>();
        (button.inputCode, button.value) = (code, value);
        return button;
    }

    protected override void Update()
    {
        // A set manager doubles as the mark that the race has begun, so TryBegin succeeds only
        // once and subscribes to the board once.
        if (manager == null && !TryBegin()) return;
        if (step < 6) Countdown(Time.deltaTime);
        else
        {
            clock += Time.deltaTime;
            FadeEngineIn();
        }
        // Ranked before LogSpeed, which writes the place into its line.
        Rank();
        LogSpeed();
        PollCameraKey();
        CheckWrongWay();
        if (finished) PollNextKeys();
    }

    bool TryBegin()
    {
        var m = InGameManager.instance;
        if (m == null || m!.userLink == null) return false;
        manager = m;
        var hub = KelvoManager.Instance;
        if (hub != null)
        {
            // Puts the hub's input back to rest, so steering or throttle left there does not carry
            // into this race.
            hub!.inputHandle = hub.inputAccleratorBrake = 0;
            hub.isInputAcclerator = hub.isInputBrake = false;
            hub.isBrakeRelease = true;
        }
        CTime.timeScale = m.timeScale;
        m.userLink.motorbike.resultBoard.onFinish += OnPlayerLap;
        // Only the riders are enabled here; the motorbikes have a flag of the same name that waits
        // for Go.
        foreach (var link in m.allLinks) link.rider.accelerationBrakeHandleEnable = true;
        BindCamera(m.userLink);
        SpeedLines.Ready(m.allLinkCount);
        return true;
    }

    void Countdown(float dt)
    {
        clock += dt;
        // At most one branch runs per frame, so after a long frame the overdue signals follow one
        // per frame in order and none is skipped. Step 5 has no signal: it is where the engine
        // fade runs.
        if (step == 0 && clock >= THREE_AT) Signal("3", BEEP_COUNT);
        else if (step == 1 && clock >= TWO_AT) ReadyAI();
        else if (step == 2 && clock >= ONE_AT) Signal("1", BEEP_COUNT);
        else if (step == 3 && clock >= GO_AT) Go();
        else if (step == 4 && clock >= MUSIC_AT) StartMusic();
        else if (step == 5) FadeEngineIn();
    }

    void Signal(string text, string? sound)
    {
        Debug.Log("[Race] " + text);
        // A null sound means the signal is only logged and counted, which is how the music step
        // stays off the screen.
        if (sound != null) ShowCountdown(text);
        if (sound != null) AudioController.instance?.Play(sound, null);
        step++;
    }

    void ReadyAI()
    {
        // The AI riders are readied at "2", ahead of GO, while their motorbikes' own flag is still
        // to be set.
        foreach (var link in manager!.allLinks)
            if (link.ai != null) link.ai!.ready = true;
        Signal("2", BEEP_COUNT);
    }

    void Go()
    {
        // All motorbikes are released and their boards started in one pass, so no rider gains a
        // frame.
        foreach (var link in manager!.allLinks)
        {
            var m = link.motorbike;
            m.accelerationBrakeHandleEnable = true;
            m.neutralRPMEnable = false;
            m.resultBoard.Start();
        }
        go = true;
        fadeFrom = manager.userLink!.motorbike.engineAudioMasterVolume;
        Signal("GO!", BEEP_GO);
    }

    void StartMusic()
    {
        AudioController.instance?.Play(manager!.audioID, null);
        Signal("music " + manager!.audioID, null);
    }

    /// <summary>Up to full engine volume over one second of the game clock.</summary>
    void FadeEngineIn()
    {
        if (!go) return;
        var m = manager!.userLink!.motorbike;
        if (m.engineAudioMasterVolume >= 1f) return;
        // From a volume of 0.4 the speed is 0.6 per second, giving 0.7 after half a second; the
        // minimum stops it at exactly 1.
        m.engineAudioMasterVolume = Math.Min(1f, m.engineAudioMasterVolume + (1f - fadeFrom) * CTime.deltaTime);
    }

    void Rank()
    {
        var me = manager!.userLink!.motorbike.positionValue;
        var ahead = 0;
        // Only riders strictly ahead count, so equal values share the better place: 120 against
        // 150, 120 and 90 gives place 2.
        for (var i = 0; i < manager.allLinkCount; i++)
            if (manager.allLinks[i] != manager.userLink && manager.allLinks[i].motorbike.positionValue > me) ahead++;
        position = ahead + 1;
    }

    void OnPlayerLap(MotorbikeController motorbike, bool newBest, bool hadBest)
    {
        var laps = motorbike.resultBoard.lapTimes.Count;
        Debug.Log("[Race] lap " + laps.ToString(CultureInfo.InvariantCulture));
        // The motorbike rides on after the finish, so later laps must not settle the result again.
        if (finished || laps < manager!.lapCount) return;
        finished = true;
        // Counted again at the line, as position otherwise dates from the last Update.
        Rank();
        manager.lapPosition = position;
        manager.mileage = motorbike.mileage;
        var link = manager.userLink!;
        if (link.ai == null) HandToAI(link);
        // Comes after the place and the mileage have been stored on the manager.
        manager.SetMileage();
        FinishTexts(motorbike.resultBoard);
        FinishCamera(motorbike);
        Debug.Log("[Race] finish " + position.ToString(CultureInfo.InvariantCulture) + ", ridden " +
                  ((int)manager.mileage).ToString(CultureInfo.InvariantCulture) + " m");
    }

    float finishTime, bestLap;

    /// <summary>The race time at the line, and the best single lap between two crossings.</summary>
    void FinishTexts(ResultBoard board)
    {
        var laps = board.lapTimes;
        // Lap times count from the start of the race, not of the lap: crossings at 62, 120 and 181
        // give a finish time of 181 and laps of 62, 58 and 61, so the best is 58. At least one
        // entry is needed.
        finishTime = laps[^1].time;
        bestLap = laps[0].time;
        for (var i = 1; i < laps.Count; i++) bestLap = MathF.Min(bestLap, laps[i].time - laps[i - 1].time);
        keysText = nextRace == null ? "ENTER  race again" : "ENTER  race again        N  next race";
    }

    /// <summary>The race after this one in the level map, or none after the last.</summary>
    static int? nextRace
    {
        get
        {
            var hub = KelvoManager.Instance;
            if (hub == null) return null;
            var next = hub!.currentTrackID + 1;
            // Turns the 0-based index into the 1-based number RaceEntry.Start takes: with track 4
            // of 10 races, next is 5 and the result 6.
            return next < hub.listRaceDatas.Count ? next + 1 : null;
        }
    }

    void PollNextKeys()
    {
        if (!UI.keysFree) return;
        // Enter starts again with the race data GamePlaying already holds; N goes through
        // RaceEntry, which fills in the next race first.
        if (Input.GetKeyDown(KeyCode.Return)) GamePlaying.instance.StartRace(false, null);
        else if (Input.GetKeyDown(KeyCode.N) && nextRace is { } next) RaceEntry.Start(next);
    }

    static void HandToAI(RiderLink link)
    {
        var template = GameEnvironment.instance.motorbike.AIController;
        // Without a template the player's link keeps its input, and the rest of the finish still
        // goes ahead.
        if (template == null) return;
        var ai = ObjectUtility.Instantiate(template!).GetComponent<AIController>()!;
        link.SetInput(0, ai);
        // Set by hand, because ReadyAI ran during the countdown, before this AI existed.
        ai.ready = true;
    }
}
