using System.Numerics;
using Brindor.Engine.Assets;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>The places around an object from which a character works on it.</summary>
public sealed class InteractPositionConfig : DataAsset
{
    public Vector4 Color { get; set; } = new(0f, 0f, 1f, 1f);

    public InteractPosition[] InteractPositions { get; set; } = [];
}

/// <summary>One place to work from, relative to the object.</summary>
public record struct InteractPosition
{
    public Vector3 Position { get; set; }

    /// <summary>Whether the character turns to the object after arriving.</summary>
    public bool UseRotation { get; set; }

    /// <summary>Euler offset of that turn, in degrees.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>Extra stopping distance at this place.</summary>
    public float Radius { get; set; }
}
