/*
 * Pairs a serializable torque range with a maximum time scale, 1 unless set.
 */
namespace Vellicor.Data;

[Serializable]
public class GameSpeedData
{
    public floatMinMax torqueRange = new();
    public float maxTimeScale = 1f;
}
