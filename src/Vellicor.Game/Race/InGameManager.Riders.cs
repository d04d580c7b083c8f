/*
 * Assembles a racer out of a motorbike, a rider and an input source. SpawnAIRider and
 * SpawnUserRider differ in where these three come from, and both finish in SetupRider, which tunes
 * the motorbike before it creates the link. Tuning starts from cleared offsets, then takes the
 * administrator's settings, the map's balance for AI racers and the upgrade gains. SetupRider
 * reads lapCount and mapAIBalanceData, so both have to be set before a racer is spawned.
 */
namespace Vellicor.Race;

public partial class InGameManager
{
    /// <summary>What an AI racer's record upgrades by in a race of a fixed AI level, in place of its model's values.</summary>
    public const float AI_UPGRADE_SPEED = 80f;
    public const float AI_UPGRADE_TORQUE = 20.8f;
    public const float AI_UPGRADE_CURVE = 257f;
    public const float AI_UPGRADE_BRAKE = 20f;

    public RiderLink SpawnAIRider(int index, Vector3 position, Vector3 direction)
    {
        var data = GameData.instance!;
        var motorbike = data.InstantiateRandomMotorbike()!.GetComponent<MotorbikeController>()!;
        listMotoAI.Add(motorbike);
        var rider = data.InstantiateRandomRider()!.GetComponent<RiderController>()!;
        var source = NewSource(GameEnvironment.instance.motorbike.AIController);
        return SetupRider(motorbike, index, position, direction, rider, source, false);
    }

    public RiderLink SpawnUserRider(int index, Vector3 position, Vector3 direction)
    {
        // The player's motorbike and rider are the selected objects themselves, not new instances;
        // Start builds no grid unless both are set.
        var data = GameData.instance!;
        var motorbike = data.selectMotorbike!.GetComponent<MotorbikeController>()!;
        var rider = data.selectRider!.GetComponent<RiderController>()!;
        var env = GameEnvironment.instance.motorbike;
        // With administratorUserAI on, an AI controller drives the player's motorbike, yet the
        // racer still counts as the user and keeps the player's upgrade levels.
        var source = NewSource(GameSetting.instance.administratorUserAI ? env.AIController : env.userInputControllerPath);
        return SetupRider(motorbike, index, position, direction, rider, source, true);
    }

    /// <summary>A source from its template; without one (not built yet) a silent source keeps the racer on the grid.</summary>
    static InputController NewSource(GameObject? template)
    {
        // The template has to carry an InputController, because the result is used without a null
        // check.
        if (template != null) return ObjectUtility.Instantiate(template!).GetComponent<InputController>()!;
        Debug.LogWarning("[InGameManager] no input source template; the racer stays still.");
        return new GameObject(nameof(InputController)).AddComponent<InputController>();
    }

    public RiderLink SetupRider(MotorbikeController motorbike, int index, Vector3 position, Vector3 direction,
        RiderController rider, InputController source, bool user)
    {
        // The player's motorbike is not instantiated here, so it can still carry offsets from an
        // earlier race; clearing them keeps upgrades from piling up.
        ClearOffsets(motorbike);
        // The test is on the source's type and not on the user flag, so a player's motorbike
        // driven by AI is tuned as well.
        if (source is AIController ai) TuneAI(ai);
        GameSetting.instance.ApplyAdminMotorbike(motorbike);
        // AILevels does more than return levels: it also adds the map's balance offsets to the
        // motorbike, so call it once per racer.
        var levels = user ? PlayerLevels() : AILevels(motorbike, index);
        AddUpgradeGains(motorbike, levels, user);
        var link = RiderLink.Create(motorbike, index, position, direction, rider, source, user);
        motorbike.resultBoard.ReserveLaps(lapCount);
        AddCoverBox(motorbike);
        motorbike.neutralRPMEnable = true;
        if (user) motorbike.engineAudioMasterVolume = MOTORBIKE_BEGIN_ENGINE_AUDIO_VOLUME;
        return link;
    }

    static void ClearOffsets(MotorbikeController m)
    {
        m.speed.topOffset1 = m.speed.topOffset2 = m.speed.topSubOffset1 = 0f;
        m.torqueOffset1 = m.torqueOffset2 = m.torqueOffset3 = 0f;
        m.brakeTorqueOffset1 = m.brakeTorqueOffset2 = 0f;
        m.curveResistanceOffset1 = m.curveResistanceOffset2 = 0f;
    }

