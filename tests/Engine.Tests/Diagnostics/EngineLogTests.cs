/*
 * Checks what the default log handler hands to MessageReceived and what it prints. Both tests
 * install that handler, swap the console writers, log a few lines and put the writers back before
 * asserting. Together they show that subscribers get the text with its colour markup and the
 * terminal gets it without.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Diagnostics;

/// <summary>
/// The console writers and the log handler are swapped while a test runs. xUnit runs the classes of
/// one collection one after another, so others in it don't write into the swapped console.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class EngineLogTests : EngineTest
{
    [Fact]
    public void The_default_handler_raises_the_event_with_every_finished_line()
    {
        EngineLog.Handler = EngineLog.DefaultHandler;
        var lines = new List<(string Text, string Stack, LogType Type)>();
        EngineLog.MessageReceived += (text, stack, type) => lines.Add((text, stack, type));
        var console = Console.Out;
        var error = Console.Error;
        // Only the event matters in this test, so the printed lines are dropped.
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        try
        {
            // Log takes its text literally, so the braces are not read as a format.
            EngineLog.Log("plain {braces}");
            EngineLog.LogFormat(LogType.Warning, null, "<color=#FF8000>{{tag}}</color> {0}", 5);
            // Doubled braces collapse even when there are no arguments to fill in.
            EngineLog.LogFormat(LogType.Log, null, "doubled {{braces}} without arguments");
            // A format that can't be parsed comes through as written; logging it must not throw.
            EngineLog.LogFormat(LogType.Log, null, "broken {format");
            EngineLog.LogError("bad");
            EngineLog.LogException(new InvalidOperationException("boom"));
        }
        finally
        {
            Console.SetOut(console);
            Console.SetError(error);
        }

        Assert.Equal(
            [
                ("plain {braces}", LogType.Log),
                ("<color=#FF8000>{tag}</color> 5", LogType.Warning),
                ("doubled {braces} without arguments", LogType.Log),
                ("broken {format", LogType.Log),
                ("bad", LogType.Error),
                ("InvalidOperationException: boom", LogType.Exception),
            ],
            lines.Select(l => (l.Text, l.Type))
        );
        // Index 4 is the LogError line, which has to carry a stack.
        Assert.NotEmpty(lines[4].Stack);
    }

    [Fact]
    public void The_terminal_reads_each_line_without_its_colour_markup()
    {
        EngineLog.Handler = EngineLog.DefaultHandler;
        var console = Console.Out;
        var error = Console.Error;
        // Two writers, because ordinary lines go to standard output and errors to standard error.
        using var output = new StringWriter();
        using var errors = new StringWriter();
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // Whole tags are removed, but the lone "<" in "3 < 4" opens no tag and has to survive.
            EngineLog.Log("<color=#B2B2B2FF>[12:00:01][Engine][Debug] loaded <b>3</b> < 4</color>");
            EngineLog.LogError("<color=red>[Game][Error] lost</color>");
        }
        finally
        {
            Console.SetOut(console);
            Console.SetError(error);
        }

        Assert.Equal("[12:00:01][Engine][Debug] loaded 3 < 4", output.ToString().TrimEnd());
        Assert.Equal("[Game][Error] lost", errors.ToString().TrimEnd());
    }
}
