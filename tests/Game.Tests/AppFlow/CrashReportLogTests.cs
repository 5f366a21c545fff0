/*
 * Checks what CrashReportLogService passes to a crash reporter. The constructor starts the hub and
 * then the service, which takes its input from two sides: events published on the hub and messages
 * written to EngineLog. The tests feed those two and read the outcome from the recording Reporter,
 * where the order of the lines matters as much as their text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brindor.Core.Account.Portal;
using Brindor.Core.Account.Portal.Payloads;
using Brindor.Core.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Game.AppFlow.CrashReports;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Network.Events;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.AppFlow;

public sealed partial class CrashReportLogTests : IDisposable
{
    private readonly MessageHub _hub = TemplateInjector.Fill(new MessageHub(), new TickProvider());
    private readonly Reporter _reporter = new();
    private readonly CrashReportLogService _service;

    public CrashReportLogTests()
    {
        _hub.Start();
        _service = TemplateInjector.Fill(
            new CrashReportLogService(),
            _hub,
            _reporter,
            new Brindor.Modules.Serialization.JsonSerializerService()
        );
        _service.Start();
        _service.Initialize();
    }

    public void Dispose()
    {
        // EngineLog is static and outlives the test, so the service is stopped here before the
        // engine context is begun anew.
        _service.Stop();
        EngineContext.Begin();
    }

    [Fact]
    public void An_error_writes_its_line_its_stack_and_the_last_twenty_actions_then_reports_an_exception()
    {
        // With 20 slots, actions 21 to 25 overwrite 1 to 5 while 6 to 20 stay. The actions are
        // written in slot order, not by age, so the list starts at 21 and ends at 20.
        Execute(25);

        EngineLog.LogError("broken");

        Assert.Equal("Error : broken", _reporter.Lines[0]);
        // The ring of 20 wrapped: the five newest sit in the oldest slots.
        int[] expected = [21, 22, 23, 24, 25, .. Enumerable.Range(6, 15)];
        Assert.Equal(expected, QuestsLogged());
        // That is 23 lines, of which 3 are not actions.
        Assert.Equal(1 + 1 + 20 + 1, _reporter.Lines.Count);
        Assert.Equal(["Error : broken"], _reporter.Exceptions);
    }

    [Fact]
    public void An_exception_line_writes_the_actions_but_no_second_stack_and_no_report_and_warnings_write_nothing()
    {
        Execute(2);

        EngineLog.LogWarning("careful");
        EngineLog.LogException(new InvalidOperationException("thrown"));

        Assert.StartsWith("Exception : ", _reporter.Lines[0], StringComparison.Ordinal);
        Assert.Equal([1, 2], QuestsLogged());
        // Apart from the 2 actions there are 2 lines, one fewer than after an error, because the
        // stack is not written separately for an exception.
        Assert.Equal(1 + 1 + 2, _reporter.Lines.Count);
        Assert.Empty(_reporter.Exceptions);
    }

    [Fact]
    public void A_restart_a_continue_on_the_error_screen_and_a_ready_zone_mark_the_report()
    {
        _hub.Publish(new GameRestartedEvent());
        _hub.Publish(new ContinueButtonOnErrorScreenPressedEvent());
        _hub.Publish(new ZoneReadyEvent { ZoneId = "zone-7" });
        // The three keys are set as soon as their events arrive, so they stand before this
        // message. Take(4) then cuts off whatever the assertion writes after its first line.
        EngineLog.LogAssertion("odd");

        Assert.Equal(
            [
                "GameWasReloaded=true",
                "ContinueButtonPressedOnException=true",
                "ZoneId=zone-7",
                "Assert : odd",
            ],
            _reporter.Lines.Take(4)
        );
        // An assertion is reported as an exception just as an error is, with the log type in front
        // of the message.
        Assert.Equal(["Assert : odd"], _reporter.Exceptions);
    }

    [Fact]
    public void A_login_names_the_player_on_every_later_report()
    {
        EngineLog.LogError("before");
        _hub.Publish(new LoginSuccessEvent(Session(accountId: 4711)));
        EngineLog.LogError("after");

        // The first error leaves further lines of its own, so the second is looked up by text
        // instead of by a fixed index. The user line directly before it, and the absence of
        // another, show that the id is set once at login and not again with each report.
        var after = _reporter.Lines.IndexOf("Error : after");
        Assert.Equal("user=4711", _reporter.Lines[after - 1]);
        Assert.Single(_reporter.Lines, line => line.StartsWith("user=", StringComparison.Ordinal));
    }

    private static SessionInfo Session(int accountId) =>
        new(new PortalPlayResponsePayload { accountId = accountId });

    /// <summary>
    /// Quest ids count up from 1, so an id also tells the place of its action in the order of
    /// execution.
    /// </summary>
    private void Execute(uint count)
    {
        for (uint quest = 1; quest <= count; quest++)
            _hub.Publish(
                new ExecutedZoneActionEvent(
                    new ZoneCompleteQuestAction { Quest = new EntityId(quest) }
                )
            );
    }

    /// <summary>
    /// Lines without a quest id are skipped and the rest keep the order in which they were written,
    /// which lets the tests compare order as well as content.
    /// </summary>
    private IEnumerable<int> QuestsLogged() =>
        _reporter
            .Lines.Select(line => QuestId().Match(line))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));

    /// <summary>
    /// In the verbatim string a doubled quote is one quote, and the doubled backslash matches one
    /// backslash. The pattern therefore finds \"Id\":21 with its quotes escaped, as they are when
    /// the action's JSON sits as a string inside other JSON.
    /// </summary>
    [GeneratedRegex(@"\\""Id\\"":(\d+)")]
    private static partial Regex QuestId();

    /// <summary>
    /// User ids and custom keys go into the same list as log lines, so their order relative to one
    /// another can be checked. Exceptions are kept apart, by message only.
    /// </summary>
    private sealed class Reporter : ICrashReporter
    {
        public List<string> Lines { get; } = [];

        public List<string> Exceptions { get; } = [];

        public void RecordLog(string line) => Lines.Add(line);

        public void RecordException(string message, string stackTrace) => Exceptions.Add(message);

        public void SetUserId(string userId) => Lines.Add($"user={userId}");

        public void SetCustomKey(string key, string value) => Lines.Add($"{key}={value}");
    }
}
