using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The start cell of a squad on the battlefield.</summary>
public readonly record struct ZoneSquadStartPosition
{
    public EntityId EntityId { get; }

    public int X { get; }

    public int Y { get; }

    public ZoneSquadStartPosition(EntityId entityId, int x, int y)
    {
        EntityId = entityId;
        X = x;
        Y = y;
    }
}
