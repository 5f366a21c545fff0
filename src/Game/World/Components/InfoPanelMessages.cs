using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Components;

/// <summary>Opens the HUD's info panel for a world object, closing any panel open before.</summary>
public readonly record struct ShowInfoPanelEvent(EntityId EntityId) : IMessage;

/// <summary>Closes the info panel when it shows that world object.</summary>
public readonly record struct CloseInfoPanelEvent(EntityId EntityId) : IMessage;
