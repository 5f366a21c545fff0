using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Processes;

/// <summary>Publishes the message of a finished or skipped process's kind: a crop grown, a production done, ...</summary>
public interface IProcessFinishNotifier
{
    void PublishFinishEvent(ProcessId processId, bool skipped);
}

/// <summary>Marks the service that announces the ends of the zone's timed processes.</summary>
public interface IProcessService;
