using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Processes;

/// <summary>A timed process of the zone reached its end; never sent for a skipped one.</summary>
public readonly record struct ZoneProcessFinishedEvent(ProcessId ProcessId) : IMessage;
