namespace Brindor.Core.Utilities.Attributes;

/// <summary>The limits a designer may set a range field to.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; set; } = min;

    public float Max { get; set; } = max;
}
