using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;

namespace Brindor.Game.World.Fading;

/// <summary>
/// Fades a world object's visual and its fog-of-war tint through one property block shared by all its renderers,
/// so that fading changes two values instead of cloning materials.
/// </summary>
public sealed class FadeObjectView : Component, IFadeObjectView
{
    /// <summary>x is the opacity, y the fog amount.</summary>
    public const string FadeParamsId = ShaderProperties.FadeParams;

    private PropertyBlock? _propertyBlock;
    private MeshRenderer[] _renderers = [];
    private float _opacity = 1f;
    private float _fogged;

    public float GetOpacity() => _opacity;

    public float GetFogged() => _fogged;

    public void SetOpacity(float opacity)
    {
        _opacity = Math.Clamp(opacity, 0f, 1f);
        UpdateProperties();
    }

    public void SetFogged(float fogged)
    {
        _fogged = Math.Clamp(fogged, 0f, 1f);
        UpdateProperties();
    }

    public Tween FadeOpacityTo(float opacity, float duration) =>
        Tweening.To(GetOpacity, SetOpacity, opacity, duration).SetTarget(this);

    /// <summary>A tween of the fog amount from fully fogged to clear.</summary>
    public Tween FadeOutFog(float duration) =>
        Tweening.To(GetFogged, SetFogged, 0f, duration).From(1f).SetTarget(this);

    /// <summary>Every renderer of the visual, collected once when the view was made.</summary>
    public MeshRenderer[] GetRenderers()
    {
        EnsureCollected();
        return _renderers;
    }

    protected override void Awake() => EnsureCollected();

    private void EnsureCollected()
    {
        if (_propertyBlock is not null)
            return;
        _propertyBlock = new PropertyBlock();
        // Crops are drawn by renderers below the plot's visual, so they share the block with everything else.
        _renderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(true)];
    }

    private void UpdateProperties()
    {
        EnsureCollected();
        var block = _propertyBlock!;
        block.SetVector(FadeParamsId, new Vector4(_opacity, _fogged, 0f, 0f));
        foreach (var renderer in _renderers)
        {
            if (!renderer.IsDestroyed)
                renderer.PropertyBlock = block;
        }
    }
}
