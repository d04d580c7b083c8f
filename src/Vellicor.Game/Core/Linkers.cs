namespace Vellicor.Core;

/// <summary>Holds linked objects so code that finds the linker reaches them by position.</summary>
public class ObjectLinker : GameBehaviour
{
    public GameObject[] linkedObjects = [];
}

/// <summary>Holds linked behaviours; a popup button's entry 0 is the button itself.</summary>
public class BehaviourLinker : GameBehaviour
{
    public Behaviour[] linkedBehaviours = [];
}
