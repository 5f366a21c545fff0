// A release build: calls below Error vanish here whatever the build, arguments and all.
#undef DEBUG
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;

namespace Brindor.Foundation.Tests.Logging;

/// <summary>
/// The logging calls and assertions share one instance per test, since xUnit builds a new one for
/// each, so the journal and the counter start empty. The constructor begins a game scope and
/// Dispose ends whichever scope is current.
/// </summary>
public sealed class CoreLoggerReleaseBuildTests : IDisposable
{
    private readonly List<string> _journal = [];
    /// <summary>
    /// Counts how many arguments were really evaluated, which shows that a dropped call also drops
    /// the work of building its message.
    /// </summary>
    private int _evaluated;

    public CoreLoggerReleaseBuildTests() => GameScope.Begin();

    public void Dispose() => GameScope.Current?.Dispose();

    [Fact]
    public void OnlyErrorsAndExceptionsRemainWithoutTheDebugSwitch()
    {
        CoreLogger.AddHandler(new RecordingHandler(_journal));

        CoreLogger.Verbose(TestTag.Test_First, Evaluate("v"));
        CoreLogger.LogFormat(TestTag.Test_First, null, "{0}", Evaluate("l"));
        CoreLogger.Info(TestTag.Test_First, Evaluate("i"));
        CoreLogger.Warning(TestTag.Test_First, Evaluate("w"));
        CoreLogger.LogHistoryWithCurrentSettings();
        BrindorCoreLogger.Warning(Evaluate("w"));
        BrindorCoreLogger.Log(Evaluate("l"));
        CoreLogger.Error(TestTag.Test_First, Evaluate("e"));
        CoreLogger.ErrorFormat(TestTag.Test_First, null, "{0}", Evaluate("f"));
        BrindorCoreLogger.Exception(new InvalidOperationException("x"));

        // Only the arguments "e" and "f" are evaluated. The exception call passes no evaluated
        // text, so three journal lines go with a count of two.
        Assert.Equal(2, _evaluated);
        // Each line ends in a space because the context is null and the handler formats it as
        // empty text. The exception call names no tag, yet arrives with an unspecified one.
        Assert.Equal(
            [
                "Error Test_First e ",
                "ErrorFormat Test_First f ",
                "Exception BrindorClient_Unspecified x ",
            ],
            _journal
        );
    }

    private string Evaluate(string text)
    {
        _evaluated++;
        return text;
    }
}
