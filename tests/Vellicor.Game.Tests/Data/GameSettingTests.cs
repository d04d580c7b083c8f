/*
 * Checks how GameSetting starts, saves, reloads and repairs its values, and what its setters and
 * administrator overrides reach. Most tests write through the setting or straight into FilePrefs
 * under KEY, call RelaunchSettings to read the store as a new run, and look at the object it
 * returns. Saving only works on settings that have been loaded, so a round trip begins with a
 * relaunch. The remaining tests act on the setting directly and look at the sound categories, the
 * lifecycle manager or a recording motorbike.
 */
namespace Vellicor.Game.Tests.Data;

public class GameSettingTests : SettingsTest
{
    /// <summary>
    /// The field values of a new asset and the values of a first run are two separate sets: the
    /// controller is Touch2 in one and Button in the other, and automatic driving is on and then
    /// off. A change to one set does not carry over to the other.
    /// </summary>
    [Fact]
    public void ANewAssetAndAFirstRunHoldDifferentValues()
    {
        var fresh = DataAsset.CreateInstance<GameSetting>();
        Assert.Equal(ControllerType.Touch2, fresh.controller);
        Assert.True(fresh.automaticDriving);
        Assert.Equal("English", fresh.language);
        Assert.Equal(SpeedUnit.KPH, fresh.speedUnit);
        Assert.False(fresh.load);
        Assert.Equal(-1, fresh.deviceResolutionWidth);

        // Set before the relaunch, because a first run picks its language, and through it the
        // speed unit, while loading.
        Application.systemLanguage = SystemLanguage.Korean;
        var first = RelaunchSettings();
        // Loading with an empty store must not create the file; only a save does.
        Assert.False(File.Exists(savePath));
        Assert.Equal(ControllerType.Button, first.controller);
        Assert.False(first.automaticDriving);
        Assert.Equal(GraphicsQuality.High, first.graphics);
        Assert.Equal(CameraView.Medium, first.camera);
        Assert.Equal(1f, first.BGM);
        Assert.Equal(1f, first.effect);
        Assert.Equal("Korean", first.language);
        Assert.Equal(SpeedUnit.KPH, first.speedUnit);
        Assert.True(first.installRun);
        Assert.True(first.load);
        Assert.Equal(1.167f, first.inGameAccelerometerSensitivity, 5);
        Assert.Equal(8f, first.inGameTouchHandleSensitivity);
    }

    /// <summary>
    /// The unit follows the language that was chosen, not the system's own: Japanese is not listed,
    /// so the run becomes English and takes MPH with it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "English", SpeedUnit.MPH)]
    [InlineData(SystemLanguage.German, "German", SpeedUnit.KPH)]
    [InlineData(SystemLanguage.Japanese, "English", SpeedUnit.MPH)]
    [InlineData(SystemLanguage.Unknown, "English", SpeedUnit.MPH)]
    public void AFirstRunTakesTheSystemLanguageWhenTheTablesListIt(SystemLanguage system, string language, SpeedUnit unit)
    {
        Application.systemLanguage = system;
        var first = RelaunchSettings();
        Assert.Equal(language, first.language);
        Assert.Equal(unit, first.speedUnit);
        // The last recorded entries are checked, so the font and language applied at the end of
        // loading are what count.
        Assert.Equal(FONT, fontsSet[^1]);
        Assert.Equal(language, languagesSet[^1]);
    }

    /// <summary>
    /// Without a stored unit the default depends on the stored language, so the language has to be
    /// read first: Korean gives KPH and English MPH. A stored unit wins over that default. An
    /// unknown language name is kept as it is, and its unit is MPH.
    /// </summary>
    [Theory]
    [InlineData("Korean", null, SpeedUnit.KPH)]
    [InlineData("English", null, SpeedUnit.MPH)]
    [InlineData("English", SpeedUnit.KPH, SpeedUnit.KPH)]
    [InlineData("Korean", SpeedUnit.MPH, SpeedUnit.MPH)]
    [InlineData("Klingon", null, SpeedUnit.MPH)]
    public void TheLanguageIsReadBeforeTheSpeedUnit(string language, SpeedUnit? stored, SpeedUnit expected)
    {
        FilePrefs.SetString(KEY + "language", language);
        if (stored.HasValue) FilePrefs.SetInt(KEY + "speedUnit", (int)stored.Value);
        FilePrefs.Save();
        var loaded = RelaunchSettings();
        Assert.Equal(language, loaded.language);
        Assert.Equal(expected, loaded.speedUnit);
    }

