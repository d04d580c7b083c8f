namespace Vellicor.Game.Tests.UIFramework;

/// <summary>A list row of the tests: a label that shows the item's number.</summary>
public sealed class TestRowUILinker : UIScrollViewHelperUILinker
{
    public UILabel? label;
}
