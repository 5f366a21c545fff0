using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>What an animal is doing at a time, for its screens and views.</summary>
public record struct ZoneAnimalInfo
{
    public AnimalState State { get; set; }

    public EntityId ReferenceId { get; set; }

    /// <summary>The running production; <see cref="ProcessId.Invalid"/> when none.</summary>
    public ProcessId ProductionProcessId { get; set; }

    public ZoneTypeNames.Key AnimalType { get; set; }

    public ZoneTypeNames.Key ProductionType { get; set; }

    public ZoneTypeNames.Key FeedType { get; set; }

    public int FinishedProductionAmount { get; set; }

    public int GiftCounter { get; set; }

    public int MaxGiftCounter { get; set; }

    public string Name { get; set; }

    public int Pattern { get; set; }

    public bool IsBoosted { get; set; }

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
