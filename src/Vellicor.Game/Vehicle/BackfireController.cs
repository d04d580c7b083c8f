using System.Collections;

namespace Vellicor.Vehicle;

/// <summary>
/// An exhaust flame: dark until fired, then a burst of three to five randomly scaled flashes held 10 to 15 ms each
/// (about one frame apiece), after which it switches itself off. Firing during a burst changes nothing.
/// </summary>
public class BackfireController : GameBehaviour
{
    public const int SHOW_MIN_COUNT = 3;
    /// <summary>Not included: a burst has 3, 4 or 5 flashes.</summary>
    public const int SHOW_MAX_COUNT = 6;
    public const float SHOW_MIN_DELAY = 0.01f;
    public const float SHOW_MAX_DELAY = 0.015f;
    const int PRESET_SIZE = 50;

    [SerializeField] bool activeFlag = true;
    public Renderer? flameRenderer;
    [SerializeField] Transform? flameTransform;
    public Vector3 randomMinScale = new(0.5f, 0.5f, 0.5f);
    public Vector3 randomMaxScale = new(1f, 1f, 2.5f);

    public bool active
    {
        get => activeFlag;
        set
        {
            if (value == activeFlag) return;
            activeFlag = value;
            if (flameRenderer != null) flameRenderer!.enabled = value;
        }
    }

    protected override void Awake()
    {
        flameRenderer = GetComponent<Renderer>();
        activeFlag = false;
        if (flameRenderer != null) flameRenderer!.enabled = false;
        flameTransform = transform;
    }

    protected override void Start()
    {
        StopAllCoroutines();
        StartCoroutine(BurstLoop());
    }

    IEnumerator BurstLoop()
    {
        var counts = new intRandomBox(SHOW_MIN_COUNT, SHOW_MAX_COUNT, PRESET_SIZE);
        var scales = new Vector3RandomBox(randomMinScale, randomMaxScale, PRESET_SIZE);
        var holdBox = new floatRandomBox(SHOW_MIN_DELAY, SHOW_MAX_DELAY, PRESET_SIZE);
        // The waits are made once, in the order of their holds, so a burst allocates nothing.
        var holds = new WaitForSeconds[PRESET_SIZE];
        for (var i = 0; i < holds.Length; i++) holds[i] = new WaitForSeconds(holdBox.random);
        var hold = 0;
        while (true)
        {
            while (!activeFlag) yield return null;
            var n = counts.random;
            for (var i = 0; i < n; i++)
            {
                flameTransform!.localScale = scales.random;
                yield return holds[hold];
                if (++hold >= holds.Length) hold = 0;
            }
            active = false;
            yield return null;
        }
    }
}
