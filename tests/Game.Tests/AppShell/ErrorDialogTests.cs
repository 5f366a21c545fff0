/*
 * Tests the public error screen, the developer error screen and the version dialog, along with the
 * lifetime of the start screen's cheat settings. The constructor registers a builder for each of
 * the three views, and a builder runs when its view is opened. A test opens a view with its data,
 * clicks the real buttons, lets two frames pass and then looks at the Hub's events, the recording
 * Application and whether the view is still open.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Versions;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Screens;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppShell;

public sealed class ErrorDialogTests : AppShellFixture
{
    /// <summary>
    /// Registering, opening and the open check all go through this one instance.
    /// </summary>
    private readonly UiViewType _versionDialog = new()
    {
        Name = "VersionIncompatibleDialogUi",
        LayerType = Game.UI.Layers.LayerType.System,
    };
    /// <summary>
    /// BuildVersion copies this into the dialog when the dialog is built, so a test has to set it
    /// before OpenAndWait; setting it later has no effect on a dialog already built.
    /// </summary>
    private bool _preventIncompatible;

    public ErrorDialogTests()
    {
        UseTemplate(Screens.PublicZoneErrorUi!, BuildPublic);
        UseTemplate(Screens.ZoneErrorScreenUi!, BuildDebug);
        UseTemplate(_versionDialog, BuildVersion);
    }

    private SceneObject BuildPublic()
    {
        var view = ScreenRoot<PublicErrorScreenView>("PublicError");
        TemplateInjector.Fill(view, Hub);
        view.ErrorText = Text(view.SceneObject, "ErrorText");
        view.ReloadGameButton = ButtonIn(view.SceneObject, "Reload", new Vector2(0, -200));
        return view.SceneObject;
    }

    private SceneObject BuildDebug()
    {
        var view = ScreenRoot<ErrorScreenView>("DebugError");
        TemplateInjector.Fill(view, Hub);
        view.Application = Application;
        view.DescriptionText = Text(view.SceneObject, "Description")
            .SceneObject.GetComponent<Label>();
        // Named "Quit" because on this screen the reload button ends the application instead of
        // publishing a restart.
        view.ReloadGameButton = ButtonIn(view.SceneObject, "Quit", new Vector2(-200, -200));
        view.ContinueGameButton = ButtonIn(view.SceneObject, "Continue", new Vector2(200, -200));
        return view.SceneObject;
    }

    private SceneObject BuildVersion()
    {
        var view = ScreenRoot<VersionIncompatibleDialogView>("VersionDialog");
        TemplateInjector.Fill(view, Hub);
        view.Application = Application;
        view.ApplicationIdentifier = "com.brindor.game";
        view.PreventIncompatibleBackend = _preventIncompatible;
        view.SkipButton = ButtonIn(view.SceneObject, "Update", new Vector2(0, -200));
        return view.SceneObject;
    }

    /// <summary>
    /// A missing and an empty key both fall back to the general message, while a real key is shown
    /// as given.
    /// </summary>
    [Theory]
    [InlineData(null, PublicErrorScreenView.GeneralErrorKey)]
    [InlineData("", PublicErrorScreenView.GeneralErrorKey)]
    [InlineData(
        "ui.GenericNotifications.networkUnreachableErrorMessage",
        "ui.GenericNotifications.networkUnreachableErrorMessage"
    )]
    public void The_public_error_screen_says_what_went_wrong_and_its_reload_restarts_once_and_closes(
        string? key,
        string shown
    )
    {
        OpenAndWait(Screens.PublicZoneErrorUi!, new PublicErrorScreenViewData { LocaKey = key });
        var view = Find<PublicErrorScreenView>();
        Assert.Equal(shown, view.ErrorText!.Key);
        // An opened dialog's button looks pressable, not greyed from the opening.
        Assert.Equal(
            view.ReloadGameButton!.Colors.Normal,
            view.ReloadGameButton.TargetGraphic!.Tint
        );

        Click(view.ReloadGameButton!.SceneObject);
        Frames(2);
        // Single also fails on a second event, so one press may not ask for two restarts.
        Assert.Single(HeardOf<RestartGameEvent>());
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.PublicZoneErrorUi!));
    }

    [Fact]
    public void The_developer_error_screen_tells_source_player_server_time_and_trace_and_its_button_quits()
    {
        var time = new DateTime(2026, 12, 28, 20, 15, 0, DateTimeKind.Utc);
        OpenAndWait(
            Screens.ZoneErrorScreenUi!,
            new ErrorScreenViewData
            {
                TimeStamp = time,
                Message = "No character",
                Stacktrace = "at Boot",
                ErrorSource = ErrorSource.GameServer,
                PlayerId = 42,
                ConnectedServer = "http://127.0.0.1:5080",
            }
        );
        var view = Find<ErrorScreenView>();
        // The continue button is hidden with this data and cannot be clicked, which is why its
        // handler is called directly further down.
        Assert.False(view.ContinueGameButton!.SceneObject.ActiveSelf);
        // The description is made of lines in a fixed order: the source, player and server, then
        // the time and message, then the trace.
        var lines = view.DescriptionText!.Text.Split('\n');
        Assert.Equal(
            "<b>Source: GameServer - PlayerId: 42 - Server: http://127.0.0.1:5080</b>",
            lines[0]
        );
        // The expected line formats the same DateTime under the running culture, so the check does
        // not hang on one machine's date format.
        Assert.Equal($"<b>{time} - No character</b>", lines[1]);
        Assert.Equal("at Boot", lines[2]);

        Click(view.ReloadGameButton!.SceneObject);
        Frames(2);
        Assert.Equal(1, Application.Quits);
        Assert.True(
            Ui.IsUiCurrentlyOpen(Screens.ZoneErrorScreenUi!),
            "it stays while the game quits"
        );

        // Unlike quitting, continuing publishes its event and closes the screen.
        view.ContinueButtonPressed();
        Frames(2);
        Assert.Single(HeardOf<ContinueButtonOnErrorScreenPressedEvent>());
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.ZoneErrorScreenUi!));
    }

    [Fact]
    public void Error_screens_refuse_data_of_another_kind()
    {
        // The views are bare, with no labels or buttons assigned, so the data must be refused
        // before any of them is touched.
        Assert.Throws<InvalidCastException>(() =>
            new SceneObject("x")
                .AddComponent<PublicErrorScreenView>()
                .SetInitialData(new ErrorScreenViewData())
        );
        // Null is refused in the same way as a wrong type, with InvalidCastException.
        Assert.Throws<InvalidCastException>(() =>
            new SceneObject("y").AddComponent<ErrorScreenView>().SetInitialData(null)
        );
    }

    [Fact]
    public void A_version_dialog_that_may_be_ignored_says_Ignore_runs_the_callback_once_and_closes()
    {
        var ignored = 0;
        OpenAndWait(
            _versionDialog,
            new VersionIncompatibleDialogViewData { OnIgnoreButtonClick = () => ignored++ }
        );
        var view = Find<VersionIncompatibleDialogView>();
        // BuildVersion captions this button "Update", so "Ignore" can only have been written by
        // the view.
        Assert.Equal("Ignore", view.SkipButton!.SceneObject.GetComponentInChildren<Label>()!.Text);

        Click(view.SkipButton.SceneObject);
        Frames(2);
        Assert.Equal(1, ignored);
        Assert.False(Ui.IsUiCurrentlyOpen(_versionDialog));
        // Ignoring must not send the player to the store as well.
        Assert.Empty(Application.Addresses);
    }

    [Fact]
    public void A_version_dialog_that_refuses_the_backend_keeps_its_label_and_opens_the_store_on_every_press()
    {
        _preventIncompatible = true;
        // No data is passed: the dialog has to work without an ignore callback when it refuses the
        // backend.
        OpenAndWait(_versionDialog);
        var view = Find<VersionIncompatibleDialogView>();
        // The dialog stays open after a press, so the same button is pressed again; two presses
        // must leave two addresses, each ending in the ApplicationIdentifier set by BuildVersion.
        Click(view.SkipButton!.SceneObject);
        Frames(2);
        Click(view.SkipButton.SceneObject);
        Frames(2);

        Assert.Equal("Update", view.SkipButton.SceneObject.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(
            ["market://details?id=com.brindor.game", "market://details?id=com.brindor.game"],
            Application.Addresses
        );
        Assert.True(Ui.IsUiCurrentlyOpen(_versionDialog));
    }

    [Fact]
    public void The_start_screen_settings_begin_fresh_with_every_start()
    {
        var provider = new CheatDataProvider();
        provider.Start();
        Assert.False(provider.StartScreenSettings.SkipTutorial);
        // The settings are read through the provider each time, because a restart has to replace
        // or reset what was changed here; a value kept from before the restart would prove
        // nothing.
        provider.StartScreenSettings.SkipTutorial = true;
        provider.Stop();
        provider.Start();
        Assert.False(provider.StartScreenSettings.SkipTutorial);
    }
}
