using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>One construction step: what it consumes and what finishing it grants.</summary>
public record struct ZoneConstructionStepConfig
{
    public ZoneIntData Reward;

    public List<ZoneIntData> RequiredMaterials;
}
