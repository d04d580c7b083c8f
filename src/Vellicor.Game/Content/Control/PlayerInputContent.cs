/*
 * Ties the player's controls to their tuning data: a builder is registered under a resource path,
 * and an environment hook loads that path into the motorbike settings.
 */
namespace Vellicor.Content;

/// <summary>The player-input template that the race set-up instantiates for the player's racer.</summary>
public static class PlayerInputContent
{
    public const string TEMPLATE_PATH = "Prefab/Control/UserInputController";

    public static void Register()
    {
        Resources.RegisterTemplate(TEMPLATE_PATH, Build);
        // Loading waits until the event is raised; each further call of Register would add another
        // handler.
        GameEnvironment.attachTemplates += static env =>
            env.motorbike.userInputControllerPath = Resources.Load<GameObject>(TEMPLATE_PATH);
    }

    static GameObject Build()
    {
        // Throws on invalid tuning before any object is created.
        var tuning = PlayerInputTuning.Load();
        var go = new GameObject(nameof(UserInputController));
        var input = go.AddComponent<UserInputController>();
        input.defaultPointControllerLeftAreaRatio = tuning.defaultPointControllerLeftAreaRatio;
        var pads = input.touchController;
        (pads.x_PlusReturn, pads.x_MinusReturn) = (tuning.xPlusReturn, tuning.xMinusReturn);
        (pads.y_PlusReturn, pads.y_MinusReturn) = (tuning.yPlusReturn, tuning.yMinusReturn);
        input.accelerationController1.mulOffset = tuning.mulOffset;
        // A second curve from the same keys, so the two controllers don't share one mutable
        // object; Load has already rejected a null or empty curve.
        input.accelerationController2.mulOffset = new AnimationCurve(tuning.mulOffset!.keys);
        return go;
    }
}
