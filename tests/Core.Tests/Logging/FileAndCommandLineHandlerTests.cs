// The debug-only levels are compiled into this file whatever the build, so that they can be tested.
#define DEBUG
using Brindor.Core.Logging.Handlers;
using Brindor.Foundation.Logging;

namespace Brindor.Core.Tests.Logging;

/// <summary>
/// Sharing the collection keeps these tests from running in parallel with others in it.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class FileAndCommandLineHandlerTests : IDisposable
{
    private const string Stamp = @"\[\d\d:\d\d:\d\d\.\d{4}\]";
    /// <summary>
    /// A new name per test instance keeps runs apart. The directory is not created here, so the
    /// tests can tell whether the handler made it.
    /// </summary>
    private readonly string _directory = Path.Join(
        Path.GetTempPath(),
        "brindor-log-" + Guid.NewGuid().ToString("N")
    );

    public FileAndCommandLineHandlerTests() => LoggerStatics.ResetAll();

    public void Dispose()
    {
        LoggerStatics.ResetAll();
        // Tests that write nothing to disk leave no directory, and deleting a missing one would
        // throw.
        if (Directory.Exists(_directory))
        {
            Directory.Delete(_directory, recursive: true);
        }
    }

    private string LogFile => Path.Join(_directory, "game.log");

    [Fact]
    public void TheFileGetsOneLinePerShownEntryInANewDirectory()
    {
        var file = new CoreFileLoggerHandler(
            _directory,
            "game.log",
            LoggerFixtures.ProbeSettings()
        );

        file.Error(ProbeTag.Probe_Shown, "x {y}", null);
        // Without arguments the format is written as it stands, so "{0}" is no failure in this
        // handler.
        file.LogFormat(ProbeTag.Probe_Shown, null, "{0}");
        file.WarningFormat(ProbeTag.Probe_Shown, null, "w{0}", 1);
        file.Verbose(ProbeTag.Probe_Shown, null, null);
        file.Error(ProbeTag.Probe_Quiet, "off", null);
        file.Error(ProbeTag.Probe_Unlisted, "unlisted", null);
        file.Exception(ProbeTag.Probe_Shown, null, null);

        // The two spaces after the level surround the empty place of the time stamp, which is off
        // here. A null message leaves its line with an empty text, while a null exception, a
        // switched-off tag and an unlisted tag leave no line.
        Assert.Equal(
            [
                "[ERROR]  [Probe][Shown] x {y}",
                "[LOG]  [Probe][Shown] {0}",
                "[WARNING]  [Probe][Shown] w1",
                "[VERBOSE]  [Probe][Shown] ",
            ],
            File.ReadAllLines(LogFile)
        );
    }

    [Fact]
    public void AnExceptionsStackTraceFollowsItsMessageOnTheSameLine()
    {
        var file = new CoreFileLoggerHandler(
            _directory,
            "game.log",
            LoggerFixtures.ProbeSettings(logTime: true)
        );
        var thrown = Thrown();

        file.Exception(ProbeTag.Probe_Shown, thrown, null);

        // Read as one text because a stack trace may span several lines. The three spaces before
        // "at" are the trace's own indent, following the message directly.
        var text = File.ReadAllText(LogFile);
        Assert.Matches($"^\\[EXCEPTION\\] {Stamp} \\[Probe\\]\\[Shown\\] thrown here   at ", text);
        Assert.EndsWith(thrown.StackTrace + Environment.NewLine, text, StringComparison.Ordinal);
    }

    [Fact]
    public void NothingShownLeavesNoFile()
    {
        var file = new CoreFileLoggerHandler(_directory, "game.log", null);

        file.Error(ProbeTag.Probe_Shown, "e", null);

        // Even the directory must be missing: it is made for a shown entry, not on construction.
        Assert.False(Directory.Exists(_directory));
    }

    [Fact]
    public void StandardOutputLinesStartWithTheLevelLabel()
    {
        using var output = new StringWriter();
        var commandLine = new CoreCommandLineLoggerHandler(
            LoggerFixtures.ProbeSettings().LoggerCategories,
            showTimeStamp: false,
            output
        );
        var thrown = Thrown();

        commandLine.Error(ProbeTag.Probe_Shown, "e", null);
        commandLine.InfoFormat(ProbeTag.Probe_Shown, null, "i{0}", 2);
        commandLine.Log(ProbeTag.Probe_Shown, null, null);
        commandLine.Warning(ProbeTag.Probe_Quiet, "off", null);
        commandLine.Exception(ProbeTag.Probe_Shown, thrown, null);

        // No gap stands between label and category here, and the stack trace gets a line of its
        // own. The last empty string is what Split returns after the final line break.
        Assert.Equal(
            [
                "[ERROR][Probe][Shown] e",
                "[INFO][Probe][Shown] i2",
                "[LOG][Probe][Shown] ",
                "[EXCEPTION][Probe][Shown] thrown here",
                thrown.StackTrace!,
                "",
            ],
            output.ToString().Split(Environment.NewLine)
        );
    }

    [Fact]
    public void StandardOutputTakesNewSettingsAndTimeStampsOnRequest()
    {
        using var output = new StringWriter();
        var commandLine = new CoreCommandLineLoggerHandler(null, showTimeStamp: false, output);

        commandLine.Error(ProbeTag.Probe_Shown, "before", null);
        commandLine.SetLoggerCategories(LoggerFixtures.ProbeSettings().LoggerCategories);
        // Passing null keeps the categories set just before, since the next error is still shown.
        commandLine.SetLoggerCategories(null);
        commandLine.SetShowTimestamp(true);
        commandLine.Error(ProbeTag.Probe_Shown, "after", null);

        // The pattern spans the whole output, so it also proves that "before" was dropped while
        // there were no categories. The stamp comes ahead of the level, whereas the file handler
        // puts it after.
        Assert.Matches(
            $"^{Stamp}\\[ERROR\\]\\[Probe\\]\\[Shown\\] after{Environment.NewLine}$",
            output.ToString()
        );
    }

    [Fact]
    public void StandardOutputFormatsWithoutArgumentsFail()
    {
        using var output = new StringWriter();
        var commandLine = new CoreCommandLineLoggerHandler(
            LoggerFixtures.ProbeSettings().LoggerCategories,
            false,
            output
        );
        CoreLogger.AddHandler(commandLine);

        // The failure passes out of the handler and through CoreLogger to the caller, unlike in
        // the file handler.
        Assert.Throws<FormatException>(() =>
            CoreLogger.ErrorFormat(ProbeTag.Probe_Shown, null, "{0}")
        );
    }

    /// <summary>
    /// Throws and catches for real because an exception that was never thrown has a null
    /// StackTrace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("thrown here");
        }
        catch (InvalidOperationException caught)
        {
            return caught;
        }
    }
}
