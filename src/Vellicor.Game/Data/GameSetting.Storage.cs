/*
 * Moves the settings between memory and the save file through PrefsFacade. Load first calls
 * ResetToDefaults, then passes each current value as the fallback of its own read, so an absent
 * key leaves the reset value in place. Stored enums, sensitivities and volumes go through the Read
 * helpers, which turn unusable numbers back into that fallback. Save mirrors Load key by key and
 * does nothing until the load flag is set. A new stored setting therefore needs a line in Load, in
 * Save and in ResetToDefaults.
 */
namespace Vellicor.Data;

public partial class GameSetting
{
    /// <summary>
    /// These constants are stored key names shared by Load and Save; changing one orphans the
    /// values already saved under it.
    /// </summary>
    const string ADMIN_MOTORBIKES = "adminMotorbikes";
    const string PROFILE_MESSAGE_0 = "setWorldRecordPublicProfileMessages[0]";
    const string PROFILE_MESSAGE_1 = "setWorldRecordPublicProfileMessages[1]";

    /// <summary>Reset, then every stored setting from the save file; a missing or damaged value keeps its reset value.</summary>
    public void Load()
    {
        // Must come first: the reads below use the current field values as fallbacks, so without
        // the reset a missing key would keep whatever the last session state was.
        ResetToDefaults();
        // Set after the reset, which clears it; from here on Save is allowed to write.
        load = true;
        PrefsFacade.category = PLAYER_PREFS_CATEGORY;
        // The key is the member's own name, here and below, so renaming a member also renames its
        // key and the stored value is no longer found.
        installRun = PrefsFacade.GetBool(nameof(installRun), installRun);
        tutorial = PrefsFacade.GetInt(nameof(tutorial), tutorial);
        showTotalInformation = PrefsFacade.GetBool(nameof(showTotalInformation), showTotalInformation);
        showTotalInformationTab = PrefsFacade.GetInt(nameof(showTotalInformationTab), showTotalInformationTab);
        // Only fills the field; the level reaches the engine when ApplyGraphics runs.
        graphics = ReadEnum(nameof(graphics), graphics);
        camera = ReadEnum(nameof(camera), camera);
        drivingGuide = PrefsFacade.GetBool(nameof(drivingGuide), drivingGuide);
        controller = ReadEnum(nameof(controller), controller);
        controllerGuide = PrefsFacade.GetBool(nameof(controllerGuide), controllerGuide);
        buttonHandleSensitivity = ReadFinite(nameof(buttonHandleSensitivity), buttonHandleSensitivity);
        buttonAcceleratorSensitivity = ReadFinite(nameof(buttonAcceleratorSensitivity), buttonAcceleratorSensitivity);
        touchHandleSensitivity = ReadFinite(nameof(touchHandleSensitivity), touchHandleSensitivity);
        touchAcceleratorSensitivity = ReadFinite(nameof(touchAcceleratorSensitivity), touchAcceleratorSensitivity);
        accelerometerSensitivity = ReadFinite(nameof(accelerometerSensitivity), accelerometerSensitivity);
        controllerReverse = PrefsFacade.GetBool(nameof(controllerReverse), controllerReverse);
        // Assigned through the property, so the sound category changes as the value is read.
        BGM = ReadVolume(nameof(BGM), BGM);
        effect = ReadVolume(nameof(effect), effect);
        // The language brings its own unit; a stored unit read after it wins.
        language = PrefsFacade.GetString(nameof(language), language);
        // The fallback is the unit the language setter has just chosen, so a file without a stored
        // unit follows the language.
        speedUnit = ReadEnum(nameof(speedUnit), speedUnit);
        country = PrefsFacade.GetString(nameof(country), country);
        gameServiceMenu = PrefsFacade.GetBool(nameof(gameServiceMenu), gameServiceMenu);
        starPointReviewMessage = PrefsFacade.GetBool(nameof(starPointReviewMessage), starPointReviewMessage);
        // Writes into the existing array, which the reset has ensured holds exactly two elements.
        setWorldRecordPublicProfileMessages[0] = PrefsFacade.GetInt(PROFILE_MESSAGE_0, setWorldRecordPublicProfileMessages[0]);
        setWorldRecordPublicProfileMessages[1] = PrefsFacade.GetInt(PROFILE_MESSAGE_1, setWorldRecordPublicProfileMessages[1]);
        automaticDriving = PrefsFacade.GetBool(nameof(automaticDriving), automaticDriving);
        administratorMenu = PrefsFacade.GetBool(nameof(administratorMenu), administratorMenu);
        administratorUserAI = PrefsFacade.GetBool(nameof(administratorUserAI), administratorUserAI);
        adminRewardMessage = PrefsFacade.GetBool(nameof(adminRewardMessage), adminRewardMessage);
        // The reset has already emptied this list, and ReadAdminMotorbike builds the records for
        // it.
        PrefsFacade.LoadList(ADMIN_MOTORBIKES, adminMotorbikes, ReadAdminMotorbike);
        // GuestPrefsMigration.MigrateGuestKeys returns at once when this is true.
        bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID = PrefsFacade.GetBool(
            nameof(bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID), bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID);
        bugFix_160502_ModifyDataByUserNameToDataByID = PrefsFacade.GetBool(
            nameof(bugFix_160502_ModifyDataByUserNameToDataByID), bugFix_160502_ModifyDataByUserNameToDataByID);
        purchaseMotorbikeAdvertise = PrefsFacade.GetBool(nameof(purchaseMotorbikeAdvertise), purchaseMotorbikeAdvertise);
        downloadMillionBonus300Oil = PrefsFacade.GetBool(nameof(downloadMillionBonus300Oil), downloadMillionBonus300Oil);
        downloadTenMillionBonus1000Oil = PrefsFacade.GetBool(nameof(downloadTenMillionBonus1000Oil), downloadTenMillionBonus1000Oil);
    }

