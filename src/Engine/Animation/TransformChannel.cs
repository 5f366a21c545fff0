namespace Brindor.Engine.Animation;

/// <summary>Which local value of a transform a curve animates.</summary>
public enum TransformChannel
{
    Position,

    /// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
    Rotation,
    Scale,
}
