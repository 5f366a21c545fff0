using System.Globalization;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Animation;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Characters.Views;

/// <summary>
/// The name input: only letters and digits can be typed, the counter shows how many characters are left, the
/// confirm button shows whether the name is valid, and saving hands the name to the zone, which enforces the rules.
/// </summary>
public sealed class CharacterNameView : GameUiView
{
    public const int MaxLength = 20;
    public const string DefaultFemaleName = "DefaultPlayerName.f";
    public const string DefaultMaleName = "DefaultPlayerName.m";
    public const string ButtonIsActiveParameter = "ButtonIsActive";

    private int _animatorConfirmButtonActive;
    private string _currentName = string.Empty;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public InputField? NameInput { get; set; }

    /// <summary>The confirm button's animator; its "ButtonIsActive" flag shows whether the name is valid.</summary>
    public Animator? ButtonAnimator { get; set; }

    public Button? Confirm { get; set; }

    public Label? CharactersLeft { get; set; }

    /// <summary>Whether the name in the input is one the zone accepts.</summary>
    public bool IsValid { get; private set; }

    /// <summary>The name the screen opened with.</summary>
    public sealed record CharacterNameViewData(string? Name) : IUiData;

    protected override void OnLoaded()
    {
        _animatorConfirmButtonActive = Animator.Hash(ButtonIsActiveParameter);
        if (NameInput is { } input)
        {
            input.CharacterLimit = MaxLength;
            input.OnValueChanged.AddListener(ValidateName);
            input.OnValidateInput = ValidateNameChar;
        }
        Confirm?.OnClick.AddListener(SaveName);
    }

    protected override void OnUnloaded()
    {
        NameInput?.OnValueChanged.RemoveListener(ValidateName);
        Confirm?.OnClick.RemoveListener(SaveName);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        if (uiData is CharacterNameViewData data)
            _currentName = data.Name ?? string.Empty;
        if (string.IsNullOrEmpty(_currentName))
            _currentName = Translate(
                InfoService?.Player?.Customization.IsFemale == true
                    ? DefaultFemaleName
                    : DefaultMaleName
            );
        ButtonAnimator?.SetBool(_animatorConfirmButtonActive, true);
        if (NameInput is not { } input)
            return;
        input.Text = _currentName;
        ValidateName(input.Text);
        input.ActivateInputField();
        input.SelectAll();
    }

    /// <summary>Letters of any script and digits pass; anything else is refused as it is typed.</summary>
    public static char ValidateNameChar(string text, int index, char added) =>
        char.IsLetterOrDigit(added) ? added : '\0';

    public void ValidateName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        try
        {
            InfoService?.Player?.Customization.ValidateName(name);
            IsValid = true;
        }
        catch (ZoneSimulationException)
        {
            IsValid = false;
        }
        ButtonAnimator?.SetBool(_animatorConfirmButtonActive, IsValid);
        Confirm?.Interactable = IsValid;
        CharactersLeft?.Text = (MaxLength - name.Length).ToString(CultureInfo.InvariantCulture);
    }

    public void SaveName()
    {
        // The zone drops a name it refuses, so the screen stays open rather than seem to save it.
        ValidateName(NameInput?.Text ?? string.Empty);
        if (!IsValid)
            return;
        MessageHub?.Publish(new ZoneCharacterNameChangeAction { Name = NameInput?.Text });
        CloseView();
    }
}
