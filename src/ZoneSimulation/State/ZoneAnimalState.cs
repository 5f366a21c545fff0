using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An animal on the stage.</summary>
public record struct ZoneAnimalState
{
    [PrimaryKey]
    public EntityId EntityId;

    /// <summary>Collections counted towards the next gift.</summary>
    public int GiftCounter;

    public bool IsExhausted;

    public string Name;

    public int Pattern;

    [ForeignKey]
    public EntityId AnimalBoost;
}
