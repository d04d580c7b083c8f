namespace Vellicor.Race;

/// <summary>An AI racer's name tag: floats after its motorbike with a flag and the racer's name, turning and
/// pitching with it but never leaning, so the text stays level for the camera behind.</summary>
public class BotInfoController : GameBehaviour
{
    public Transform? target;
    public float smoothing = 5f;
    public Vector3 followOffset;
    public UISprite? iconFlag;
    public UILabel? textName;

    Vector3 lastTargetPosition;

    /// <summary>A tag from the template, <paramref name="height"/> above the target, showing the flag and the name.</summary>
    public static BotInfoController Spawn(GameObject template, Transform target, float height, string flag, string botName)
    {
        var tag = ObjectUtility.Instantiate<BotInfoController>(template)!;
        tag.transform.position = target.position + Vector3Math.up * height;
        tag.target = target;
        if (tag.iconFlag != null)
        {
            tag.iconFlag!.spriteName = flag;
            tag.iconFlag.MakePixelPerfect();
        }
        if (tag.textName != null) tag.textName!.text = botName;
        return tag;
    }

    protected override void Start()
    {
        // Only drawn: headless, leave the frame's update lists.
        if (Application.skipsUnseenWork) enabled = false;
        if (target == null) return;
        followOffset = transform.position - target!.position;
        lastTargetPosition = target.position;
    }

    // Engine time, not the game clock. Chasing the whole way would leave the tag speed / smoothing behind its rider,
    // 10 m at race speed, over the rider behind: it rides along with the motorbike's travel and eases out only
    // the sideways and up-and-down sway.
    protected override void Update()
    {
        if (target == null || Application.skipsUnseenWork) return;
        var t = target!;
        var a = Mathf.Clamp01(smoothing * Time.deltaTime);
        var goal = t.position + followOffset;
        var forward = t.forward;
        var p = transform.position + forward * Vector3.Dot(t.position - lastTargetPosition, forward);
        lastTargetPosition = t.position;
        transform.position = p + (goal - p) * a;
        var e = t.eulerAngles;
        transform.eulerAngles = new Vector3(e.x, e.y, 0f);
    }
}
