namespace Vellicor.Race;

/// <summary>
/// One racer's laps, wrong-way crossings and race times. Every recorded time is the elapsed race time from the
/// start signal to that crossing of the lap line.
/// </summary>
public partial class ResultBoard
{
    public const float RETRY_CHECK_TIME = 10f;
    const float SAME_SQR = 1e-10f;

    public MotorbikeController motorbike;
    public bool start;

    /// <summary>The lap being ridden: 1 + completed laps.</summary>
    public int lap = 1;

    /// <summary>Crossings in the race direction still owed before one completes a lap; racers start behind the line.</summary>
    public int wrongLap = 1;

    public LapTime beginLapTime = new();
    public LapTime nowLapTime = new();
    public LapDiffTime nowToBestLapDiffTime = new();
    public LapTime totalLapTime = new();
    public LapTime bestLapTime = new();
    public LapTime lastLapTime = new();
    public List<LapTime> lapTimes = new();

    // Records of laps cleared away, taken again by the next laps so that a lap mid-race allocates nothing.
    readonly List<LapTime> spareLapTimes = new();

    /// <summary>Every completed lap: (motorbike, new best time, a best time was held before).</summary>
    public Action<MotorbikeController, bool, bool>? onFinish;

    public float _checkBeginTime;

    // No real contact sums to this, so the first contact always counts.
    public Vector3 _checkCourse = new(10f, 0f, 0f);

    public ResultBoard(MotorbikeController motorbike) => this.motorbike = motorbike;

    /// <summary>The start signal: the race time runs from now.</summary>
    public void Start()
    {
        start = true;
        beginLapTime.time = CTime.realtimeSinceStartup;
    }

    public void Reset()
    {
        start = false;
        lap = 1;
        wrongLap = 1;
        beginLapTime.Clear();
        nowLapTime.Clear();
        nowToBestLapDiffTime.Clear();
        totalLapTime.Clear();
        bestLapTime.Clear();
        lastLapTime.Clear();
        spareLapTimes.AddRange(lapTimes);
        lapTimes.Clear();
        _checkBeginTime = 0f;
        _checkCourse.x = 10f;
    }

    /// <summary>Makes the records of a race of this many laps before it starts.</summary>
    public void ReserveLaps(int laps)
    {
        if (lapTimes.Capacity < laps) lapTimes.Capacity = laps;
        spareLapTimes.EnsureCapacity(laps);
        for (var i = lapTimes.Count + spareLapTimes.Count; i < laps; i++) spareLapTimes.Add(new LapTime());
    }

    LapTime TakeLapTime()
    {
        var last = spareLapTimes.Count - 1;
        if (last < 0) return new LapTime();
        var taken = spareLapTimes[last];
        spareLapTimes.RemoveAt(last);
        return taken;
    }

    /// <summary>The running race time; the cleared time before the start.</summary>
    public LapTime UpdateNowLapTime()
    {
        if (start) nowLapTime.time = CTime.realtimeSinceStartup - beginLapTime.time;
        return nowLapTime;
    }

    /// <summary>
    /// One contact of the motorbike's forward ray with a lap line: rayLength is the ray's cast length this frame and
    /// frameTime the frame's game step; a line without direction test counts every crossing as forward.
    /// </summary>
    public void OnLapLineHit(RaycastHit hit, float rayLength, float frameTime, bool noDirectionTest)
    {
        var t = CTime.realtimeSinceStartup;
        var course = hit.collider.transform.forward + hit.normal;
        // The same line hit again from the same side soon after is the same crossing.
        if ((course - _checkCourse).sqrMagnitude < SAME_SQR && t - _checkBeginTime <= RETRY_CHECK_TIME) return;
        _checkBeginTime = t;
        _checkCourse = course;
        // Meeting the face whose normal points against the line's forward axis means moving along that axis.
        var forward = noDirectionTest || course.sqrMagnitude < SAME_SQR;
        if (!forward)
        {
            wrongLap++;
            return;
        }
        if (wrongLap > 0)
        {
            wrongLap--;
            return;
        }
        CompleteLap(t - (1f - hit.distance / rayLength) * frameTime);
    }

    /// <summary>The share of the ray beyond the hit is taken as the share of the frame after the crossing.</summary>
    void CompleteLap(float crossing)
    {
        nowLapTime.time = crossing - beginLapTime.time;
        totalLapTime.time = totalLapTime.time + nowLapTime.time;
        var hadBest = bestLapTime.record;
        var newBest = false;
        if (hadBest)
        {
            nowToBestLapDiffTime.time = nowLapTime.time - bestLapTime.time;
            if (bestLapTime.time > nowLapTime.time)
            {
                bestLapTime.CopyFrom(nowLapTime);
                newBest = true;
            }
        }
        else bestLapTime.CopyFrom(nowLapTime);
        lapTimes.Add(TakeLapTime().CopyFrom(nowLapTime));
        onFinish?.Invoke(motorbike, newBest, hadBest);
        lastLapTime.CopyFrom(nowLapTime);
        lap++;
    }
}
