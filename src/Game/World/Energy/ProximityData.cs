using Brindor.Game.World.Overlays;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Energy;

/// <summary>One object that carries a cost bubble, and how far it is from the object the bubbles were shown for.</summary>
public readonly record struct ProximityData(
    EntityId EntityId,
    EntityId InitialObjectId,
    float SqrDistance,
    GameWorldOverlayType OverlayType
)
{
    /// <summary>No object, farther than anything.</summary>
    public static readonly ProximityData Default = new(
        EntityId.Invalid,
        EntityId.Invalid,
        float.MaxValue,
        GameWorldOverlayType.EnergyCost
    );

    /// <summary>The bubble of the object the bubbles were shown for stays pinned over it.</summary>
    public bool IsInitialObject => EntityId == InitialObjectId;
}
