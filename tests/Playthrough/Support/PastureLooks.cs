using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Actions;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>The pasture of a look's new player, opened as the first three clearings open it.</summary>
public static class PastureLooks
{
    /// <summary>Clears the three obstacles before the pasture and waits until every kind given stands in the world.</summary>
    public static void OpenThePasture(this ScreenLooks looks, params Key[] standing)
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Do(g =>
        {
            var stage = g.Game.Main.ZoneInfoService.Stage!;
            foreach (
                var obstacle in new[]
                {
                    ShippedIds.FirstTree,
                    ShippedIds.Bush,
                    ShippedIds.SecondTree,
                }
            )
                g.Game.Main.MessageHub.Publish(
                    new ZoneCollectAction { Id = obstacle, ZoneType = stage.ZoneType.Get(obstacle) }
                );
        });
        looks.Loop.WaitUntil(
            g => standing.All(g.Game.Main.GameWorldReferenceService.HasWorldReference),
            () =>
                $"the pasture's {string.Join(", ", standing)} to stand; "
                + string.Join("; ", looks.Loop.Errors)
        );
    }
}
