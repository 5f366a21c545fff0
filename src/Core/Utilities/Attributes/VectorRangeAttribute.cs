namespace Brindor.Core.Utilities.Attributes;

/// <summary>The limits of every component of a vector field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VectorRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; } = min;

    public float Max { get; } = max;
}
