using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Timeline;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Conditions;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Cinematics;

/// <summary>
/// The first fight against the wolves, led by the hand: the sawyer's warning, the swordsmen and the archers onto the
/// field, the archers dragged to the back, the fight started, the firestorm dropped on the wolves while the fight
/// halts, the next wave called. Each step ends as well when the result shows, however the battle ended, so the
/// tutorial never outlives its battle; a battle begun again after a quit plays it from its start.
/// </summary>
internal static class FirstBattleCinematic
{
    // Seconds the player watches the armies meet before the next line.
    private const float WatchSeconds = 3;

    public static TimelineAsset Build(UiDefinitions screens, IBattleDataProvider? battle)
    {
        var script = new TimelineScript("First battle", screens.TypeOf(NpcScreens.Dialog));
        var swordsmen = Card(Key.BAC_PL_Swordsmen);
        var archers = Card(Key.BAC_PL_Archers);
        var start = TimelineScript.Element(Key.UIBattleStartButton);
        var nextWave = TimelineScript.Element(Key.UIBattleNextWaveButton);
        // The ability bar registers each slot under its ability.
        var firestorm = new UiReferenceKey(
            Key.Firestorm,
            EntityReference.Invalid,
            Key.None,
            ZoneTypeNames.Group.None
        );
        BaseCompleteCondition[] over() =>
            [
                new UIIsCurrentlyOpenClosedCondition
                {
                    Window = screens.TypeOf(Game.Battle.Panels.BattlePanelScreens.Result),
                    Open = true,
                },
            ];

        // Nothing may be pressed until the field shows; the battle's own screens have no line, so it opens one.
        var step = 0;
        script.LockAll(step);
        script.Screen(step, screens.TypeOf(Game.Hud.HudScreens.TutorialHint), true);
        script.Checkpoint(
            step,
            "battlefield shown",
            [
                new UIIsCurrentlyOpenClosedCondition
                {
                    Window = screens.TypeOf(Game.Battle.Panels.BattlePanelScreens.Setup),
                    Open = true,
                },
            ],
            [new BattleLoadedCondition()]
        );

        // The sawyer warns of the wolves; the notices stay away while the hand leads.
        script.Notices(++step, false);
        script.Say(step, Key.SawmillNPC, CinematicTexts.BattleWarning);
        script.AllowOnly(step, [TimelineScript.Element(Key.UIDialogButton)], []);
        script.Hand(step, TimelineScript.Element(Key.UIDialogButton), 2);
        script.Checkpoint(++step, "warned", [new DialogConfirmedCondition()]);

        script.AllowOnly(++step, [swordsmen], []);
        script.Hand(step, swordsmen, 2);
        script.Hint(step, CinematicTexts.PlaceSwordsmen);
        script.Checkpoint(++step, "swordsmen placed", [Heard<BattleMessages.UnitAdded>()]);

        // The archers' squad brings the threat down; a player short of troops goes on all the same.
        script.AllowOnly(++step, [archers], []);
        script.Hand(step, archers, 2);
        script.Hint(step, CinematicTexts.PlaceArchers);
        script.Checkpoint(
            ++step,
            "archers placed",
            [new BattleThreatEasyOrMediumCondition()],
            [new UiReferenceExistsCondition { Reference = Squad(Key.BAC_PL_Archers) }]
        );

        // A move that leaves the archers in front shows the hand again.
        var back = ++step;
        script.AllowOnly(back, [], []);
        script.DragFrom(back, Squad(Key.BAC_PL_Archers), 2);
        script.Hint(back, CinematicTexts.ArchersBack);
        script.CheckpointOrBack(
            ++step,
            "archers at the back",
            back,
            [new BattleUnitsMovedCondition()],
            [new BattleArchersInTheBackCondition()]
        );

        script.AllowOnly(++step, [start], []);
        script.Hand(step, start, 2);
        script.Hint(step, CinematicTexts.StartFight);
        script.Checkpoint(
            ++step,
            "fight started",
            [new BattleStartedCondition()],
            [new ButtonClickedCondition { ButtonReference = start }]
        );

        // The fight is the player's own: every button works again while the troops fight.
        script.Free(++step);
        script.Hint(step, CinematicTexts.TroopsFight);
        script.Wait(++step, WatchSeconds);
        script.Checkpoint(
            ++step,
            "firestorm ready",
            [new BattleAbilityAvailableCondition { ZoneType = Key.Firestorm }],
            over()
        );

        // The fight halts while the newcomer finds the firestorm; aiming it keeps it halted.
        var pick = ++step;
        script.PauseBattle(pick, true);
        script.AllowOnly(pick, [firestorm], []);
        script.Hand(pick, firestorm, 2);
        script.Hint(pick, CinematicTexts.PickFirestorm);
        script.Checkpoint(
            ++step,
            "firestorm picked",
            [Heard<BattleSimulationMessages.AbilitySelected>()],
            over()
        );
        // The firestorm put away again goes back to the hand on it.
        script.Hint(++step, CinematicTexts.AimFirestorm);
        script.CheckpointOrBack(
            ++step,
            "firestorm dropped",
            pick,
            [Heard<BattleSimulationMessages.AbilityCanceled>()],
            [new BattleAbilityTriggeredCondition { ZoneType = Key.Firestorm }],
            over()
        );

        script.Free(++step);
        script.Hint(step, CinematicTexts.BeatTheWave);
        script.Checkpoint(
            ++step,
            "first wave beaten",
            [new BattleNextWaveCondition(), new BattleHealingPhaseCondition()],
            over()
        );

        // Between the waves: healing is offered while a squad is hurt, not asked; the next wave is the one step to take.
        script.Hint(++step, CinematicTexts.HealWounded);
        script.Hand(step, nextWave, 4);
        script.Checkpoint(
            ++step,
            "wounded looked at",
            [new NoUnitsInjuredCondition { BattleDataProvider = battle }],
            [Fighting(screens)],
            over()
        );
        script.Hint(++step, CinematicTexts.NextWave);
        script.Checkpoint(
            ++step,
            "next wave called",
            [new ButtonClickedCondition { ButtonReference = nextWave }],
            [Fighting(screens)],
            over()
        );

        script.Hint(++step, CinematicTexts.LastWave);
        script.Checkpoint(++step, "battle over", [new BattleEndedCondition()], over());

        script.Free(++step);
        script.Notices(step, true);
        script.Screen(step, screens.TypeOf(Game.Hud.HudScreens.TutorialHint), false);
        return script.Timeline;
    }

    // The fight's own panel shows: the next wave was called, by its button or otherwise.
    private static UIIsCurrentlyOpenClosedCondition Fighting(UiDefinitions screens) =>
        new()
        {
            Window = screens.TypeOf(Game.Battle.Panels.BattlePanelScreens.Combat),
            Open = true,
        };

    // The battle has said this since the checkpoint began.
    private static MessagePublishedCondition Heard<T>() =>
        new() { MessageTypeToListenTo = typeof(T) };

    private static UiReferenceKey Card(Key troop) =>
        new(Key.UIBattleUnitCard, EntityReference.Invalid, troop, ZoneTypeNames.Group.None);

    // The player's first squad of a type on the field.
    private static UiReferenceKey Squad(Key troop) =>
        new(troop, default, Key.None, ZoneTypeNames.Group.Unit);
}
