/*
 * Checks that the testers' cheat menu is missing from the build as it stands, and that it works
 * once `CheatScreens.RegisterTemplates` has supplied its screens. The tests of the working menu
 * open it through `UiService`, tap elements found by name, and follow the outcome through
 * subscriptions on the message hub and through the game's own state. Templates and subscriptions
 * belong to the running game: after a restart `player.Game` has to be read again, the templates
 * registered again, and any subscription still needed made anew. Local functions such as `Ask` and
 * `Run` hold the repeated steps of one test.
 */
using Brindor.Content.Screens.Cheats;
using Brindor.Content.Theme;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Audio;
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.Network.Events;
using Brindor.Game.Quests;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Social;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Data;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Settings;

/// <summary>The saved-games menu and the cheat dialog for testers: absent from this build, and working where a build has them.</summary>
public sealed class CheatMenuTests
{
    [Fact]
    public void A_build_without_cheats_has_no_developer_button_and_no_saved_games_menu()
    {
        // The rest holds only for a build without cheats, so another build fails here with a clear
        // message before a game is started.
        Assert.False(CheatScreens.Enabled, "This build was made with cheats");
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        var settings = SocialSteps.OpenSettings(player);
        Assert.Null(HeadlessPlayer.FindOnScreen("Developer", settings.SceneObject));
        // A missing reference and one with an empty GUID both count as having no screen to load.
        Assert.True(
            string.IsNullOrEmpty(player.Game.Screens.GameStateCheatMenuUi!.PrefabReference?.GUID)
        );
        Assert.True(
            string.IsNullOrEmpty(player.Game.Screens.CheatParametersDialogUi!.PrefabReference?.GUID)
        );
        // Nor do the rules run the level cheat, whoever sends it.
        Assert.DoesNotContain(
            typeof(ZoneIncreaseCharacterLevelCheatAction),
            ZoneActionTypes.Routed
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Goes through the dialog three times: a number that is cancelled, a letter that is refused,
    /// and a number that is run. Only the last may publish the cheat.
    /// </summary>
    [Fact]
    public void The_level_cheat_asks_its_level_in_the_cheat_dialog_and_sends_only_a_whole_number()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var screens = player.Game.Screens;
        // This has to come before the menu is opened, because the build's own screen references
        // name no prefab.
        CheatScreens.RegisterTemplates(screens, player.Game.Injector, Kit());
        var sent = new List<int>();
        // Listening on the hub shows what the dialog sends, independently of whether the rules
        // then act on it.
        main.MessageHub.Subscribe<ZoneIncreaseCharacterLevelCheatAction>(
            cheat => sent.Add(cheat.TargetLevel),
            this
        );
        // Noted before any cheat is sent, to tell at the end whether the level moved.
        var level = main.ZoneInfoService.Player!.LevelXp.Level;

        // Uses the menu if it is still open and opens it otherwise, so it can be called after any
        // outcome of the previous dialog. It returns once the number field takes taps, since the
        // dialog can be shown before that.
        CheatParametersDialogView Ask()
        {
            if (HeadlessPlayer.Shown<GameStateCheatMenuView>() is null)
                main.UiService.OpenUi(screens.GameStateCheatMenuUi!);
            var menu = player.Await(
                () => HeadlessPlayer.Shown<GameStateCheatMenuView>(),
                "the saved-games menu"
            );
            player.Tap(HeadlessPlayer.Element(menu, "Level"));
            return player.Await(
                () =>
                    HeadlessPlayer.Shown<CheatParametersDialogView>() is { } shown
                    && HeadlessPlayer.TakesTaps(HeadlessPlayer.Element(shown, "Number"))
                        ? shown
                        : null,
                "the cheat dialog with its number field"
            );
        }
        // `button` is the element to finish with, "Run" or "Cancel"; without keys the field is
        // left as it is. It waits for the dialog to close, so it does not suit input that is
        // refused, which is why the letter below is typed step by step.
        void Run(CheatParametersDialogView dialog, string button, params Key[] typed)
        {
            player.Tap(HeadlessPlayer.Element(dialog, "Number"));
            foreach (var key in typed)
                player.Press(key);
            player.Tap(HeadlessPlayer.Element(dialog, button));
            player.WaitUntil(
                () => HeadlessPlayer.Shown<CheatParametersDialogView>() is null,
                "the dialog to close"
            );
        }

        var dialog = Ask();
        Assert.Equal("Raise the player to level", dialog.Headline!.Text);
        // A valid number is typed and then cancelled, so a dialog that sent its value on closing
        // would be caught by the empty check on `sent`.
        Run(dialog, "Cancel", Key.D3);
        // A letter is no level: the dialog says so and stays for another try.
        var notices = new List<string>();
        main.MessageHub.Subscribe<ShowNotificationTextEvent>(
            notice => notices.Add(notice.Text),
            this
        );
        var typo = Ask();
        player.Tap(HeadlessPlayer.Element(typo, "Number"));
        player.Press(Key.A);
        player.Tap(HeadlessPlayer.Element(typo, "Run"));
        // Gives the dialog time to close, so that finding it still there means something.
        player.Step(10);
        // Compares the instance, so a dialog that closed and was opened afresh would not pass.
        Assert.Same(typo, HeadlessPlayer.Shown<CheatParametersDialogView>());
        Assert.Equal(["That is not a whole number."], notices);
        Run(typo, "Cancel");
        // Covers both earlier rounds, the cancelled 3 and the refused letter.
        Assert.Empty(sent);
        Run(Ask(), "Run", Key.D3);
        Assert.Equal([3], sent);
        // The rules get ten frames to act. With cheats the level is raised but not lowered: from 1
        // it becomes 3, from 5 it stays 5. Without cheats it keeps its old value.
        player.Step(10);
        // Only a build with cheats lets the rules act on it.
        Assert.Equal(
            CheatScreens.Enabled ? Math.Max(3, level) : level,
            main.ZoneInfoService.Player!.LevelXp.Level
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Runs three cheats in a row through the same dialog, each with its own widget. The quest
    /// cheat closes the menu and the type cheat leaves it open; `Ask` copes with both.
    /// </summary>
    [Fact]
    public void The_dropdown_cheats_open_a_quest_show_a_type_and_travel_to_a_stage_picked_in_the_cheat_dialog()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        CheatScreens.RegisterTemplates(player.Game.Screens, player.Game.Injector, Kit());
        var tooltips = new List<ZoneKey>();
        main.MessageHub.Subscribe<ShowTooltipEvent>(
            shown => tooltips.Add(shown.TooltipData.ZoneType),
            this
        );

        // The type argument says which widget the dialog must show, so a button that opens the
        // wrong kind of question leaves the wait unmet. The widget is returned once its Next
        // button takes taps.
        TWidget Ask<TWidget>(string button)
            where TWidget : AbstractCheatParameterWidget
        {
            if (HeadlessPlayer.Shown<GameStateCheatMenuView>() is null)
                main.UiService.OpenUi(player.Game.Screens.GameStateCheatMenuUi!);
            var menu = player.Await(
                () => HeadlessPlayer.Shown<GameStateCheatMenuView>(),
                "the saved-games menu"
            );
            player.Tap(HeadlessPlayer.Element(menu, button));
            return player.Await(
                () =>
                    HeadlessPlayer.Shown<TWidget>() is { } shown
                    && HeadlessPlayer.TakesTaps(HeadlessPlayer.Element(shown, "Next"))
                        ? shown
                        : null,
                $"the cheat dialog asking with its {typeof(TWidget).Name}"
            );
        }
        // Reads the drop-down's selected text anew on each call, so it follows filtering and
        // stepping.
        string Choice(Component widget) =>
            HeadlessPlayer
                .Element(widget, "Choice")
                .SceneObject.GetComponent<CheatDropdown>()!
                .SelectedText;
        void Filter(Component widget, params Key[] typed)
        {
            player.Tap(HeadlessPlayer.Element(widget, "Filter"));
            foreach (var key in typed)
                player.Press(key);
        }
        // Needs the dialog to be on screen already, and returns only when it has closed, so that
        // the next `Ask` cannot find the old one.
        void Run()
        {
            player.Tap(
                HeadlessPlayer.Element(HeadlessPlayer.Shown<CheatParametersDialogView>()!, "Run")
            );
            player.WaitUntil(
                () => HeadlessPlayer.Shown<CheatParametersDialogView>() is null,
                "the dialog to close"
            );
        }

        // Only home quests at first; the switch widens the list to every quest.
        var quest = Ask<QuestWidget>("Quest");
        var dropdown = HeadlessPlayer
            .Element(quest, "Choice")
            .SceneObject.GetComponent<CheatDropdown>()!;
        // Counted before the box is ticked, as the measure for whether the list has grown.
        var homeQuests = dropdown.Options.Count;
        Assert.Equal("A new start", Choice(quest));
        player.Tap(HeadlessPlayer.Element(quest, "Box"));
        player.WaitUntil(() => dropdown.Options.Count > homeQuests, "every quest to be offered");
        // Typing "harv" is enough to make "First harvest" the selected quest; nothing is picked by
        // hand.
        Filter(quest, Key.H, Key.A, Key.R, Key.V);
        Assert.Equal("First harvest", Choice(quest));
        Run();
        player.Await(() => HeadlessPlayer.Shown<QuestsView>(), "the quest screen");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<GameStateCheatMenuView>() is null,
            "the cheat menu to make way for the quest"
        );
        // The quest screen is closed again so that it does not stand over the menu, which the next
        // `Ask` reopens.
        main.UiService.CloseUi(player.Game.Screens.QuestsScreenUi!);

        var type = Ask<ZoneTypeWidget>("Type");
        Filter(type, Key.W, Key.H, Key.E, Key.A, Key.T);
        Assert.Equal("Wheat", Choice(type));
        Run();
        // The event shows that the right type was asked for; the wait after it shows that a panel
        // really came up.
        player.WaitUntil(() => tooltips.Contains(ZoneKey.Wheat), "the wheat's panel");
        // The panel stands by the Type button, over the menu that stays open under it.
        var panel = player.Await(
            () =>
                main.TooltipService.RegisteredView is GenericHeaderTooltipView shown
                && shown.SceneObject.ActiveInHierarchy
                    ? shown
                    : null,
            "the wheat's panel on screen"
        );
        var menu = HeadlessPlayer.Shown<GameStateCheatMenuView>();
        Assert.NotNull(menu);
        // The panel needs the strictly higher index: an equal one would mean that both share a
        // root canvas.
        Assert.True(
            DrawOrder(panel) > DrawOrder(menu),
            "The wheat's panel is drawn under the cheat menu"
        );

        var stage = Ask<StageIdWidget>("Stage");
        // Steps by the shown name, not by a number of taps, so the order of the stages does not
        // matter; Woods has to be among them.
        while (Choice(stage) != "Woods")
            player.Tap(HeadlessPlayer.Element(stage, "Next"));
        Run();
        player.WaitUntilShown(ShippedIds.Woods);
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Follows one saved game named "ab": saved, refused under the same name, loaded over a later
    /// purchase, and deleted. The wheat count tells whether loading really brought the old state
    /// back.
    /// </summary>
    [Fact]
    public void Saved_games_are_kept_by_name_refused_twice_deleted_and_loaded_after_the_backend_agrees()
    {
        // Saving, loading and deleting are answered by the backend, so this test starts one that
        // has the cheats.
        using var player = HeadlessPlayer.StartFreshWithCheatsBackend();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var screens = player.Game.Screens;
        CheatScreens.RegisterTemplates(screens, player.Game.Injector, Kit());
        var toasts = new List<string>();
        main.MessageHub.Subscribe<ShowNotificationTextEvent>(t => toasts.Add(t.Text), this);
        var restarts = 0;
        main.MessageHub.Subscribe<RestartGameEvent>(_ => restarts++, this);

        // Opens without looking whether the menu is already there, unlike `Ask` in the other
        // tests, so it is called while the menu is closed.
        GameStateCheatMenuView Open()
        {
            main.UiService.OpenUi(screens.GameStateCheatMenuUi!);
            return player.Await(
                () => HeadlessPlayer.Shown<GameStateCheatMenuView>(),
                "the saved-games menu"
            );
        }
        // Types into the name field and taps Save without waiting, because the caller expects
        // success one time and refusal the next. The keys A and B give the name "ab".
        void SaveAs(GameStateCheatMenuView menu, params Key[] name)
        {
            player.Tap(HeadlessPlayer.Element(menu, "NameInput"));
            foreach (var key in name)
                player.Press(key);
            player.Tap(HeadlessPlayer.Element(menu, "Save"));
        }

        // Goes through `player.Game` rather than the local `main`, so it also reads the right game
        // after the restart.
        int Wheat() =>
            player.Game.Main.ZoneInfoService.Player!.Items.GetAmount(
                ZoneKey.Wheat,
                player.Game.Main.TimeService.GetDateTimeNow()
            );
        var wheat = Wheat();
        var menu = Open();
        SaveAs(menu, Key.A, Key.B);
        player.WaitUntil(() => toasts.Contains("Saved successfully"), "the save to be confirmed");
        // Bought after the save, the wheat is gone again when the saved game is loaded.
        main.MessageHub.Publish(new ZoneBuyItemAction { Item = new ZoneIntData(ZoneKey.Wheat, 1) });
        // Checked with no frame in between: the purchase has taken effect by the time `Publish`
        // returns.
        Assert.Equal(wheat + 1, Wheat());
        // The old menu must be gone, or the next `Open` could return it just before it closes.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<GameStateCheatMenuView>() is null,
            "the menu to close after saving"
        );

        menu = Open();
        // The list can fill after the menu appears. Waiting for "ab" also makes sure that it is
        // the entry selected for loading further down.
        player.WaitUntil(
            () => menu.GetCurrentlySelectedCheatStateName() == "ab",
            "the saved game to be listed"
        );
        SaveAs(menu, Key.A, Key.B);
        player.WaitUntil(
            () => toasts.Contains("Error: Template name already in use."),
            "the used name to be refused"
        );
        // After a refusal another name can be tried at once: the button works again, the field is
        // empty and the menu is still open.
        Assert.True(menu.SaveButton!.Interactable);
        Assert.Equal("", menu.SaveStateNameInput!.Text);
        Assert.NotNull(HeadlessPlayer.Shown<GameStateCheatMenuView>());

        player.Tap(HeadlessPlayer.Element(menu, "Load"));
        // The tap alone must not restart the game; that waits for the backend's answer.
        Assert.Equal(0, restarts);
        player.WaitUntil(() => restarts == 1, "the loaded game to restart");
        // Lets the restart begin. Without this frame the wait below could be met by the old game,
        // which is still playable.
        player.Step();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to be playable again");

        CheatScreens.RegisterTemplates(player.Game.Screens, player.Game.Injector, Kit());
        main = player.Game.Main;
        screens = player.Game.Screens;
        // With n wheat at the save and n + 1 after the purchase, the loaded game has to be back at
        // n.
        Assert.Equal(wheat, Wheat());
        // The toasts go on in the same list, but the restarted game needs its own subscription.
        main.MessageHub.Subscribe<ShowNotificationTextEvent>(t => toasts.Add(t.Text), this);
        menu = Open();
        player.WaitUntil(
            () => menu.GetCurrentlySelectedCheatStateName() == "ab",
            "the saved game to be listed"
        );
        player.Tap(HeadlessPlayer.Element(menu, "Delete"));
        player.WaitUntil(
            () => toasts.Contains("Successfully deleted template"),
            "the delete to be confirmed"
        );
        // An empty list also shows that the refused second save left no entry behind.
        player.WaitUntil(
            () => menu.SavedStatesDropDown!.Options.Count == 0,
            "the list to be empty"
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Gives the place of the screen's root canvas in the drawing order; a higher index is drawn
    /// later, on top. The canvases are updated first so that the order is current. A canvas missing
    /// from the list gives -1.
    /// </summary>
    private static int DrawOrder(Component screen)
    {
        Canvas.ForceUpdateCanvases();
        var canvas = Canvas.FindRoot(screen.SceneObject)!;
        return Canvas.AllByOrder.ToList().IndexOf(canvas);
    }

    // The menu's own look; the game's sounds play no part in it.
    private static UiKit Kit() => new(1, new Dictionary<string, AudioClip>());
}
