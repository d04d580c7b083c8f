namespace Vellicor.Content;

/// <summary>Builds "InGame - " + map name: the race camera first, then the circuit, then what races on it.</summary>
public static class RaceScene
{
    public static string MapNameOf(string sceneName) =>
        sceneName.StartsWith(GameScenes.IN_GAME_PREFIX, StringComparison.Ordinal) ? sceneName[GameScenes.IN_GAME_PREFIX.Length..] : sceneName;

    public static void BuildScene(string sceneName) => Build(MapNameOf(sceneName));

    public static RaceSceneParts Build(string mapName)
    {
        var parts = new RaceSceneParts();
        // First: the race reaches the camera through its effects, which publish themselves when they wake.
        parts.cameraEffect = RaceCameraBuilder.BuildCamera();
        parts.circuit = CircuitCompiler.Compile(mapName);
        RaceCameraBuilder.Attach(parts.cameraEffect, parts.circuit);
        parts.manager = BuildManager(mapName, parts.circuit);
        parts.standIn = new GameObject(nameof(RaceStandIn)).AddComponent<RaceStandIn>();
        return parts;
    }

    /// <summary>The race music of each landscape goes by this name and the landscape's.</summary>
    public const string MUSIC_PREFIX = "BGM ";

    /// <summary>The manager builds its grid when the scene starts, after everything here exists.</summary>
    static InGameManager BuildManager(string mapName, CompiledCircuit circuit)
    {
        var manager = new GameObject(nameof(InGameManager)).AddComponent<InGameManager>();
        manager.mapName = mapName;
        manager.roadData = circuit.roadData;
        manager.motorbikeStartPosition = circuit.startPosition;
        manager.motorbikeLineupSpace = circuit.lineupSpace;
        manager.light = circuit.root.GetComponent<CircuitAtmosphere>()?.sun;
        manager.lensFlare = ObjectUtility.Find<LensFlareHelper>(RaceCameraBuilder.LENS_FLARE_NAME);
        manager.audioID = MUSIC_PREFIX + circuit.landscape;
        return manager;
    }
}
