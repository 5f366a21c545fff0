using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The three slots of a conversion building.</summary>
public record struct ZoneConversionBuildingState
{
    public EntityId EntityId { get; set; }

    public int Slot1FillAmount { get; set; }

    public int Slot2FillAmount { get; set; }

    public int Slot3FillAmount { get; set; }

    /// <summary>Amount beyond the active slot's space, carried into the next empty slot.</summary>
    public int OverheadAmount { get; set; }

    public ProcessId Slot1CooldownProcess { get; set; }

    public ProcessId Slot2CooldownProcess { get; set; }

    public ProcessId Slot3CooldownProcess { get; set; }

    /// <summary>Index of the slot being filled.</summary>
    public int ActiveSlot { get; set; }
}
