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
        var flags = GameData.instance?.flagSprites;
        var flag = flags is { Count: > 0 } ? flags[Random.Range(0, flags.Count)] : "";
        var names = hub.listBotNames;
        var botName = names.Count > 0 ? names[Random.Range(0, names.Count)] : "";
        nameTag = BotInfoController.Spawn(hub.prefabBotInfo!, root, NAME_TAG_HEIGHT, flag, botName);
        var race = InGameManager.instance;
        if (race != null) race!.listBotNamesInRace.Add(botName);
    }

    void DestroyNameTag()
    {
        if (nameTag != null) ObjectUtility.Destroy(nameTag!.gameObject);
        nameTag = null;
    }
}
