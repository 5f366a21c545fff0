/*
 * Checks the server selection popup from its server list to the result message it publishes. Build
 * assembles the popup with its toggles, list templates and pickers, and the constructor registers
 * it as the template that Open shows with a given set of servers. Tests set toggles, press an
 * entry or call the presenter directly, then read the published message, the player preferences
 * and the saved address. The address lives in a debug service which the test and the presenter
 * share, so either side sees what the other wrote.
 */
using System.Numerics;
using Brindor.Engine.Preferences;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.ServerSelection;
using Brindor.Modules.StateCharts.Factory;
using ServerInfo = Brindor.Game.Account.Servers.ServerInfo;

namespace Brindor.Game.Tests.AppShell;

public sealed class ServerSelectionTests : AppShellFixture
{
    private const string Local = "http://127.0.0.1:5080";
    private readonly ApplicationDebugService _debug = new();

    public ServerSelectionTests() => UseTemplate(Screens.ServerSelectionUi!, Build);

    /// <summary>
    /// Entries and picks are passed as templates because the presenter creates one per server,
    /// level or preset. Both kinds of content must be in place before the popup opens, since the
    /// list is filled then.
    /// </summary>
    private SceneObject Build()
    {
        var popup = ScreenRoot<ServerSelectionPopupPresenter>("ServerSelection");
        TemplateInjector.Fill(popup, Hub);
        TemplateInjector.Fill(popup, _debug);
        var content = Box(popup.SceneObject, "Servers", new Vector2(800, 600), new Vector2(0, 100));
        content.AddComponent<Engine.UI.Layout.VerticalLayoutGroup>();
        popup.ServersContent = content;
        popup.ServerListEntryTemplate = new SceneTemplate("Entry", BuildEntry);
        popup.CreateNewUserToggle = Toggle(popup.SceneObject, "NewUser");
        popup.SkipTutorialToggle = Toggle(popup.SceneObject, "SkipTutorial");
        popup.RememberServerUrlToggle = Toggle(popup.SceneObject, "Remember");
        popup.PlayerSelectionButtonListEntryTemplate = new SceneTemplate("Pick", BuildPick);
        popup.PlayerLevelToggleGroup = Group(popup.SceneObject, "Levels");
        popup.PlayerPresetsToggleGroup = Group(popup.SceneObject, "Presets");
        // Three levels and two presets are the whole supply for the pickers, so the tests expect
        // Lvl-1 to Lvl-3 and the names rich and poor.
        popup.MaxStartupPlayerLevel = 3;
        popup.Presets = ["playerPreset.rich", "playerPreset.poor"];
        return popup.SceneObject;
    }

    /// <summary>
    /// The button shares the root object with the entry, so a click on the entry's own scene object
    /// presses it.
    /// </summary>
    private static SceneObject BuildEntry()
    {
        var root = new SceneObject("Entry");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(700, 100);
        root.AddComponent<Image>();
        var entry = root.AddComponent<ServerSelectionButtonListEntry>();
        entry.ServerButton = root.AddComponent<Button>();
        entry.ServerNameText = Text(root, "Name").SceneObject.GetComponent<Label>();
        return root;
    }

    // Pickers with nothing to press over the server list.
    private static ToggleGroup Group(SceneObject parent, string name)
    {
        var group = UiObjects
            .CreateRect(name, parent, Vector2.Zero)
            .SceneObject.AddComponent<ToggleGroup>();
        // Lets a group stand with nothing lit, as the presets must when a level is picked instead.
        group.AllowSwitchOff = true;
        return group;
    }

    private static SceneObject BuildPick()
    {
        var root = new SceneObject("Pick");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(100);
        var entry = root.AddComponent<PlayerSelectionButtonListEntry>();
        entry.SelectionButton = root.AddComponent<Button>();
        entry.SelectionToggle = Toggle(root, "On");
        entry.SelectionNameText = Text(root, "Name").SceneObject.GetComponent<Label>();
        return root;
    }

    private static Toggle Toggle(SceneObject parent, string name) =>
        Box(parent, name, new Vector2(60)).AddComponent<Toggle>();

    /// <summary>
    /// Called without arguments it passes an empty array, which opens the popup with an empty list.
    /// </summary>
    private ServerSelectionPopupPresenter Open(params ServerInfo[] servers)
    {
        OpenAndWait(Screens.ServerSelectionUi!, new ServerSelectionUiData(servers));
        return Find<ServerSelectionPopupPresenter>();
    }

    /// <summary>
    /// Entries are found by scene object name, which the presenter sets to the server's name. A
    /// missing or doubled name fails the test here.
    /// </summary>
    private ServerSelectionButtonListEntry Entry(string name) =>
        Assert.Single(
            Find<ServerSelectionPopupPresenter>()
                .ServersContent!.GetComponentsInChildren<ServerSelectionButtonListEntry>(),
            e => e.SceneObject.Name == name
        );

