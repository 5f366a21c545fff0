using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>One construction step: what it consumes and what finishing it grants.</summary>
public record struct ZoneConstructionStepConfig
{
    public ZoneIntData Reward { get; set; }

    public List<ZoneIntData> RequiredMaterials { get; set; }
}
