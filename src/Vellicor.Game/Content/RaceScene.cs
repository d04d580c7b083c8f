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
        // The race manager and its racers come here, once the camera and the road exist.
        return parts;
    }
}
