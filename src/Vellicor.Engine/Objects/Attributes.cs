namespace Vellicor.Engine;

/// <summary>A non-public field that copies carry, as public fields do.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>Kept only for readers of the data: copies still carry the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInInspectorAttribute : Attribute { }

[AttributeUsage(AttributeTargets.Field)]
public sealed class RangeAttribute(float min, float max) : Attribute
{
    public readonly float min = min;
    public readonly float max = max;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class TooltipAttribute(string tooltip) : Attribute
{
    public readonly string tooltip = tooltip;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class HeaderAttribute(string header) : Attribute
{
    public readonly string header = header;
}

public enum Space { World, Self }
