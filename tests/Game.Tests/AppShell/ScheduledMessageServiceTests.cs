/*
 * Checks how a scheduled message is stored, replaced, shown when due and forgotten. The
 * constructor starts a clock at a fixed moment, hands it to the task service, and gives both to
 * the message service, so each dependency is running before the next one needs it. Tests publish a
 * received event on the hub, push the clock forward by hand and then step frames, which is when a
 * due message can open its popup. Text and time are kept in Persistence, which outlives a restart
 * of the service.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.ScheduledMessages;
using Brindor.Game.UI.Hud;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.AppShell;

public sealed class ScheduledMessageServiceTests : AppShellFixture
{
    private static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly TimeService _time = new();
    private readonly TimedTaskService _tasks;
    private ScheduledMessageService _service;

    public ScheduledMessageServiceTests()
    {
        _time.Start();
        _time.InitializeWithServerZoneTime(Now);
        _tasks = TemplateInjector.Fill(new TimedTaskService(), _time, Ticks);
        _tasks.Start();
        UseTemplate(Screens.GenericInfoPopupUi!, BuildPopup);
        _service = Started();
    }

    private ScheduledMessageService Started()
    {
        // Every instance gets the same clock, task service and Persistence, so a second one sees
        // what the first one stored.
        var service = TemplateInjector.Fill(
            new ScheduledMessageService(),
            Screens,
            Application,
            Ui,
            Persistence,
            Hub,
            _time,
            _tasks
        );
        service.Start();
        return service;
    }

    /// <summary>
    /// The popup is assembled in code because the service only asks for a template. The buttons sit
    /// 300 units apart so that a click on one does not land on the other.
    /// </summary>
    private SceneObject BuildPopup()
    {
        var view = ScreenRoot<GenericPopupView>("GenericPopup");
        TemplateInjector.Fill(view, Hub);
        view.TranslatedBodyText = Text(view.SceneObject, "Body")
            .SceneObject.AddComponent<Game.Localization.Components.LocalizedStyledText>();
        view.UntranslatedText = Text(view.SceneObject, "Plain").SceneObject.GetComponent<Label>();
        view.GreenButton = ButtonIn(view.SceneObject, "Green", new Vector2(0, -200));
        view.RedButton = ButtonIn(view.SceneObject, "Red", new Vector2(300, -200));
        return view.SceneObject;
    }

    /// <summary>
    /// Counts from the fixed start, not from the moved clock: At(5) stays 12:00:05 even after the
    /// clock has reached 12:00:10.
    /// </summary>
    private long At(double secondsFromNow) =>
        _time.GetUnixTimeFromDateTime(Now.AddSeconds(secondsFromNow));

    private void Receive(string text, long at) =>
        Hub.Publish(new ScheduledMessageReceivedEvent(text, at));

    /// <summary>
    /// The new instance has heard no event, so whatever it knows of a message must come from
    /// Persistence.
    /// </summary>
    private void Restart()
    {
        _service.Stop();
        _service = Started();
    }

    [Fact]
    public void Only_the_latest_message_waits_and_at_its_time_it_shows_unchanged_and_confirming_quits()
    {
        Receive("The island closes for the harvest feast.", At(5));
        // One text key and one time key hold the message, so this overwrites the first even though
        // it is due later.
        Receive("<b>Maintenance</b> at noon", At(20));
        Assert.Equal(
            "<b>Maintenance</b> at noon",
            Persistence.GetString(ScheduledMessageService.ScheduledMessageTextKey, "")
        );
        Assert.Equal(
            At(20).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Persistence.GetString(ScheduledMessageService.ScheduledMessageTimeKey, "")
        );

        // The clock reads 12:00:10, past the replaced message's 5 seconds but short of the
        // second's 20.
        _time.AddTimeInSeconds(10);
        Frames(10);
        Assert.False(
            Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!),
            "the replaced message showed"
        );

        // Now 25 seconds in, beyond the 20. The frames give the task and the popup time to run.
        _time.AddTimeInSeconds(15);
        Frames(10);
        var popup = Find<GenericPopupView>();
        Assert.Equal("<b>Maintenance</b> at noon", popup.UntranslatedText!.Text);
        Click(popup.GreenButton!.SceneObject);
        Frames(2);
        Assert.Equal(1, Application.Quits);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!));
    }

    [Fact]
    public void A_stored_message_is_read_again_after_a_restart_and_is_past_only_once_its_time_is_behind()
    {
        Receive("Soon", At(0));
        Restart();
        Assert.Equal("Soon", _service.GetLastScheduledMessage!.Value.Text);
        // Due exactly now is not yet in the past.
        Assert.False(_service.HasMessageScheduledInThePast());
        _time.AddTimeInSeconds(1);
        Assert.True(_service.HasMessageScheduledInThePast());

        _service.ClearSavedMessage();
        // Restarting after the clear proves that the stored copy is gone too, not just the one in
        // memory.
        Restart();
        Assert.Null(_service.GetLastScheduledMessage);
        Assert.False(_service.HasMessageScheduledInThePast());
        _service.ShowMessage();
        Frames(4);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!));
    }

    /// <summary>
    /// Covers a word, a 20-digit number too large for a 64-bit integer, and an empty string. The
    /// text is valid each time, so the time alone decides.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("99999999999999999999")]
    [InlineData("")]
    public void A_stored_time_that_is_no_number_counts_as_no_message(string time)
    {
        Persistence.SetString(ScheduledMessageService.ScheduledMessageTextKey, "Hello");
        Persistence.SetString(ScheduledMessageService.ScheduledMessageTimeKey, time);
        Restart();
        Assert.Null(_service.GetLastScheduledMessage);
        Assert.False(_service.HasMessageScheduledInThePast());
    }

    [Fact]
    public void A_stopped_service_shows_nothing_when_the_time_comes()
    {
        Receive("Later", At(5));
        // Stopped after the message was accepted but before it is due, so the pending task must
        // not outlive the service.
        _service.Stop();
        _time.AddTimeInSeconds(10);
        Frames(10);
        Assert.False(Ui.IsUiCurrentlyOpen(Screens.GenericInfoPopupUi!));
    }
}
