using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Overlays;

/// <summary>One overlay: an object carries at most one of each kind.</summary>
public readonly record struct OverlayId(EntityId EntityId, GameWorldOverlayType OverlayType);
