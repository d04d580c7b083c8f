/*
 * Moves events from None to Reward when their goal is met and on to Achieve when the reward is
 * collected. UpdateEventProgress measures open events against campaign, mileage and level figures,
 * while AchieveEvent completes one by name. Both queue a newly reached event in
 * showRewardEventDatas, keep the two counters in step and save the states. These are stored as one
 * digit per event in eventDatas order, so loading relies on that order. Campaign goals read group
 * counts, which must be refreshed beforehand.
 */
namespace Vellicor.Data;

public partial class GameData
{
    public void UpdateEventProgress()
    {
        rewardEventCount = achieveEventCount = 0;
        var changed = false;
        foreach (var e in eventDatas)
        {
            if (e.state == EventState.None) e.complete = Progress(e);
            if (e.complete >= 1f)
            {
                // Cleared because the test above does not look at the state: a value left at 1
                // would queue the same event again on the next pass.
                e.complete = 0f;
                e.state = EventState.Reward;
                showRewardEventDatas.Add(e);
                changed = true;
            }
            if (e.state == EventState.Reward) rewardEventCount++;
            if (e.state is EventState.Reward or EventState.Achieve) achieveEventCount++;
        }
        if (changed) SaveEventStates();
    }

    float Progress(EventData e)
    {
        var group = campaignGroupDatas.Count == 0 ? null : campaignGroupDatas[ClampedGroupIndex(e.class_)];
        // The casts keep the fraction: 12 stars towards 30 give 0.4. A tier without races gives
        // NaN, which fails the >= 1 test and leaves the event open.
        return e.check switch
        {
            EventCheck.CampaignStar => group is null ? 0f : (float)group.starCount / e.value,
            EventCheck.CampaignAmateurClear => group is null ? 0f : (float)group.amateurCompleteCount / group.amateurs.Count,
            EventCheck.CampaignProClear => group is null ? 0f : (float)group.proCompleteCount / group.pros.Count,
            EventCheck.CampaignChampionshipClear => group is null ? 0f : (float)group.championshipCompleteCount / group.championships.Count,
            EventCheck.Mileage => (float)mileage.value / e.value,
            EventCheck.Level => level.value >= e.value ? 1f : 0f,
            _ => e.complete,
        };
    }

    /// <summary>
    /// A class index past the last group is held at the last group.
    /// </summary>
    int ClampedGroupIndex(string class_) => Math.Min(GetClassIndex(class_), campaignGroupDatas.Count - 1);

    /// <summary>Marks the named event as reached; a name no event has, or one already reached, does nothing.</summary>
    public void AchieveEvent(string name)
    {
        EventData? found = null;
        foreach (var e in eventDatas)
        {
            if (e.name != name) continue;
            found = e;
            break;
        }
        // Only None may pass, or an event could be rewarded twice.
        if (found is null || found.state != EventState.None) return;
        found.complete = 0f;
        found.state = EventState.Reward;
        showRewardEventDatas.Add(found);
        // Both counters are adjusted by one here, as no full recount runs.
        rewardEventCount++;
        achieveEventCount++;
        SaveEventStates();
    }

    /// <summary>Collects a waiting reward in one save, then reports the achievement.</summary>
    public void CollectEventReward(EventData e)
    {
        PrefsFacade.Batch(() =>
        {
            e.state = EventState.Achieve;
            // One currency is paid: coins when set, otherwise oil.
            if (e.rewardCoin != 0) coin.value += e.rewardCoin;
            else oil.value += e.rewardOil;
            showRewardEventDatas.Remove(e);
            rewardEventCount--;
            SaveEventStates();
            return true;
        });
        if (!string.IsNullOrEmpty(e.gameServiceID)) GameDataLinks.reportAchievement?.Invoke(e);
    }

    /// <summary>Waiting rewards first, then open events by progress, collected ones last; then by index.</summary>
    public static int CompareEvents(EventData a, EventData b)
    {
        // Comparing b with a puts higher values first: Reward is 1, None 0 and Achieve, remapped
        // from 2, is -1.
        var byState = DisplayState(b.state).CompareTo(DisplayState(a.state));
        if (byState != 0) return byState;
        var byComplete = b.complete.CompareTo(a.complete);
        return byComplete != 0 ? byComplete : a.index.CompareTo(b.index);
    }

    static int DisplayState(EventState state) => state == EventState.Achieve ? -1 : (int)state;

    void LoadEventStates()
    {
        PrefsFacade.category = playerPrefsCategory;
        var text = PrefsFacade.GetString(EVENT_DATAS, "");
        // Stops at the shorter of the two, so events beyond the stored text keep their state.
        for (var i = 0; i < eventDatas.Count && i < text.Length; i++)
            eventDatas[i].state = ReadState(text[i]);
    }

    // The state is the character's value, "-" being -1; the load has already refused any other character.
    static EventState ReadState(char c) => (EventState)DigitValue.FromChar(c);

    public string eventStateText
    {
        get
        {
            var sb = SharedStringBuilder.Get();
            foreach (var e in eventDatas) AppendDigit(sb, (int)e.state);
            var text = sb.ToString();
            sb.Clear();
            return text;
        }
    }

    public void SaveEventStates() => SaveText(EVENT_DATAS, eventStateText);
}
