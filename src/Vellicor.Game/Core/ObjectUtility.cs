namespace Vellicor.Core;

/// <summary>The engine's object operations in the forms the game uses.</summary>
public static class ObjectUtility
{
    /// <summary>A copy of the template; it takes the template's own name unless <paramref name="keepCloneName"/>.</summary>
    public static GameObject Instantiate(GameObject template, bool keepCloneName = false)
    {
        var copy = EngineObject.Instantiate(template);
        if (!keepCloneName) copy.name = template.name;
        return copy;
    }

    public static T? Instantiate<T>(GameObject template, bool keepCloneName = false) where T : class =>
        Instantiate(template, keepCloneName).GetComponent<T>();

    public static GameObject? LoadAndInstantiate(string path, bool keepCloneName = false)
    {
        var template = Resources.Load<GameObject>(path);
        return template == null ? null : Instantiate(template!, keepCloneName);
    }

    public static T? LoadAndInstantiate<T>(string path, bool keepCloneName = false) where T : class
    {
        var copy = LoadAndInstantiate(path, keepCloneName);
        return copy == null ? null : copy!.GetComponent<T>();
    }

    public static void Destroy(EngineObject? obj) => EngineObject.Destroy(obj);

    public static void DestroyImmediate(EngineObject? obj) => EngineObject.DestroyImmediate(obj);

    public static void KeepAcrossScenes(EngineObject? obj) => EngineObject.DontDestroyOnLoad(obj);

    public static GameObject? Find(string name) => GameObject.Find(name);

    public static T? Find<T>(string name) where T : class
    {
        var go = GameObject.Find(name);
        return go == null ? null : go!.GetComponent<T>();
    }
}

public static class ComponentUtil
{
    public static T AddComponent<T>(Component component) where T : Component, new() =>
        component.gameObject.AddComponent<T>();
}

public static class EnumUtil
{
    /// <summary>The enumeration value with that number; numbers naming no member come back as that number.</summary>
    public static T ToEnum<T>(int value) where T : struct, Enum => (T)Enum.ToObject(typeof(T), value);
}
