using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Battle;

/// <summary>A battle was started; the game loads its battlefield.</summary>
public readonly record struct LoadBattleEvent : IZoneEvent;
