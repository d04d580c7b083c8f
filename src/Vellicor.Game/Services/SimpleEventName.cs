namespace Vellicor.Services;

/// <summary>Parameterless events; no screen sends them.</summary>
public enum SimpleEventName
{
    feature_selected_lost_coin_01,
    feature_selecterd_play_normal_01,
    feature_selecterd_level_fail_01,
}