    /// <summary>
    /// The setting has not been loaded here, and Save does nothing until it has. This keeps default
    /// values from overwriting a player's stored ones, so neither the file nor the key in memory
    /// may appear.
    /// </summary>
    [Fact]
    public void SaveBeforeLoadWritesNothing()
    {
        setting.graphics = GraphicsQuality.Low;
        setting.Save();
        Assert.False(File.Exists(savePath));
        Assert.False(FilePrefs.HasKey(KEY + "graphics"));
    }

    [Fact]
    public void EverySettingComesBackAfterASaveAndANewRun()
    {
        var s = RelaunchSettings();
        // The values differ from those of a first run, such as installRun false instead of true
        // and BGM 0.25 instead of 1, so a field that is not stored comes back with its default and
        // fails.
        s.installRun = false;
        s.graphics = GraphicsQuality.VeryLow;
        s.camera = CameraView.Wide;
        s.controller = ControllerType.Accelerometer2;
        s.buttonHandleSensitivity = 3.5f;
        s.controllerReverse = true;
        s.BGM = 0.25f;
        s.effect = 0.75f;
        s.language = "German";
        s.speedUnit = SpeedUnit.MPH;
        s.country = "Korea";
        s.setWorldRecordPublicProfileMessages[1] = 17;
        s.automaticDriving = true;
        s.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID = true;
        s.downloadTenMillionBonus1000Oil = false;
        for (var i = 0; i < 3; i++)
            s.adminMotorbikes.Add(new AdminMotorbike { companyModelName = "Maker 20" + i + " M", speed = i, torque = i * 2, curve = 0.5f, brake = -i });
        s.Save();

        // The list is stored as a count plus one key per field and position. The entry at position
        // 2 has torque 2 * 2 = 4. Renaming these keys would orphan lists already saved.
        Assert.Equal(3, FilePrefs.GetInt(KEY + "adminMotorbikes.Count", 0));
        Assert.Equal("Maker 202 M", FilePrefs.GetString(KEY + "adminMotorbikes.2.companyModelName"));
        Assert.Equal(4f, FilePrefs.GetFloat(KEY + "adminMotorbikes.2.torque", 0f));

        var r = RelaunchSettings();
        Assert.False(r.installRun);
        Assert.Equal(GraphicsQuality.VeryLow, r.graphics);
        Assert.Equal(CameraView.Wide, r.camera);
        Assert.Equal(ControllerType.Accelerometer2, r.controller);
        Assert.Equal(3.5f, r.buttonHandleSensitivity);
        Assert.True(r.controllerReverse);
        Assert.Equal(0.25f, r.BGM);
        Assert.Equal(0.75f, r.effect);
        Assert.Equal("German", r.language);
        Assert.Equal(SpeedUnit.MPH, r.speedUnit);
        Assert.Equal("Korea", r.country);
        Assert.Equal([0, 17], r.setWorldRecordPublicProfileMessages);
        Assert.True(r.automaticDriving);
        Assert.True(r.bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID);
        Assert.False(r.downloadTenMillionBonus1000Oil);
        Assert.Equal(["Maker 200 M", "Maker 201 M", "Maker 202 M"], r.adminMotorbikes.Select(a => a.companyModelName));
        Assert.Equal([0f, 2f, 4f], r.adminMotorbikes.Select(a => a.torque));
        // The motorbike reference is not part of the stored record, so it is empty after loading.
        Assert.All(r.adminMotorbikes, a => Assert.Null(a.motorbike));
    }

