using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The player's experience bar changed.</summary>
public readonly record struct ZoneCharacterLevelXpInfoEvent(
    int Level,
    int Xp,
    int PreviousXp,
    int XpToNextLevel
) : IZoneEvent;
