using System.Text;

namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>A notice in the game's look whose texts are localization keys: a title, a text that shrinks into its box,
/// a one-line text that ends in an ellipsis when cut, and two buttons. French runs longer than English.</summary>
public class SampleLocalizedPanel : UI_BasicMonitor
{
    const int WIDTH = 640;
    const int HEIGHT = 420;
    const int TEXT_WIDTH = 420;

    public const string TITLE = "Not enough coins";
    public const string SHRINK = "Buy a coin pack in the shop to keep upgrading your motorbike.";
    public const string ELLIPSIS = "Next race: Harbour Sprint, three laps";
    public const string CANCEL = "Cancel";
    public const string SHOP = "Go to the shop";

    /// <summary>The panel's table, French first and English in column 1 as the game's own.</summary>
    public static readonly string TABLE = string.Join("\n",
        "KEY,French,English",
        $"{TITLE},Pas assez de pièces,{TITLE}",
        $"{SHRINK},Achetez un lot de pièces à la boutique pour continuer à améliorer votre moto.,{SHRINK}",
        $"\"{ELLIPSIS}\",\"Prochaine course : Harbour Sprint, trois tours sur la côte\",\"{ELLIPSIS}\"",
        $"{CANCEL},Annuler,{CANCEL}",
        $"{SHOP},Aller à la boutique,{SHOP}") + "\n";

    public UILabel? about;
    public UILabel? next;

    public void UI_OnShopClick() { }

    public override void OnBack() => Close();

    public static void Build(SampleLocalizedPanel s)
    {
        var background = Layout.Sprite(s, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy);
        Layout.Cover(background);
        var frame = Layout.Sprite(s, "Frame", FrameSprites.ROUND, WIDTH, HEIGHT, Vector2.zero, Palette.slate);
        Layout.Label(frame, "Title", TITLE, TextStyle.title, new Vector2(0f, HEIGHT / 2f - 44f));
        Layout.Sprite(frame, "Coin", IconSprites.COIN, 56, 56, new Vector2(0f, 90f), ColorUtil.white);
        s.about = Layout.Text(frame, "About", SHRINK, TextStyle.body, TEXT_WIDTH, 64, new Vector2(0f, 20f));
        s.next = Layout.Text(frame, "Next", ELLIPSIS, TextStyle.small, TEXT_WIDTH, 30, new Vector2(0f, -50f),
            UILabelOverflow.Ellipsis);
        Layout.TextButton(frame, "Cancel", CANCEL, FrameSprites.BUTTON_PLAIN, 220, 64, new Vector2(-125f, -HEIGHT / 2f + 60f),
            Palette.slateLight, s, nameof(OnBack));
        Layout.TextButton(frame, "Shop", SHOP, FrameSprites.BUTTON, 220, 64, new Vector2(125f, -HEIGHT / 2f + 60f),
            ColorUtil.white, s, nameof(UI_OnShopClick));
    }

    /// <summary>The panel's table in place of the game's, until the content is registered again.</summary>
    public static void Register()
    {
        Resources.RegisterAsset(Localization.ASSET_PATH, static () => new TextAsset(TABLE, Encoding.UTF8.GetBytes(TABLE)));
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SampleLocalizedPanel),
            () => ScreenTemplates.Build<SampleLocalizedPanel>(Build));
    }
}
