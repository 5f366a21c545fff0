/*
 * Holds a tab button's selected and interactable flags and mirrors them to an animator. A click
 * only raises onClick; selecting is left to a listener, such as ToggleButtonGroup, which calls
 * Select on its buttons.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Localization.Components;

namespace Brindor.Game.UI.Toggles;

/// <summary>A tab button whose looks follow its animator parameters for pressed, selected and disabled.</summary>
public class ToggleButton : Component, IPointerClickHandler
{
    private bool _selected;
    private bool _interactable = true;

    public string PressedTrigger { get; set; } = "Pressed";

    public string SelectedTrigger { get; set; } = "Selected";

    public string DisabledTrigger { get; set; } = "Disabled";

    public Animator? Animator { get; set; }

    /// <summary>Follows a language switch.</summary>
    public LocalizedStyledText? ButtonText { get; set; }

#pragma warning disable IDE1006 // Screens wire the click under this name.
    public UiEvent onClick { get; } = new();
#pragma warning restore IDE1006

    public bool Selected => _selected;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            // The parameter means disabled, so the value is inverted: setting Interactable to
            // false sets it to true.
            Animator?.SetBool(DisabledTrigger, !value);
        }
    }

    /// <summary>Gives the label a localization key, whose text it keeps in the current language.</summary>
    public void Init(string localizationKey)
    {
        ButtonText?.Key = localizationKey;
    }

    /// <summary>
    /// Ignored while not interactable, so the selection then stays as it is, deselection included.
    /// </summary>
    public void Select(bool value)
    {
        if (!_interactable || value == _selected)
            return;
        _selected = value;
        Animator?.SetBool(SelectedTrigger, value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Clicking the tab that is already selected raises nothing, so its listeners do not run
        // again.
        if (_selected || !_interactable)
            return;
        Animator?.SetTrigger(PressedTrigger);
        onClick.Invoke();
    }

    protected override void OnDisable() => Select(false);
}
