/*
 * Gives BaseZoneImage a sprite looked up by zone type and category, or on request by entity.
 * Property changes go through SettingsChanged, which outdates earlier deliveries and leads to
 * LoadAsset if HasValidData agrees. The entity path calls the service directly but takes its
 * callback from NewDelivery, so the rule that the latest request wins covers both.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>An image of a zone type's sprite in a category, such as an item's icon.</summary>
public sealed class ZoneTypeImage : BaseZoneImage
{
    private AssetCategorySelectorDeprecated _category = AssetCategory.None;
    private ZoneTypeNameKeySelectorDeprecated _zoneType = ZoneTypeNames.Key.None;

    public ZoneTypeNames.Key ZoneType
    {
        get => _zoneType;
        set
        {
            if (value == ZoneType)
                return;
            _zoneType = value;
            SettingsChanged();
        }
    }

    public AssetCategory Category
    {
        get => _category;
        set
        {
            if (value == Category)
                return;
            _category = value;
            SettingsChanged();
        }
    }

    public void SetZoneTypeAndCategory(ZoneTypeNames.Key zoneType, AssetCategory category)
    {
        // Both fields are set before the single reload, so no request goes out for a half-changed
        // pair. It reloads even when neither value differs.
        _zoneType = zoneType;
        _category = category;
        SettingsChanged();
    }

    /// <summary>
    /// With a valid entity, disables this component and shows the entity's sprite in the current category; with
    /// an invalid one, shows the zone type's icon.
    /// </summary>
    public void SetEntityIdOrZoneType(EntityId entityId, ZoneTypeNames.Key zoneType)
    {
        if (entityId.IsValid)
        {
            // Disabling hides the image, so it comes before the request; the delivery then shows
            // the image again although the component stays disabled.
            Enabled = false;
            AssetService?.LoadAsset<Sprite>(entityId, Category, NewDelivery());
            return;
        }
        SetZoneTypeAndCategory(zoneType, AssetCategory.Icon);
        // If the component was disabled, this runs LoadSprite once more: a sprite that has already
        // arrived is just shown, otherwise a second request supersedes the first.
        Enabled = true;
    }

    public override bool HasValidData()
    {
        if (!Enum.IsDefined(Category))
            return false;
        // A real category without a zone type is an ordinary empty image: it is blanked without a
        // log entry.
        if (Category != AssetCategory.None)
            return ZoneType != ZoneTypeNames.Key.None;
        BrindorCoreLogger.Error(
            "ZoneTypeImage has invalid data: " + Name + " in scene: " + SceneObject.Scene.Name
        );
        return false;
    }

    public override AssetReference? GetAssetReference() => null;

    protected override void LoadAsset(Action<Sprite?> onLoaded) =>
        AssetService?.LoadAsset(ZoneType, Category, onLoaded);
}
