using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.DropsAnimation.Impl;

/// <summary>A flying icon of a zone type that carries part of a gain to its counter.</summary>
public sealed class MovingItemResource : MovingItem<ZoneTypeNames.Group, ZoneTypeNames.Key>
{
    public ZoneTypeNames.Group Category { get; private set; }

    public ZoneTypeNames.Key SubGroup { get; private set; }

    /// <summary>How much of the counted value this item carries.</summary>
    public int Amount { get; private set; }

    public Action? DestroyCallback { get; set; }

    public ZoneTypeImage? Image { get; set; }

    public void SetResource(ZoneTypeNames.Key resource, ZoneTypeNames.Group group, int amount)
    {
        SubGroup = resource;
        Category = group;
        Amount = amount;
        Image?.SetZoneTypeAndCategory(resource, AssetCategory.Icon);
    }

    public override ZoneTypeNames.Group GetCategory() => Category;

    public override ZoneTypeNames.Key GetSubType() => SubGroup;

    protected override void OnDestroy()
    {
        var callback = DestroyCallback;
        DestroyCallback = null;
        callback?.Invoke();
    }
}
