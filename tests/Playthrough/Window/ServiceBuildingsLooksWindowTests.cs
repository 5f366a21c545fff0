using Brindor.Game.Storage;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using TradingMarket = Brindor.Game.Market.MarketScreenView;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The village's service buildings and the animals' houses drawn in a real window: the silo, the barn and the
/// market stall by the lane, the cow shed and the hen house at the village's north end, and what a tap on each opens.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ServiceBuildingsLooksWindowTests
{
    private const string Title = "Brindor service buildings";

    // Far enough on that cows and hens are for sale.
    private const int Level = 11;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_service_buildings_and_animal_houses_stand_clear_and_open_their_screens_when_tapped(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var hand = looks.Hand;
                looks.ComeTo(g => Of(g, Key.Barn));
                looks.Picture<GameUiView>("services-storage");
                hand.TapWorld(g => Of(g, Key.Silo), "the silo");
                looks.Look<StorageScreenView>("services-silo-open");
                hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Close",
                            Finding.Shown<StorageScreenView>()?.SceneObject
                        ),
                    "Close"
                );
                looks.Gone<StorageScreenView>("the storage to close");
                hand.TapWorld(g => Of(g, Key.MarketStall), "the market stall");
                looks.Look<TradingMarket>("services-market-open");
                looks.Close(
                    looks.Loop.Read(g =>
                        g.Game.Screens.TypeOf(Game.Market.MarketScreens.TradingMarket)!
                    )
                );
                looks.Gone<TradingMarket>("the market to close");

                looks.ComeTo(g => Of(g, Key.CowShed));
                looks.Picture<GameUiView>("services-cow-shed");
                looks.ComeTo(g => Of(g, Key.HenHouse));
                looks.Picture<GameUiView>("services-hen-house");
                // The pasture is still under fog: the shed points the player to it.
                looks.ComeTo(g => Of(g, Key.CowShed));
                hand.TapWorld(g => Of(g, Key.CowShed), "the cow shed");
                looks.Picture<GameUiView>("services-cow-shed-tapped");
            },
            new SettledIslander(Level, 2000, 50)
        );

    private static Engine.Scenes.SceneObject Of(WindowGame game, Key type) =>
        game
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(type)
            .First()
            .SceneObject;
}
