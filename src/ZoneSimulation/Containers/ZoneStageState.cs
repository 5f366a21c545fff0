using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The state of one stage, read from one JSON text per stage.</summary>
/// <remarks>A member left out of the text keeps its default, but an explicit null is refused: the rules expect every list.</remarks>
[JsonObject(ItemRequired = Required.DisallowNull)]
public sealed class ZoneStageState : IContainerWithKey<EntityId>
{
    /// <summary>The stage's id.</summary>
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    /// <summary>Version of the stored record; the client neither reads nor changes it.</summary>
    public int ApiLevel { get; set; }

    /// <summary>The record's id on the backend; not read by the client.</summary>
    public string Id { get; set; } = "";

    /// <summary>The owning player's id on the backend; not read by the client.</summary>
    public string OwnerId { get; set; } = "";

    public List<ZoneProductionBuildingState> ZoneProductionBuildingData { get; set; } = [];

    public List<ZoneAutoProductionState> ZoneAutoProductionData { get; set; } = [];

    /// <summary>The zone type of every runtime entity.</summary>
    public List<ZoneTypeState> ZoneTypeData { get; set; } = [];

    public List<ZoneConstructionState> Constructions { get; set; } = [];

    public List<ZoneProcessState> ProcessData { get; set; } = [];

    public List<ZoneProductionState> ProductionData { get; set; } = [];

    public List<ZoneAnimalState> AnimalData { get; set; } = [];

    public List<ZoneBattleEncounterState> BattleData { get; set; } = [];

    public List<ZoneAnimalFeedState> AnimalFeedData { get; set; } = [];

    public List<ZoneAnimalFeedingSlotState> StockedAnimalFeedingSlots { get; set; } = [];

    public List<ZoneInvestedEnergyState> InvestedEnergyData { get; set; } = [];

    public List<ZoneResourcesGrantedState> ResourcesGrantedData { get; set; } = [];

    public List<ZoneLocationState> Locations { get; set; } = [];

    public List<ZoneParentState> Parents { get; set; } = [];

    /// <summary>Design-time entities removed from the stage.</summary>
    public List<EntityId> RemovedEntities { get; set; } = [];

    public List<EntityId> ActiveEntities { get; set; } = [];

    public List<EntityId> LootedEntities { get; set; } = [];

    public List<UnveilGroupId> UnveiledGroups { get; set; } = [];

    public List<ZoneResourceFactoryState> ResourceFactory { get; set; } = [];

    public List<ZoneNpcDialogState> NpcDialogData { get; set; } = [];

    public List<ZoneConversionBuildingState> ConversionBuildingData { get; set; } = [];

    public List<ZoneQuestState> QuestsData { get; set; } = [];

    public List<ZoneQuestGoalCounter> QuestsGoalCounters { get; set; } = [];

    public List<ZoneTraderState> TraderPurchases { get; set; } = [];

    /// <summary>The stage's id, by which the per-stage views find it; not a JSON member of its own.</summary>
    [JsonIgnore]
    public EntityId ContainerKey => EntityId;
}