    /// <summary>Writes every stored setting and saves, unless the settings have not been loaded in this run.</summary>
    public void Save()
    {
        // Writing before Load would replace the player's stored values with initial or reset ones.
        if (!load) return;
        PrefsFacade.category = PLAYER_PREFS_CATEGORY;
        PrefsFacade.Set(nameof(installRun), installRun);
        PrefsFacade.Set(nameof(tutorial), tutorial);
        PrefsFacade.Set(nameof(showTotalInformation), showTotalInformation);
        PrefsFacade.Set(nameof(showTotalInformationTab), showTotalInformationTab);
        // Enums are stored as their numbers, so renumbering a member changes the meaning of
        // existing save files.
        PrefsFacade.Set(nameof(graphics), (int)graphics);
        PrefsFacade.Set(nameof(camera), (int)camera);
        PrefsFacade.Set(nameof(drivingGuide), drivingGuide);
        PrefsFacade.Set(nameof(speedUnit), (int)speedUnit);
        PrefsFacade.Set(nameof(controller), (int)controller);
        PrefsFacade.Set(nameof(controllerGuide), controllerGuide);
        PrefsFacade.Set(nameof(buttonHandleSensitivity), buttonHandleSensitivity);
        PrefsFacade.Set(nameof(buttonAcceleratorSensitivity), buttonAcceleratorSensitivity);
        PrefsFacade.Set(nameof(touchHandleSensitivity), touchHandleSensitivity);
        PrefsFacade.Set(nameof(touchAcceleratorSensitivity), touchAcceleratorSensitivity);
        PrefsFacade.Set(nameof(accelerometerSensitivity), accelerometerSensitivity);
        PrefsFacade.Set(nameof(controllerReverse), controllerReverse);
        PrefsFacade.Set(nameof(BGM), BGM);
        PrefsFacade.Set(nameof(effect), effect);
        PrefsFacade.Set(nameof(language), language);
        PrefsFacade.Set(nameof(country), country);
        PrefsFacade.Set(nameof(gameServiceMenu), gameServiceMenu);
        PrefsFacade.Set(nameof(starPointReviewMessage), starPointReviewMessage);
        PrefsFacade.Set(PROFILE_MESSAGE_0, setWorldRecordPublicProfileMessages[0]);
        PrefsFacade.Set(PROFILE_MESSAGE_1, setWorldRecordPublicProfileMessages[1]);
        PrefsFacade.Set(nameof(automaticDriving), automaticDriving);
        PrefsFacade.Set(nameof(administratorMenu), administratorMenu);
        PrefsFacade.Set(nameof(administratorUserAI), administratorUserAI);
        PrefsFacade.Set(nameof(adminRewardMessage), adminRewardMessage);
        PrefsFacade.SaveList(ADMIN_MOTORBIKES, adminMotorbikes, WriteAdminMotorbike);
        // MigrateGuestKeys sets this flag in memory only; it lasts beyond the run once this method
        // has stored it.
        PrefsFacade.Set(nameof(bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID), bugFix_160502_ModifyDataByGuestUserNameToDataByGuestID);
        PrefsFacade.Set(nameof(bugFix_160502_ModifyDataByUserNameToDataByID), bugFix_160502_ModifyDataByUserNameToDataByID);
        PrefsFacade.Set(nameof(purchaseMotorbikeAdvertise), purchaseMotorbikeAdvertise);
        PrefsFacade.Set(nameof(downloadMillionBonus300Oil), downloadMillionBonus300Oil);
        PrefsFacade.Set(nameof(downloadTenMillionBonus1000Oil), downloadTenMillionBonus1000Oil);
        PrefsFacade.Save();
    }

