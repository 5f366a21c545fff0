/*
 * Loads the sprite of a zone type and category through the asset service and puts it on a
 * SpriteDisplay. The setters and OnEnable all lead to LoadSprite, which returns early while either
 * value is None, the engine is not playing or no service is set. The wanted pair lives in a
 * ZoneAssetRequest, which also tells the load callback whether its request is still the current
 * one.
 */
using System.Drawing;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Foundation.Build;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>
/// A sprite in the world that shows a zone type's sprite in a category, asked for once per setting. Only the
/// latest request is shown.
/// </summary>
public sealed class ZoneTypeSprite : Component
{
    private readonly ZoneAssetRequest _asked = new();
    private AssetService? _assetService;
    private SpriteDisplay? _image;

    public AssetService? AssetService
    {
        get => _assetService;
        set => _assetService = value;
    }

    public SpriteDisplay? Image
    {
        get => _image;
        set => _image = value;
    }

    public Color Color
    {
        get => _image?.Color ?? Color.White;
        set
        {
            if (_image is not null)
                _image.Color = value;
        }
    }

    public Sprite? Sprite => _image?.Sprite;

    public ZoneTypeNames.Key ZoneType
    {
        get => _asked.ZoneType;
        set
        {
            if (_asked.SetZoneType(value))
                LoadSprite();
        }
    }

    public AssetCategory Category
    {
        get => _asked.Category;
        set
        {
            if (_asked.SetCategory(value))
                LoadSprite();
        }
    }

    /// <summary>
    /// Sets both values before the single load, so no request goes out for the new zone type paired
    /// with the old category.
    /// </summary>
    public void SetZoneTypeAndCategory(ZoneTypeNames.Key zoneType, AssetCategory category)
    {
        _asked.Set(zoneType, category);
        LoadSprite();
    }

    public void InitializeInEditorOnly(AssetService assetService, SpriteDisplay image)
    {
        if (!BuildDefines.IsEditorBuild)
            return;
        _assetService = assetService;
        _image = image;
    }

    public bool IsValidInEditorOnly() =>
        BuildDefines.IsEditorBuild && _assetService is not null && _image is not null;

    protected override void OnEnable()
    {
        LoadSprite();
        if (_image is not null)
            _image.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_image is { IsDestroyed: false })
            _image.Enabled = false;
    }

    private void LoadSprite()
    {
        // Assigning AssetService loads nothing by itself; a pair set before then waits for the
        // next call that gets here, such as OnEnable.
        if (
            Category == AssetCategory.None
            || ZoneType == ZoneTypeNames.Key.None
            || _asked.IsLoaded
            || !EngineTime.IsPlaying
            || _assetService is null
        )
            return;
        // Emptied first, so the previous sprite doesn't stand in for the new pair while it loads.
        if (_image is not null)
            _image.Sprite = null;
        var request = _asked.Begin();
        _assetService.LoadAsset<Sprite>(
            ZoneType,
            Category,
            sprite =>
            {
                // By the time the sprite arrives, a newer request may have begun or the display
                // may be destroyed.
                if (_asked.IsCurrent(request) && _image is { IsDestroyed: false })
                    _image.Sprite = sprite;
            }
        );
    }
}
