using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppShell.Login;

/// <summary>
/// The developer start screen: play with the chosen options, play a debug game offline, or open the options.
/// Pressing play announces the start configuration for the app flow.
/// </summary>
public sealed class LoginScreen : GameUiView
{
    /// <summary>The start level of a debug game.</summary>
    public const int DebugStartLevel = 42;

    public LoginOptionsScreen? LoginOptionsScreen { get; set; }

    public SceneObject? MainScreen { get; set; }

    public Button? PlayButton { get; set; }

    public Button? DebugPlayButton { get; set; }

    public Button? ShowConfigScreenButton { get; set; }

    protected override void OnLoaded() => Options.SetUp();

    protected override void OnOpened()
    {
        var options = Options;
        // Each opening wires afresh, so a second opening does not announce the start twice.
        Wire(options.BackButton, ShowLoginScreen);
        Wire(options.PlayButton, StartGame);
        Wire(PlayButton, StartGame);
        Wire(DebugPlayButton, StartDebugGame);
        Wire(ShowConfigScreenButton, ShowOptionsScreen);
        ShowLoginScreen();
    }

    public void ShowLoginScreen()
    {
        Options.SceneObject.SetActive(false);
        MainScreen?.SetActive(true);
    }

    public void ShowOptionsScreen()
    {
        MainScreen?.SetActive(false);
        Options.SceneObject.SetActive(true);
    }

    public void StartGame() =>
        MessageHub?.Publish(
            new ClickedStartInDebugConfigEvent(
                Options.GetSelectedServerUrl(),
                Options.GetSelectedLevelIndex() + 1,
                Options.GetSelectedAccount(),
                Options.GetSingleSignOnEnabled()
            )
        );

    public void StartDebugGame() =>
        MessageHub?.Publish(
            new ClickedStartInDebugConfigEvent(
                string.Empty,
                DebugStartLevel,
                new AccountSelection(null, false, true),
                false
            )
        );

    private LoginOptionsScreen Options =>
        LoginOptionsScreen ?? throw new InvalidOperationException($"{Name} has no options panel.");

    private static void Wire(Button? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }
}