    void TuneAI(AIController ai)
    {
        ai.cornerTopSpeedOffset = mapAIBalanceData.cornerTopSpeedOffset;
        // The corner offset above applies on each map, while the follow data is replaced only when
        // the map asks for it and supplies it.
        if (!mapAIBalanceData.customAIFollowData) return;
        if (mapAIBalanceData.AIFollowFrontData != null) ai.followFrontData = mapAIBalanceData.AIFollowFrontData!;
        if (mapAIBalanceData.AIFollowBackwardData != null) ai.followBackwardData = mapAIBalanceData.AIFollowBackwardData!;
    }

    static UpgradeLevels PlayerLevels()
    {
        var p = GameData.instance?.selectPurchaseMotorbike;
        // Without a purchase record the levels are all zero, so the upgrade gains come out as zero
        // too.
        return p == null ? default : new UpgradeLevels(p!.upgradeSpeedLevel, p.upgradeTorqueLevel, p.upgradeCurveLevel, p.upgradeBrakeLevel);
    }

    /// <summary>The map's balance, then a level (the player's in an open race at -1) plus the grid slot's draws.</summary>
    UpgradeLevels AILevels(MotorbikeController m, int index)
    {
        var b = mapAIBalanceData;
        m.AddTuningOffsets(b.topSpeedOffset, b.torqueOffset, b.curveResistanceOffset, b.brakeTorqueOffset);
        var context = GamePlaying.instance;
        // Outside a campaign, -1 stands for the player's own levels; any other value becomes the
        // level of all four stats.
        var level = context.raceData.AILevel;
        var levels = context.raceType != RaceType.Campaign && level == -1f
            ? PlayerLevels()
            : new UpgradeLevels(level, level, level, level);
        var slot = GameData.instance?.GetMapAIPositionBalance(index);
        if (slot == null) return levels;
        var range = slot!.upgrade;
        // The range is read separately for each stat, so one racer can be strong in speed and weak
        // in braking.
        return new UpgradeLevels(levels.speed + range.random, levels.torque + range.random,
            levels.curve + range.random, levels.brake + range.random);
    }

    void AddUpgradeGains(MotorbikeController m, UpgradeLevels levels, bool user)
    {
        var record = m.data;
        // True for an AI racer unless it borrows the player's levels; in that case its own model's
        // upgrade values are used instead of the constants.
        var fixedAI = !user && !(GamePlaying.instance.raceType != RaceType.Campaign && GamePlaying.instance.raceData.AILevel == -1f);
        // The minimum of 1 guards the division in Gain against a record with an empty upgrade
        // list.
        var steps = user && record != null ? Math.Max(1, record!.upgradeRequireds.Count) : MotorbikeData.DEFAULT_UPGRADE_STEPS;
        // A stat's full upgrade is split evenly over the steps: a value of 80 over 10 steps at
        // level 3 gives 24.
        float Gain(float value, float level) => value / steps * level;
        // A motorbike without a record falls back to the AI constants, even for the player.
        var speed = fixedAI || record == null ? AI_UPGRADE_SPEED : record!.upgradeSpeed;
        var torque = fixedAI || record == null ? AI_UPGRADE_TORQUE : record!.upgradeTorque;
        var curve = fixedAI || record == null ? AI_UPGRADE_CURVE : record!.upgradeCurve;
        var brake = fixedAI || record == null ? AI_UPGRADE_BRAKE : record!.upgradeBrake;
        m.AddTuningOffsets(Gain(speed, levels.speed), Gain(torque, levels.torque), Gain(curve, levels.curve), Gain(brake, levels.brake));
    }

    /// <summary>A trigger box round the motorbike that the AI riders' rays and contacts meet before the body.</summary>
    static void AddCoverBox(MotorbikeController m)
    {
        var model = m.model!;
        var box = model.root!.gameObject.AddComponent<BoxCollider>();
        // As a trigger the box reports contacts without pushing other bodies, so it can be larger
        // than the bodywork.
        box.isTrigger = true;
        box.size = MOTORBIKE_CORVER_COLLIDER_SIZE;
        box.center = model.bodyBoxColider != null ? model.bodyBoxColider!.center : Vector3Math.zero;
    }
}
