/*
 * Silences naming rule IDE1006 for listed symbols and adds no behaviour to the running game. Each
 * assembly attribute pairs one symbol with one reason, a constant of NamingReasons that the using
 * static line makes usable without a prefix. A target is a documentation ID: T, F or P marks a
 * type, field or property, dots join namespaces, nested types and members, and a backtick with a
 * number gives the count of type parameters. The attributes are grouped by reason and must stay
 * above the class, because C# requires assembly attributes to come before type declarations.
 */
using System.Diagnostics.CodeAnalysis;
using static NamingReasons;

// The game's names that break a naming rule of .editorconfig in their first letter and keep their spelling all the
// same, each with its reason. Add a name here only with one of these reasons; a name that no longer exists fails the
// build, so an entry moves or goes with its name.

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.floatMinMax", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.floatRandomBox", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.floatFollow", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.floatBeforeNow", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.floatPingPong", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.intMinMax", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.intRandomBox", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.intBeforeNow", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Core.intAverage", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Data.intItemData", Justification = VALUE_HELPER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~T:Vellicor.Data.stringItemData", Justification = VALUE_HELPER)]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.RandomBoxCheck._count", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.RandomBoxCheck._percentRandomBox", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.RandomCheck._count", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.floatFollow._isChanged", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.PresetRing`1._presets", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.PresetRing`1._presetReadIndex", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.BeforeNow`1._now", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.BeforeNow`1._isChanged", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.FilePrefs._restoredFromBackup", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.FilePrefs._lastLoad", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._ID", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.UIFramework.UI.TabController._count", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._playerPrefsCategory", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._deviceUniqueID", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._selectPurchaseMotorbikeIndex", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._selectPurchaseRiderIndex", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._selectPurchaseSuitIndex", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData._selectPurchaseHelmetIndex", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameSetting._BGM", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameSetting._effect", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameSetting._language", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.LapTime._time", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.TimeItemData._value", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.TimeItemData._dayTry", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.TimeItemData._day", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.TimeItemData._date", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.TimeItemData._timeToCount", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.intItemData._value", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.stringItemData._value", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.DistanceLOD.Data._enabled", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.DistanceLOD.Data._f", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.HeightPlaneGenerator._meshEditor", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.HeightPlaneGenerator._before", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.HeightPlaneGenerator._distanceUV", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController._turnOn", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController._accelerator", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController._reverse", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController._brake", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController._neutralRPMEnable", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.Audio._baseItem", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Race.ResultBoard._checkBeginTime", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Race.ResultBoard._checkCourse", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Race.ResultBoard.LapTime._time", Justification = UNDERSCORE)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Race.ResultBoard.LapDiffTime._time", Justification = UNDERSCORE)]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Audio.AudioController.Category.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Audio.AudioController.Item.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameItemData.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.PurchaseMotorbike.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.PurchaseItem.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Data.GameData.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.MapAIBalanceData.AIFollowFrontData", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.MapAIBalanceData.AIFollowBackwardData", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameEnvironment.Motorbike.AIController", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameEnvironment.KPH_To_msec", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Data.GameSetting.BGM", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.RaceData.AIClass", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.RaceData.AILevel", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.CVT", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.Audio.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Content.MotorbikeParameters.ID", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Content.MotorbikeParameters.CVT", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_SPINE1", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_SPINE2", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_L_UPPERARM", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_L_FOREARM", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_R_UPPERARM", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_R_FOREARM", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_L_THIGH", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_L_CALF", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_R_THIGH", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_R_CALF", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_STOP_R_THIGH", Justification = CAPITALS)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Vehicle.MotorbikeController.RiderPosition.BIP_STOP_R_CALF", Justification = CAPITALS)]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.KelvoManager.BUILD_CREATIVE_VERSION", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_HELMET_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_MOTORBIKE_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_ENGINE_OIL_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_TIRE_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_RIDER_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameData.DEFAULT_SUIT_ID", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Data.GameRealtimeManager.GARBAGE_COLLECT_TIME", Justification = SETTING_CONSTANT)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Road.RoadData.CHECK_LINE_DISTANCE", Justification = SETTING_CONSTANT)]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Core.KelvoManager.Instance", Justification = PASCAL_MEMBER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Core.SimpleSingleton`1.Instance", Justification = PASCAL_MEMBER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Data.GameData.IsDailyRewardAvailable", Justification = PASCAL_MEMBER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Services.Analytics.TrackerController.Instance", Justification = PASCAL_MEMBER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Vellicor.Services.AnalyticsTracker.IsReady", Justification = PASCAL_MEMBER)]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.Services.RemoteConfigControl.OnFetchDone", Justification = PASCAL_MEMBER)]

