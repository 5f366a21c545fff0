using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Friendship;

/// <summary>The player chose a companion; None when the companion was dismissed.</summary>
public readonly record struct ZoneAdventureNpcSelected(ZoneTypeNames.Key NpcType) : IZoneEvent;

/// <summary>A character reached a new friendship level that waits for the player's confirmation.</summary>
public readonly record struct ZoneFriendshipLevelUpInfoEvent : IZoneEvent;

/// <summary>Friendship points were granted to a character.</summary>
public readonly record struct ZoneFriendshipPointChangedEvent : IZoneEvent;
