/*
 * Adds an enabled flag to Component and reports actual changes to World, unless the object is
 * destroyed.
 */
namespace Vellicor.Engine;

public abstract class Behaviour : Component
{
    bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!destroyed) World.OnEnabledChanged(this);
        }
    }

    internal override bool selfEnabled => enabledFlag;

    /// <summary>
    /// Leaves out the World.OnEnabledChanged call that the property makes.
    /// </summary>
    internal void SetEnabledSilently(bool value) => enabledFlag = value;

    public bool isActiveAndEnabled => enabledFlag && live;
}
