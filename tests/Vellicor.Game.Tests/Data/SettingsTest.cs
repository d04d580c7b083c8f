namespace Vellicor.Game.Tests.Data;

/// <summary>Settings over the small test tables, with English in miles and Korean and German in kilometres.</summary>
public abstract class SettingsTest : DataTest
{
    protected const string FONT = "fonts/TestSans";
    protected const string KEY = GameSetting.PLAYER_PREFS_CATEGORY;

    protected readonly List<string> fontsSet = new();
    protected readonly List<string> languagesSet = new();
    protected readonly List<(int, int)> screenSizes = new();

    // The game's own handlers, put back afterwards: they are installed once per run.
    readonly (Action<string>?, Action<string>?, Action<int, int>?, Action?) installedLinks;

    protected SettingsTest()
    {
        installedLinks = (SettingLinks.setLocalizationFont, SettingLinks.setLocalizationLanguage, SettingLinks.setScreenSize,
            SettingLinks.showWait);
        LoadEmptyScene();
        AddLanguages(data);
        Application.systemLanguage = SystemLanguage.English;
        SettingLinks.setLocalizationFont = fontsSet.Add;
        SettingLinks.setLocalizationLanguage = languagesSet.Add;
        SettingLinks.setScreenSize = (w, h) => screenSizes.Add((w, h));
    }

    static void AddLanguages(GameData d)
    {
        d.defaultFont = FONT;
        d.defaultSpeedUnit = SpeedUnit.KPH;
        d.localizeDatas.Add(new LocalizeData { language = "English", speedUnit = SpeedUnit.MPH });
        d.localizeDatas.Add(new LocalizeData { language = "Korean", speedUnit = SpeedUnit.KPH });
        d.localizeDatas.Add(new LocalizeData { language = "German", speedUnit = SpeedUnit.KPH });
    }

    protected static GameSetting setting => GameSetting.instance;

    protected string savePath => Path.Combine(folder, FilePrefs.FILE_NAME);

    /// <summary>A new run over the same save file: fresh store, tables and settings, then the settings load.</summary>
    protected GameSetting RelaunchSettings()
    {
        FilePrefs.ResetForTests(folder);
        PrefsFacade.ResetForTests();
        data = TestTables.Build();
        AddLanguages(data);
        GameData.instance = data;
        GameSetting.instance = DataAsset.CreateInstance<GameSetting>();
        GameSetting.instance.Load();
        return GameSetting.instance;
    }

    public override void Dispose()
    {
        (SettingLinks.setLocalizationFont, SettingLinks.setLocalizationLanguage, SettingLinks.setScreenSize, SettingLinks.showWait) =
            installedLinks;
        base.Dispose();
    }
}
