using Brindor.Modules.Services.Base;

namespace Brindor.Battle.Units;

public interface IUnitViewDefinitionProvider
{
    /// <summary>The definition for the unit definition id; an id not held throws.</summary>
    UnitViewDefinition GetUnitViewDefinitionById(string unitId);

    bool HasUnitViewDefinitionForId(string unitId);
}

public interface IAbilityViewDefinitionProvider
{
    /// <summary>The definition of the ability's name; a name not held throws.</summary>
    AbilityViewDefinition GetAbilityViewDefinitionByName(string abilityName);
}

/// <summary>The unit view definitions loaded so far, by definition id, kept for the whole run.</summary>
public sealed class UnitViewDefinitionProvider : BaseService, IUnitViewDefinitionProvider
{
    private const int InitialCapacity = 10;
    private readonly Dictionary<string, UnitViewDefinition> _unitViewDefinitions = new(
        InitialCapacity
    );

    public UnitViewDefinition GetUnitViewDefinitionById(string unitId) =>
        _unitViewDefinitions[unitId];

    public bool HasUnitViewDefinitionForId(string unitId) =>
        _unitViewDefinitions.ContainsKey(unitId);

    /// <summary>Holds the definition under its name, in place of any held before.</summary>
    public void Store(UnitViewDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _unitViewDefinitions[definition.Name] = definition;
    }

    /// <summary>Holds a definition of default sizes for the id, for a unit whose own could not be loaded.</summary>
    public void StoreDefault(string unitId) =>
        _unitViewDefinitions[unitId] = new UnitViewDefinition { Name = unitId };
}

/// <summary>The ability view definitions loaded so far, by asset name, kept for the whole run.</summary>
public sealed class AbilityViewDefinitionProvider : BaseService, IAbilityViewDefinitionProvider
{
    private const int InitialCapacity = 10;
    private readonly Dictionary<string, AbilityViewDefinition> _abilityViewDefinitions = new(
        InitialCapacity
    );

    public AbilityViewDefinition GetAbilityViewDefinitionByName(string abilityName) =>
        _abilityViewDefinitions[AbilityHelpers.GetAbilityKey(abilityName)];

    public void Store(AbilityViewDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _abilityViewDefinitions[definition.Name] = definition;
    }
}

/// <summary>The asset names of ability view definitions.</summary>
public static class AbilityHelpers
{
    public const string AssetPrefix = "Ability_";
    public const string AssetSuffix = ".asset";

    public static string GetAbilityKey(string name) => AssetPrefix + name;

    public static string GetAbilityViewDefinitionAssetPath(string name) =>
        GetAbilityKey(name) + AssetSuffix;
}
