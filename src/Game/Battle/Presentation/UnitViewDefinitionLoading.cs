using System.Collections;
using Brindor.Battle.Simulation;
using Brindor.Battle.Units;
using Brindor.Core.Assets.References;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.Game.Assets.Service;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// Loads unit view definitions by definition id into the provider in one batch; a batch that fails leaves every id
/// of it with default sizes.
/// </summary>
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
        var wanted = definitionIds
            .Where(id => !provider.HasUnitViewDefinitionForId(id))
            .Distinct()
            .ToList();
        if (wanted.Count == 0)
            yield break;
        // One batch: every look is asked for at once, and the batch succeeds only when each one came.
        var loaded = new UnitViewDefinition?[wanted.Count];
        var pending = wanted.Count;
        for (var i = 0; i < wanted.Count; i++)
        {
            var slot = i;
            assets.LoadAssetReference<UnitViewDefinition>(
                new AssetReference { GUID = UnitHelpers.GetUnitViewDefinitionAssetPath(wanted[i]) },
                definition =>
                {
                    loaded[slot] = definition;
                    pending--;
                }
            );
        }
        while (pending > 0)
            yield return null;
        if (Array.TrueForAll(loaded, definition => definition is not null))
        {
            foreach (var definition in loaded)
                provider.Store(definition!);
            yield break;
        }
        CoreLogger.Warning(
            BrindorLoggerCategories.Game_Battle,
            $"Unit view definitions of {string.Join(", ", wanted)} did not all load; their units take default sizes"
        );
        foreach (var id in wanted)
            provider.StoreDefault(id);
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
        // One batch, asked for at once; a look already held is loaded again.
        var loaded = new AbilityViewDefinition?[definitionIds.Count];
        var pending = definitionIds.Count;
        for (var i = 0; i < definitionIds.Count; i++)
        {
            var slot = i;
            assets.LoadAssetReference<AbilityViewDefinition>(
                new AssetReference
                {
                    GUID = AbilityHelpers.GetAbilityViewDefinitionAssetPath(definitionIds[i]),
                },
                definition =>
                {
                    loaded[slot] = definition;
                    pending--;
                }
            );
        }
        while (pending > 0)
            yield return null;
        for (var i = 0; i < loaded.Length; i++)
            provider.Store(
                loaded[i]
                    ?? throw new InvalidOperationException(
                        $"No ability view definition for {definitionIds[i]}"
                    )
            );
    }
}
