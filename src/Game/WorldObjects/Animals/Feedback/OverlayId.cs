using Brindor.Game.WorldObjects.Production;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Animals.Feedback;

/// <summary>Names one overlay shown above a world object.</summary>
public readonly record struct OverlayId(EntityId EntityId, OverlayType OverlayType);
