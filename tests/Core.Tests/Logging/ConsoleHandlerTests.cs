// The debug-only levels are compiled into this file whatever the build, so that they can be tested.
#define DEBUG
using Brindor.Core.Logging.EngineConsole;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Logging;

/// <summary>
/// Each test builds the console handler directly on a capturing engine handler, so the assertions
/// see exactly what would be handed to the engine. xUnit makes a new instance per test, so the
/// constructor and Dispose give each one a fresh game before and after.
/// </summary>
public sealed class ConsoleHandlerTests : IDisposable
{
    private readonly CapturingLogHandler _engine = new();

    public ConsoleHandlerTests() => LoggerStatics.ResetAll();

    public void Dispose() => LoggerStatics.ResetAll();

    /// <summary>
    /// Verbose, Log and Info all become the engine's Log type, while Warning and Error keep their
    /// own. The tag name Probe_Shown is shown as its two parts, and the fixture's red (1, 0, 0, 1)
    /// is written as FF0000FF.
    /// </summary>
    [Fact]
    public void EachLevelWritesOneColouredLineOfItsEngineType()
    {
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());

        console.Verbose(ProbeTag.Probe_Shown, "v", null);
        console.LogFormat(ProbeTag.Probe_Shown, null, "l{0}", 1);
        console.Info(ProbeTag.Probe_Shown, "i", null);
        console.WarningFormat(ProbeTag.Probe_Shown, null, "w{0}{1}", 2, 3);
        console.Error(ProbeTag.Probe_Shown, "e", null);

        Assert.Equal(
            [
                (LogType.Log, "<color=#FF0000FF>[Probe][Shown] v</color>"),
                (LogType.Log, "<color=#FF0000FF>[Probe][Shown] l1</color>"),
                (LogType.Log, "<color=#FF0000FF>[Probe][Shown] i</color>"),
                (LogType.Warning, "<color=#FF0000FF>[Probe][Shown] w23</color>"),
                (LogType.Error, "<color=#FF0000FF>[Probe][Shown] e</color>"),
            ],
            _engine.Lines.Select(line => (line.Type, line.Text))
        );
    }

    /// <summary>
    /// The capturing handler runs string.Format on what it receives, so a message passed on as the
    /// format itself would throw for "{0}" or "x {y}". A null message is shown as the word Null.
    /// </summary>
    [Theory]
    [InlineData("x {y}", "x {y}")]
    [InlineData("{0}", "{0}")]
    [InlineData(null, "Null")]
    [InlineData(42, "42")]
    public void APlainMessageIsShownAsItsText(object? message, string shown)
    {
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());

        console.Error(ProbeTag.Probe_Shown, message, null);

        Assert.Equal(
            $"<color=#FF0000FF>[Probe][Shown] {shown}</color>",
            Assert.Single(_engine.Lines).Text
        );
    }

    /// <summary>
    /// The stamp has four fractional digits and stands before the category, within the colour tag.
    /// </summary>
    [Fact]
    public void TheTimeStampComesFirstInsideTheColour()
    {
        var console = new CoreLoggerConsoleHandler(
            _engine,
            LoggerFixtures.ProbeSettings(logTime: true)
        );

        console.Error(ProbeTag.Probe_Shown, "x {y}", null);

        Assert.Matches(
            @"^<color=#FF0000FF>\[\d\d:\d\d:\d\d\.\d{4}\]\[Probe\]\[Shown\] x \{y\}</color>$",
            Assert.Single(_engine.Lines).Text
        );
    }

    [Fact]
    public void TagsWithoutARecordOrSwitchedOffShowNothing()
    {
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());

        // Probe_Quiet has a record with all levels off; the other two have no record, and
        // NoCategory also lacks the underscore that parts category from tag.
        foreach (
            Enum tag in new Enum[]
            {
                ProbeTag.Probe_Quiet,
                ProbeTag.Probe_Unlisted,
                ProbeTag.NoCategory,
            }
        )
        {
            console.Verbose(tag, "v", null);
            // This format has no argument for its place. For a shown tag that failure would be
            // reported as an error line, but a hidden tag must stay silent even then.
            console.WarningFormat(tag, null, "{0}");
            console.Error(tag, "e", null);
            console.ErrorFormat(tag, null, "e");
            console.Exception(tag, new InvalidOperationException("x"), null);
        }

        Assert.Empty(_engine.Lines);
        Assert.Empty(_engine.Exceptions);
    }

    [Fact]
    public void WithoutSettingsNothingIsShown()
    {
        var console = new CoreLoggerConsoleHandler(_engine, null);

        console.Error(ProbeTag.Probe_Shown, "e", null);

        Assert.Empty(_engine.Lines);
    }

    [Fact]
    public void AnExceptionGoesToTheEngineAsItIs()
    {
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());
        var failure = new InvalidOperationException("x");
        var asset = new ProbeAsset();

        // A null exception is dropped, even for a shown tag. A real one must reach the engine as
        // the same instance with its context, and without an extra text line.
        console.Exception(ProbeTag.Probe_Shown, null, null);
        console.Exception(ProbeTag.Probe_Unlisted, null, null);
        console.Exception(ProbeTag.Probe_Shown, failure, asset);

        Assert.Equal((failure, (object?)asset), Assert.Single(_engine.Exceptions));
        Assert.Empty(_engine.Lines);
    }

    [Fact]
    public void OnlyEngineObjectsTravelAsContext()
    {
        using var host = new HeadlessHost();
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());
        var asset = new ProbeAsset();
        var sceneObject = new SceneObject("lamp");

        console.Error(ProbeTag.Probe_Shown, "a", asset);
        // A context that is not an engine object is replaced by null, but the message is still
        // written.
        console.Error(ProbeTag.Probe_Shown, "b", "not an engine object");
        console.WarningFormat(ProbeTag.Probe_Shown, sceneObject, "c");

        Assert.Equal([asset, null, sceneObject], _engine.Lines.Select(line => line.Context));
    }

    [Fact]
    public void AFailedFormatIsReportedOnceWhileTheRedirectIsOff()
    {
        var console = new CoreLoggerConsoleHandler(_engine, LoggerFixtures.ProbeSettings());

        // Formatting "{0}" without arguments fails inside the handler, which reports it as one
        // error quoting the raw format instead of throwing. With the redirect on, the same failure
        // gives no line, as EngineRedirectTests shows.
        console.LogFormat(ProbeTag.Probe_Shown, null, "{0}");

        var report = Assert.Single(_engine.Lines);
        Assert.Equal(LogType.Error, report.Type);
        Assert.StartsWith(
            "Error logging [LogFormat] message my Tag [Probe_Shown] and Message {0}.\n",
            report.Text,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void TwoRecordsOfOneTagRefuseTheSettings()
    {
        // The fixture already holds Shown in Probe, so the added record repeats its key. The
        // constructor throws although the two records differ in their switches.
        var settings = LoggerFixtures.ProbeSettings();
        settings
            .LoggerCategories[0]
            .TagSettingsEntries.Add(LoggerFixtures.Tag("Shown", "Probe", on: false));

        Assert.Throws<ArgumentException>(() => new CoreLoggerConsoleHandler(_engine, settings));
    }
}
