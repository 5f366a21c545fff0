using Brindor.Core.Localization.Service;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Localization.Components;

/// <summary>
/// Writes the text of a key into the label beside it. It refreshes when it starts, when its key, count or
/// parameters are set, at every language switch and when asked.
/// </summary>
public abstract class LocalizedText : Component
{
    private string _key = string.Empty;
    private int _pluralCount;
    private object?[]? _parameters;

    public event Action? OnLocalizedTextChanged;

    public string Key
    {
        get => _key;
        set
        {
            _key = value;
            UpdateComponent();
        }
    }

    public int PluralCount
    {
        get => _pluralCount;
        set
        {
            _pluralCount = value;
            UpdateComponent();
        }
    }

    /// <summary>Keeps the array itself (null formats nothing) and refreshes.</summary>
    public void SetParameters(params object?[]? values)
    {
        _parameters = values;
        UpdateComponent();
    }

    public virtual void UpdateComponent() => InvokeTextChangedAction();

    // A label made before its key is known stays blank rather than asking for a keyless text.
    protected string GetTranslatedText() =>
        string.IsNullOrEmpty(_key)
            ? string.Empty
            : LocalizationService.Instance.GetText(_key, _parameters, _pluralCount);

    protected void InvokeTextChangedAction() => OnLocalizedTextChanged?.Invoke();

    protected override void Start()
    {
        LanguageSwitchRefresh.Hook();
        UpdateComponent();
    }
}
