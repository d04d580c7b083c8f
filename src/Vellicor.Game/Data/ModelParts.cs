namespace Vellicor.Data;

/// <summary>The parts of a rider model that dressing it touches; the rider models provide them.</summary>
public interface IRiderModel
{
    /// <summary>The object whose renderer wears the suit.</summary>
    GameObject? suitObject { get; }

    /// <summary>The helmet slot.</summary>
    GameObject? helmet { get; set; }

    /// <summary>Where the helmet sits on the head.</summary>
    Transform? helmetPosition { get; }
}

/// <summary>The tyre objects of a motorbike model whose renderers take a tyre's material.</summary>
public interface IMotorbikeModel
{
    IReadOnlyList<GameObject> frontTires { get; }
    IReadOnlyList<GameObject> rearTires { get; }
}

/// <summary>Moves the shared material of one object's renderer onto another's; the renderer installs it.</summary>
public static class SharedMaterials
{
    public static Action<GameObject, GameObject>? copy;


    public static void Copy(GameObject from, GameObject to) => copy?.Invoke(from, to);
}