    [Fact]
    public void Tapping_a_server_announces_it_forgets_no_preference_but_the_saved_address_and_closes()
    {
        PlayerPreferences.SetString("quest-last-centered", "7");
        _debug.SavedServerURL = "http://old";
        // The offline choice is a server with an empty address. It comes first to show that the
        // list keeps the order given.
        var popup = Open(new ServerInfo("", "Offline"), new ServerInfo(Local, "Local"));
        Assert.Equal(["Offline", "Local"], popup.ServersContent!.Children.Select(c => c.Name));
        // Lit on purpose to show it is ignored: with a real address and no new user, the result
        // below still carries false for skipping.
        popup.SkipTutorialToggle!.IsOn = true;

        Click(Entry("Local").SceneObject);
        Frames(2);

        var chosen = Assert.Single(HeardOf<ServerSelectionResultMessage>());
        Assert.Equal(new ServerSelectionResultMessage(Local, false, null, null, false), chosen);
        Assert.Equal("7", PlayerPreferences.GetString("quest-last-centered"));
        // The remember toggle was left alone, so choosing a server clears the older address
        // instead of keeping it.
        Assert.Null(_debug.SavedServerURL);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.ServerSelectionUi!));
    }

    [Fact]
    public void A_new_user_erases_every_preference_first_and_may_skip_the_tutorial_and_be_remembered()
    {
        PlayerPreferences.SetString("quest-last-centered", "7");
        var popup = Open(new ServerInfo(Local, "Local"));
        popup.CreateNewUserToggle!.IsOn = true;
        popup.SkipTutorialToggle!.IsOn = true;
        popup.RememberServerUrlToggle!.IsOn = true;
        // The check runs inside the handler, at the moment the result is delivered. Looking only
        // after the click could not tell whether the preferences were erased before or after the
        // announcement.
        Hub.Subscribe<ServerSelectionResultMessage>(
            _ => Assert.False(PlayerPreferences.HasKey("quest-last-centered")),
            this
        );

        Click(Entry("Local").SceneObject);
        Frames(2);

        Assert.True(Assert.Single(HeardOf<ServerSelectionResultMessage>()).SkipTutorial);
        // The address is still there after the erasing, so remembering a server works together
        // with creating a new user.
        Assert.Equal(Local, _debug.SavedServerURL);
    }

    [Fact]
    public void Offline_play_may_skip_the_tutorial_and_no_servers_make_no_entries()
    {
        var popup = Open();
        Assert.Empty(popup.ServersContent!.Children);
        popup.SkipTutorialToggle!.IsOn = true;
        // The handler is called directly because an empty list has no entry to click. The empty
        // address alone allows skipping here, as the new-user toggle is not touched.
        popup.OnServerButtonClicked(new ServerInfo("", "Offline"));
        Assert.True(Assert.Single(HeardOf<ServerSelectionResultMessage>()).SkipTutorial);
    }

    // Nothing shows the pickers yet; filled, a level and a preset each stand in for the other.
    [Fact]
    public void The_level_and_preset_pickers_choose_one_or_the_other()
    {
        var popup = Open();
        popup.InitPlayerLevelsList();
        popup.InitPlayerPresetsList();
        var levels =
            popup.PlayerLevelToggleGroup!.SceneObject.GetComponentsInChildren<PlayerSelectionButtonListEntry>();
        var presets =
            popup.PlayerPresetsToggleGroup!.SceneObject.GetComponentsInChildren<PlayerSelectionButtonListEntry>();
        Assert.Equal(["Lvl-1", "Lvl-2", "Lvl-3"], levels.Select(l => l.SelectionNameText!.Text));
        // The label shows only the part after the dot, while the scene object keeps the full key,
        // and the full key is what ends up as the selected preset.
        Assert.Equal(["rich", "poor"], presets.Select(p => p.SelectionNameText!.Text));
        Assert.Equal(
            ["playerPreset.rich", "playerPreset.poor"],
            presets.Select(p => p.SceneObject.Name)
        );

        // Index 1 is the second preset, poor. Picking it leaves the level null.
        presets[1].OnSelectionButtonClicked();
        Assert.Equal(
            (null, "playerPreset.poor"),
            (popup.SelectedPlayerLevel, popup.SelectedPlayerPreset)
        );
        // Index 1 is level 2, since levels count from one. Picking it must clear the preset value
        // and also switch off the preset's toggle, or the popup would show two picks.
        levels[1].OnSelectionButtonClicked();
        Assert.Equal((2, null), (popup.SelectedPlayerLevel, popup.SelectedPlayerPreset));
        Assert.False(presets[1].SelectionToggle!.IsOn, "The preset stays picked beside a level");
    }

    // The new-user toggle forgets both picks when off; on again, it takes the lit level, counted from one.
    [Fact]
    public void The_new_user_toggle_forgets_the_picks_and_takes_the_lit_level_again()
    {
        var popup = Open();
        popup.InitPlayerLevelsList();
        popup.InitPlayerPresetsList();
        var levels =
            popup.PlayerLevelToggleGroup!.SceneObject.GetComponentsInChildren<PlayerSelectionButtonListEntry>();
        // Lights the third level through its toggle, not its button, so the new-user toggle has
        // something to read later.
        levels[2].SelectionToggle!.IsOn = true;

        popup.CreateNewUserToggle!.IsOn = true;
        // Switching off empties the selected values but leaves the level's toggle lit, which is
        // why switching on again finds index 2 and yields level 3.
        popup.CreateNewUserToggle.IsOn = false;
        Assert.Equal((null, null), (popup.SelectedPlayerLevel, popup.SelectedPlayerPreset));

        popup.CreateNewUserToggle.IsOn = true;
        Assert.Equal((3, null), (popup.SelectedPlayerLevel, popup.SelectedPlayerPreset));
    }

    [Fact]
    public void Booting_without_the_login_screen_starts_offline_at_level_one_and_forgets_the_address()
    {
        _debug.SavedServerURL = "http://old";
        var popup = Open();
        // The routine is stepped by hand. The first step only yields, with nothing announced yet;
        // the second publishes the result and ends the routine.
        var boot = popup.BootWithoutLoginScreen();
        Assert.True(boot.MoveNext());
        Assert.Empty(HeardOf<ServerSelectionResultMessage>());
        Assert.False(boot.MoveNext());
        Frames(2);

        Assert.Equal(
            new ServerSelectionResultMessage("", false, 1, null, true),
            Assert.Single(HeardOf<ServerSelectionResultMessage>())
        );
        Assert.Null(_debug.SavedServerURL);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.ServerSelectionUi!));
    }
}
