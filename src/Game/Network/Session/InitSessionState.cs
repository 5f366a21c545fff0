using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>Where every login pass begins, and where every retry and restart returns to.</summary>
public sealed class InitSessionState : AStateChartState;
