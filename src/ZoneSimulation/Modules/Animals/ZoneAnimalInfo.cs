using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>What an animal is doing at a time, for its screens and views.</summary>
public record struct ZoneAnimalInfo
{
    public AnimalState State;

    public EntityId ReferenceId;

    /// <summary>The running production; <see cref="ProcessId.Invalid"/> when none.</summary>
    public ProcessId ProductionProcessId;

    public ZoneTypeNames.Key AnimalType;

    public ZoneTypeNames.Key ProductionType;

    public ZoneTypeNames.Key FeedType;

    public int FinishedProductionAmount;

    public int GiftCounter;

    public int MaxGiftCounter;

    public string Name;

    public int Pattern;

    public bool IsBoosted;

    /// <summary>The first that applies wins: gift ready, sleeping, collectable, producing, no feed.</summary>
    public enum AnimalState
    {
        Collectable = 0,
        Producing = 1,
        NoFeed = 2,
        GiftReady = 3,
        Sleeping = 4,
    }
}
