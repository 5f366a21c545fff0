/*
 * Gives BaseZoneImage a sprite looked up by entity and category. A changed value goes through
 * SettingsChanged, which outdates any delivery under way and comes back to LoadAsset once
 * HasValidData agrees. The category starts as Icon, so setting the entity reference is enough to
 * get a picture.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Foundation.Logging;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>An image of an entity's sprite in a category, found by the entity's key.</summary>
public sealed class EntityIdImage : BaseZoneImage
{
    private AssetCategory _category = AssetCategory.Icon;
    private EntityReference _entityReference = EntityReference.Invalid;

    public EntityReference EntityReference
    {
        get => _entityReference;
        set
        {
            // Only the ids are compared, so a reference with the same id is not stored and starts
            // no reload.
            if (value.Id == _entityReference.Id)
                return;
            _entityReference = value;
            SettingsChanged();
        }
    }

    public AssetCategory Category
    {
        get => _category;
        set
        {
            if (value == _category)
                return;
            _category = value;
            SettingsChanged();
        }
    }

    public void Initialize(EntityId entityId, AssetCategory category)
    {
        // Writes the fields directly so that both changes cost one request; the property setters
        // would start two.
        _category = category;
        _entityReference = entityId;
        SettingsChanged();
    }

    public override bool HasValidData()
    {
        // An undefined category is refused silently, while None is logged below as a setup
        // mistake.
        if (!Enum.IsDefined(_category))
            return false;
        if (_category != AssetCategory.None)
            return _entityReference.IsValid;
        BrindorCoreLogger.Error(
            "EntityIdImage has invalid data: " + Name + " in scene: " + SceneObject.Scene.Name
        );
        return false;
    }

    public override AssetReference? GetAssetReference() => null;

    protected override void LoadAsset(Action<Sprite?> onLoaded) =>
        AssetService?.LoadAsset(new EntityId(_entityReference), _category, onLoaded);
}
