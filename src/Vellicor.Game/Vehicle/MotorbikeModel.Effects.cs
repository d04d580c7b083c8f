namespace Vellicor.Vehicle;

/// <summary>What the template builder does with a model's effects, in the place of an editor.</summary>
public partial class MotorbikeModel
{
    /// <summary>A copy, under its own name, of the motorbike effect of that name, or none when there is no such effect.</summary>
    public static T? InstantiateEffect<T>(string name) where T : Component
    {
        var effects = GameEnvironment.instance.motorbike.effects;
        if (effects is null) return null;
        foreach (var effect in effects)
        {
            if (effect == null || effect.name != name) continue;
            var copy = ObjectUtility.Instantiate(effect);
            var component = copy.GetComponent<T>();
            if (component == null) EngineObject.DestroyImmediate(copy);
            return component;
        }
        return null;
    }

    /// <summary>A dust effect under the visible body, just above the ground at the middle of the wheelbase.</summary>
    public T? AddDustEffect<T>(string name, Vector3 rearWheelPosition) where T : Component =>
        Place(InstantiateEffect<T>(name), new Vector3(0f, ROAD_DUST_Y, -rearWheelPosition.z));

    /// <summary>A skid-mark pair under the visible body, at its origin.</summary>
    public T? AddSkidEffect<T>(string name) where T : Component => Place(InstantiateEffect<T>(name), Vector3.zero);

    T? Place<T>(T? effect, Vector3 localPosition) where T : Component
    {
        if (effect == null || render == null) return effect;
        var t = effect!.transform;
        t.SetParent(render, false);
        t.localPosition = localPosition;
        t.localRotation = Quaternion.identity;
        t.localScale = Vector3.one;
        return effect;
    }

    /// <summary>The part's pose helper, added when it has none.</summary>
    public static TransformHelper HelperOf(Transform part)
    {
        var helper = part.GetComponent<TransformHelper>();
        return helper != null ? helper! : part.gameObject.AddComponent<TransformHelper>();
    }
}
