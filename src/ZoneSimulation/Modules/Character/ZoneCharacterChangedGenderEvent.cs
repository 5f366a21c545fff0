using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>The player character's gender changed.</summary>
public readonly record struct ZoneCharacterChangedGenderEvent : IZoneEvent;
