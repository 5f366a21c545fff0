using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The three slots of a conversion building.</summary>
public record struct ZoneConversionBuildingState
{
    public EntityId EntityId;

    public int Slot1FillAmount;

    public int Slot2FillAmount;

    public int Slot3FillAmount;

    /// <summary>Amount beyond the active slot's space, carried into the next empty slot.</summary>
    public int OverheadAmount;

    public ProcessId Slot1CooldownProcess;

    public ProcessId Slot2CooldownProcess;

    public ProcessId Slot3CooldownProcess;

    /// <summary>Index of the slot being filled.</summary>
    public int ActiveSlot;
}
