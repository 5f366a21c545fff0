using Brindor.Engine.Assets;
using Brindor.Modules.Services.Base;

namespace Brindor.Battle.Definitions;

/// <summary>One ability as authored.</summary>
public sealed class AbilityConfig : DataAsset
{
    public AbilityDefinition AbilityDefinition { get; set; } = new("");

    /// <summary>The definition's hash, the ability's uid in the battle.</summary>
    public int GetUid() => AbilityDefinition.GetHashCode();
}

public interface IAbilityDataProvider
{
    /// <summary>Holds the configs' definitions by uid, in place of those held before; a repeated uid throws.</summary>
    void Initialize(IEnumerable<AbilityConfig> abilityConfigs);

    AbilityDefinition? GetAbility(int uid);

    /// <summary>Adds the ability to the deck unless one of its id is there already.</summary>
    bool AddToDeck(AbilityDefinition definition);

    List<AbilityDefinition> GetAbilityDeck();

    bool IsInDeck(string? definitionId);
}

/// <summary>The abilities known to the battle and the deck the player takes into it.</summary>
public sealed class AbilityDataProvider : BaseService, IAbilityDataProvider
{
    private readonly Dictionary<int, AbilityDefinition> _abilityDataDict = [];
    private readonly List<AbilityDefinition> _abilityDeck = [];

    public void Initialize(IEnumerable<AbilityConfig> abilityConfigs)
    {
        ArgumentNullException.ThrowIfNull(abilityConfigs);
        _abilityDataDict.Clear();
        foreach (var config in abilityConfigs)
            _abilityDataDict.Add(config.GetUid(), config.AbilityDefinition);
    }

    public AbilityDefinition? GetAbility(int uid) => _abilityDataDict.GetValueOrDefault(uid);

    public bool AddToDeck(AbilityDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (IsInDeck(definition.DefinitionId))
            return false;
        _abilityDeck.Add(definition);
        return true;
    }

    public List<AbilityDefinition> GetAbilityDeck() => _abilityDeck;

    public bool IsInDeck(string? definitionId) =>
        _abilityDeck.Exists(entry =>
            string.Equals(entry.DefinitionId, definitionId, StringComparison.Ordinal)
        );
}
