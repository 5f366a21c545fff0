using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.AppShell.Shared;

/// <summary>
/// A choice among text options, stepped by its previous and next buttons. Its value is clamped to the options,
/// and setting it, from code too, reports a change only when it changes.
/// </summary>
public sealed class TextDropdown : Component
{
    private readonly List<string> _options = [];
    private int _value;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option.</summary>
    public Label? CaptionText { get; set; }

    public Button? PreviousButton { get; set; }

    public Button? NextButton { get; set; }

    public IReadOnlyList<string> Options => _options;

    public int Value
    {
        get => _value;
        set
        {
            var clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
            if (clamped == _value)
            {
                RefreshShownValue();
                return;
            }
            _value = clamped;
            RefreshShownValue();
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The chosen option's text; empty without options.</summary>
    public string SelectedText => _options.Count == 0 ? string.Empty : _options[_value];

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        CaptionText?.Text = SelectedText;
        PreviousButton?.Interactable = _value > 0;
        NextButton?.Interactable = _value < _options.Count - 1;
    }

    protected override void Awake()
    {
        PreviousButton?.OnClick.AddListener(() => Value--);
        NextButton?.OnClick.AddListener(() => Value++);
        RefreshShownValue();
    }
}
