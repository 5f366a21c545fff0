using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Stages;

/// <summary>A stage drawn as rows of area letters with its objects placed on cells.</summary>
/// <remarks>
/// The stage's configuration and its initial state are both generated from this, so that they agree: an
/// object's fog area is the area of its cell, areas that touch are neighbours, and the areas open at the start
/// hold the objects created in them.
/// </remarks>
public sealed record StageMap
{
    /// <summary>The character of a cell that belongs to no area.</summary>
    public const char NoArea = '.';

    public required EntityId StageId { get; init; }

    public string Name { get; init; } = "";

    /// <summary>One text per row, row y = 0 first; each character is the symbol of the cell's area.</summary>
    public required IReadOnlyList<string> Rows { get; init; }

    /// <summary>The areas; a neighbour list names touching areas in this order.</summary>
    public required IReadOnlyList<StageArea> Areas { get; init; }

    /// <summary>Areas open at the start. The fog goes on receding through every open area with nothing to clear.</summary>
    public IReadOnlyList<char> StartAreas { get; init; } = [];

    public IReadOnlyList<StageObject> Objects { get; init; } = [];

    /// <summary>
    /// Ids kept for buildings the player will place, with their types, in the order they are handed out; and the
    /// fixed ids the rules give their own records, such as the hired workers' owner.
    /// </summary>
    public IReadOnlyList<StageReservedId> ReservedIds { get; init; } = [];

    public IReadOnlyList<StageMarker> Markers { get; init; } = [];

    public IReadOnlyList<ZoneInitialProductionConfig> InitialProductions { get; init; } = [];

    public IReadOnlyList<ZoneBattleEncounterConfig> BattleEncounters { get; init; } = [];

    public StageLayout Layout { get; init; } = new();
}

/// <summary>A fog area: the symbol that draws it, its id and its flags.</summary>
public sealed record StageArea(
    char Symbol,
    UnveilGroupId Id,
    ZoneStageUnveilGroupFlags Flags = ZoneStageUnveilGroupFlags.None
);

/// <summary>A pre-placed object, anchored at its lowest corner cell.</summary>
public sealed record StageObject(EntityId Id, ZoneTypeNames.Key Type, int X, int Y)
{
    public int FootprintRotation { get; init; }

    public int ViewRotation { get; init; }

    /// <summary>The construction step it starts at; at or past the last step it stands finished.</summary>
    public int ConstructionStage { get; init; }

    /// <summary>Not created when its area opens; a quest brings it.</summary>
    public bool Hidden { get; init; }
}

/// <summary>A design id kept for an entity of the type that the player creates later.</summary>
public sealed record StageReservedId(EntityId Id, ZoneTypeNames.Key Type);

public sealed record StageMarker(EntityId Id, int X, int Y);

/// <summary>Where the stage lies, where the player starts and where buildings may stand.</summary>
public sealed record StageLayout
{
    public float OffsetX { get; init; }

    public float OffsetY { get; init; }

    public float OffsetZ { get; init; }

    public int PlayerStartX { get; init; }

    public int PlayerStartY { get; init; }

    public int BuildingGridX { get; init; }

    public int BuildingGridY { get; init; }

    /// <summary>0 spans the stage from <see cref="BuildingGridX"/> on.</summary>
    public int BuildingGridWidth { get; init; }

    /// <summary>0 spans the stage from <see cref="BuildingGridY"/> on.</summary>
    public int BuildingGridHeight { get; init; }

    public bool IsBuildableStage { get; init; }

    public EntityId NextStoryStageId { get; init; }

    public ZoneTypeNames.Key WeatherCondition { get; init; } = ZoneTypeNames.Key.Sun;

    public AssetVariation Theme { get; init; }
}
