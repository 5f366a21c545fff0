using Brindor.Modules.Services.Base;

namespace Brindor.Game.Cinematics;

/// <summary>Whether the player's seed and harvest tools are in use, for tutorial steps that wait on them.</summary>
public interface ICinematicCompanionService
{
    void SetHarvestToolActive(bool active);

    bool GetHarvestToolIsActive();

    void SetSeedToolActive(bool active);

    bool GetSeedToolIsActive();
}

/// <inheritdoc cref="ICinematicCompanionService"/>
public sealed class CinematicCompanionService
    : BaseService<CinematicCompanionService.CinematicCompanionServiceState>,
        ICinematicCompanionService
{
    /// <summary>Both tools unused at start.</summary>
    public sealed class CinematicCompanionServiceState : IServiceData
    {
        public bool HarvestToolActive { get; set; }
        public bool SeedToolActive { get; set; }
    }

    public void SetHarvestToolActive(bool active) => State.HarvestToolActive = active;

    public bool GetHarvestToolIsActive() => State.HarvestToolActive;

    public void SetSeedToolActive(bool active) => State.SeedToolActive = active;

    public bool GetSeedToolIsActive() => State.SeedToolActive;
}
