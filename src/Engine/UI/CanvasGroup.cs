using Brindor.Engine.Scenes;

namespace Brindor.Engine.UI;

/// <summary>Fades, locks or lets hits through a whole subtree at once; groups nest by multiplying and and-ing.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1;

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

    /// <summary>Whether controls below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below catch pointer hits; false lets them through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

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
}
