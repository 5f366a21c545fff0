using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Zone.Simulation;

/// <summary>The zone simulation executed the action without error; it is now to be uploaded.</summary>
public readonly record struct ExecutedZoneActionEvent(IZoneAction Action) : IMessage;
