using System.Globalization;

namespace Vellicor.Control;

/// <summary>
/// The one source of a racer's control events. Its rider link makes itself the first listener when it binds the
/// source; a value sent stays in force for the listeners until the next one of the same code.
/// </summary>
public class InputController : GameBehaviour
{
    /// <summary>Listeners run in the order added, before the send returns.</summary>
    public Action<InputCode, float>? onInput;

    /// <summary>Called by the rider link once the source is bound, with the racer's grid index.</summary>
    public virtual void Initialize(int index, MotorbikeController motorbike) =>
        Debug.Log(index.ToString(CultureInfo.InvariantCulture) + " " + ModelName(motorbike));

    /// <summary>Every source is bound before it sends, so a send without a listener throws.</summary>
    protected void Send(InputCode code, float value) => onInput!(code, value);

    static string ModelName(MotorbikeController motorbike) =>
        motorbike.model != null ? motorbike.model!.gameObject.name : motorbike.gameObject.name;
}
