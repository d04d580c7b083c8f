using System.Text;

namespace Vellicor.Desktop.Tests.Screens;

// The engine tests' UI namespace beside this one would hide the screen class.
using UI = Vellicor.UIFramework.UI;

/// <summary>A full screen that puts a title bar at its top when it is made, over the game's background.</summary>
public class SampleBarOwner : UI_BasicMonitor
{
    public static readonly Color RACE_FRAME = ColorUtil.FromBytes(0x2f, 0x8c, 0xff);

    public UI_Top? bar;
    public int backs;
    public int quits;

    protected override void Awake()
    {
        base.Awake();
        bar = UI_Top.Show("RACE", RACE_FRAME, () => backs++, () => quits++, this, true);
    }

    public static void Build(SampleBarOwner s)
    {
        var background = Layout.Sprite(s, "Background", FrameSprites.WHITE, 4, 4, Vector2.zero, Palette.navy);
        Layout.Cover(background);
        var glow = Layout.Sprite(s, "Glow", FrameSprites.FADE, 4, 4, Vector2.zero, Palette.slate);
        Layout.Cover(glow);
    }
}

/// <summary>The screens of the overlay goldens, and a table with a long notice in English and French.</summary>
internal static class OverlayScreens
{
    public const string LONG_NOTICE =
        "Your motorbike has covered a long way since its last service. The engine oil and the tyres are worn, so it "
        + "loses speed, grip in the corners and braking power. Open the garage and repair it before your next race.";
    const string LONG_NOTICE_FRENCH =
        "Votre moto a parcouru un long chemin depuis son dernier entretien. L'huile moteur et les pneus sont usés : "
        + "elle perd de la vitesse, de l'adhérence en virage et de la puissance de freinage. Ouvrez le garage et "
        + "réparez-la avant votre prochaine course.";
    public const string QUESTION = "Do you want to quit the game?";
    const string QUESTION_FRENCH = "Voulez-vous quitter le jeu ?";

    public static void Register() =>
        Resources.RegisterTemplate(UI.ASSET_PATH + nameof(SampleBarOwner), () => ScreenTemplates.Build<SampleBarOwner>(SampleBarOwner.Build));

    /// <summary>The game's table with the two sample texts added, until the content is registered again.</summary>
    public static void AddSampleTexts()
    {
        var file = ContentFolder.Resolve(Localization.SOURCE_FILE)!;
        var table = File.ReadAllText(file) + $"\"{LONG_NOTICE}\",\"{LONG_NOTICE_FRENCH}\",\"{LONG_NOTICE}\"\n"
            + $"{QUESTION},{QUESTION_FRENCH},{QUESTION}\n";
        Resources.RegisterAsset(Localization.ASSET_PATH, () => new TextAsset(table, Encoding.UTF8.GetBytes(table)));
    }
}
