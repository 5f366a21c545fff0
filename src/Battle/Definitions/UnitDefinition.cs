using Brindor.Battle.Units;
using Brindor.Modules.GameDesign;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Definitions;

/// <summary>The unit type of a squad: its stats and skills.</summary>
public sealed class UnitDefinition : GameDesignDefinition
{
    public UnitDefinition(Key unitId, string definitionId)
        : base(definitionId) => UnitId = unitId;

    public UnitDefinition(Key unitId, UnitConfig config)
        : base(config?.DefinitionId)
    {
        ArgumentNullException.ThrowIfNull(config);
        UnitId = unitId;
        UnitType = config.UnitType;
        Skills = config.Skills;
        UnitData = config.UnitData;
    }

    /// <summary>Selects the type's colour and flavour on cards and indicators.</summary>
    public string UnitType { get; set; } = "";

    /// <summary>A <see cref="ChargeComponent"/> among them gives the charge.</summary>
    public List<GameDesignDefinition?> Skills { get; set; } = [];

    /// <summary>The squad type that zone records and casualties use.</summary>
    public Key UnitId { get; }

    public UnitData UnitData { get; set; } = new();

    public int Width => UnitData.Width;

    public int Length => UnitData.Length;

    public int MaxSquadSize => UnitData.SquadSize;
}

/// <summary>The charge skill: extra speed until the first blow, and the damage of that blow.</summary>
public sealed class ChargeComponent(string definitionId) : GameDesignDefinition(definitionId)
{
    public float SpeedBonus { get; set; }

    public int Damage { get; set; }
}
