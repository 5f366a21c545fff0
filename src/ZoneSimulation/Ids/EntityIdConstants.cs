namespace Brindor.ZoneSimulation.Ids;

/// <summary>Fixed design-time entity ids (bit 31 clear) that code and content both name; saves store them.</summary>
public static class EntityIdConstants
{
    /// <summary>The home stage; player-wide entities such as orders and boosts are created in it.</summary>
    public static readonly EntityId HomeStage = new(804069914);

    public static readonly EntityId PlayerCharacter = new(1903051068);

    /// <summary>Owner of the premium workers' processes.</summary>
    public static readonly EntityId PremiumWorkers = new(1662837722);

    public static readonly EntityId AdventureBuddyNpc = new(189648133);
}
