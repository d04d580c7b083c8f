namespace Vellicor.Content;

/// <summary>
/// The AI racers' name tag: a flag over the racer's name on a small panel in the world. The panel faces along the
/// motorbike, so the chase camera behind reads it; at 1.25 cm per UI pixel the name's line is about half a metre
/// tall, a few pixels at 40 m and not yet a wall at 5 m. The name sits above a rider's helmet.
/// </summary>
public static class NameTagContent
{
    public const string PATH = "Prefab/InGame/BotInfo";
    public const float BOARD_HEIGHT = 1.85f;
    public const float UI_PIXEL = 0.0125f;
    public const int NAME_SIZE = 36;
    const float FLAG_GAP = 6f;

    public static void Register() => Resources.RegisterTemplate(PATH, Build);

    static GameObject Build()
    {
        var go = new GameObject(nameof(BotInfoController));
        go.AddComponent<UIPanel>();
        var tag = go.AddComponent<BotInfoController>();
        var board = new GameObject("Board");
        board.transform.SetParent(go.transform, false);
        board.transform.localPosition = new Vector3(0f, BOARD_HEIGHT, 0f);
        board.transform.localScale = Vector3Math.one * UI_PIXEL;
        var name = new TextStyle(NAME_SIZE, true, Palette.text, true);
        tag.textName = Layout.Label(board.transform, "Name", "", name, Vector2.zero, localize: false);
        var flagY = NAME_SIZE * 0.5f + FLAG_GAP + FlagSprites.HEIGHT * 0.5f;
        tag.iconFlag = Layout.Sprite(board.transform, "Flag", FlagSprites.names.First(), FlagSprites.WIDTH, FlagSprites.HEIGHT,
            new Vector2(0f, flagY), Color.white, 0);
        // Scene cameras draw it, not the UI's.
        foreach (var t in go.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = 0;
        return go;
    }
}
