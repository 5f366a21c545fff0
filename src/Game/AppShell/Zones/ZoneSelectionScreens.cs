using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.AppShell.Zones;

/// <summary>The zone selection's screens.</summary>
public static class ZoneSelectionScreens
{
    /// <summary>The developer's choice of the zone to start in.</summary>
    public static readonly ScreenDeclaration ActiveZone = new(
        "DebugActiveZoneSelectionScreenUi",
        LayerType.System,
        typeof(ActiveZoneSelectionView)
    );
}
