using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;

namespace Brindor.Engine.UI;

/// <summary>
/// An on/off control. Its listeners hear every real change, from a click or from code, at once; in a group, the
/// toggle that was on reports off before the new one reports on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private SceneObject? _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public SceneObject? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            _graphic?.SetActive(_isOn);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn)
                _group?.TurnOthersOff(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.PointerButton.Left || !IsInteractable())
            return;
        IsOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Graphic?.SetActive(_isOn);
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        // A group that needs one toggle on keeps the last one on.
        if (!value && _group is { AllowSwitchOff: false } group && !group.AnyOtherOn(this))
            return;
        _isOn = value;
        if (value)
            _group?.TurnOthersOff(this, notify);
        _graphic?.SetActive(value);
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
