using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Energy;

/// <summary>Reads whether a world object can be collected now.</summary>
public interface IZoneCollectInfo
{
    bool IsCollectable(EntityId entityId, DateTime executionTime);
}

/// <summary>Collects any world object, handing it to the module of its archetype.</summary>
public interface IZoneCollectLogic : IZoneCollectInfo
{
    void Collect(EntityId entityId);

    void OnObjectRemoved(EntityId entityId);
}
