namespace Vellicor.UIFramework;

/// <summary>A looping colour clock on game time. It paints nothing: rows copy <see cref="now"/> onto their sprites
/// each frame, so that every row blinks in step.</summary>
public sealed class UITweenColor : GameBehaviour
{
    public Color from = new(1f, 1f, 1f, 1f);
    public Color now = new(1f, 1f, 1f, 1f);
    public Color to = new(1f, 1f, 1f, 1f);
    /// <summary>The clock's time to the blend between <see cref="from"/> and <see cref="to"/>.</summary>
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>One loop on the curve's time axis.</summary>
    public float curveTime = 1f;
    /// <summary>Game seconds from the first play to the first step.</summary>
    public float startDelay;
    /// <summary>Game seconds for the clock to move by 1 on the curve's time axis; above 0.</summary>
    public float duration = 1f;
    public bool autoPlay;
    public bool playing;
    public bool delayScheduled;
    public bool started;
    public TimeLoop? clock;

    float delayLeft;

    protected override void Start()
    {
        base.Start();
        clock = new TimeLoop(curveTime);
        if (autoPlay) play = true;
    }

    /// <summary>Pausing keeps <see cref="now"/>; playing again resumes at once, with no second delay.</summary>
    public bool play
    {
        get => playing;
        set
        {
            if (value == playing) return;
            playing = value;
            if (!value || delayScheduled) return;
            delayScheduled = true;
            delayLeft = startDelay;
            started = delayLeft <= 0f;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!playing) return;
        if (!started)
        {
            delayLeft -= CTime.deltaTime;
            started = delayLeft <= 0f;
            return;
        }
        clock ??= new TimeLoop(curveTime);
        var t = clock.Tick(CTime.deltaTime / duration);
        now = ColorUtil.Lerp(from, to, curve.Evaluate(t));
    }
}
