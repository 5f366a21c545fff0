namespace Brindor.StateCharts;

/// <summary>Argument of a chart's finish, stop and terminate notifications.</summary>
public class StateChartEventArgs(IStateChart target) : EventArgs
{
    public IStateChart Target { get; set; } = target;
}
