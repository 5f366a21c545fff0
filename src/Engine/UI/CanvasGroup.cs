using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>
/// Fades, locks or lets hits through a whole subtree at once; groups nest by multiplying and and-ing. Clips fade
/// it through its <see cref="AlphaProperty"/>.
/// </summary>
public sealed class CanvasGroup : Component, IAnimatedProperties
{
    /// <summary>The animated property of <see cref="Alpha"/>.</summary>
    public const string AlphaProperty = "Alpha";

    private float _alpha = 1;
    private bool _interactable = true;
    private bool _ignoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set
        {
            var clamped = Math.Clamp(value, 0, 1);
            if (clamped == _alpha)
                return;
            _alpha = clamped;
            Canvas.FindRoot(SceneObject)?.MarkDrawDirty();
        }
    }

    /// <summary>Whether controls below take input; the controls show the change at once.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value == _interactable)
                return;
            _interactable = value;
            RefreshControls();
        }
    }

    /// <summary>Whether graphics below catch pointer hits; false lets them through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (value == _ignoreParentGroups)
                return;
            _ignoreParentGroups = value;
            RefreshControls();
        }
    }

    bool IAnimatedProperties.SetAnimatedFloat(string property, float value)
    {
        if (property != AlphaProperty)
            return false;
        Alpha = value;
        return true;
    }

    /// <summary>The alpha, interactable and hit flags that hold at <paramref name="sceneObject"/>.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Effective(
        SceneObject sceneObject
    )
    {
        float alpha = 1;
        bool interactable = true,
            blocks = true;
        for (var current = sceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= group._alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups)
                break;
        }
        return (alpha, interactable, blocks);
    }

    protected internal override void OnEnable() => RefreshControls();

    protected internal override void OnDisable() => RefreshControls();

    // Controls below take their look from the groups above them, which change without the controls knowing.
    private void RefreshControls()
    {
        foreach (var control in SceneObject.GetComponentsInChildren<Selectable>())
            control.ApplyTint();
    }
}
