using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The start cell of a squad on the battlefield.</summary>
public readonly record struct ZoneSquadStartPosition
{
    public readonly EntityId EntityId;

    public readonly int X;

    public readonly int Y;

    public ZoneSquadStartPosition(EntityId entityId, int x, int y)
    {
        EntityId = entityId;
        X = x;
        Y = y;
    }
}
