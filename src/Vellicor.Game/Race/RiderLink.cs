namespace Vellicor.Race;

/// <summary>
/// One racer: its motorbike, the rider on it and the source of its control events, whose steering and throttle or
/// brake the link hands to the rider.
/// </summary>
public class RiderLink
{
    public MotorbikeController motorbike;
    public RiderController rider;
    public InputController? input;

    /// <summary>The bound source when it is an AI controller, else none.</summary>
    public AIController? ai;

    /// <summary>
    /// A racer at its grid slot. The motorbike is placed before the rider is seated, and the source is bound last,
    /// so that its Initialize sees a placed motorbike.
    /// </summary>
    public static RiderLink Create(MotorbikeController motorbike, int index, Vector3 position, Vector3 direction,
        RiderController rider, InputController source, bool user)
    {
        var link = new RiderLink { motorbike = motorbike, rider = rider };
        motorbike.InitializePlay(position, direction, user);
        rider.InitializePlay(motorbike);
        link.SetInput(index, source);
        return link;
    }

    /// <summary>
    /// The old source goes at the end of the frame, even when it is the one bound again: a caller that keeps it for
    /// later clears <see cref="input"/> first. The link becomes the source's only listener.
    /// </summary>
    public void SetInput(int index, InputController source)
    {
        if (input != null) ObjectUtility.Destroy(input!.gameObject);
        input = source;
        ai = source as AIController;
        source.onInput = OnInput;
        source.Initialize(index, motorbike);
    }

    public void OnInput(InputCode code, float value)
    {
        switch (code)
        {
            case InputCode.Handle:
                rider.handleTarget = value;
                break;
            case InputCode.AcceleratorBrake:
                rider.acceleratorBrake = value;
                break;
        }
    }
}
