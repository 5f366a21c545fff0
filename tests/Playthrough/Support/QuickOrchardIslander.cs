/*
 * Wraps the shipped design and passes each call on to it, changing only the production time of
 * apple recipes in the player's config.
 */
using Brindor.Backend.Design;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>The shipped island, with apples that ripen in a second, so that a look in real time sees the orchard spent.</summary>
public sealed class QuickOrchardIslander : IZoneDesign
{
    /// <summary>
    /// Replaces the production time of every recipe that yields apples.
    /// </summary>
    private const int AppleSeconds = 1;

    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig()
    {
        var config = _shipped.PlayerConfig();
        // The list is rebuilt in the same order: an apple recipe is replaced by a copy made with
        // the short time, which leaves the shipped recipe object unchanged, and other recipes pass
        // through as they are.
        config.RecipeConfigs =
        [
            .. config.RecipeConfigs.Select(recipe =>
                recipe.ProducedGood == Key.Apple
                    ? recipe with
                    {
                        ProductionTime = AppleSeconds,
                    }
                    : recipe
            ),
        ];
        return config;
    }

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        _shipped.NewPlayer(playerId, creationTimeUtc);

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);
}
