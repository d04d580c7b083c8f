namespace Vellicor.Content;

/// <summary>The race's shared templates: the AI rider, the race minimap and the AI name tag.</summary>
public static class RaceContent
{
    public const string AI_CONTROLLER_PATH = "Prefab/Controller/AIController";
    public const string MINIMAP_PATH = "Prefab/UI/MiniMap";
    public const int ROAD_LINE_LAYER_MASK = 1 << GameLayers.ROAD_LIMIT;
    public const int MOTORBIKE_LAYER_MASK = 1 << GameLayers.MOTORBIKE;

    /// <summary>The AI's pace against the player: eases off up to this far ahead, pushes harder up to this far behind.</summary>
    public const float FOLLOW_FRONT_DISTANCE = 3000f, FOLLOW_FRONT_RATIO = -0.3f;
    public const float FOLLOW_BACKWARD_DISTANCE = 300f, FOLLOW_BACKWARD_RATIO = 0.6f;

    public static void Register()
    {
        Resources.RegisterTemplate(AI_CONTROLLER_PATH, BuildAIController);
        Resources.RegisterTemplate(MINIMAP_PATH, BuildMinimap);
        NameTagContent.Register();
        // Read here once so that a broken file stops the start with its message, not the first race.
        RaceCameraTuning.Load();
        GameEnvironment.attachTemplates += static env =>
            env.motorbike.AIController = Resources.Load<GameObject>(AI_CONTROLLER_PATH);
    }

    static GameObject BuildAIController()
    {
        var go = new GameObject(nameof(AIController));
        var ai = go.AddComponent<AIController>();
        ai.raycastRoadLineLayerMask = ROAD_LINE_LAYER_MASK;
        ai.raycastMotorbikeLayerMask = MOTORBIKE_LAYER_MASK;
        ai.followFrontData = new FollowData { distance = FOLLOW_FRONT_DISTANCE, offsetRatio = FOLLOW_FRONT_RATIO };
        ai.followBackwardData = new FollowData { distance = FOLLOW_BACKWARD_DISTANCE, offsetRatio = FOLLOW_BACKWARD_RATIO };
        return go;
    }

    /// <summary>The minimap's two children: the map and the markers' layer the race switches off until it starts.</summary>
    static GameObject BuildMinimap()
    {
        var go = new GameObject("MiniMap");
        go.AddComponent<MiniMapController>();
        new GameObject("Map").transform.SetParent(go.transform, false);
        new GameObject("Markers").transform.SetParent(go.transform, false);
        return go;
    }
}
