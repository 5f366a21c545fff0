using Brindor.Engine.Assets;
using Brindor.Modules.GameDesign;

namespace Brindor.Battle.Units;

/// <summary>One unit type as authored: its id, stats and skills.</summary>
public sealed class UnitConfig : DataAsset
{
    /// <summary>The object template of the unit's look; the battle does not read it.</summary>
    public string Template { get; set; } = "";

    public string DefinitionId { get; set; } = "";

    public UnitData UnitData { get; set; } = new();

    /// <summary>A charge component among them gives the unit the charge.</summary>
    public List<GameDesignDefinition?> Skills { get; set; } = [];

    public string UnitType { get; set; } = "";

    public int GetUid() => DefinitionHash.Of(DefinitionId);
}
