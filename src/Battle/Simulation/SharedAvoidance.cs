using Brindor.Avoidance;
using Brindor.Engine.Hosting;

namespace Brindor.Battle.Simulation;

/// <summary>The game's one avoidance simulator, configured for each battle and let go with it.</summary>
public static class SharedAvoidance
{
    private static State Current => EngineContext.Current.Get<State>();

    public static AvoidanceSimulator Simulator => Current.Simulator ??= new AvoidanceSimulator();

    public static void Release() => Current.Simulator = null;

    private sealed class State
    {
        public AvoidanceSimulator? Simulator { get; set; }
    }
}
