namespace Vellicor.Data;

/// <summary>The tyre objects of a motorbike model whose renderers take a tyre's material.</summary>
public interface IMotorbikeModel
{
    IReadOnlyList<GameObject> frontTires { get; }
    IReadOnlyList<GameObject> rearTires { get; }
}
