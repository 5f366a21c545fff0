using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Cinematics;

/// <summary>Reads the cinematics waiting to play on the current stage.</summary>
public interface IZoneCinematicInfo
{
    bool HasPendingCinematic();

    bool TryGetNextPendingCinematic(out ZoneTypeEntityTouple cinematic);

    bool IsInGameCinematic(ZoneTypeNames.Key cinematicType);

    bool IsUnSkippableCinematic(ZoneTypeNames.Key cinematicType);

    bool IsCinematicWaitingForMainHud(ZoneTypeNames.Key cinematicType);
}

/// <summary>Schedules cinematics and removes them when played or skipped.</summary>
public interface IZoneCinematicLogic : IZoneCinematicInfo
{
    void ScheduleCinematic(ZoneTypeNames.Key cinematic);

    void ScheduleCinematic(ZoneTypeNames.Key cinematic, EntityId id);

    void RemoveCinematicFromScheduled(ZoneTypeNames.Key cinematic, EntityId id);

    void SetCinematicFinished(ZoneTypeNames.Key cinematic, EntityId id);

    /// <summary>Removes every scheduled cinematic, last to first.</summary>
    void SkipCinematics();
}
