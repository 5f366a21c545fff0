namespace Brindor.ZoneSimulation.Modules.Orders;

/// <summary>What kind of order a slot holds.</summary>
public enum OrderCategory
{
    Regular = 0,
    Rare = 1,
    Friendship = 2,
    Locked = 3,
}
