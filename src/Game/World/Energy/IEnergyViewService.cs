using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Energy;

/// <summary>The energy the player sees: the current energy less what the running interaction has reserved.</summary>
public interface IEnergyViewService
{
    /// <summary>Not clamped: negative when more is reserved than is there.</summary>
    int GetEnergyDisplayed();

    /// <summary>What is missing to the maximum, ignoring the reserve.</summary>
    int GetMissingEnergy();

    int GetMaxEnergy();

    /// <summary>Reserves the object's remaining energy investment; ignored while another object is reserved for.</summary>
    void ForeshadowEnergyConsumptionFor(EntityId entityId);

    void RemoveEnergyForeshadowingFor(EntityId entityId);
}
