/*
 * Checks that VersionOverlayScreen turns hub events into a version line and two marks. The
 * constructor starts the hub, wires the screen while it is inactive and activates it last; after
 * that the tests publish events and read the label and the marks.
 */
using System.Drawing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.AppFlow.Messages;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Network.Events;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppFlow;

public sealed class VersionOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MessageHub _hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
    private readonly VersionOverlayScreen _overlay;
    private readonly Label _label;
    private readonly SceneObject _reloaded = new("Reloaded");
    private readonly SceneObject _continued = new("Continued");

    public VersionOverlayTests()
    {
        _hub.Start();
        // Both marks start switched off, or the later checks that they are on would pass without
        // any event.
        _reloaded.SetActive(false);
        _continued.SetActive(false);
        var screen = new SceneObject("Overlay");
        // The screen stays inactive until the hub, the label, the marks and the client version are
        // set, so that the overlay does not come to life half wired.
        screen.SetActive(false);
        _label = new SceneObject("Text", screen).AddComponent<Label>();
        _overlay = screen.AddComponent<VersionOverlayScreen>();
        TemplateInjector.Fill(_overlay, _hub);
        _overlay.VersionText = _label;
        _overlay.GameReloadedIndicator = _reloaded;
        _overlay.ContinueButtonClickedIndicator = _continued;
        _overlay.ClientVersion = "1.2.3";
        screen.SetActive(true);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("1.2.3", true, "1.2.3")]
    [InlineData("1.2.4", false, "Client: 1.2.3 | Server: 1.2.4")]
    [InlineData("", false, "Client: 1.2.3 | Server: ")]
    public void The_line_shows_the_bare_version_in_the_correct_colour_only_when_both_agree(
        string server,
        bool correct,
        string shown
    )
    {
        // No server version has arrived yet, so activation alone must have written this line.
        Assert.Equal("Client: 1.2.3 | Server: Unknown", _label.Text);

        _hub.Publish(new BackendVersionReceivedEvent(server));

        Assert.Equal(shown, _label.Text);
        // An empty server version counts as a mismatch and leaves nothing after the server label.
        // The expected colour is read from the overlay, so the palette can change without breaking
        // the test.
        Assert.Equal(correct ? _overlay.CorrectColor : _overlay.IncorrectColor, _label.Color);
    }

    [Fact]
    public void Restarts_switch_the_reload_mark_on_for_good()
    {
        _hub.Publish(new GameRestartedEvent());
        // A second restart must leave the mark on; a handler that toggled it would switch it off
        // here.
        _hub.Publish(new GameRestartedEvent());
        // Switching the screen off and on runs its activation again, which must not reset the
        // mark.
        _overlay.SceneObject.SetActive(false);
        _overlay.SceneObject.SetActive(true);

        Assert.True(_reloaded.ActiveSelf);
        // Color.Empty is the default of the struct, so this asks only that the label has some
        // colour, although no server version was received.
        Assert.NotEqual(Color.Empty, _label.Color);
    }

    [Fact]
    public void Going_on_from_the_error_screen_switches_the_continue_mark_on()
    {
        _hub.Publish(new ContinueButtonOnErrorScreenPressedEvent());

        Assert.True(_continued.ActiveSelf);
    }
}
