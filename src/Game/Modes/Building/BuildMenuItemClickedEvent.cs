using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Modes.Building;

/// <summary>An item of the build menu was chosen: the HUD places it in the building or the animal placement mode.</summary>
public readonly record struct BuildMenuItemClickedEvent(ZoneTypeNames.Key ItemType) : IMessage;
