using System.Collections;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Core.Assets.References;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Game.Assets.Service;

namespace Brindor.Game.Battle.Presentation;

/// <summary>Loads unit view definitions by definition id into the provider; an id without one gets default sizes.</summary>
public static class UnitViewDefinitionLoading
{
    public static IEnumerator LoadUnitViewDefinitionsAsync(
        this UnitViewDefinitionProvider provider,
        IAssetService assets,
        IReadOnlyList<string> definitionIds
    )
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(definitionIds);
        // Definitions already held stay as they are, so a second squad of a type loads nothing.
        foreach (var id in definitionIds.Where(id => !provider.HasUnitViewDefinitionForId(id)))
        {
            var done = false;
            assets.LoadAssetReference<UnitViewDefinition>(
                new AssetReference { GUID = UnitHelpers.GetUnitViewDefinitionAssetPath(id) },
                loaded =>
                {
                    if (loaded is null)
                    {
                        CoreLogger.Warning(
                            BrindorLoggerCategories.Game_Battle,
                            $"No unit view definition for {id}; its units take default sizes"
                        );
                        provider.StoreDefault(id);
                    }
                    else
                        provider.Store(loaded);
                    done = true;
                }
            );
            while (!done)
                yield return null;
        }
    }

    /// <summary>Loads ability view definitions by definition id; a missing one fails the load.</summary>
    public static IEnumerator LoadAbilityViewDefinitions(
        this AbilityViewDefinitionProvider provider,
        IAssetService assets,
        IReadOnlyList<string> definitionIds
    )
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(definitionIds);
        foreach (var id in definitionIds)
        {
            AbilityViewDefinition? definition = null;
            var done = false;
            assets.LoadAssetReference<AbilityViewDefinition>(
                new AssetReference { GUID = AbilityHelpers.GetAbilityViewDefinitionAssetPath(id) },
                loaded =>
                {
                    definition = loaded;
                    done = true;
                }
            );
            while (!done)
                yield return null;
            provider.Store(
                definition
                    ?? throw new InvalidOperationException($"No ability view definition for {id}")
            );
        }
    }
}
