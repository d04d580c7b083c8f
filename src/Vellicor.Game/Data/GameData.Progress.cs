/*
 * Advances the player and the selected motorbike: experience and levels, mileage, upgrade levels,
 * and stored stat overrides for each motorbike. The Add methods change the values in memory and
 * then save, with experience and mileage grouped in a batch. The overrides live in listMotoDatas,
 * which runs parallel to the motorbike catalogue, so LoadMotoDatas has to fill it before
 * SetMotoData or GetMotoData can find anything.
 */
using System.Globalization;

namespace Vellicor.Data;

public partial class GameData
{
    public const int PENALTY_MILEAGE = 3000;
    const string MOTO_DATAS = "motoDatas";
    const int MOTO_STAT_COUNT = 4;

    public void AddExperience(int amount)
    {
        PrefsFacade.Batch(() =>
        {
            experience.value += amount;
            // The current level is the index of the next threshold. With thresholds 0, 100, 250
            // and level 1, an experience of 260 passes 100 and 250 and ends at level 3, the
            // table's length. One call can gain several levels, and the level is never lowered.
            var l = level.value;
            while (l < levelExperienceDatas.Count && experience.value >= levelExperienceDatas[l]) l++;
            if (l > level.value) level.value = l;
            return true;
        });
    }

    /// <summary>Adds a ridden distance to the player and the selected motorbike; the race start charges a penalty.</summary>
    public void AddMileage(int metres, bool penalty)
    {
        PrefsFacade.Batch(() =>
        {
            // A penalty may push the mileage up to 3000 past the normal maximum. The next call
            // without a penalty applies the lower cap again and brings it back to MAX_MILEAGE.
            var cap = (long)MAX_MILEAGE + (penalty ? PENALTY_MILEAGE : 0);
            mileage.value = Capped(mileage.value, metres, cap);
            var m = selectPurchaseMotorbike;
            if (m is not null)
            {
                m.mileage = Capped(m.mileage, metres, cap);
                m.mileageAfterEngineOilChange = Capped(m.mileageAfterEngineOilChange, metres, cap);
                m.mileageAfterTireChange = unchecked(m.mileageAfterTireChange + metres);
            }
            SavePurchaseMotorbikes();
            return true;
        });
    }

    /// <summary>
    /// The sum is formed as long, so it cannot wrap to a negative number before it is compared with
    /// the cap.
    /// </summary>
    static int Capped(int value, int metres, long cap) => (int)Math.Min((long)value + metres, cap);

    public void AddSpeedUpgradeLevel(int step) => AddUpgrade(step, static m => ref m.upgradeSpeedLevel);
    public void AddTorqueUpgradeLevel(int step) => AddUpgrade(step, static m => ref m.upgradeTorqueLevel);
    public void AddCurveUpgradeLevel(int step) => AddUpgrade(step, static m => ref m.upgradeCurveLevel);
    public void AddBrakeUpgradeLevel(int step) => AddUpgrade(step, static m => ref m.upgradeBrakeLevel);

    /// <summary>
    /// Returns a reference to the level field itself, which lets one method read, limit and write
    /// any of the four levels.
    /// </summary>
    delegate ref int LevelOf(PurchaseMotorbike m);

    void AddUpgrade(int step, LevelOf levelOf)
    {
        var m = selectPurchaseMotorbike;
        if (m is null) return;
        ref var l = ref levelOf(m);
        // The inner clamp brings the long sum back into int range before the cast; the outer one
        // keeps it within 0 and the motorbike's step count. At level 3 of 6, a step of 5 gives 6
        // and a step of -9 gives 0.
        l = Math.Clamp((int)Math.Clamp((long)l + step, int.MinValue, int.MaxValue), 0, m.upgradeStepCount);
        SavePurchaseMotorbikes();
    }

    /// <summary>Shares pieces at random over four counters, at most the one-time limit per draw.</summary>
    public static void DistributeUpgradePieces(int pieces, ref int speed, ref int torque, ref int curve, ref int brake)
    {
        while (pieces > 0)
        {
            // The upper bound of the integer Random.Range is exclusive, hence pieces + 1. A share
            // of 0 is possible and just costs another round. The loop ends when all pieces are
            // given out, so the four counters together grow by exactly the starting amount; zero
            // or fewer pieces change nothing.
            var share = Math.Min(Random.Range(0, pieces + 1), GET_RANDOM_UPGRADE_PIECES_ONE_TIME_ADD_LIMIT);
            switch (Random.Range(0, 4))
            {
                case 0: speed += share; break;
                case 1: torque += share; break;
                case 2: curve += share; break;
                default: brake += share; break;
            }
            pieces -= share;
        }
    }

    /// <summary>
    /// No separator is needed, because the stat is always one digit from 0 to 3: ID 1 with stat 2
    /// gives "motoDatas12", and the last digit is the stat.
    /// </summary>
    static string MotoKey(int id, int stat) => string.Concat(MOTO_DATAS, id.ToString(CultureInfo.InvariantCulture),
        stat.ToString(CultureInfo.InvariantCulture));

    // Overrides are kept by motorbike ID on both sides; IDs equal catalogue positions, which the load check holds.
    void LoadMotoDatas()
    {
        listMotoDatas = new List<List<float>>(motorbikeDatas.Count);
        PrefsFacade.category = playerPrefsCategory;
        foreach (var motorbike in motorbikeDatas)
        {
            var stats = new List<float>(MOTO_STAT_COUNT);
            for (var s = 0; s < MOTO_STAT_COUNT; s++) stats.Add(PrefsFacade.GetFloat(MotoKey(motorbike.ID, s), 0f));
            listMotoDatas.Add(stats);
        }
    }

    public void SetMotoData(int id, float speed, float torque, float curve, float brake)
    {
        // An ID outside the catalogue, or a list not yet loaded that far, is ignored without
        // storing anything.
        var position = IndexOfID(motorbikeDatas, id);
        if (position < 0 || position >= listMotoDatas.Count) return;
        var stats = listMotoDatas[position];
        stats.Clear();
        // This order fixes the meaning of stat numbers 0 to 3 in the stored keys; changing it
        // would mix up values already saved.
        stats.Add(speed);
        stats.Add(torque);
        stats.Add(curve);
        stats.Add(brake);
        PrefsFacade.category = playerPrefsCategory;
        for (var s = 0; s < MOTO_STAT_COUNT; s++) PrefsFacade.Set(MotoKey(id, s), stats[s]);
        PrefsFacade.Save();
    }

    /// <summary>The stored overrides of a motorbike ID; none when it has no entry.</summary>
    public List<float>? GetMotoData(int id)
    {
        var position = IndexOfID(motorbikeDatas, id);
        // Hands out the live list, not a copy. Changing it alters the overrides in memory, but
        // only SetMotoData stores them.
        return position < 0 || position >= listMotoDatas.Count ? null : listMotoDatas[position];
    }
}
