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
