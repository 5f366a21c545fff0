using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>Remembers which character dialogs were shown, so that a one-time dialog stays shown once.</summary>
public sealed class ZoneNpcDialogLogic(
    IZoneLocator locator,
    IZoneCompositeListWriteAccess<ZoneNpcDialogState, ZoneTypeNames.Key, EntityId> data
) : IZoneNpcDialogLogic
{
    private readonly IZoneCompositeListWriteAccess<
        ZoneNpcDialogState,
        ZoneTypeNames.Key,
        EntityId
    > _data = data;
    private readonly IZoneLocator _locator = locator;

    public bool WasShown(ZoneTypeNames.Key dialogKey) => _data.TryGet(dialogKey)?.Read ?? false;

    /// <summary>A saved record is set in its own stage; a new one goes to the current stage.</summary>
    public void MarkAsShown(ZoneTypeNames.Key dialogKey)
    {
        var record = new ZoneNpcDialogState { DialogKey = dialogKey, Read = true };
        if (_data.Contains(dialogKey))
        {
            _data.Set(record);
        }
        else
        {
            _data.Add(record, _locator.LocationLogic.CurrentStage);
        }
    }
}
