using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.World.Selection;

/// <summary>
/// Shows a world object's view highlighted by giving its renderers own materials with stencil marks, and puts
/// the shared materials back when the highlight goes.
/// </summary>
public sealed class SelectableObjectView : Component
{
    private Slot[]? _slots;
    private bool _selected;
    private bool _held;

    /// <summary>Whether the view is shown highlighted, by the selection or by a hold.</summary>
    public bool GetSelected => _selected || _held;

    public void SetSelected(bool selected)
    {
        _selected = selected;
        UpdateMaterial();
    }

    /// <summary>
    /// Keeps the view highlighted whatever the selection does, as while the object's screen is open: opening
    /// a screen ends the selection, and that must not put out the glow.
    /// </summary>
    public void SetHeld(bool held)
    {
        _held = held;
        UpdateMaterial();
    }

    // Characters and animals are drawn skinned, and glow as much as the rest.
    private void Init() =>
        _slots = [
            .. SceneObject
                .GetComponentsInChildren<MeshRenderer>(true)
                .Select(r => new Slot(
                    r,
                    r.SharedMaterial,
                    () => r.SharedMaterial,
                    m => r.SharedMaterial = m,
                    () => r.Material
                )),
            .. SceneObject
                .GetComponentsInChildren<SkinnedMeshRenderer>(true)
                .Select(r => new Slot(
                    r,
                    r.SharedMaterial,
                    () => r.SharedMaterial,
                    m => r.SharedMaterial = m,
                    () => r.Material
                )),
        ];

    private void UpdateMaterial()
    {
        if (_slots is null)
            Init();
        foreach (var slot in _slots!)
        {
            if (slot.Renderer.IsDestroyed)
                continue;
            if (GetSelected)
            {
                var own = slot.Own();
                own?.SetFloat(SelectionUtils.StencilMaskId, SelectionUtils.SelectedStencilMask);
                own?.SetFloat(SelectionUtils.StencilPassId, SelectionUtils.StencilPassReplace);
            }
            else if (!ReferenceEquals(slot.Shared(), slot.Original))
                // The copy is dropped with the reference; the shared material is untouched.
                slot.SetShared(slot.Original);
        }
    }

    // A renderer with the material it had when the view first looked, and how to reach its materials.
    private sealed record Slot(
        Component Renderer,
        Material? Original,
        Func<Material?> Shared,
        Action<Material?> SetShared,
        Func<Material?> Own
    );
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
