using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.World.Components;

/// <summary>A warning icon over a world object that shows which item is meant.</summary>
public sealed class ItemWarningIconView : Component
{
    public ZoneTypeImage? ItemImage { get; set; }

    public void InitZoneType(ZoneTypeNames.Key zoneType)
    {
        if (ItemImage is not null)
            ItemImage.ZoneType = zoneType;
    }
}
