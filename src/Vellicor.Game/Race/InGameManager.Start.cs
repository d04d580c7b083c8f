/*
 * Sets up the race scene in one pass, from the minimap and camera links to the grid, the mileage
 * charge, the intro screen and the start log. The balance and lap count are set before BuildGrid,
 * because seating a racer reads them. The game speed comes after it, because it depends on the
 * player's link. When Start returns early, userLink stays null and SetMileage later settles
 * nothing.
 */
namespace Vellicor.Race;

public partial class InGameManager
{
    /// <summary>A manager without a start point or a player's motorbike holds no race and builds nothing.</summary>
    protected override void Start()
    {
        if (motorbikeStartPosition == null) return;
        var selected = GameData.instance;
        if (selected == null || selected!.selectMotorbike == null || selected.selectRider == null)
        {
            Debug.LogWarning("[InGameManager] no selected motorbike and rider; no race is built.");
            return;
        }
        CreateMinimap();
        if (light != null) GameEnvironment.instance.light = light!;
        var camera = InGameCameraEffect.instance;
        if (camera != null)
        {
            DistanceLOD.target = camera!.transform;
            if (lensFlare != null) lensFlare!.target = camera.transform;
        }
        mapAIBalanceData = BalanceOf(mapName);
        var race = GamePlaying.instance.raceData;
        lapCount = race.lapCount;
        BuildGrid(RacerCount(race));
        var data = GameData.instance;
        // This charge is provisional: SetMileage later adds the distance ridden minus the same
        // 3000. A ride of 5000 m thus adds 3000 now and 2000 at the end.
        if (data != null) data!.AddMileage(PENALTY_MILEAGE, true);
        // The torque is read after the grid is built, so it already includes the upgrade gains.
        if (data != null) timeScale = data!.GetTimeScaleForTorque(userLink!.motorbike.TotalTorque(0f));
        UI.Show<UI_InGame_Intro>();
        LogStart();
    }

    void CreateMinimap()
    {
        var hub = KelvoManager.Instance;
        if (hub == null || hub!.prefabMinimap == null) return;
        goMinimap = ObjectUtility.Instantiate(hub.prefabMinimap!);
        minimap = goMinimap.GetComponent<MiniMapController>();
        // The count is checked first because GetChild(1), the second child, fails when there are
        // fewer than two.
        if (goMinimap.transform.childCount > 1) goMinimap.transform.GetChild(1).gameObject.SetActive(false);
    }

    /// <summary>Every map a race uses needs a record; a missing one races with no balance rather than failing.</summary>
    static MapAIBalanceData BalanceOf(string mapName)
    {
        var found = GameData.instance?.GetMapAIBalance(mapName);
        if (found != null) return found!;
        Debug.Log("[InGameManager] no AI balance for " + mapName);
        return new MapAIBalanceData { mapName = mapName };
    }

    static int RacerCount(RaceData race)
    {
        var hub = KelvoManager.Instance;
        return hub != null && hub!.BUILD_CREATIVE_VERSION ? hub.numRiders : race.playerCount;
    }

    void BuildGrid(int n)
    {
        var start = motorbikeStartPosition!;
        // Without a road the player races alone, standing on the start point itself instead of in
        // a grid slot.
        if (roadData == null) n = 1;
        var forward = start.forward;
        allLinkCount = n;
        AILinkCount = n - 1;
        allLinks = new RiderLink[n];
        AILinks = new RiderLink[AILinkCount];
        // AI racers fill slots 0 to n - 2 and share their link objects between both arrays; the
        // player takes n - 1, the rearmost slot.
        for (var i = 0; i < n - 1; i++)
            allLinks[i] = AILinks[i] = SpawnAIRider(i, GridSlot(start.position, start.right, forward, i), forward);
        var last = roadData == null ? start.position : GridSlot(start.position, start.right, forward, n - 1);
        userLink = allLinks[n - 1] = SpawnUserRider(n - 1, last, forward);
        // This array runs parallel to allLinks, and MotorbikePhysicsRootToLink relies on equal
        // indexes to turn a root into its racer.
        motorbikePhysicsRoots = new Transform?[n];
        for (var i = 0; i < n; i++) motorbikePhysicsRoots[i] = allLinks[i].motorbike.model!.root;
    }

    /// <summary>Each racer a spacing further back, the first to the right, sides alternating.</summary>
    public Vector3 GridSlot(Vector3 p, Vector3 right, Vector3 forward, int index)
    {
        // With a spacing of (2, 5), index 0 stands 2 to the right and 5 back, and index 1 stands 2
        // to the left and 10 back.
        var k = index + 1;
        var side = k % 2 == 1 ? 1f : -1f;
        return p + right * (side * motorbikeLineupSpace.x) - forward * (motorbikeLineupSpace.y * k);
    }

    void LogStart()
    {
        var hub = KelvoManager.Instance;
        var record = GameData.instance?.selectPurchaseMotorbike;
        // Missing data does not stop the log: no hub gives an empty league and track 1, and no
        // purchase record gives ID -1.
        AnalyticsEvents.LogLevelStatus(hub?.currentLeague ?? "", (hub != null ? hub!.currentTrackID : 0) + 1,
            record != null ? record!.ID : -1, 0, 0f, Analytics.LevelStatusAction._start, Analytics.LevelStatusResult.NONE, 0);
    }
}
