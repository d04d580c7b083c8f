namespace Vellicor.Core;

/// <summary>A vector that remembers its previous value; a change is a move of about 1e-5 or more.</summary>
[Serializable]
public class Vector3BeforeNow : BeforeNow<Vector3>
{
    const float CHANGE_SQR = 9.99999944e-11f;

    protected override bool Differs(Vector3 a, Vector3 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y, dz = a.z - b.z;
        return dx * dx + dy * dy + dz * dz >= CHANGE_SQR;
    }
}
