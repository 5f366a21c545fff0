using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.State;

/// <summary>A dialog and whether it was read.</summary>
public record struct ZoneNpcDialogState
{
    public ZoneTypeNames.Key DialogKey { get; set; }

    public bool Read { get; set; }
}
