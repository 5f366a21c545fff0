/*
 * Follows entries from the engine log through the redirect into the game's logger and back out
 * through the console handler. Each test starts from a fresh game and listens to the engine's
 * message event, so the collected list shows what finally reaches the console. Most tests then
 * register settings, enable the redirect, write entries and compare that list. A loop or a second
 * handler would show up as extra lines.
 */
using Brindor.Core.Logging.EngineConsole;
using Brindor.Core.Logging.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;

namespace Brindor.Core.Tests.Logging;

/// <summary>The real console handler and redirect together, watched through the engine's log event.</summary>
public sealed class EngineRedirectTests : IDisposable
{
    /// <summary>
    /// Matches a bracketed time with four fractional digits, such as [12:34:56.7890].
    /// </summary>
    private const string Stamp = @"\[\d\d:\d\d:\d\d\.\d{4}\]";
    private readonly List<(string Text, LogType Type)> _console = [];

    public EngineRedirectTests()
    {
        LoggerStatics.ResetAll();
        EngineLog.MessageReceived += (text, _, type) => _console.Add((text, type));
    }

    public void Dispose() => LoggerStatics.ResetAll();

    [Fact]
    public void AnEngineErrorAndAGameErrorEachReachTheConsoleOnceWithCategoryAndTag()
    {
        LoggerStatics.EnableWith(CoreLoggerSettings.CreateDefault());

        EngineLog.LogError("engine broke");
        BrindorCoreLogger.Error("game broke");

        // Assert.Collection demands exactly these two lines in this order. An engine entry is
        // filed under Engine and Debug, and a game error written without a tag under BrindorClient
        // and Unspecified.
        Assert.Collection(
            _console,
            line => AssertLine(line, LogType.Error, $"{Stamp}\\[Engine\\]\\[Debug\\] engine broke"),
            line =>
                AssertLine(
                    line,
                    LogType.Error,
                    $"{Stamp}\\[BrindorClient\\]\\[Unspecified\\] game broke"
                )
        );
    }

    [Fact]
    public void EngineEntriesArriveAtTheLevelOfTheirType()
    {
        LoggerStatics.EnableWith(CoreLoggerSettings.CreateDefault());

        EngineLog.Log("plain");
        EngineLog.LogWarning("careful");
        EngineLog.LogAssertion("asserted");
        // Here the type says Exception but there is just text, so it arrives as an Error. The next
        // call carries a real exception object and keeps the Exception type.
        EngineLog.LogFormat(LogType.Exception, null, "as {0}", "text");
        EngineLog.LogException(new InvalidOperationException("thrown"));

        Assert.Equal(
            [
                ("plain", LogType.Log),
                ("careful", LogType.Warning),
                ("asserted", LogType.Error),
                ("as text", LogType.Error),
                ("InvalidOperationException: thrown", LogType.Exception),
            ],
            _console.Select(line => (StripMarkup(line.Text), line.Type))
        );
    }

    [Fact]
    public void EnablingTwiceKeepsOneConsoleHandler()
    {
        var settings = CoreLoggerSettings.CreateDefault();
        LoggerStatics.EnableWith(settings);
        LoggerStatics.EnableWith(settings);

        EngineLog.LogError("once");
        CoreLogger.Exception(
            CoreLoggerMessageBus.MessageBus_General,
            new InvalidOperationException("hub")
        );

        // One line for the error and one for the exception; a second console handler would double
        // both.
        Assert.Equal(2, _console.Count);
        Assert.True(CoreLoggerEngineRedirect.IsEnabled);
        Assert.IsType<CoreLoggerEngineRedirect>(EngineLog.Handler);
    }

    [Fact]
    public void AConsoleHandlerAddedAfterTheRedirectStillWritesToTheEngineOnce()
    {
        LoggerStatics.EnableWith(CoreLoggerSettings.CreateDefault());
        CoreLogger.RemoveHandler(typeof(CoreLoggerConsoleHandler));
        // At this point EngineLog.Handler is the redirect itself, so the new handler is given the
        // very object that feeds the logger. The line must still come out once instead of going
        // round again.
        CoreLogger.AddHandler(
            new CoreLoggerConsoleHandler(EngineLog.Handler, CoreLoggerSettings.CreateDefault())
        );

        EngineLog.LogError("no loop");

        Assert.Single(_console);
    }

