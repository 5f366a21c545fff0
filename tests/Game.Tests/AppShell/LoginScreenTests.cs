/*
 * Tests the debug login screen, its options panel and the switch account popup. Build wires the
 * main screen and the hidden panel together; a click on a play button gathers server, level and
 * account into one ClickedStartInDebugConfigEvent, which the tests compare. The screen takes its
 * starting values from _config and from SecureDataService, so a test changes these before calling
 * Open. Secrets go to a temporary folder made for the test and deleted after it.
 */
using System.Numerics;
using Brindor.Core.Account.SecuredData;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Account.Servers;
using Brindor.Game.AppShell.Login;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Network.Config;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppShell;

/// <summary>
/// SecureDataService.UseFolder sets a folder for the whole process. xUnit runs the classes of one
/// collection one after another, so no other class in it can change the folder during a test.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class LoginScreenTests : AppShellFixture, IDisposable
{
    private readonly string _secrets = Directory.CreateTempSubdirectory("login").FullName;
    private readonly NetworkConfig _config = new() { ServerUrl = ServerAddresses.Localhost };
    private readonly UiViewType _switchPopup;

    public LoginScreenTests()
    {
        SecureDataService.UseFolder(_secrets);
        _switchPopup = Screens.SwitchAccountPopupUi!;
        UseTemplate(Screens.DebugConfigScreenUi!, Build);
        UseTemplate(_switchPopup, BuildSwitch);
    }

    /// <summary>
    /// xUnit calls this after each test. The deletion is recursive because a folder that still
    /// holds saved values could not be removed otherwise.
    /// </summary>
    void IDisposable.Dispose()
    {
        Directory.Delete(_secrets, recursive: true);
    }

    private SceneObject Build()
    {
        var screen = ScreenRoot<LoginScreen>("Login");
        TemplateInjector.Fill(screen, Hub);
        var main = Box(screen.SceneObject, "Main", new Vector2(1200, 800));
        screen.MainScreen = main;
        screen.PlayButton = ButtonIn(main, "Play", new Vector2(0, 0));
        screen.DebugPlayButton = ButtonIn(main, "DebugPlay", new Vector2(0, -150));
        screen.ShowConfigScreenButton = ButtonIn(main, "Options", new Vector2(0, -300));

        var panel = Box(screen.SceneObject, "OptionsPanel", new Vector2(1600, 1000));
        // The panel is switched off before its component is added, so that the options do not come
        // to life before the fields below are set. It stays off until the options button is
        // pressed.
        panel.SetActive(false);
        var options = panel.AddComponent<LoginOptionsScreen>();
        var servers = Box(panel, "Servers", new Vector2(1000, 100), new Vector2(0, 400));
        // Takes the same place as the server list, since just one of the two is visible for a
        // given address.
        var custom = Box(panel, "Custom", new Vector2(1000, 100), new Vector2(0, 400));
        var field = custom.AddComponent<InputField>();
        field.TextComponent = Text(custom, "Url").SceneObject.GetComponent<Label>();
        options.CustomServerUrlInputField = field;
        options.ServerSelectionWrapper = servers;
        options.CustomUrlWrapper = custom;
        options.ServerSelectionDropdown = Dropdown(servers, new Vector2(0, 0));
        options.LevelSelectionDropdown = Dropdown(panel, new Vector2(0, 250));
        options.AccountSelectionDropdown = Dropdown(panel, new Vector2(0, 100));
        options.UseSSO = Box(panel, "Sso", new Vector2(60), new Vector2(0, -50))
            .AddComponent<Toggle>();
        options.SsoWarning = Box(panel, "SsoWarning", new Vector2(300, 60), new Vector2(300, -50));
        options.PlayButton = ButtonIn(panel, "OptionsPlay", new Vector2(300, -300));
        options.BackButton = ButtonIn(panel, "Back", new Vector2(-300, -300));
        options.CustomUrlButton = ButtonIn(panel, "CustomUrl", new Vector2(600, 400));
        options.NetworkConfig = _config;
        options.MessageHub = Hub;
        screen.LoginOptionsScreen = options;
        return screen.SceneObject;
    }

    private static TextDropdown Dropdown(SceneObject parent, Vector2 position)
    {
        var dropdown = Box(parent, "Dropdown", new Vector2(500, 100), position)
            .AddComponent<TextDropdown>();
        dropdown.CaptionText = Text(dropdown.SceneObject, "Caption")
            .SceneObject.GetComponent<Label>();
        // The arrows are children of the parent, not of the dropdown, and stand 400 units to
        // either side of it.
        dropdown.NextButton = ButtonIn(parent, "Next", position + new Vector2(400, 0));
        dropdown.PreviousButton = ButtonIn(parent, "Previous", position - new Vector2(400, 0));
        return dropdown;
    }

    private SceneObject BuildSwitch()
    {
        var view = ScreenRoot<SwitchAccountPopupView>("SwitchAccount");
        TemplateInjector.Fill(view, Hub);
        view.CancelButton = ButtonIn(view.SceneObject, "Cancel", new Vector2(-200, 0));
        view.SwitchButton = ButtonIn(view.SceneObject, "Switch", new Vector2(200, 0));
        // The one value label that is wired up; it stands for the popup's figures in the test with
        // data.
        view.LocalSoftCurrency = Text(view.SceneObject, "LocalSoft")
            .SceneObject.GetComponent<Label>();
        return view.SceneObject;
    }

    private LoginScreen Open()
    {
        OpenAndWait(Screens.DebugConfigScreenUi!);
        return Find<LoginScreen>();
    }

    /// <summary>
    /// The option must match exactly: IndexOf gives -1 for an unknown text, and the dropdown clamps
    /// that to the first option without complaint.
    /// </summary>
    private static void Choose(TextDropdown dropdown, string option) =>
        dropdown.Value = dropdown.Options.ToList().IndexOf(option);

    [Fact]
    public void Play_announces_the_preselected_server_the_last_account_and_no_start_level()
    {
        var screen = Open();
        Assert.False(screen.LoginOptionsScreen!.SceneObject.ActiveSelf);

        // The panel has never been opened, so server and account are the preselected ones, and the
        // level goes out as 1.
        Click(screen.PlayButton!.SceneObject);

        var start = Assert.Single(HeardOf<ClickedStartInDebugConfigEvent>());
        // Both events are built separately, so the comparison relies on the event and its
        // AccountSelection being equal by value.
        Assert.Equal(
            new ClickedStartInDebugConfigEvent(
                ServerAddresses.Localhost,
                1,
                AccountSelection.LastUsedAccount,
                false
            ),
            start
        );
    }

    [Fact]
    public void Only_a_new_account_that_skips_the_tutorial_takes_a_start_level_and_only_the_last_account_keeps_sign_on()
    {
        // Saved before the screen opens, because the stored level is what the dropdown preselects,
        // here as "Level 12".
        SecureDataService.Save(LoginOptionsScreen.StartLevelKey, "12");
        var screen = Open();
        Click(screen.ShowConfigScreenButton!.SceneObject);
        var options = screen.LoginOptionsScreen!;
        Assert.True(options.SceneObject.ActiveSelf);
        Assert.Equal("Level 12", options.LevelSelectionDropdown!.SelectedText);
        Assert.Equal(98, options.LevelSelectionDropdown.Options.Count);
        // The last used account is still selected, the only choice that lets sign-on stay on;
        // picking another account below has to switch it off.
        options.UseSSO!.IsOn = true;
        Assert.True(options.SsoWarning!.ActiveSelf);

        Choose(options.AccountSelectionDropdown!, "Create New Account (Skip Tutorial)");
        Assert.True(options.LevelSelectionDropdown.Interactable);
        Assert.False(options.UseSSO.IsOn);

        Choose(options.AccountSelectionDropdown!, "Create New Account");
        // Locking the dropdown does not clear it: the event below still carries level 12, together
        // with the plain new account.
        Assert.False(options.LevelSelectionDropdown.Interactable);
        Click(options.PlayButton!.SceneObject);
        var start = Assert.Single(HeardOf<ClickedStartInDebugConfigEvent>());
        Assert.Equal(AccountSelection.NewAccount, start.AccountSelection);
        Assert.Equal(12, start.StartLevel);
    }

    [Fact]
    public void An_address_outside_the_table_opens_the_typed_address_line_with_it()
    {
        // Set before Open, because the panel decides between list and typed address from the
        // configured server. An address missing from the list must be kept as it is and not
        // replaced by a listed one.
        _config.ServerUrl = "http://192.0.2.7:8080";
        var screen = Open();
        Click(screen.ShowConfigScreenButton!.SceneObject);
        var options = screen.LoginOptionsScreen!;
        Assert.True(options.CustomUrlWrapper!.ActiveSelf);
        Assert.False(options.ServerSelectionWrapper!.ActiveSelf);
        Assert.Equal("http://192.0.2.7:8080", options.GetSelectedServerUrl());
    }

    [Fact]
    public void The_debug_game_starts_offline_at_level_42_skipping_the_tutorial()
    {
        var screen = Open();
        // This button passes over the options: the level is fixed at 42, whatever the panel has
        // selected.
        Click(screen.DebugPlayButton!.SceneObject);
        Assert.Equal(
            new ClickedStartInDebugConfigEvent(
                "",
                42,
                new AccountSelection(null, false, true),
                false
            ),
            Assert.Single(HeardOf<ClickedStartInDebugConfigEvent>())
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_switch_popup_runs_its_callback_and_closes_with_or_without_data(bool withData)
    {
        var switched = 0;
        // Without data there is no callback to run, yet the switch button must still close the
        // popup.
        OpenAndWait(
            _switchPopup,
            withData
                ? new SwitchAccountViewData(3, 1200, 5, "Mira", 9, 40, 7, null, () => switched++)
                : null
        );
        var view = Find<SwitchAccountPopupView>();
        // 1200 is the second argument above; with no data the label has nothing to show and is not
        // checked.
        if (withData)
            Assert.Equal("1200", view.LocalSoftCurrency!.Text);
        Click(view.SwitchButton!.SceneObject);
        Frames(2);
        // Counting the calls also catches a callback that runs twice for one press.
        Assert.Equal(withData ? 1 : 0, switched);
        Assert.False(Ui.IsUiCurrentlyOpen(_switchPopup));
    }
}
