namespace Vellicor.Engine;

/// <summary>Fades everything under it, and can switch off its controls or let touches pass through it.</summary>
public sealed class UICanvasGroup : Behaviour
{
    public float alpha = 1f;

    /// <summary>Controls under the group react to touches only while this is set.</summary>
    public bool interactable = true;

    /// <summary>Touch areas under the group catch touches only while this is set.</summary>
    public bool blocksRaycasts = true;

    public bool ignoreParentGroups;

    /// <summary>Whether controls on this object react: every group above allows it.</summary>
    public static bool IsInteractable(GameObject go) => AllAllow(go, true);

    /// <summary>Whether touch areas on this object catch touches: no group above lets them through.</summary>
    public static bool BlocksRaycasts(GameObject go) => AllAllow(go, false);

    static bool AllAllow(GameObject go, bool interaction)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<UICanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!(interaction ? g.interactable : g.blocksRaycasts)) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }
}
