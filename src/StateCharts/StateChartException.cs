namespace Brindor.StateCharts;

/// <summary>Misuse of the state-chart library, with a fixed English message.</summary>
public class StateChartException : Exception
{
    public StateChartException() { }

    public StateChartException(string message)
        : base(message) { }

    public StateChartException(string message, Exception innerException)
        : base(message, innerException) { }
}
