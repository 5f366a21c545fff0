using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.ZoneSimulation.Modules.Character;

/// <summary>Reads which character dialogs were shown.</summary>
public interface IZoneNpcDialogDataProvider
{
    bool WasShown(ZoneTypeNames.Key dialogKey);
}

/// <summary>Marks character dialogs as shown.</summary>
public interface IZoneNpcDialogLogic : IZoneNpcDialogDataProvider
{
    void MarkAsShown(ZoneTypeNames.Key dialogKey);
}
