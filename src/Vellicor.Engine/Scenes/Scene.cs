/*
 * Identifies a scene by name and number, compared together, so two loads of the same name are
 * different scenes. It holds no objects itself: SceneManager knows the active scene, and World
 * holds the roots that are filtered here.
 */
namespace Vellicor.Engine;

public readonly struct Scene : IEquatable<Scene>
{
    internal readonly int handle;
    readonly string? sceneName;

    internal Scene(string name, int handle)
    {
        sceneName = name;
        this.handle = handle;
    }

    /// <summary>
    /// Loads are numbered from 1 and the empty starting scene is 0, so -1 cannot clash with them;
    /// isLoaded accepts it whichever scene is active.
    /// </summary>
    internal static readonly Scene keptScene = new("DontDestroyOnLoad", -1);

    public string name => sceneName ?? "";
    /// <summary>
    /// A default Scene has a null name and is invalid, while the starting scene has an empty name
    /// and is valid.
    /// </summary>
    public bool IsValid() => sceneName is not null;
    public bool isLoaded => IsValid() && (handle == -1 || handle == SceneManager.GetActiveScene().handle);

    public GameObject[] GetRootGameObjects()
    {
        var result = new List<GameObject>();
        foreach (var root in World.liveRoots)
            if (root.scene == this) result.Add(root);
        return result.ToArray();
    }

    public bool Equals(Scene other) => handle == other.handle && sceneName == other.sceneName;
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);
    public override int GetHashCode() => handle;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => name;
}

public enum LoadSceneMode { Single, Additive }
