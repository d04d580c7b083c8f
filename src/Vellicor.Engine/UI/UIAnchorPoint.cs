namespace Vellicor.Engine;

/// <summary>One side of a rect anchored to a point of another rect: relative 0..1 across it plus pixels.</summary>
[Serializable]
public sealed class UIAnchorPoint
{
    public Transform? target;
    public float relative;
    public int absolute;

    public UIAnchorPoint() { }
    public UIAnchorPoint(float relative) { this.relative = relative; }

    public void Set(Transform? anchorTarget, float rel, int abs)
    {
        target = anchorTarget;
        relative = rel;
        absolute = abs;
    }
}