    /// <summary>The settings screen's back action.</summary>
    public void SaveAndApply()
    {
        // Save may return without writing when nothing has been loaded; the graphics are applied
        // either way.
        Save();
        ApplyGraphics();
    }

    /// <summary>
    /// Falls back to the reset value when the stored number names no member: a stored graphics
    /// value of 7 gives High. T needs int as its underlying type, because Enum.IsDefined throws
    /// when given an int for an enum of another type.
    /// </summary>
    static T ReadEnum<T>(string name, T resetValue) where T : struct, Enum
    {
        var stored = PrefsFacade.GetInt(name, Convert.ToInt32(resetValue));
        return Enum.IsDefined(typeof(T), stored) ? (T)Enum.ToObject(typeof(T), stored) : resetValue;
    }

    /// <summary>
    /// Rejects NaN and the infinities only; there is no range check, so a stored 50 or -3 is
    /// returned as it is.
    /// </summary>
    static float ReadFinite(string name, float resetValue)
    {
        var stored = PrefsFacade.GetFloat(name, resetValue);
        return float.IsFinite(stored) ? stored : resetValue;
    }

    /// <summary>
    /// Accepts 0 to 1 with both ends included. A value outside is replaced, not clamped: 1.5 gives
    /// the reset value, not 1. NaN fails both comparisons and is replaced too.
    /// </summary>
    static float ReadVolume(string name, float resetValue)
    {
        var stored = PrefsFacade.GetFloat(name, resetValue);
        return stored is >= 0f and <= 1f ? stored : resetValue;
    }

    /// <summary>
    /// Reads one list record, called back by LoadList. A missing name becomes empty and a missing
    /// number 0, which adds no offset in ApplyAdminMotorbike.
    /// </summary>
    static AdminMotorbike ReadAdminMotorbike() => new()
    {
        companyModelName = PrefsFacade.GetString(nameof(AdminMotorbike.companyModelName), ""),
        speed = PrefsFacade.GetFloat(nameof(AdminMotorbike.speed), 0f),
        torque = PrefsFacade.GetFloat(nameof(AdminMotorbike.torque), 0f),
        curve = PrefsFacade.GetFloat(nameof(AdminMotorbike.curve), 0f),
        brake = PrefsFacade.GetFloat(nameof(AdminMotorbike.brake), 0f),
    };

    /// <summary>
    /// Writes one list record under the same names ReadAdminMotorbike reads; keep the two in step
    /// when a field is added.
    /// </summary>
    static void WriteAdminMotorbike(AdminMotorbike record)
    {
        PrefsFacade.Set(nameof(AdminMotorbike.companyModelName), record.companyModelName);
        PrefsFacade.Set(nameof(AdminMotorbike.speed), record.speed);
        PrefsFacade.Set(nameof(AdminMotorbike.torque), record.torque);
        PrefsFacade.Set(nameof(AdminMotorbike.curve), record.curve);
        PrefsFacade.Set(nameof(AdminMotorbike.brake), record.brake);
    }
}
