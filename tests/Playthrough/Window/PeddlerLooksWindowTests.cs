using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Trader;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The peddler met in the woods by pointer, at the smallest window, the usual one and full HD: his introduction
/// goes on by its buttons, and each offer held opens its sell popup over that offer.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PeddlerLooksWindowTests
{
    private const string Title = "Brindor peddler";

    // Frames a press is held for the offer's popup to open.
    private const int HoldFrames = 40;

    // Time for the woods' HUD to come back after the travel, or a screen to come in, and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_peddler_introduces_himself_with_buttons_and_sells_from_the_offer_held(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Visit(ShippedIds.Woods);
                looks.Loop.Settle(Settle);
                looks.Hand.TapWorld(Peddler, "the peddler");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<NpcDialogView>() is { CurrentDialogIndex: > 0 },
                    "the peddler's introduction"
                );
                var pages = looks.Loop.Read(_ => Finding.Shown<NpcDialogView>()!.DialogPanelCount);
                for (var page = 1; page <= pages; page++)
                {
                    var last = page == pages;
                    looks.Loop.WaitUntil(
                        _ => Finding.Shown<NpcDialogView>()?.CurrentDialogIndex == page,
                        $"page {page}"
                    );
                    looks.LookAtAll<NpcDialogView>($"peddler-hello-{page}", Settle);
                    looks.Hand.Tap(
                        () =>
                            Finding.Shown<NpcDialogView>() is { } dialog
                                ? (last ? dialog.Okay : dialog.Continue)?.SceneObject.GetRect()
                                : null,
                        last ? "Okay" : "Continue"
                    );
                }
                looks.Gone<NpcDialogView>("the introduction to close", Settle);

                looks.Hand.TapWorld(Peddler, "the peddler");
                looks.Look<TraderPanelView>("peddler-panel", Settle);
                for (var offer = 0; offer < TraderOffers; offer++)
                {
                    var card = $"Offer{offer}";
                    var point = looks.Loop.Read(_ =>
                        WindowHand.Centre(Finding.Element<TraderPanelView>(card)!)
                    );
                    looks.Hand.Hold(point, HoldFrames);
                    looks.Loop.WaitUntil(
                        _ => Finding.Shown<TradeOfferTooltipView>() is not null,
                        $"the popup of {card}"
                    );
                    looks.LookAtAll<TradeOfferTooltipView>($"peddler-offer-{offer}", Settle);
                    // A tap beside the popup puts it away.
                    looks.Hand.Tap(
                        () => Finding.Element<TraderPanelView>("Portrait"),
                        "the peddler's portrait"
                    );
                    looks.Gone<TradeOfferTooltipView>(
                        $"the popup of {card} to close",
                        TimeSpan.Zero
                    );
                }
            },
            new SettledIslander(3, 100, 10, Of(Key.Bread, 5), Of(Key.Planks, 3), Of(Key.Wheat, 4))
        );

    private const int TraderOffers = 3;

    private static ZoneIntData Of(Key item, int amount) => new(item, amount);

    private static Engine.Scenes.SceneObject? Peddler(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.Peddler,
            out var peddler
        )
            ? peddler.SceneObject
            : null;
}
