using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An animal on the stage.</summary>
public record struct ZoneAnimalState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    /// <summary>Collections counted towards the next gift.</summary>
    public int GiftCounter { get; set; }

    public bool IsExhausted { get; set; }

    public string Name { get; set; }

    public int Pattern { get; set; }

    [ForeignKey]
    public EntityId AnimalBoost { get; set; }
}
