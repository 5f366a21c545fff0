/*
 * Extension methods that bring a look's game to an open pasture and then feed its trough.
 * OpenThePasture publishes the collect actions straight to the game's message hub, while
 * FeedTheTrough goes through the window's hand, so the tap, the panel and the drag are exercised
 * too. The trough has to stand before it can be fed, so open the pasture first and name the
 * trough's key among the kinds to wait for.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Farming.Screens;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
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
            // The stage supplies each obstacle's type, so the action matches what the island holds
            // under that id.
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
        // With no kinds given, All holds at once and nothing is waited for.
        looks.Loop.WaitUntil(
            g => standing.All(g.Game.Main.GameWorldReferenceService.HasWorldReference),
            () =>
                $"the pasture's {string.Join(", ", standing)} to stand; "
                + string.Join("; ", looks.Loop.Errors)
        );
    }

    /// <summary>Feeds the pasture's first trough as a player does: the trough tapped, the feed's card dragged onto it.</summary>
    public static void FeedTheTrough(this ScreenLooks looks, Key feed)
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Hand.TapWorld(g => Trough(g).SceneObject, "the trough");
        looks.Loop.WaitUntil(
            _ => Finding.Shown<FarmingActionPanelView>() is not null,
            "the feed panel"
        );
        // The card's centre is read once and then used as a fixed drag start, so the panel must
        // have come to rest first.
        looks.Loop.Settle();
        var card = looks.Loop.Read(_ =>
            WindowHand.Centre(
                Finding
                    .Shown<FarmingActionPanelView>()!
                    .Cards.First(card => card.ZoneType == feed)
                    .SceneObject.GetRect()
            )
        );
        // The trough stands in the world, so the game camera projects its position to the screen
        // point where the card is dropped.
        var trough = looks.Loop.Read(g =>
            g.Game.Main.GameWorldReferenceService.GameCamera!.Camera!.WorldToScreenPoint(
                Trough(g).Transform.Position
            )
        );
        looks.Hand.Drag(card, new System.Numerics.Vector2(trough.X, trough.Y));
        looks.Gone<FarmingActionPanelView>("the feed panel to close once fed");
    }

    /// <summary>
    /// The lowest entity id wins, so the tap and the drop meet the same trough whatever order the
    /// references come in; First throws if none stands.
    /// </summary>
    public static WorldObjectComponent Trough(WindowGame game) =>
        game
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Trough)
            .OrderBy(trough => trough.EntityId.Id)
            .First();
}
