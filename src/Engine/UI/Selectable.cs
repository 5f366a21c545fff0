using System.Drawing;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>
/// A control that takes input while interactable (and no canvas group above forbids it), and shows its state by
/// tinting its target image.
/// </summary>
public abstract class Selectable
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerEnterHandler,
        IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The image tinted by state; the image on the same object unless set.</summary>
    public Image? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable here and in every canvas group above.</summary>
    public bool IsInteractable() =>
        _interactable && IsActiveAndEnabled && CanvasGroup.Effective(SceneObject).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left || !IsInteractable())
            return;
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != Input.PointerButton.Left)
            return;
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        ApplyTint();
    }

    protected internal override void Awake() => TargetGraphic ??= SceneObject.GetComponent<Image>();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pressed = _hovered = false;
        ApplyTint();
    }

    /// <summary>Shows the control's state on its target; groups above call it when they change.</summary>
    internal void ApplyTint()
    {
        if (TargetGraphic is not { IsDestroyed: false } target)
            return;
        target.Tint = State switch
        {
            SelectionState.Disabled => Colors.Disabled,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        };
    }
}

/// <summary>The tints of a control's states.</summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Disabled
)
{
    public static ColorBlock Default { get; } =
        new(
            Color.White,
            Color.FromArgb(255, 245, 245, 245),
            Color.FromArgb(255, 200, 200, 200),
            Color.FromArgb(128, 200, 200, 200)
        );
}

/// <summary>What a control shows it is doing.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
