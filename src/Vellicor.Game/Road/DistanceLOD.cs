/*
 * Switches groups of renderers so that one detail level is visible, by the averaged distance to a
 * target that all instances share. Initialize creates the levels from their distances, in the
 * order in which Update tests them, and Add then fills them with renderers. Awake puts every
 * renderer into a known state, and after that Update picks the level each frame. Nothing changes
 * while there is no target or no level.
 */
namespace Vellicor.Road;

/// <summary>Shows one group of renderers at a time, chosen by the smoothed distance from a shared target.</summary>
public class DistanceLOD : GameBehaviour
{
    public static Transform? target;
    public static int beginLevel;

    /// <summary>
    /// The statics outlive a world reset, so they are cleared after it; otherwise the old world's
    /// target would still be measured against.
    /// </summary>
    static DistanceLOD() => EngineWorld.AfterReset += () =>
    {
        target = null;
        beginLevel = 0;
    };

    /// <summary>One detail level: the renderers shown up to its distance.</summary>
    [Serializable]
    public class Data
    {
        public float distance;
        public Renderer[] renderers = [];
        [SerializeField] bool _enabled = true;
        [SerializeField] int _f;

        public bool enabled
        {
            get => _enabled;
            set
            {
                // Update assigns every level in each frame; this return limits the work on
                // renderers to real changes.
                if (value == _enabled) return;
                Force(value);
            }
        }

        /// <summary>
        /// Writes to the renderers even when the flag already has this value. Awake needs that,
        /// because the flag starts as true whatever state the renderers are in. Destroyed or empty
        /// entries are skipped.
        /// </summary>
        internal void Force(bool value)
        {
            _enabled = value;
            for (_f = 0; _f < renderers.Length; _f++)
            {
                var r = renderers[_f];
                if (r != null) r.enabled = value;
            }
        }
    }

    public Data[] datas = [];
    public int datasLength;

    Transform? cachedTransform;
    [NonSerialized] readonly MovingAverage average = new(5);
    float smoothedDistance;
    int loop;
    Data? current;

    /// <summary>The index of the level shown now.</summary>
    public int level { get; private set; }

    public void Initialize(float[] distances)
    {
        datasLength = distances.Length;
        datas = new Data[distances.Length];
        for (var i = 0; i < distances.Length; i++) datas[i] = new Data { distance = distances[i] };
    }

    /// <summary>
    /// Needs Initialize first and an index within its distances. The renderer's own enabled state
    /// is left alone until the level is next forced or changed.
    /// </summary>
    public void Add(int levelIndex, Renderer? renderer)
    {
        if (renderer == null) return;
        var level = datas[levelIndex];
        var grown = new Renderer[level.renderers.Length + 1];
        level.renderers.CopyTo(grown, 0);
        grown[^1] = renderer!;
        level.renderers = grown;
    }

    protected override void Awake()
    {
        if (datasLength > 0)
        {
            datas[0].Force(true);
            for (var i = 1; i < datasLength; i++) datas[i].Force(false);
        }
        cachedTransform = transform;
    }

    // Only drawing reads the level: headless, leave the frame's update lists.
    protected override void Start()
    {
        if (Application.skipsUnseenWork) enabled = false;
    }

    protected override void Update()
    {
        if (target == null || datasLength == 0 || Application.skipsUnseenWork) return;
        // Local positions are compared, so both transforms need parents that share one space.
        smoothedDistance = average.Add(Vector3.Distance(target!.localPosition, cachedTransform!.localPosition));
        for (loop = 0; loop < datasLength; loop++)
        {
            current = datas[loop];
            // Stops at the first allowed level that reaches far enough, and at the last one
            // whatever its distance, so something stays shown far away. With distances 50, 100 and
            // 200, a smoothed 120 gives level 2, and so does 500; with beginLevel 1, a distance of
            // 10 gives level 1.
            if ((loop >= beginLevel && smoothedDistance <= current.distance) || loop == datasLength - 1) break;
            current.enabled = false;
        }
        level = loop;
        current!.enabled = true;
        // Continues from the chosen index, since the loop above left the later levels untouched.
        for (loop++; loop < datasLength; loop++) datas[loop].enabled = false;
    }
}
