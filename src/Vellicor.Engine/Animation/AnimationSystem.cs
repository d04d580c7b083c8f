/*
 * Keeps registered clip players and path followers in two static lists and steps the players
 * before the paths. A player carries its own list slot in systemIndex, with -1 for unregistered,
 * so adding and removing one needs no search, while paths are looked up in their list.
 */
namespace Vellicor.Engine;

/// <summary>Every enabled clip player and path follower, stepped in the frame's animation step.</summary>
internal static class AnimationSystem
{
    static readonly List<Animation> players = new();
    static readonly List<CameraPathAnimator> paths = new();

    public static void Register(Animation a)
    {
        if (a.systemIndex >= 0) return;
        a.systemIndex = players.Count;
        players.Add(a);
    }

    public static void Unregister(Animation a)
    {
        var i = a.systemIndex;
        if (i < 0) return;
        var last = players.Count - 1;
        // Fills the gap with the last player and corrects that player's slot; this shifts nothing
        // but changes the stepping order.
        if (i != last)
        {
            players[i] = players[last];
            players[i].systemIndex = i;
        }
        players.RemoveAt(last);
        a.systemIndex = -1;
    }

    public static void Register(CameraPathAnimator p)
    {
        if (!paths.Contains(p)) paths.Add(p);
    }

    public static void Unregister(CameraPathAnimator p) => paths.Remove(p);

    public static void Step(float deltaTime)
    {
        for (var i = 0; i < players.Count; i++)
        {
            var a = players[i];
            // Caught per player, so one that throws is logged and the rest still step.
            try { a.Step(deltaTime); }
            catch (Exception e) { Debug.LogException(e, a); }
        }
        for (var i = 0; i < paths.Count; i++)
        {
            var p = paths[i];
            try { p.Step(deltaTime); }
            catch (Exception e) { Debug.LogException(e, p); }
        }
    }

    public static void Reset()
    {
        // Without this a later Register would see the old slot and return early.
        foreach (var a in players) a.systemIndex = -1;
        players.Clear();
        paths.Clear();
    }
}
