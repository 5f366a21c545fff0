using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Scenes;
using Brindor.Playthrough.Driver;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Support;

/// <summary>The wolves' battle in a real window, entered and set up by the window's pointer as a player does.</summary>
public static class WolvesWindow
{
    /// <summary>Goes to the woods, taps the wolves and their dialog's fight, and waits for the set-up.</summary>
    public static void Enter(ScreenLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Visit(ShippedIds.Woods);
        looks.Hand.TapWorld(
            game => game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.Encounter),
            "the wolves"
        );
        looks.Hand.Tap(
            () =>
                Finding
                    .Shown<EncounterOverviewDialogView>()
                    ?.StartBattleButton?.SceneObject.GetRect(),
            "the battle's start"
        );
        looks.Loop.WaitUntil(
            _ =>
                Finding.Shown<BattleSetupPanelPresenter>() is { UnitCards.Count: > 0 }
                && BattleSceneLookup.Find<BattleMoveInteractionController>() is { Enabled: true }
                && BattleSceneLookup.Find<BattleCameraController>() is { IsInTransition: false },
            "the set-up after the camera's flight"
        );
    }

    /// <summary>Taps the set-up panel's cards of these troops, each putting a squad on the field.</summary>
    public static void Place(ScreenLooks looks, IEnumerable<Key> troops)
    {
        ArgumentNullException.ThrowIfNull(looks);
        ArgumentNullException.ThrowIfNull(troops);
        foreach (var unit in troops)
        {
            var placed = OwnSquads(looks);
            looks.Hand.Tap(
                () =>
                    Finding
                        .Shown<BattleSetupPanelPresenter>()
                        ?.UnitCards[unit]
                        .SceneObject.GetRect(),
                $"the {unit} card"
            );
            // The cards close up once one is used up, so the next tap waits for the squad and the row.
            looks.Loop.WaitUntil(
                game => game.Game.Main.BattleDataProvider.GetOwnUnits().Count > placed,
                $"the {unit} on the field"
            );
            looks.Loop.Settle();
        }
    }

    private static int OwnSquads(ScreenLooks looks) =>
        looks.Loop.Read(game => game.Game.Main.BattleDataProvider.GetOwnUnits().Count);

    /// <summary>Taps the set-up panel's fight button.</summary>
    public static void Fight(ScreenLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        looks.Hand.Tap(
            () =>
                Finding
                    .Shown<BattleSetupPanelPresenter>()
                    ?.StartBattleButton?.SceneObject.GetRect(),
            "the fight's start"
        );
    }
}
