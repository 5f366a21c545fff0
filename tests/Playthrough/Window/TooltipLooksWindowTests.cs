/*
 * Shows a series of tooltips one after another in a single window, then the bakery's production
 * screen, for a player set up with some goods. Each is requested by a message on the game's hub,
 * awaited, left to settle, photographed and checked for layout faults. The faults gather in one
 * list that is handed back at the end, so a fault in one tooltip does not keep the later ones from
 * being checked. Each tooltip is hidden before the next is asked for.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Friendship;
using Brindor.Game.Production;
using Brindor.Game.Storage;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldMap;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The item, recipe and map tooltips drawn in a window at the smallest size and at full HD, for a player with goods
/// in store: every text, icon and button inside its box and the window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class TooltipLooksWindowTests
{
    private const string Title = "Brindor tooltips";

    // For a tooltip to come in and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1.5);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_item_recipe_and_map_tooltips_fit_their_texts_icons_and_buttons(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            (loop, screen, window) =>
            {
                // Shared by the local helper and the closing bakery step, and returned as the
                // result of the whole script.
                var faults = new List<string>();
                var screens = loop.Read(g => g.Game.Screens);
                // Takes one tooltip through its full round: show, wait, settle, picture, check,
                // hide. The UI type says what to open and TTooltip what to wait for, so the two
                // must match or the wait cannot be met.
                void Look<TTooltip>(UiViewType? type, Key zoneType, EntityId entity)
                    where TTooltip : TooltipView
                {
                    // Publishing goes through the loop's Read, which wants a value back; the true
                    // is only there to satisfy it and is ignored.
                    loop.Read(g =>
                    {
                        // Persistent, so that it stays while it is looked at.
                        g.Game.Main.MessageHub.Publish(
                            new ShowTooltipAction(
                                type!,
                                new TooltipData
                                {
                                    ReferenceId = entity,
                                    ZoneType = zoneType,
                                    Persistent = true,
                                }
                            )
                        );
                        return true;
                    });
                    // The type's name labels both waits and the picture, giving for example
                    // ResourceTooltipView-1024x576, so the two window sizes keep separate
                    // pictures.
                    var name = typeof(TTooltip).Name;
                    loop.WaitUntil(_ => Finding.Shown<TTooltip>() is not null, name);
                    // Being found is not the same as being finished: a check made straight away
                    // could measure the tooltip while it is still coming in.
                    loop.Settle(Settle);
                    Screenshot.Take(screen, window, $"{name}-{width}x{height}");
                    faults.AddRange(loop.Read(_ => ScreenCheck.Faults<TTooltip>(width, height)));
                    // A persistent tooltip is meant to stay, so it is dismissed by an explicit
                    // message.
                    loop.Read(g =>
                    {
                        g.Game.Main.MessageHub.Publish(new HideTooltipAction());
                        return true;
                    });
                    // Waiting for it to go keeps one tooltip from lying over the next one's
                    // picture.
                    loop.WaitUntil(_ => Finding.Shown<TTooltip>() is null, $"{name} to close");
                }

                Look<ResourceTooltipView>(
                    screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Resource),
                    Key.Honey,
                    EntityId.Invalid
                );
                Look<RecipeTooltipView>(
                    screens.TypeOf(Game.Production.ProductionScreens.RecipeTooltip),
                    Key.Cake,
                    EntityId.Invalid
                );
                // Uses the same cake as the recipe tooltip before it, so both the open and the
                // locked form are laid out for one recipe.
                Look<LockedRecipeTooltipView>(
                    screens.LockedRecipeTooltipUi,
                    Key.Cake,
                    EntityId.Invalid
                );
                Look<StorageSellTooltipView>(
                    screens.Tooltip_Storage_SellUi,
                    Key.Wood,
                    EntityId.Invalid
                );
                Look<FriendshipGiftTooltipView>(
                    screens.FriendshipGiftTooltipUi,
                    Key.Honey,
                    EntityId.Invalid
                );
                // This one is given the bakery's own entity id along with its type, where the
                // other tooltips pass the invalid id and go by type alone.
                Look<MapProductionTooltipView>(
                    screens.TypeOf(Game.WorldMap.WorldMapScreens.ProductionTooltip),
                    Key.Bakery,
                    ShippedIds.Bakery
                );
                Look<MapStorageTooltipView>(
                    screens.TypeOf(Game.UI.Tooltips.TooltipScreens.MapStorage),
                    Key.Barn,
                    EntityId.Invalid
                );
                Look<MapCollectableTooltipView>(
                    screens.TypeOf(Game.UI.Tooltips.TooltipScreens.MapCollectable),
                    Key.BerryBush,
                    EntityId.Invalid
                );

                // The bakery with the cake the player cannot bake yet, under its veil.
                loop.Read(g =>
                {
                    // The production screen is no tooltip, so it is opened by a UI command
                    // carrying the bakery's entity and does not go through the helper.
                    g.Game.Main.MessageHub.Publish(
                        new OpenUiCommand(
                            screens.ProductionScreenUi!,
                            new EntityViewData(ShippedIds.Bakery)
                        )
                    );
                    return true;
                });
                loop.WaitUntil(
                    _ => Finding.Shown<ProductionScreenView>() is not null,
                    "the bakery"
                );
                loop.Settle(Settle);
                Screenshot.Take(screen, window, $"bakery-locked-{width}x{height}");
                // Added to the tooltips' faults, so the bakery screen counts towards the same
                // result. It is left open, as nothing follows it.
                faults.AddRange(
                    loop.Read(_ => ScreenCheck.Faults<ProductionScreenView>(width, height))
                );
                return faults;
            },
            new SettledIslander(
                8,
                500,
                50,
                new ZoneIntData(Key.Wood, 20),
                new ZoneIntData(Key.Honey, 3),
                new ZoneIntData(Key.Wheat, 1),
                new ZoneIntData(Key.Egg, 2)
            )
        );
}
