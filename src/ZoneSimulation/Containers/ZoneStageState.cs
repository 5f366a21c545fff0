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
    public EntityId EntityId;

    /// <summary>Version of the stored record; the client neither reads nor changes it.</summary>
    public int ApiLevel;

    /// <summary>The record's id on the backend; not read by the client.</summary>
    public string Id = "";

    /// <summary>The owning player's id on the backend; not read by the client.</summary>
    public string OwnerId = "";

    public List<ZoneProductionBuildingState> ZoneProductionBuildingData = [];

    public List<ZoneAutoProductionState> ZoneAutoProductionData = [];

    /// <summary>The zone type of every runtime entity.</summary>
    public List<ZoneTypeState> ZoneTypeData = [];

    public List<ZoneConstructionState> Constructions = [];

    public List<ZoneProcessState> ProcessData = [];

    public List<ZoneProductionState> ProductionData = [];

    public List<ZoneAnimalState> AnimalData = [];

    public List<ZoneBattleEncounterState> BattleData = [];

    public List<ZoneAnimalFeedState> AnimalFeedData = [];

    public List<ZoneAnimalFeedingSlotState> StockedAnimalFeedingSlots = [];

    public List<ZoneInvestedEnergyState> InvestedEnergyData = [];

    public List<ZoneResourcesGrantedState> ResourcesGrantedData = [];

    public List<ZoneLocationState> Locations = [];

    public List<ZoneParentState> Parents = [];

    /// <summary>Design-time entities removed from the stage.</summary>
    public List<EntityId> RemovedEntities = [];

    public List<EntityId> ActiveEntities = [];

    public List<EntityId> LootedEntities = [];

    public List<UnveilGroupId> UnveiledGroups = [];

    public List<ZoneResourceFactoryState> ResourceFactory = [];

    public List<ZoneNpcDialogState> NpcDialogData = [];

    public List<ZoneConversionBuildingState> ConversionBuildingData = [];

    public List<ZoneQuestState> QuestsData = [];

    public List<ZoneQuestGoalCounter> QuestsGoalCounters = [];

    public List<ZoneTraderState> TraderPurchases = [];

    /// <summary>The stage's id, by which the per-stage views find it; not a JSON member of its own.</summary>
    [JsonIgnore]
    public EntityId ContainerKey => EntityId;
}
