namespace Vellicor.Vehicle;

/// <summary>The name tag that floats over an AI racer: a random flag and a random name of the hub's list.</summary>
public partial class MotorbikeController
{
    public const float NAME_TAG_HEIGHT = 0.2f;

    /// <summary>The tag of the current racing clone, gone with it.</summary>
    [NonSerialized] public BotInfoController? nameTag;

    void AddNameTag()
    {
        var hub = KelvoManager.Instance;
        if (hub == null || hub!.prefabBotInfo == null) return;
        var tag = ObjectUtility.Instantiate<BotInfoController>(hub.prefabBotInfo!)!;
        nameTag = tag;
        var target = root;
        tag.transform.position = target.position + Vector3Math.up * NAME_TAG_HEIGHT;
        tag.target = target;
        var flags = GameData.instance?.flagSprites;
        if (tag.iconFlag != null && flags is { Count: > 0 })
        {
            tag.iconFlag!.spriteName = flags[Random.Range(0, flags.Count)];
            tag.iconFlag.MakePixelPerfect();
        }
        var names = hub.listBotNames;
        var botName = names.Count > 0 ? names[Random.Range(0, names.Count)] : "";
        if (tag.textName != null) tag.textName!.text = botName;
        var race = InGameManager.instance;
        if (race != null) race!.listBotNamesInRace.Add(botName);
    }

    void DestroyNameTag()
    {
        if (nameTag != null) ObjectUtility.Destroy(nameTag!.gameObject);
        nameTag = null;
    }
}
