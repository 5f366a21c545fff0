using Brindor.Engine.UI;
using Brindor.Game.Payments.MissingResources;
using Brindor.Game.Production.SkipTimer;
using Brindor.Game.WorldObjects.Skip;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>The spent orchard's panel, drawn in a window at the smallest size and the common one: its fuel, where
/// that comes from, the way there and the gems it costs.</summary>
[Collection(ProcessStatics.Name)]
public sealed class RefuelLooksWindowTests
{
    private const string Title = "Brindor refuel";

    // More apples than the orchard's lifetime holds.
    private const int Rounds = 20;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_spent_orchards_panel_offers_its_refuel_and_asks_for_the_missing_compost_inside_its_box(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.OpenThePasture(Key.Orchard);
                var orchard = looks.Loop.Read(g =>
                    g.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(Key.Orchard)[
                        0
                    ].EntityId
                );
                // Apples ripen in a second here: each round picks what is ripe, until the orchard asks for fuel.
                for (
                    var round = 0;
                    round < Rounds && !looks.Loop.Read(g => Spent(g, orchard));
                    round++
                )
                {
                    looks.Loop.WaitUntil(
                        g => Ripe(g, orchard) || Spent(g, orchard),
                        "an apple to ripen"
                    );
                    looks.Do(g =>
                        g.Game.Main.MessageHub.Publish(
                            new ZoneCollectAction { Id = orchard, ZoneType = Key.Orchard }
                        )
                    );
                    looks.Loop.WaitFrames(2);
                }
                Assert.True(
                    looks.Loop.Read(g => Spent(g, orchard)),
                    "The orchard never asked for fuel: " + string.Join("; ", looks.Loop.Errors)
                );
                var screens = looks.Loop.Read(g => g.Game.Screens);
                looks.Open(
                    screens.SkipTimerOverlayUi!,
                    _ => new TimerAutoProductionViewData(orchard, ProcessId.Invalid, null)
                );
                looks.Look<SkipTimerRootView>("refuel");
                // Without compost in store, the refuel asks for it through the pay-costs flow.
                looks.Hand.Tap(
                    () => Finding.Shown<SkipTimerView>()?.RefuelButton?.SceneObject.GetRect(),
                    "the refuel button"
                );
                looks.LookAtAll<MissingResourcesPopUp>("refuel-missing");
            },
            new QuickOrchardIslander()
        );

    private static bool Spent(WindowGame game, EntityId orchard) =>
        game.Game.Main.ZoneInfoService.Stage!.AutoProduction.NeedRefuel(
            orchard,
            game.Game.Main.TimeService.GetDateTimeNow()
        );

    private static bool Ripe(WindowGame game, EntityId orchard) =>
        game.Game.Main.ZoneInfoService.Stage!.ProductionBuilding.HasFinishedProductions(
            orchard,
            game.Game.Main.TimeService.GetDateTimeNow()
        );
}
