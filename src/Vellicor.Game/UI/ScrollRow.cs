namespace Vellicor.UIFramework;

/// <summary>One recycled row of a <see cref="UIScrollViewHelper"/>; its linker is looked up when it is first bound.</summary>
[Serializable]
public sealed class ScrollRow
{
    public Transform? transform;
    public UIScrollViewHelperUILinker? linker;
}