    /// <summary>
    /// Each bad value is replaced on its own, without an exception and without touching the others:
    /// enum numbers outside their range, volumes outside 0 to 1, NaN, and text under a key that is
    /// read as a number.
    /// </summary>
    [Fact]
    public void DamagedValuesFallBackToTheirResetValues()
    {
        FilePrefs.SetInt(KEY + "graphics", 7);
        FilePrefs.SetInt(KEY + "camera", -1);
        FilePrefs.SetInt(KEY + "controller", 99);
        FilePrefs.SetInt(KEY + "speedUnit", 5);
        FilePrefs.SetFloat(KEY + "BGM", 3.5f);
        FilePrefs.SetFloat(KEY + "effect", -0.5f);
        FilePrefs.SetFloat(KEY + "touchHandleSensitivity", float.NaN);
        FilePrefs.SetString(KEY + "accelerometerSensitivity", "loud");
        FilePrefs.Save();
        var s = RelaunchSettings();
        Assert.Equal(GraphicsQuality.High, s.graphics);
        Assert.Equal(CameraView.Medium, s.camera);
        Assert.Equal(ControllerType.Button, s.controller);
        // Number 5 is no unit, so the default returns. MPH is the unit that a first run in English
        // gets.
        Assert.Equal(SpeedUnit.MPH, s.speedUnit);
        Assert.Equal(1f, s.BGM);
        Assert.Equal(1f, s.effect);
        Assert.Equal(6f, s.touchHandleSensitivity);
        Assert.Equal(2f, s.accelerometerSensitivity);
    }

    /// <summary>
    /// MarkTutorialShown answers true only the first time a stage is marked, and the mark survives
    /// through Save.
    /// </summary>
    [Fact]
    public void TheLobbyTutorialShowsOnceAcrossRuns()
    {
        var s = RelaunchSettings();
        Assert.True(s.MarkTutorialShown(TutorialStage.Lobby));
        Assert.False(s.MarkTutorialShown(TutorialStage.Lobby));
        s.Save();
        var r = RelaunchSettings();
        Assert.False(r.MarkTutorialShown(TutorialStage.Lobby));
        Assert.True(r.MarkTutorialShown(TutorialStage.Race));
        // Two marked stages give 3 and not 2, so the number combines one flag per stage and is not
        // a count.
        Assert.Equal(3, r.tutorial);
    }

    [Fact]
    public void VolumesReachTheSoundCategories()
    {
        var sound = AudioController.instance!;
        // The setters must pass the volume on at once, as nothing is applied or saved before the
        // check. Category 0 takes BGM and category 1 takes effect, so the order of the categories
        // matters.
        setting.BGM = 0.3f;
        setting.effect = 0.6f;
        Assert.Equal(0.3f, sound.categorys[0].volume);
        Assert.Equal(0.6f, sound.categorys[1].volume);
        setting.ResetToDefaults();
        Assert.Equal(1f, sound.categorys[0].volume);
        Assert.Equal(1f, sound.categorys[1].volume);
    }

    [Fact]
    public void ResettingBringsTheLifecycleManagerIntoExistence()
    {
        // The manager must be absent first, or its presence after the reset would prove nothing.
        Assert.Null(EngineObject.FindObjectOfType<GameRealtimeManager>());
        setting.ResetToDefaults();
        Assert.NotNull(EngineObject.FindObjectOfType<GameRealtimeManager>());
    }

    /// <summary>
    /// Stands in for a motorbike on the track and records the offsets it is given. The tuple stays
    /// at four zeros if AddTuningOffsets is not called.
    /// </summary>
    sealed class Tunable(MotorbikeData data) : IAdminTunable
    {
        public MotorbikeData? data { get; } = data;
        public (float, float, float, float) added;

        public void AddTuningOffsets(float topSpeed, float torque, float curveResistance, float brakeTorque) =>
            added = (topSpeed, torque, curveResistance, brakeTorque);
    }

    static MotorbikeData Bike(string model)
    {
        var bike = new GameObject(model).AddComponent<MotorbikeData>();
        bike.companyName = "Maker";
        bike.year = 2016;
        bike.modelName = model;
        return bike;
    }

    [Fact]
    public void AdministratorOverridesAddToTheMatchingMotorbikeOnly()
    {
        var bike = Bike("R1");
        var other = Bike("R2");
        // The key is read from the motorbike itself, so the test does not depend on how
        // companyModelName is put together from its parts.
        setting.adminMotorbikes.Add(new AdminMotorbike { companyModelName = bike.companyModelName, speed = 5, torque = 2, curve = 0.3f, brake = 1 });
        var tuned = new Tunable(bike);
        var untouched = new Tunable(other);
        setting.ApplyAdminMotorbike(tuned);
        setting.ApplyAdminMotorbike(untouched);
        // The curve offset arrives ten times larger, 0.3 as 3, while speed, torque and brake pass
        // unchanged.
        Assert.Equal((5f, 2f, 3f, 1f), tuned.added);
        Assert.Equal(default, untouched.added);
        Assert.Null(setting.FindAdminMotorbike(other.companyModelName));
    }
}