[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Vellicor.UIFramework.UI_Curtain.UI_curtain", Justification = SCREEN_WIDGET)]

/// <summary>
/// Holds the justification texts as const strings because an attribute argument must be a
/// compile-time constant; a static readonly string would not compile in the list above. The file
/// modifier limits the class to this source file, so an attribute placed elsewhere cannot use these
/// reasons, and the name cannot collide with a type in another file. Rewording a text here changes
/// it for its whole group at once, while renaming a constant means editing each attribute that uses
/// it. The compiler does not check that a reason suits its symbol, so that choice rests with
/// whoever adds the entry.
/// </summary>
file static class NamingReasons
{
    /// <summary>
    /// Goes with type targets only, those marked T, whose names begin with float, int or string:
    /// intItemData holds an int and stringItemData a string. The entry for a type does not replace
    /// those for its fields, so intItemData._value is listed again under UNDERSCORE. Because a
    /// field's target contains the name of its type, renaming such a type touches more than one
    /// line: for intItemData, both the T entry here and the F entry of its _value have to follow.
    /// </summary>
    public const string VALUE_HELPER = "A value helper type begins with its value type in lower case, as the design names it.";
    /// <summary>
    /// Goes with field targets only. In intItemData, for example, _value lies behind the property
    /// value: the setter passes the field by ref to Assign, which a property could not be used for,
    /// and LoadValue writes the field directly so that loading does not save again. The underscore
    /// is what keeps the two names apart in one class. Targets are fully qualified, so equal field
    /// names need an entry each: Data.LapTime._time and Race.ResultBoard.LapTime._time are
    /// different symbols, and suppressing one leaves the other reported.
    /// </summary>
    public const string UNDERSCORE =
        "The stored or working value behind a member of the same name without the underscore, as the design spells it.";
    /// <summary>
    /// Covers names written wholly in capitals, such as CVT, and names that only start with them,
    /// such as AIFollowFrontData or KPH_To_msec. The group mixes kinds: GameData.ID and
    /// GameSetting.BGM are properties and carry P, the others are fields and carry F, so turning a
    /// field into a property means changing the letter in its target too. Those two properties also
    /// have partners in the UNDERSCORE group, _ID and _BGM; when such a pair is renamed, an entry
    /// in each group has to move with it.
    /// </summary>
    public const string CAPITALS = "The design's spelling: the name begins with an abbreviation in capitals (ID, AI, BGM, KPH).";
    /// <summary>
    /// Marks fields that look like constants but can't be relied on as such. The compiler copies a
    /// const into the code that uses it, so its value must be known when building; a field is read
    /// at run time and can be given its value later. These names therefore cannot serve as case
    /// labels, attribute arguments or default parameter values, despite their capitals. True
    /// constants spelled the same way, such as intItemData.VALUE_SUFFIX, have no entry in the list,
    /// so making one of these fields const means looking at its entry again.
    /// </summary>
    public const string SETTING_CONSTANT =
        "The design's constant spelling for a value that tables, a build switch or a tuning step set, so not a const.";
    /// <summary>
    /// Covers fields and properties that begin with a capital, where the data classes in this
    /// namespace tree start theirs in lower case, as value, dayTry and countdown do. The same name
    /// can need a different letter in its target: KelvoManager.Instance is a field and takes F,
    /// while SimpleSingleton.Instance is a property and takes P. The entry for SimpleSingleton
    /// names the generic definition with its one type parameter, not a version closed over some
    /// type. Renaming any of these members breaks the code that calls it, so the spelling is kept
    /// and the rule silenced.
    /// </summary>
    public const string PASCAL_MEMBER = "The design's spelling of this member, which callers across the game use.";
    /// <summary>
    /// Has a single user, the field UI_curtain inside the type UI_Curtain. The two names differ
    /// only in the case of one letter, and that difference matters: C# does not let a member carry
    /// the name of its enclosing type, so writing the field with a capital C would stop the build.
    /// Targets are case-sensitive as well, so the entry has to repeat both spellings exactly.
    /// Choose this reason over CAPITALS when the capitals at the start are the UI_ prefix of a
    /// screen's widget and not an abbreviation such as ID or AI.
    /// </summary>
    public const string SCREEN_WIDGET = "A widget of a screen's layout, which the design names with the prefix UI_.";
}
