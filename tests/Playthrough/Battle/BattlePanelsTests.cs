/*
 * Drives a headless player through the army screen, the wolves' dialog and the battle's set-up by
 * taps and drags, then checks what the screens show against the game's own data. Three of the four
 * tests begin with OpenWolvesDialog, which travels to the woods, fells the oak and taps the
 * wolves; BattleSetupGreyingTests takes the same path. UnarmedIslander wraps the shipped design
 * and strips the troops, so that the refusal to fight can be reached. Each test owns its player
 * and ends with ThrowIfErrors, so an error collected along the way fails a test whose assertions
 * all held.
 */
using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Army;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The army and the wolves' battle as a player reaches them by pointer: the army button shows the troops, the
/// wolves' dialog their army by squads, and the battle's panels lead from the set-up to the result and home.
/// </summary>
public sealed class BattlePanelsTests
{
    [Fact]
    public void The_army_button_shows_the_troops_the_player_owns()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(player.Find("Army"));
        var army = player.Await(HeadlessPlayer.Shown<ArmyScreenView>, "the army screen");
        var slots = army.Content!.SceneObject.GetComponentsInChildren<SquadSlotView>(
            includeInactive: false
        );
        // Each slot becomes amount, sword, bow, so ("6", true, false) is a squad of six under the
        // sword sign. The whole sequence is compared: a third active slot or a swapped order fails
        // as well as a wrong amount.
        Assert.Equal(
            [("6", true, false), ("4", false, true)],
            slots.Select(slot =>
                (slot.AmountLabel!.Text, slot.Sword!.ActiveSelf, slot.Bow!.ActiveSelf)
            )
        );
        Assert.False(army.NoTroops!.ActiveSelf);
        player.Tap(army.CloseButton!.SceneObject.GetRect());
        player.WaitUntil(() => HeadlessPlayer.Shown<ArmyScreenView>() is null, "the army to close");
        player.ThrowIfErrors();
    }

    [Fact]
    public void Without_troops_the_fight_button_gives_a_notice_and_no_battle_starts()
    {
        using var player = HeadlessPlayer.StartWith(new UnarmedIslander());
        var dialog = OpenWolvesDialog(player);
        var notices = new List<string>();
        // Subscribed before the tap, since a notice raised earlier than the subscription would not
        // reach the list.
        player.Game.Main.MessageHub.Subscribe<ShowNotificationTextEvent>(
            n => notices.Add(n.Text),
            this
        );
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        // That no battle starts can't be awaited as a condition, so a fixed second gives a wrongly
        // started one, or a second notice, time to appear.
        player.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(["You have no troops to fight with."], notices);
        Assert.NotNull(HeadlessPlayer.Shown<EncounterOverviewDialogView>());
        // An invalid id is how the stage says that no encounter is being fought; the dialog still
        // being open would not prove that by itself.
        Assert.Equal(
            EntityId.Invalid,
            player.Game.Main.ZoneInfoService.Stage!.BattleEncounter.GetCurrentBattleEncounter()
        );
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_wolves_are_beaten_from_the_set_up_panel_to_the_result_and_the_island_comes_back()
    {
        using var player = HeadlessPlayer.StartFresh();
        var dialog = OpenWolvesDialog(player);
        // Wolves and goblin archers in one row of ordinary squads, no bosses.
        var enemies = dialog.EnemySmallGroup!.SquadsViews.Where(slot =>
            slot.SceneObject.ActiveSelf
        );
        // The query over the slots is lazy and runs here, so it sees the slots active at this
        // moment. Order counts too: the first active slot must show the first troop's amount.
        Assert.Equal(
            dialog.EnemyTroops.Select(troop =>
                troop.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            ),
            enemies.Select(slot => slot.AmountLabel!.Text)
        );
        Assert.False(dialog.EnemyBossesGroup!.SceneObject.ActiveSelf);
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());

        // Plays on from the set-up that the tap opened and hands back the battle's outcome; only
        // after that can the woods be awaited.
        Assert.Equal(BattleState.Won, Fighting.Fight(player));
        player.WaitUntilShown(ShippedIds.Woods);
        player.ThrowIfErrors();
    }

    [Fact]
    public void A_card_swiped_sideways_scrolls_and_one_dragged_up_brings_its_squad_onto_the_field()
    {
        using var player = HeadlessPlayer.StartFresh();
        var dialog = OpenWolvesDialog(player);
        player.Tap(dialog.StartBattleButton!.SceneObject.GetRect());
        var setup = player.Await(
            HeadlessPlayer.Shown<BattleSetupPanelPresenter>,
            "the set-up panel"
        );
        // The cards are looked up by type below, and a lookup made before they are filled in would
        // fail.
        player.WaitUntil(() => setup.UnitCards.Count == 2, "a card for each troop type");
        var battle = player.Game.Main.BattleDataProvider;
        var card = setup.UnitCards[Key.BAC_PL_Swordsmen];
        // Each card wears the mark of its unit's type.
        foreach (
            var (type, mark) in new[]
            {
                (Key.BAC_PL_Swordsmen, "Infantry"),
                (Key.BAC_PL_Archers, "Ranged"),
            }
        )
        {
            var icon = setup.UnitCards[type].DeployUnitView!.UnitTypeIcon!;
            Assert.True(icon.SceneObject.ActiveInHierarchy, $"the {type} card's type mark shows");
            Assert.Same(
                Brindor.Content.Battle.UnitTypeSigns.Shipped.GetUnitTypeConfig(mark).Flavour,
                icon.Sprite
            );
        }
        // Taken once, before the list is swiped, and used as the start of all three drags.
        var at = HeadlessPlayer.ScreenPointOf(card.SceneObject.GetRect());

        // Leftwards and rightwards alike, a level swipe leaves the card in its list.
        player.Drag(at, at - new System.Numerics.Vector2(SwipeLength, 0));
        player.Drag(at, at + new System.Numerics.Vector2(SwipeLength, 0));
        // Gives a squad placed by mistake time to turn up before the field is checked to be empty.
        player.Wait(TimeSpan.FromSeconds(1));
        Assert.Empty(battle.GetOwnUnits());

        // Screen y grows upwards here: from (300, 80) the drag ends at (300, 340), with no
        // sideways part that could pass for a swipe.
        player.Drag(at, at + new System.Numerics.Vector2(0, LiftLength));
        player.WaitUntil(() => battle.GetOwnUnits().Count == 1, "the dragged squad to be placed");
        Assert.Equal(Key.BAC_PL_Swordsmen, battle.GetOwnUnits()[0].UnitType);
        player.ThrowIfErrors();
    }

    // Screen pixels: past the card's lift threshold, and up into the field above the set-up strip.
    private const float SwipeLength = 120;
    private const float LiftLength = 260;

    /// <summary>
    /// Needs a player whose woods still hold the oak and the wolves, and returns with the dialog
    /// open and its squads showing. The wolves are looked for only after the oak is gone.
    /// </summary>
    internal static EncounterOverviewDialogView OpenWolvesDialog(HeadlessPlayer player)
    {
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var world = new WorldWatch(player);
        world.ConfirmTheCost(world.Object(ShippedIds.WoodsTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.WoodsTree), "the oak to be felled");
        var wolves = player.Await(
            () => player.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.Encounter),
            "the wolves in the world"
        );
        player.Tap(wolves);
        var dialog = player.Await(
            HeadlessPlayer.Shown<EncounterOverviewDialogView>,
            "the wolves' dialog"
        );
        // The dialog can be found before its squads are active, and callers read the slots as soon
        // as they have it.
        player.WaitUntil(
            () => dialog.EnemySmallGroup!.SceneObject.ActiveSelf,
            "the enemy squads to show"
        );
        return dialog;
    }

    // A new player who has given every troop away.
    private sealed class UnarmedIslander : IZoneDesign
    {
        private readonly BackendDesign _shipped = BackendDesign.Shipped;

        public void InstallCatalogue() => _shipped.InstallCatalogue();

        public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

        /// <summary>
        /// The one member that departs from the shipped design: it builds the usual new player,
        /// then edits that state in place before handing it on.
        /// </summary>
        public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
        {
            var state = _shipped.NewPlayer(playerId, creationTimeUtc);
            // Both types have to go, because either one left in storage would give the player a
            // squad to fight with.
            state.Player.StorageContent.RemoveAll(item =>
                item.ZoneType is Key.BAC_PL_Swordsmen or Key.BAC_PL_Archers
            );
            return state;
        }

        /// <summary>
        /// Stages are passed through unchanged, so the oak and the wolves that OpenWolvesDialog
        /// relies on are there for this player too.
        /// </summary>
        public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

        public ZoneStageConfig StageConfig(EntityId stage) => _shipped.StageConfig(stage);

        public ZoneStageState InitialStageState(EntityId stage) =>
            _shipped.InitialStageState(stage);
    }
}
