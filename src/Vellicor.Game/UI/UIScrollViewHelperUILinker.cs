namespace Vellicor.UIFramework;

/// <summary>Base of every list-row component: the list sets the item the row shows before each bind.</summary>
public class UIScrollViewHelperUILinker : GameBehaviour
{
    public int itemIndex;
}
