using Brindor.Avoidance;

namespace Brindor.Battle.Simulation;

/// <summary>The one avoidance simulator of the process, configured for each battle and let go with it.</summary>
public static class SharedAvoidance
{
    private static AvoidanceSimulator? s_simulator;

    public static AvoidanceSimulator Simulator => s_simulator ??= new AvoidanceSimulator();

    public static void Release() => s_simulator = null;
}

/// <summary>Every process-wide state of battles, put back as a fresh process has it.</summary>
public static class BattleStatics
{
    public static void Reset()
    {
        MathHelpers.Random.Reset();
        BattleHelpers.Reset();
        UnitHelpers.Reset();
        SharedAvoidance.Release();
        Model.BattleUnitVO.InitOnReload();
    }
}
