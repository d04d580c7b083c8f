/*
 * Turns the chosen scheme's callbacks into Handle and AcceleratorBrake events. Initialize picks
 * one handler by scheme and layout, and the scheme calls it from UpdateInput.
 */
namespace Vellicor.Control;

public partial class UserInputController
{
    void OnButtonInput(float handle, float acceleratorBrake)
    {
        Send(InputCode.Handle, handle);
        Send(InputCode.AcceleratorBrake, acceleratorBrake);
    }

    /// <summary>
    /// Each call carries one pad, so only that pad's code is sent and the other level stays in
    /// force.
    /// </summary>
    void OnTouch1Input(PointData point)
    {
        if (point.isLeft) Send(InputCode.Handle, point.value.x);
        else Send(InputCode.AcceleratorBrake, point.value.y);
    }

    void OnTouch1InputReversed(PointData point)
    {
        if (point.isLeft) Send(InputCode.AcceleratorBrake, point.value.y);
        else Send(InputCode.Handle, point.value.x);
    }

    void OnTouch2Input(PointData point)
    {
        if (point.isLeft) Send(InputCode.Handle, point.value.x);
        else OnBrakePad(point);
    }

    void OnTouch2InputReversed(PointData point)
    {
        if (point.isLeft) OnBrakePad(point);
        else Send(InputCode.Handle, point.value.x);
    }

    /// <summary>Held, the brake pad brakes; let go, the automatic full throttle is back. Moves say nothing.</summary>
    void OnBrakePad(PointData point)
    {
        // Initialize switches off this pad's glide back, so Ended comes once per release rather
        // than on each returning frame.
        if (point.phase == TouchPhase.Began) Send(InputCode.AcceleratorBrake, -1f);
        else if (point.phase == TouchPhase.Ended) Send(InputCode.AcceleratorBrake, 1f);
    }

    void OnTiltButtonsInput(float tilt, bool brakeHeld, bool throttleHeld)
    {
        Send(InputCode.Handle, tilt);
        // The brake is tested first: both held gives -1, neither gives 0.
        Send(InputCode.AcceleratorBrake, brakeHeld ? -1f : throttleHeld ? 1f : 0f);
    }

    void OnTiltButtonsInputReversed(float tilt, bool brakeHeld, bool throttleHeld)
    {
        Send(InputCode.Handle, tilt);
        // Mirrored, the buttons trade roles: the accelerator button brakes, and still wins when
        // both are held.
        Send(InputCode.AcceleratorBrake, throttleHeld ? -1f : brakeHeld ? 1f : 0f);
    }

    void OnTiltBrakeInput(float tilt, bool brakeHeld)
    {
        Send(InputCode.Handle, tilt);
        Send(InputCode.AcceleratorBrake, brakeHeld ? -1f : 1f);
    }
}
