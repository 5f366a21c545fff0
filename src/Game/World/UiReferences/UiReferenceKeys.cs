using Brindor.Game.UI.Hud;

namespace Brindor.Game.World.UiReferences;

/// <summary>What makes a UI reference key worth registering.</summary>
public static class UiReferenceKeys
{
    /// <summary>A key names something when it has a zone type or an entity.</summary>
    public static bool IsValid(this UiReferenceKey key) =>
        key.ZoneType != Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.None
        || key.EntityFilter.IsValid;
}