    [Fact]
    public void AFailedFormatIsDroppedWhileTheRedirectIsOn()
    {
        LoggerStatics.EnableWith(CoreLoggerSettings.CreateDefault());

        // The place has no argument, so formatting fails. With the redirect on no report is
        // written, whereas the console handler alone reports such a failure as an error.
        CoreLogger.ErrorFormat(CoreLoggerMessageBus.MessageBus_General, null, "{0}");

        Assert.Empty(_console);
    }

    [Fact]
    public void WithoutSettingsTheEnginesOwnLinesAreSwallowedToo()
    {
        // No settings are registered before enabling. The redirect still takes over the engine's
        // log, and since no tag then counts as shown, the error below disappears.
        CoreLoggerEngineRedirect.Enable();

        EngineLog.LogError("lost");

        Assert.Empty(_console);
    }

    [Fact]
    public void DuplicateSettingsLeaveTheEnginesLogInPlace()
    {
        var settings = CoreLoggerSettings.CreateDefault();
        var engine = settings.LoggerCategories.Single(category =>
            category.CategoryName == "Engine"
        );
        // The default settings already hold Engine_Debug, so this repeats a key and building the
        // console handler fails.
        engine.TagSettingsEntries.Add(LoggerFixtures.Tag("Debug", "Engine", on: true));

        Assert.Throws<ArgumentException>(() => LoggerStatics.EnableWith(settings));
        EngineLog.LogError("still shown");

        // The text has no colour, stamp or tag, which shows that the engine's former handler wrote
        // it.
        Assert.Equal([("still shown", LogType.Error)], _console);
        // The flag reads true even after the failed call, so it does not by itself tell that the
        // redirect is installed.
        Assert.True(CoreLoggerEngineRedirect.IsEnabled);
    }

    [Fact]
    public void TheDefaultSettingsHoldEveryTagOnceWithTimeStamps()
    {
        var settings = CoreLoggerSettings.CreateDefault();
        var keys = settings
            .LoggerCategories.SelectMany(category => category.TagSettingsEntries)
            .Select(entry => entry.Key)
            .ToList();

        Assert.True(settings.LogTime);
        // Keys must be unique because a repeated one makes the console handler refuse the
        // settings.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Probe_Unlisted comes from an enum in this test project, so the defaults must pick up
        // marked tag enums from outside the core libraries.
        Assert.Superset(
            new HashSet<string>
            {
                "Engine_Debug",
                "MessageBus_General",
                "BrindorClient_Unspecified",
                "ZoneSimulation_RNG",
                "General_Tutorial",
                "Probe_Unlisted",
            },
            keys.ToHashSet()
        );
        Assert.Equal(LoggerSettingsSO.ResourcePath, LoggerSettingsSO.SettingsPath + settings.Name);
    }

    [Fact]
    public void TheSharedSettingsAreLookedForUntilTheyExist()
    {
        // Reading the property before the settings exist must not fix the answer at null; the
        // later read finds them.
        Assert.Null(LoggerSettingsSO.Instance);
        var settings = CoreLoggerSettings.CreateDefault();
        Resources.Register(LoggerSettingsSO.ResourcePath, settings);

        Assert.Same(settings, LoggerSettingsSO.Instance);
    }

    /// <summary>
    /// The pattern is a regular expression, so callers escape their brackets. The default grey of
    /// 178 per channel is B2 in hexadecimal, with FF for full opacity.
    /// </summary>
    private static void AssertLine((string Text, LogType Type) line, LogType type, string pattern)
    {
        Assert.Equal(type, line.Type);
        Assert.Matches($"^<color=#B2B2B2FF>{pattern}</color>$", line.Text);
    }

    /// <summary>
    /// Cuts the opening colour, stamp and engine tag from the front and the closing tag from the
    /// end. Text without them passes unchanged. The doubled braces give a literal {8} in the
    /// interpolated pattern.
    /// </summary>
    private static string StripMarkup(string text) =>
        System.Text.RegularExpressions.Regex.Replace(
            text,
            $"^<color=#[0-9A-F]{{8}}>{Stamp}\\[Engine\\]\\[Debug\\] |</color>$",
            ""
        );
}
