using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>A skill was bought.</summary>
public readonly record struct ZoneSkillLevelIncreasedEvent(ZoneTypeNames.Key Skill) : IZoneEvent;
