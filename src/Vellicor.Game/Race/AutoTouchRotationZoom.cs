namespace Vellicor.Race;

/// <summary>The showroom camera of the lobby, garage and shop: orbits a fixed vertical axis while left alone.</summary>
public class AutoTouchRotationZoom : ShowroomOrbit
{
    protected override Vector3 orbitPivot => autoRotationAxis;

    protected override void OnTouchRotate(Vector2 delta, TouchPhase phase)
    {
        Debug.Log("OnTouch");
        base.OnTouchRotate(delta, phase);
    }
}
