namespace Brindor.Core.Utilities.Values;

/// <summary>A range of floats set by a designer, such as a volume or pitch range.</summary>
[Serializable]
public struct RangedFloat(float min, float max)
{
    public float MinValue { get; set; } = min;
    public float MaxValue { get; set; } = max;
}
