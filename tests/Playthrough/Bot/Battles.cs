using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Placement;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Playthrough.Battle;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Playthrough.Bot;

/// <summary>
/// A battle fought as a player fights one: a tap on the encounter opens its dialog, whose fight button loads the
/// battlefield; a tap on each unit card puts a squad on the field, the start button starts the fight, the next
/// wave is started from the healing panel, and the result's confirmation brings the island back.
/// </summary>
internal static class Battles
{
    /// <summary>Opens the encounter's dialog and starts its battle; answers once the squads may be placed.</summary>
    public static BattleSetupPanelPresenter Enter(HeadlessPlayer player, EntityId encounter)
    {
        var main = player.Game.Main;
        var shell = player.Await(
            () => main.WorldAssetService.GetWorldObject(encounter),
            $"the encounter {encounter} in the world"
        );
        player.Tap(shell);
        var dialog = player.Await(
            () =>
                HeadlessPlayer.AllShown<EncounterOverviewDialogView>() is [var shown, ..]
                    ? shown
                    : null,
            $"the dialog of the encounter {encounter}"
        );
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        return Setup(player);
    }

    /// <summary>The set-up panel, once the camera's opening flight has ended and dragging is on.</summary>
    public static BattleSetupPanelPresenter Setup(HeadlessPlayer player)
    {
        var panel = player.Await(
            HeadlessPlayer.Shown<BattleSetupPanelPresenter>,
            "the set-up panel"
        );
        player.WaitUntil(
            () =>
                BattleSceneLookup.Find<BattleMoveInteractionController>() is { Enabled: true }
                && BattleSceneLookup.Find<Game.Battle.Camera.BattleCameraController>()
                    is { IsInTransition: false }
                && panel.UnitCards.Count > 0,
            "the camera's opening flight to end and the cards to show"
        );
        return panel;
    }

    /// <summary>Taps every card of the set-up panel once, each putting a squad on a free spot.</summary>
    public static void PlaceEveryCard(HeadlessPlayer player, BattleSetupPanelPresenter panel)
    {
        foreach (var card in panel.UnitCards.Values.ToList())
        {
            if (card.Interactable)
                player.Tap(card.SceneObject.GetRect());
        }
    }

    /// <summary>Fights every wave from the set-up to the result panel, and confirms the result.</summary>
    public static void FightToTheEnd(HeadlessPlayer player, BattleSetupPanelPresenter panel)
    {
        player.Tap(panel.StartBattleButton!.SceneObject.GetRect());
        while (true)
        {
            player.WaitUntil(
                () =>
                    HeadlessPlayer.Shown<BattleResultPanelPresenter>() is not null
                    || HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is not null,
                "the wave to end"
            );
            if (HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is not { } healing)
                break;
            player.Tap(healing.StartBattleButton!.SceneObject.GetRect());
            player.WaitUntil(
                () => HeadlessPlayer.Shown<BattleHealingPanelPresenter>() is null,
                "the next wave to start"
            );
        }
        var result = HeadlessPlayer.Shown<BattleResultPanelPresenter>()!;
        player.Tap(result.ConfirmButton!.SceneObject.GetRect());
    }

    /// <summary>Fights the encounter's battle and answers its outcome once the island is back.</summary>
    public static BattleState Face(HeadlessPlayer player, EntityId encounter)
    {
        var main = player.Game.Main;
        var shell = player.Await(
            () => main.WorldAssetService.GetWorldObject(encounter),
            $"the encounter {encounter} in the world"
        );
        player.Tap(shell);
        var dialog = player.Await(
            () =>
                HeadlessPlayer
                    .AllShown<EncounterOverviewDialogView>()
                    .FirstOrDefault(d => d.Encounter == encounter),
            $"the dialog of the encounter {encounter}"
        );
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        var stage = main.ZoneInfoService.Stage!.Location.CurrentStage;
        var outcome = Guided(player) ? FollowTheGuide(player) : Fighting.Fight(player);
        // A won encounter leaves the stage; a lost one stays with its outcome.
        player.WaitUntil(
            () =>
                main.ZoneInfoService.Stage?.BattleEncounter.Data.TryGet(encounter) is not { } record
                || record.BattleState.IsOutcome(),
            $"the battle of {encounter} to end"
        );
        player.WaitUntilShown(stage);
        return outcome;
    }

    /// <summary>Whether the tutorial leads the battle whose set-up is coming: a newcomer's first.</summary>
    public static bool Guided(HeadlessPlayer player)
    {
        Setup(player);
        var cinematics = player.Game.Main.CinematicService;
        player.Step(Player.TapFrames);
        return cinematics.IsCinematicPlaying() || cinematics.HasPendingCinematic();
    }

    /// <summary>
    /// Fights the battle the tutorial leads as a newcomer does, doing what its hand points at until the result shows
    /// and the tutorial is over, then confirms the result and answers the outcome.
    /// </summary>
    public static BattleState FollowTheGuide(HeadlessPlayer player)
    {
        var cinematics = player.Game.Main.CinematicService;
        Guide.FollowUntil(
            player,
            () =>
                !cinematics.IsCinematicPlaying()
                && HeadlessPlayer.Shown<BattleResultPanelPresenter>() is not null,
            "the end of the guided battle",
            FollowInBattle
        );
        var outcome = player.Game.Main.BattleDataProvider.GetResult();
        player.Tap(
            HeadlessPlayer.Shown<BattleResultPanelPresenter>()!.ConfirmButton!.SceneObject.GetRect()
        );
        return outcome;
    }

    /// <summary>
    /// One press of the guided battle: the squad under the dragging hand dragged to the back of the field, an aimed
    /// ability dropped where its ring stands, or else what the hand points at.
    /// </summary>
    public static bool FollowInBattle(HeadlessPlayer player)
    {
        var battle = player.Game.Main.BattleDataProvider;
        if (DraggedSquad() is { } squad)
        {
            var back = battle.GetSpawnArea().Min(spawn => spawn.Rect.X);
            player.Drag(
                PointOfSquadAt(player, squad, squad.X, squad.Y),
                PointOfSquadAt(player, squad, back, squad.Y)
            );
            player.Step(Player.TapFrames);
            return true;
        }
        if (
            BattleSceneLookup.Find<BattleAbilityPresenter>() is
            { IsLookingForPosition: true, marker: { } ring }
        )
        {
            player.Tap(player.ScreenPointOf(ring.Transform.Position, "the ability's ring"));
            player.Step(Player.TapFrames);
            return true;
        }
        return Guide.Follow(player);
    }

    // The squad the tutorial's dragging hand rests on.
    private static BattleUnitVO? DraggedSquad() =>
        ScreenFinder
            .Shown<Game.Tutorial.Highlights.TutorialHighlightView>()
            .Where(hand => hand is { Drags: true, IsPointerShown: true })
            .Select(hand => hand.Target?.SceneObject.GetComponent<UnitSquadView>()?.BattleUnit)
            .FirstOrDefault(squad => squad is not null);

    /// <summary>Fights the encounter and fails unless it is won.</summary>
    public static void Beat(HeadlessPlayer player, EntityId encounter) =>
        Assert.Equal(BattleState.Won, Face(player, encounter));

    /// <summary>The screen point where a squad is held to stand with its corner on cell (x, y).</summary>
    public static Vector2 PointOfSquadAt(HeadlessPlayer player, BattleUnitVO squad, int x, int y) =>
        player.ScreenPointOf(
            new Vector3(x, 0, y) + squad.Extents3,
            $"{squad.UnitType} at ({x}, {y})"
        );
}
