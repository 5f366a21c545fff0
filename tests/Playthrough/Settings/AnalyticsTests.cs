/*
 * Plays the game through a headless player and checks the tracking events found in
 * `player.TrackedEvents` by name, count, type, scope and payload. A test starts its own player,
 * drives it with taps, keys and waits, and reads the events through `Named`, which filters the
 * list afresh on each call. Events can arrive some time after the action that causes them, so the
 * tests wait for the expected event first. Where an exact count matters they then step further
 * frames, so that a surplus event has time to turn up before the assertion. `OpenSettings` and
 * `Setting` serve the two tests that switch the music.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Hosting;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Cameras;
using Brindor.Game.Quests;
using Brindor.Game.Settings;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Produce;
using Brindor.Playthrough.Support;
using Brindor.Protocol;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Settings;

/// <summary>
/// What the backend hears of a player's play: the island becoming ready once, with the player's situation, and the
/// music switched in the settings, the window minimised, a newcomer's arrival with its tutorial steps, a quest's go
/// button, bread refused for want of wheat, a voyage, a fight's start, pauses and result; and an event that fails
/// while the backend is away, sent once it is back.
/// </summary>
public sealed class AnalyticsTests
{
    /// <summary>
    /// `Named` compares these whole and case-sensitively with `EventName`, so a changed event name
    /// shows up as a wait that is not met.
    /// </summary>
    private const string ReadyToPlay = "ready-to-play";
    private const string SettingChanged = "change-player-setting";
    private const string Lifecycle = "app-lifecycle";

    [Fact]
    public void Reaching_the_island_reports_ready_to_play_once_and_the_music_switch_and_a_minimise_report_themselves()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Being playable does not mean that the event is in yet, hence a wait of its own.
        player.WaitUntil(() => Named(player, ReadyToPlay).Count > 0, "the ready-to-play event");

        var settings = OpenSettings(player);
        player.Tap(settings.ButtonToggleMusic!.SceneObject.GetRect());
        // The first switch has to be reported before the second tap, because the two changes are
        // compared in order further down: False, then True.
        player.WaitUntil(() => Named(player, SettingChanged).Count > 0, "the setting's event");
        player.Tap(settings.ButtonToggleMusic.SceneObject.GetRect());
        player.WaitUntil(
            () => Named(player, SettingChanged).Count > 1,
            "the second setting's event"
        );
        // Gives a duplicate time to arrive. Without these frames `Single` could pass just before a
        // second ready-to-play event came in.
        player.Step(30);

        var ready = Assert.Single(Named(player, ReadyToPlay));
        Assert.Equal(("activity", "user"), (ready.EventType, ready.EventScope));
        Assert.Equal("standard", ready.Payload.Fields["login_type"].StringValue);
        var context = ready.Context.Fields;
        var zone = player.Game.Main.ZoneInfoService.Player!;
        // Numbers in a protobuf `Struct` are doubles, so they are cast before being compared with
        // the game's integers.
        Assert.Equal(zone.LevelXp.Level, (int)context["level"].NumberValue);
        // A new player has spent no energy yet, so it stands full, as it still does.
        Assert.Equal(
            zone.Energy.GetCurrentEnergy(player.Game.Main.TimeService.GetDateTimeNow()),
            (int)context["energy"].NumberValue
        );
        // `Assert.All` passes on an empty list, so the storage must first be shown to hold
        // something.
        Assert.NotEmpty(context["items_storage"].ListValue.Values);
        // The keys are sorted because a map promises no order. The comparison is exact: a fourth
        // key on an item fails as surely as a missing one.
        Assert.All(
            context["items_storage"].ListValue.Values,
            item =>
                Assert.Equal(
                    ["amount", "category", "name"],
                    item.StructValue.Fields.Keys.Order(StringComparer.Ordinal)
                )
        );
        // A new player's music is off: the first tap turns it on, the second off again.
        Assert.Equal(
            [("MusicMuted", "False"), ("MusicMuted", "True")],
            Named(player, SettingChanged).Select(Setting)
        );

        // As the window reports a minimise and a restore; made outside the zone's rules, they carry no level.
        ApplicationState.Report(hasFocus: false, paused: true);
        // One frame runs between the two reports, so that the game goes through a frame in the
        // background before it is restored.
        player.Step();
        ApplicationState.Report(hasFocus: true, paused: false);
        // Waiting for at least two, not exactly two, lets a surplus event through to the exact
        // comparison below, where it fails with a clear message.
        player.WaitUntil(() => Named(player, Lifecycle).Count >= 2, "the window's life cycle");
        player.Step(30);
        var lifecycle = Named(player, Lifecycle);
        // The values are sorted, so this proves that each of the two came once, not which came
        // first.
        Assert.Equal(
            ["to_background", "to_foreground"],
            lifecycle.Select(changed => changed.Payload.Fields["lifecycle"].StringValue).Order()
        );
        // The level must be present and explicitly null. A missing key would throw at the indexer,
        // and a value left unset would have the kind `None`.
        Assert.All(
            lifecycle,
            changed =>
                Assert.Equal(
                    Google.Protobuf.WellKnownTypes.Value.KindOneofCase.NullValue,
                    changed.Context.Fields["level"].KindCase
                )
        );
    }

    /// <summary>
    /// Takes one event through failure and recovery: the backend stops, the music switch is tracked
    /// and lands in `UnsentEvents`, and after the backend and the game have started again the same
    /// event reaches the backend once.
    /// </summary>
    [Fact]
    public void An_event_that_fails_while_the_backend_is_away_leaves_play_alone_and_is_sent_later()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // This event must be in before the backend stops: the count of two at the end is made of
        // one from this start and one from the restart.
        player.WaitUntil(() => Named(player, ReadyToPlay).Count > 0, "the ready-to-play event");

        player.StopBackend();
        var settings = OpenSettings(player);
        player.Tap(settings.ButtonToggleMusic!.SceneObject.GetRect());
        // Seeing the event among the unsent ones proves that sending failed, rather than that it
        // is merely still under way.
        player.WaitUntil(
            () =>
                player.Game.Main.ClientTrackingService.UnsentEvents.Any(kept =>
                    kept.EventName == SettingChanged
                ),
            "the setting's event to fail and be kept"
        );
        // Closing the settings by key also shows that the game still answers input after the
        // failure.
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SettingsView>() is null,
            "the settings to close"
        );
        // A failure that stops play might show its effect late, so the game runs on for sixty
        // frames without a backend before it is checked.
        player.Step(60);
        Assert.True(player.Playable.IsPlayable, "A failed event stopped play");
        Assert.Empty(Named(player, SettingChanged));

        player.StartBackend();
        // No frame is stepped between the backend's start and this restart, so the kept event has
        // to outlive the game that recorded it.
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        player.WaitUntil(
            () => Named(player, SettingChanged).Count > 0,
            "the kept event to be sent"
        );
        player.Step(30);

        // The music was tapped once, so one change is expected. An event sent twice, as kept and
        // again as new, would make the lists differ.
        Assert.Equal([("MusicMuted", "False")], Named(player, SettingChanged).Select(Setting));
        Assert.Equal(2, Named(player, ReadyToPlay).Count);
        // Once delivered, the event must also have left the unsent list.
        Assert.Empty(player.Game.Main.ClientTrackingService.UnsentEvents);
    }

    /// <summary>
    /// One run covers the voyage and the whole fight: sail, place the cards, start, pause, resume,
    /// pause again, retreat, return. The events are checked at the end against values noted before
    /// the fight began.
    /// </summary>
    [Fact]
    public void A_voyage_and_a_fight_report_the_stages_the_fight_s_start_the_player_s_pauses_and_its_retreat()
    {
        // The first number, 3, is the level that the battle-start event's context is expected to
        // carry below.
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        // `FirstOrDefault` gives null until the event is there, which keeps `Await` waiting; the
        // first event found is returned.
        var teleport = player.Await(
            () => Named(player, "teleport-start").FirstOrDefault(),
            "the voyage's event"
        );
        Assert.Equal(
            ("Home", "Woods"),
            (
                teleport.Payload.Fields["start_teleport_location"].StringValue,
                teleport.Payload.Fields["target_teleport_location"].StringValue
            )
        );
        var battle = player.Game.Main.BattleDataProvider;
        var setup = Battles.Enter(player, ShippedIds.Encounter);
        Battles.PlaceEveryCard(player, setup);
        // The squads reach the field some time after the cards are placed; reading them earlier
        // could give an empty list to compare with.
        player.WaitUntil(() => battle.GetOwnUnits().Count > 0, "the squads on the field");
        player.Step(10);
        // The expected values are taken now because the events are checked only after the retreat,
        // when the battle is over and the island is back.
        var own = battle.GetOwnUnits().ToList();
        var waves = battle.GetWaveCount();
        var scene = battle.GetBattleSceneId();

        player.Tap(setup.StartBattleButton!.SceneObject.GetRect());
        var hud = player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");
        player.Tap(hud.PauseButton!.SceneObject.GetRect());
        var pause = player.Await(HeadlessPlayer.Shown<BattlePausePanelPresenter>, "the pause");
        player.Tap(pause.ResumeButton!.SceneObject.GetRect());
        // The first pause panel must be gone before pausing again, or the next `Await` could pick
        // up the old panel and tap its retreat button.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<BattlePausePanelPresenter>() is null,
            "the fight to go on"
        );
        player.Tap(hud.PauseButton.SceneObject.GetRect());
        pause = player.Await(HeadlessPlayer.Shown<BattlePausePanelPresenter>, "the second pause");
        // Retreating straight from the second pause is why two pauses stand against a single
        // resume in the counts below.
        player.Tap(pause.RetreatButton!.SceneObject.GetRect());
        var result = player.Await(HeadlessPlayer.Shown<BattleResultPanelPresenter>, "the result");
        player.Tap(result.ConfirmButton!.SceneObject.GetRect());
        // The camera is read with `?.`, so a moment without one counts as not yet back instead of
        // throwing.
        player.WaitUntil(
            () => player.GameCamera?.Mode == GameCamera.CameraMode.MoveMode,
            "the island to come back"
        );
        player.WaitUntil(() => Named(player, "battle-result").Count > 0, "the battle's result");
        // After these frames all events whose names begin with `battle-` are counted and sorted by
        // name, so an unexpected kind fails the comparison as well as a wrong count.
        player.Step(30);

        // The wave's own halts are no player's pause, so only the two taps are reported.
        Assert.Equal(
            [
                ("battle-paused", 2),
                ("battle-result", 1),
                ("battle-resumed", 1),
                ("battle-start", 1),
            ],
            player
                .TrackedEvents.Where(tracked =>
                    tracked.EventName.StartsWith("battle-", StringComparison.Ordinal)
                )
                .CountBy(tracked => tracked.EventName)
                .Select(count => (count.Key, count.Value))
                .Order()
        );
        var start = Assert.Single(Named(player, "battle-start"));
        Assert.Equal(("battle", "user"), (start.EventType, start.EventScope));
        var fields = start.Payload.Fields;
        // `units` has one entry per squad, while `total_units` adds up their sizes: squads of 10
        // and 5 would give 2 entries and a total of 15.
        Assert.Equal(own.Count, fields["units"].ListValue.Values.Count);
        Assert.Equal(own.Sum(unit => unit.SquadSize), (int)fields["total_units"].NumberValue);
        Assert.Contains(fields["threat_value"].StringValue, new[] { "Easy", "Medium", "Hard" });
        // The first reported unit is compared with the first own unit, so the event has to list
        // the squads in the order of `GetOwnUnits`.
        var unit = fields["units"].ListValue.Values[0].StructValue.Fields;
        Assert.Equal(own[0].Definition.DefinitionId, unit["unit_id"].StringValue);
        Assert.Equal(own[0].X, (int)unit["coordinates"].StructValue.Fields["x"].NumberValue);
        Assert.Equal(
            (scene, "none", "default", 1, waves, ShippedIds.Encounter.ToString()),
            (
                fields["battlefield_id"].StringValue,
                fields["battle_context"].StringValue,
                fields["battle_type"].StringValue,
                (int)fields["wave_counter"].NumberValue,
                (int)fields["max_wave"].NumberValue,
                fields["battle_id"].StringValue
            )
        );
        Assert.Equal(3, (int)start.Context.Fields["level"].NumberValue);
        var retreat = Assert.Single(Named(player, "battle-result")).Payload.Fields;
        Assert.Equal(
            ("retreat", ShippedIds.Encounter.ToString()),
            (retreat["result"].StringValue, retreat["battle_id"].StringValue)
        );
        // The losses depend on how the fight went, so the total is checked against the event's own
        // list. With no losses both sides are 0.
        Assert.Equal(
            retreat["units_lost"]
                .ListValue.Values.Sum(lost => (int)lost.StructValue.Fields["amount"].NumberValue),
            (int)retreat["total_units_lost"].NumberValue
        );
        Assert.True(retreat["battle_duration"].NumberValue >= 0, "a fight lasts no negative time");
    }

    [Fact]
    public void A_newcomer_s_arrival_reports_its_cutscene_and_every_tutorial_step()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var cinematics = player.Game.Main.CinematicService;
        // The arrival must be seen playing first. Otherwise the condition for its end would
        // already hold and `FollowUntil` could stop at once.
        player.WaitUntil(() => cinematics.IsCinematicPlaying(), "the arrival to play");
        Guide.FollowUntil(player, () => !cinematics.IsCinematicPlaying(), "the arrival's end");
        player.WaitUntil(
            () => Named(player, "cutscene").Count >= 2,
            "the cutscene's start and end"
        );
        player.Step(30);

        // The tutorial's next part may begin as soon as the arrival ends; each reports under its own id.
        var cutscene = Named(player, "cutscene");
        // The first cutscene event names the arrival; events with another id belong to what
        // follows and are left out of the start and finish check.
        var arrival = cutscene[0].Payload.Fields["cutscene_id"].StringValue;
        Assert.Equal(
            ["finish", "start"],
            cutscene
                .Where(c => c.Payload.Fields["cutscene_id"].StringValue == arrival)
                .Select(c => c.Payload.Fields["status"].StringValue)
                .Order()
        );
        Assert.All(
            cutscene,
            c => Assert.Equal(("progress", "system"), (c.EventType, c.EventScope))
        );
        var steps = Named(player, "tutorial-step");
        // A step may be reported more than once, so repeats are dropped before looking for gaps.
        // Indices 0, 1, 1, 2 become 0, 1, 2 and pass; 0, 2 fails against the expected 0, 1.
        var indices = steps
            .Select(step => (int)step.Payload.Fields["tutorial_step_id"].NumberValue)
            .Distinct()
            .Order()
            .ToList();
        // Without this the gap check would pass with no steps at all, since an empty range equals
        // an empty list.
        Assert.True(indices.Count > 1, "The arrival reported fewer than two of its steps");
        Assert.Equal(Enumerable.Range(0, indices.Count), indices);
        Assert.All(
            steps,
            step =>
                Assert.False(
                    string.IsNullOrEmpty(step.Payload.Fields["tutorial_type"].StringValue)
                        || string.IsNullOrEmpty(
                            step.Payload.Fields["tutorial_step_name"].StringValue
                        ),
                    "A tutorial step came without its timeline's or its own name"
                )
        );
    }

    [Fact]
    public void Bread_dropped_into_the_oven_without_wheat_reports_the_missing_wheat()
    {
        using var player = Producing.Playing();
        var screen = Producing.OpenProductionScreen(player, Producing.Bakery(player));
        // The drop is expected to be refused; the event is the sign of it, and its amounts are
        // checked below.
        Producing.DragCardToMainSlot(player, screen);
        var missing = player.Await(
            () => Named(player, "resources-missing").FirstOrDefault(),
            "the refused bread's event"
        );

        var fields = missing.Payload.Fields;
        Assert.Equal(("consumable", "user"), (missing.EventType, missing.EventScope));
        Assert.Equal(
            ("Bread", "Bakery", 1),
            (
                fields["production_name"].StringValue,
                fields["production_building"].StringValue,
                (int)fields["production_amount"].NumberValue
            )
        );
        // `Single` requires wheat to be the one missing resource; the amount, 2, is what the
        // single bread is short of.
        var wheat = Assert.Single(fields["resources_missing"].ListValue.Values).StructValue.Fields;
        Assert.Equal(("Wheat", 2), (wheat["name"].StringValue, (int)wheat["amount"].NumberValue));
    }

    [Fact]
    public void A_quest_goal_s_go_button_reports_the_quest_and_its_goal_s_kind()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Tap(player.Find("QuestsButton"));
        player.Tap(player.Find("QuestCard"));
        var details = player.Find("Details");
        // The expected quest is read from the open details, so the test does not depend on which
        // quest the tapped card stands for.
        var quest = details.SceneObject.GetComponent<QuestDetailsView>()!.Shown!;
        // The search is limited to the details, so that an element of the same name elsewhere on
        // screen is not tapped.
        player.Tap(player.Find("Guide", details.SceneObject));
        var click = player.Await(
            () => Named(player, "quest-go-to-click").FirstOrDefault(),
            "the go button's event"
        );

        Assert.Equal(("progress", "user"), (click.EventType, click.EventScope));
        // Despite its name, `quest_id` carries the quest's translated name, so the key is
        // translated before comparing.
        Assert.Equal(
            (GameUiView.Translate(quest.QuestNameKey), "ActionPerformedCondition"),
            (
                click.Payload.Fields["quest_id"].StringValue,
                click.Payload.Fields["quest_type"].StringValue
            )
        );
    }

    /// <summary>
    /// Goes through the HUD button, so it is meant for a moment when the settings are closed and
    /// the HUD can be tapped.
    /// </summary>
    private static SettingsView OpenSettings(HeadlessPlayer player)
    {
        player.TapHudButton(player.Game.Screens.SettingsScreenUi);
        return player.Await(HeadlessPlayer.Shown<SettingsView>, "the settings to open");
    }

    /// <summary>
    /// Builds a new list on each call, empty when nothing matches. A result held in a variable does
    /// not grow, which is why the waits call this again.
    /// </summary>
    private static List<ReqDataTrackingEvent> Named(HeadlessPlayer player, string name) =>
        [.. player.TrackedEvents.Where(tracked => tracked.EventName == name)];

    /// <summary>
    /// Fails unless the event carries exactly one change. Both parts are strings, so switching the
    /// music on reads as ("MusicMuted", "False").
    /// </summary>
    private static (string, string) Setting(ReqDataTrackingEvent changed)
    {
        var change = Assert.Single(changed.Payload.Fields["setting_change"].ListValue.Values);
        return (
            change.StructValue.Fields["setting_name"].StringValue,
            change.StructValue.Fields["setting_value"].StringValue
        );
    }
}
