namespace Brindor.StateCharts.Logging;

/// <summary>Writes chart lines to the standard output and chart errors to the standard error.</summary>
public sealed class ConsoleLogSink : IStateChartLogSink
{
    public void Write(int level, string? category, string text) => Console.Out.WriteLine(text);

    public void Error(string? category, string text) => Console.Error.WriteLine(text);
}
