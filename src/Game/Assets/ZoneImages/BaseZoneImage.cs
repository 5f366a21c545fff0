using System.Drawing;
using Brindor.Core.Assets.References;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Assets.Service;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Assets.ZoneImages;

/// <summary>
/// An image in the user interface that shows the sprite of its settings, asked for when enabled and whenever the
/// settings change. Only the latest request is shown: a late delivery for earlier settings is dropped.
/// </summary>
public abstract class BaseZoneImage : Component
{
    private SpriteDisplay? _image;
    private int _request;

    /// <summary>True once a sprite was delivered for the current settings.</summary>
    public bool IsLoaded { get; protected set; }

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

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

    public bool RaycastTarget
    {
        get => _image?.RaycastTarget ?? false;
        set
        {
            if (_image is not null)
                _image.RaycastTarget = value;
        }
    }

    public Sprite? Sprite => _image?.Sprite;

    public void InitializeInEditorOnly(AssetService assetService, SpriteDisplay image)
    {
        TemplateInjector.Fill(this, assetService);
        _image = image;
    }

    public bool IsValidInEditorOnly() => AssetService is not null && _image is not null;

    public abstract bool HasValidData();

    public abstract AssetReference? GetAssetReference();

    protected abstract void LoadAsset(Action<Sprite?> onLoaded);

    protected override void OnEnable()
    {
        if (_image is not null)
            LoadSprite();
    }

    protected override void OnDisable()
    {
        if (!_image.IsAbsent())
            _image.Enabled = false;
    }

    /// <summary>The settings changed: forget what was shown and ask again.</summary>
    protected void SettingsChanged()
    {
        IsLoaded = false;
        _request++;
        LoadSprite();
    }

    protected void LoadSprite()
    {
        if (!EngineTime.IsPlaying || AssetService is not { IsInitialized: true })
            return;
        LoadSpriteAtRuntime();
    }

    /// <summary>A delivery step that shows the sprite only if no later request was made.</summary>
    protected Action<Sprite?> NewDelivery()
    {
        var request = ++_request;
        return sprite =>
        {
            if (request == _request)
                OnAssetLoaded(sprite);
        };
    }

    private void LoadSpriteAtRuntime()
    {
        if (_image.IsAbsent())
            return;
        if (!HasValidData())
        {
            _image.Enabled = false;
            _image.Sprite = null;
            return;
        }
        if (IsLoaded)
        {
            _image.Enabled = true;
            return;
        }
        _image.Enabled = false;
        _image.Sprite = null;
        LoadAsset(NewDelivery());
    }

    private void OnAssetLoaded(Sprite? sprite)
    {
        if (_image.IsAbsent())
            return;
        if (sprite is null)
            EngineLog.LogWarning(
                "Could not load sprite for BaseZoneImage: " + SceneObject.FullPath()
            );
        _image.Sprite = sprite;
        _image.Enabled = true;
        IsLoaded = true;
    }
}
