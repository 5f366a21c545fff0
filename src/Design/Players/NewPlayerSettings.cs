using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Design.Players;

/// <summary>What a new player starts with; everything else of the state starts empty.</summary>
public sealed record NewPlayerSettings
{
    /// <summary>The player's id from the backend; it also seeds the random generator. Empty would mark a debug account.</summary>
    public required string PlayerId { get; init; }

    /// <summary>In UTC: energy refills from here until it is first spent.</summary>
    public required DateTime CreationTime { get; init; }

    public required NewPlayerEnergy Energy { get; init; }

    /// <summary>The stages the player owns from the start, each with the stage it is reached from.</summary>
    public IReadOnlyList<NewPlayerStage> Stages { get; init; } =
    [new(EntityIdConstants.HomeStage, EntityId.Invalid)];

    public EntityId StartStage { get; init; } = EntityIdConstants.HomeStage;

    /// <summary>Types that start at level 1 with no experience: the player and each befriendable character.</summary>
    public IReadOnlyList<ZoneTypeNames.Key> LevelledTypes { get; init; } =
    [ZoneTypeNames.Key.PlayerCharacter];

    public int SoftCurrency { get; init; }

    public int HardCurrency { get; init; }

    /// <summary>Goods in storage at the start, one entry per type.</summary>
    public IReadOnlyList<ZoneIntData> Storage { get; init; } = [];

    public IReadOnlyList<ZoneTypeNames.Key> UnlockedFeatures { get; init; } = [];

    /// <summary>The first value of the id sequence; 0 is no id.</summary>
    public uint FirstSequenceValue { get; init; } = 1;

    public string Language { get; init; } = "";
}

/// <summary>A new player's energy: the amount held, the most that refills, and the seconds per unit.</summary>
public sealed record NewPlayerEnergy(int Start, int Max, int FillSeconds);

/// <summary>A stage the player owns, and the stage it is reached from (invalid for the home stage).</summary>
public sealed record NewPlayerStage(EntityId StageId, EntityId PreviousStage);
