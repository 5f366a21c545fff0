using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>How a character works on an object: the animation, the tool and the moment the tool hits.</summary>
public sealed class InteractionConfig : DataAsset
{
    public ZoneTypeNames.Key InteractionType { get; set; } = ZoneTypeNames.Key.Chopping;

    public ZoneTypeNames.Key Tool { get; set; } = ZoneTypeNames.Key.Scythe;

    public AnimationCueDefinition? ToolHitObjectEvent { get; set; }

    /// <summary>When set, the zone action waits for the interaction's end instead of the first hit.</summary>
    public bool DelayCollectFeedback { get; set; }
}

/// <summary>The places around an object from which a character works on it.</summary>
public sealed class InteractPositionConfig : DataAsset
{
    public Vector4 Color { get; set; } = new(0f, 0f, 1f, 1f);

    public InteractPosition[] InteractPositions { get; set; } = [];
}

/// <summary>One place to work from, relative to the object.</summary>
public record struct InteractPosition
{
    public Vector3 Position;

    /// <summary>Whether the character turns to the object after arriving.</summary>
    public bool UseRotation;

    /// <summary>Euler offset of that turn, in degrees.</summary>
    public Vector3 Rotation;

    /// <summary>Extra stopping distance at this place.</summary>
    public float Radius;
}
