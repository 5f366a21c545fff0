using Brindor.Engine.Assets.Catalogue;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production;

/// <summary>Finds the icon of an item; one instance is shared by every copy of a screen.</summary>
public sealed class ItemIcons(Func<ZoneTypeNames.Key, Sprite?> lookup)
{
    /// <summary>The item's icon, or none when it has no icon.</summary>
    public Sprite? Of(ZoneTypeNames.Key type) => lookup(type);
}
