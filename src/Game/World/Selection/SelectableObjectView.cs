using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Selection;

/// <summary>
/// Shows a world object's view highlighted by giving its renderers own materials with stencil marks, and puts
/// the shared materials back when the highlight goes.
/// </summary>
public sealed class SelectableObjectView : Component
{
    private MeshRenderer[]? _renderers;
    private Material?[] _originalMaterials = [];
    private bool _selected;

    public bool GetSelected => _selected;

    public void SetSelected(bool selected)
    {
        _selected = selected;
        UpdateMaterial();
    }

    private void Init()
    {
        _renderers = [.. SceneObject.GetComponentsInChildren<MeshRenderer>(true)];
        _originalMaterials = new Material?[_renderers.Length];
        for (var i = 0; i < _renderers.Length; i++)
            _originalMaterials[i] = _renderers[i].SharedMaterial;
    }

    private void UpdateMaterial()
    {
        if (_renderers is null)
            Init();
        for (var i = 0; i < _renderers!.Length; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsDestroyed)
                continue;
            if (_selected)
            {
                var own = renderer.Material;
                own?.SetFloat(SelectionUtils.StencilMaskId, SelectionUtils.SelectedStencilMask);
                own?.SetFloat(SelectionUtils.StencilPassId, SelectionUtils.StencilPassReplace);
            }
            else if (!ReferenceEquals(renderer.SharedMaterial, _originalMaterials[i]))
                // The copy is dropped with the reference; the shared material is untouched.
                renderer.SharedMaterial = _originalMaterials[i];
        }
    }
}

/// <summary>The stencil marks that the selection pass turns into the highlight.</summary>
public static class SelectionUtils
{
    public const int SelectedStencilMask = SurfaceLook.SelectedMark;

    /// <summary>The stencil operation "replace".</summary>
    public const int StencilPassReplace = 2;

    public const string StencilMaskId = ShaderProperties.StencilMask;

    public const string StencilPassId = "_StencilPass";
}
