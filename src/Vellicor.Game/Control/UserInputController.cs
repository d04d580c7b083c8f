namespace Vellicor.Control;

/// <summary>
/// The player's input source: it owns one object of each control scheme, drives the one the settings choose, in
/// the normal or mirrored layout, and turns that scheme's callbacks into control events.
/// </summary>
public partial class UserInputController : InputController
{
    public float defaultPointControllerLeftAreaRatio = 0.7f;
    public InGameButtonController buttonController = new();
    public InGameButtonController buttonControllerRevese = new();
    public InGameTouchController touchController = new();
    public InGameAccelerationController1 accelerationController1 = new();
    public InGameAccelerationController2 accelerationController2 = new();
    public InGameButtonController? activeButtonController;

    readonly PadFingers padFingers = new();
    bool bound;

    static ControllerType controller => GameSetting.instance.controller;
    static bool reversed => GameSetting.instance.controllerReverse;

    protected override void Awake()
    {
        var setting = GameSetting.instance;
        switch (setting.controller)
        {
            case ControllerType.Button:
                activeButtonController = reversed ? buttonControllerRevese : buttonController;
                break;
            case ControllerType.Touch1 or ControllerType.Touch2:
                touchController.x_Sensitivity = setting.inGameTouchHandleSensitivity;
                touchController.y_Sensitivity = setting.inGameTouchAcceleratorSensitivity;
                touchController.leftAreaRatio = reversed ? 1f - defaultPointControllerLeftAreaRatio : defaultPointControllerLeftAreaRatio;
                break;
            case ControllerType.Accelerometer1:
                accelerationController1.sensitivity = setting.inGameAccelerometerSensitivity;
                break;
            case ControllerType.Accelerometer2:
                accelerationController2.sensitivity = setting.inGameAccelerometerSensitivity;
                break;
        }
    }

    /// <summary>The index and the motorbike play no part: the player's source is the same for any racer.</summary>
    public override void Initialize(int index, MotorbikeController motorbike)
    {
        switch (controller)
        {
            case ControllerType.Button:
                activeButtonController!.InitInput(OnButtonInput);
                break;
            case ControllerType.Touch1:
                (touchController.leftAreaReturn, touchController.rightAreaReturn) = (true, true);
                touchController.InitInput(reversed ? OnTouch1InputReversed : OnTouch1Input);
                break;
            case ControllerType.Touch2:
                (touchController.leftAreaReturn, touchController.rightAreaReturn) = (!reversed, reversed);
                touchController.InitInput(reversed ? OnTouch2InputReversed : OnTouch2Input);
                Send(InputCode.AcceleratorBrake, 1f);
                break;
            case ControllerType.Accelerometer1:
                accelerationController1.InitInput(reversed ? OnTiltButtonsInputReversed : OnTiltButtonsInput);
                break;
            case ControllerType.Accelerometer2:
                accelerationController2.InitInput(OnTiltBrakeInput);
                Send(InputCode.AcceleratorBrake, 1f);
                break;
            default:
                return;
        }
        bound = true;
    }

    // A scheme calls back only once bound; a frame between creation and binding has nothing to send.
    protected override void Update()
    {
        if (!bound) return;
        switch (controller)
        {
            case ControllerType.Button:
                activeButtonController!.UpdateInput();
                break;
            case ControllerType.Touch1 or ControllerType.Touch2:
                padFingers.Step(touchController, !reversed, controller == ControllerType.Touch2);
                touchController.UpdateInput();
                break;
            case ControllerType.Accelerometer1:
                accelerationController1.UpdateInput();
                break;
            case ControllerType.Accelerometer2:
                accelerationController2.UpdateInput();
                break;
        }
    }

    /// <summary>The touches let go but nothing is sent: the last steering and throttle stay in force.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        switch (controller)
        {
            case ControllerType.Button:
                activeButtonController?.ResetInput();
                break;
            case ControllerType.Touch1 or ControllerType.Touch2:
                touchController.ResetInput();
                break;
            case ControllerType.Accelerometer1:
                accelerationController1.ResetInput();
                break;
        }
    }

    // No key-held finger outlives the source on the input layer's touch list.
    protected override void OnDestroy() => padFingers.Lift();
}
