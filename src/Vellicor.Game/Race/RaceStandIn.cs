using System.Globalization;

namespace Vellicor.Race;

/// <summary>
/// Does to the race what the race screens will: the drive keys, the countdown, the player's place each frame and the
/// finish that hands the player's motorbike to an AI and settles the mileage.
/// </summary>
public class RaceStandIn : GameBehaviour
{
    public const float THREE_AT = 0.5f, TWO_AT = 1.25f, ONE_AT = 2f, GO_AT = 2.75f, MUSIC_AT = 3.25f;
    public const string BEEP_COUNT = "Start Beep1", BEEP_GO = "Start Beep2";

    /// <summary>The player's place, 1 in front.</summary>
    public int position;
    public bool go;
    public bool finished;
    float clock;
    int step;
    InGameManager? manager;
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

    ButtonController Button(string name, InputCode code, int value)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var button = go.AddComponent<ButtonController>();
        (button.inputCode, button.value) = (code, value);
        return button;
    }

    protected override void Update()
    {
        if (manager == null && !TryBegin()) return;
        if (step < 6) Countdown(Time.deltaTime);
        else FadeEngineIn();
        Rank();
    }

    bool TryBegin()
    {
        var m = InGameManager.instance;
        if (m == null || m!.userLink == null) return false;
        manager = m;
        var hub = KelvoManager.Instance;
        if (hub != null)
        {
            hub!.inputHandle = hub.inputAccleratorBrake = 0;
            hub.isInputAcclerator = hub.isInputBrake = false;
            hub.isBrakeRelease = true;
        }
        CTime.timeScale = m.timeScale;
        m.userLink.motorbike.resultBoard.onFinish += OnPlayerLap;
        foreach (var link in m.allLinks) link.rider.accelerationBrakeHandleEnable = true;
        return true;
    }

    void Countdown(float dt)
    {
        clock += dt;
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
        if (sound != null) AudioController.instance?.Play(sound, null);
        step++;
    }

    void ReadyAI()
    {
        foreach (var link in manager!.allLinks)
            if (link.ai != null) link.ai!.ready = true;
        Signal("2", BEEP_COUNT);
    }

    void Go()
    {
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
        m.engineAudioMasterVolume = Math.Min(1f, m.engineAudioMasterVolume + (1f - fadeFrom) * CTime.deltaTime);
    }

    void Rank()
    {
        var me = manager!.userLink!.motorbike.positionValue;
        var ahead = 0;
        for (var i = 0; i < manager.allLinkCount; i++)
            if (manager.allLinks[i] != manager.userLink && manager.allLinks[i].motorbike.positionValue > me) ahead++;
        position = ahead + 1;
    }

    void OnPlayerLap(MotorbikeController motorbike, bool newBest, bool hadBest)
    {
        var laps = motorbike.resultBoard.lapTimes.Count;
        Debug.Log("[Race] lap " + laps.ToString(CultureInfo.InvariantCulture));
        if (finished || laps < manager!.lapCount) return;
        finished = true;
        Rank();
        manager.lapPosition = position;
        manager.mileage = motorbike.mileage;
        var link = manager.userLink!;
        if (link.ai == null) HandToAI(link);
        manager.SetMileage();
        Debug.Log("[Race] finish " + position.ToString(CultureInfo.InvariantCulture));
    }

    static void HandToAI(RiderLink link)
    {
        var template = GameEnvironment.instance.motorbike.AIController;
        if (template == null) return;
        var ai = ObjectUtility.Instantiate(template!).GetComponent<AIController>()!;
        link.SetInput(0, ai);
        ai.ready = true;
    }
}
