/*
 * Keeps one label up to date with the result of comparing the client's version with the backend's,
 * and lights two indicator objects on events. Enabling the view first writes an "Unknown" server
 * line and then subscribes to the hub, after which the messages drive the public handlers. The
 * label and indicators are optional, and a missing one is skipped.
 */
using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.Gateway;
using Brindor.Game.UI.Views;

namespace Brindor.Game.AppFlow.Diagnostics;

/// <summary>
/// A developer's line that shows the client's version beside the backend's, and marks restarts and presses of
/// the error screen's continue button.
/// </summary>
public sealed class VersionOverlayScreen : GameUiView
{
    public Label? VersionText { get; set; }

    public Color IncorrectColor { get; set; } = Color.Red;

    public Color CorrectColor { get; set; } = Color.Green;

    public SceneObject? ContinueButtonClickedIndicator { get; set; }

    public SceneObject? GameReloadedIndicator { get; set; }

    /// <summary>The client's version as the backend compares it.</summary>
    public string ClientVersion { get; set; } = BackendAPI.ClientVersion;

    public void ShowText(bool correctVersion, string text)
    {
        // Without a label the handlers still run and simply show nothing.
        if (VersionText is null)
            return;
        VersionText.Color = correctVersion ? CorrectColor : IncorrectColor;
        VersionText.Text = text;
    }

    public void OnVersionReceived(BackendVersionReceivedEvent received)
    {
        // The match is exact and ordinal, so "1.2" against "1.2.0" counts as different and shows
        // both versions in the incorrect colour.
        if (string.Equals(ClientVersion, received.Version, StringComparison.Ordinal))
            ShowText(true, ClientVersion);
        else
            ShowText(false, $"Client: {ClientVersion} | Server: {received.Version}");
    }

    /// <summary>
    /// Only switches the indicator on; nothing in this class switches it off again, so it marks
    /// that a restart happened at least once.
    /// </summary>
    public void ShowGameReloadIndicator(GameRestartedEvent restarted) =>
        GameReloadedIndicator?.SetActive(true);

    public void ShowContinueButtonClickedIndicator(
        ContinueButtonOnErrorScreenPressedEvent pressed
    ) => ContinueButtonClickedIndicator?.SetActive(true);

    protected override void OnEnable()
    {
        // Written before subscribing, so a version message that arrives later overwrites the
        // placeholder and not the other way round.
        ShowText(false, $"Client: {ClientVersion} | Server: Unknown");
        var hub =
            MessageHub
            ?? throw new InvalidOperationException(
                $"{nameof(VersionOverlayScreen)} has no message hub"
            );
        hub.Subscribe<BackendVersionReceivedEvent>(OnVersionReceived, this);
        hub.Subscribe<GameRestartedEvent>(ShowGameReloadIndicator, this);
        hub.Subscribe<ContinueButtonOnErrorScreenPressedEvent>(
            ShowContinueButtonClickedIndicator,
            this
        );
    }
}
