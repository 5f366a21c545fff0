using System.Globalization;
using Brindor.Engine.Input;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.Game.Characters.Player;

/// <summary>
/// The player's profile: name, friend id to copy, how far into the level they are, the rewards of the next level,
/// and a panel that changes the character's gender and skin tone once saved.
/// </summary>
public sealed class ProfileScreenView : GameUiView
{
    public const string DefaultFemaleName = "DefaultPlayerName.f";
    public const string DefaultMaleName = "DefaultPlayerName.m";

    /// <summary>Heads the rewards' place at the last level.</summary>
    public const string TopLevelCaptionText = "Hud.profile.topLevel";

    /// <summary>Fills the experience bar at the last level; the HUD's level bar says the same.</summary>
    public const string TopLevelBarText = "Hud.level.top";

    private bool _initialIsFemale;
    private int _initialSkinTone;
    private bool _nextIsFemale;
    private int _nextSkinTone;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    public PlayerVisualizationView? PlayerVisualization { get; set; }

    public Button? CustomizeButton { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? FriendIdText { get; set; }

    public Button? CopyFriendIdButton { get; set; }

    /// <summary>Opens the name input with the current name.</summary>
    public Button? EditPlayerName { get; set; }

    public UiViewType? CharacterNameView { get; set; }

    public RectTransform? CustomizePopupPanel { get; set; }

    /// <summary>Closes the customization panel without saving.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>Closes the profile.</summary>
    public Button? CloseScreenButton { get; set; }

    public Toggle? MaleButton { get; set; }

    public Toggle? FemaleButton { get; set; }

    public Toggle? Skin0Button { get; set; }

    public Toggle? Skin1Button { get; set; }

    public Toggle? Skin2Button { get; set; }

    public Button? SaveCustomizationButton { get; set; }

    public LevelRewardView? LevelRewardView { get; set; }

    /// <summary>Heads the next level's rewards; at the last level it says there is none to come.</summary>
    public LocalizedPlainText? NextLevelCaption { get; set; }

    /// <summary>The caption's key while a next level exists; the template's own key when not set.</summary>
    public string? NextLevelKey { get; set; }

    /// <summary>The experience gathered inside the level, filling up as the profile opens.</summary>
    public ProgressBarFillAmountView? ExperienceBar { get; set; }

    /// <summary>The star that rides the end of the experience bar's fill.</summary>
    public GaugeView? ExperienceGauge { get; set; }

    protected override void OnLoaded()
    {
        CopyFriendIdButton?.OnClick.AddListener(CopyPlayerId);
        CustomizeButton?.OnClick.AddListener(OpenCustomizationPopup);
        CloseButton?.OnClick.AddListener(CloseCustomizationPopup);
        CloseScreenButton?.OnClick.AddListener(CloseView);
        MaleButton?.OnValueChanged.AddListener(ToggleGenderMale);
        FemaleButton?.OnValueChanged.AddListener(ToggleGenderFemale);
        // Only the toggle turned on names the tone; the one a group turns off says nothing.
        Skin0Button?.OnValueChanged.AddListener(ToggleSkin0);
        Skin1Button?.OnValueChanged.AddListener(ToggleSkin1);
        Skin2Button?.OnValueChanged.AddListener(ToggleSkin2);
        EditPlayerName?.OnClick.AddListener(OpenCharacterNameInput);
        SaveCustomizationButton?.OnClick.AddListener(AcceptCustomization);
    }

    protected override void OnUnloaded()
    {
        foreach (
            var button in new[] { CopyFriendIdButton, CustomizeButton, CloseButton, EditPlayerName }
        )
            button?.OnClick.RemoveAllListeners();
        CloseScreenButton?.OnClick.RemoveAllListeners();
        SaveCustomizationButton?.OnClick.RemoveAllListeners();
        foreach (
            var toggle in new[] { MaleButton, FemaleButton, Skin0Button, Skin1Button, Skin2Button }
        )
            toggle?.OnValueChanged.RemoveAllListeners();
    }

    protected override void OnOpened()
    {
        if (InfoService?.Player is not { } player)
            return;
        var looks = player.Customization;
        _initialIsFemale = looks.IsFemale;
        _initialSkinTone = looks.SkinTone;
        PlayerVisualization?.OpenView(_initialIsFemale, _initialSkinTone);
        if (PlayerNameText is not null)
            PlayerNameText.Text = string.IsNullOrEmpty(looks.CharacterName)
                ? Translate(_initialIsFemale ? DefaultFemaleName : DefaultMaleName)
                : looks.CharacterName;
        if (FriendIdText is not null)
            FriendIdText.Text = player.CharacterState.CharacterId;
        ShowNextLevel(player.LevelXp);
        ShowExperience(player.LevelXp);
        MessageHub?.Subscribe<ZoneCharacterNameChangeAction>(OnCharacterNameChanged, this);
        CloseCustomizationPopup();
    }

    // The last level has nothing after it: the caption says so in place of an empty row of rewards.
    private void ShowNextLevel(IZoneCharacterLevelXpDataProvider levels)
    {
        var last = levels.XpToNextLevel <= 0;
        if (NextLevelCaption is { } caption)
        {
            NextLevelKey ??= caption.Key;
            caption.Key = last ? TopLevelCaptionText : NextLevelKey;
        }
        LevelRewardView?.SceneObject.SetActive(!last);
        if (!last)
            LevelRewardView?.UpdateForLevel(levels.Level + 1);
    }

    // The bar fills from empty each time, so the player sees how far they are; the last level shows it full.
    private void ShowExperience(IZoneCharacterLevelXpDataProvider levels)
    {
        if (ExperienceBar is not { } bar)
            return;
        var need = levels.XpToNextLevel;
        var into = levels.Xp;
        bar.SetPercentageInstantly(0);
        ExperienceGauge?.SetPercentage(0);
        // The star keeps to the end of the fill while it grows.
        bar.SetPercentage(need > 0 ? Math.Clamp((float)into / need, 0, 1) : 1)
            .OnUpdate(() => ExperienceGauge?.SetPercentage(bar.Image?.FillAmount ?? 0));
        bar.SetText(
            need > 0
                ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", into, need)
                : Translate(TopLevelBarText)
        );
    }

    public void OnCharacterNameChanged(ZoneCharacterNameChangeAction changed)
    {
        if (PlayerNameText is not null && InfoService?.Player is { } player)
            PlayerNameText.Text = player.Customization.CharacterName;
    }

    public void CopyPlayerId() => Clipboard.Text = FriendIdText?.Text ?? string.Empty;

    public void OpenCustomizationPopup()
    {
        _nextIsFemale = _initialIsFemale;
        _nextSkinTone = _initialSkinTone;
        // Shown first, so the choices' looks, which follow changes while enabled, see the ones set here.
        CustomizePopupPanel?.SceneObject.SetActive(true);
        FemaleButton?.IsOn = _initialIsFemale;
        MaleButton?.IsOn = !_initialIsFemale;
        var toggles = new[] { Skin0Button, Skin1Button, Skin2Button };
        var tone = _initialSkinTone;
        if (tone is >= 0 and < ZoneCharacterLooks.SkinToneCount)
        {
            // The others go off first, so that the pending tone ends on the shown one.
            for (var other = 0; other < toggles.Length; other++)
            {
                if (other != tone)
                    toggles[other]?.IsOn = false;
            }
            toggles[tone]?.IsOn = true;
        }
    }

    public void CloseCustomizationPopup()
    {
        // An unsaved choice is dropped.
        PlayerVisualization?.UpdatePlayerVisualization(_initialIsFemale, _initialSkinTone);
        CustomizePopupPanel?.SceneObject.SetActive(false);
    }

    public void ToggleGenderMale(bool on)
    {
        _nextIsFemale = !on;
        PlayerVisualization?.OpenView(!on, _nextSkinTone);
    }

    public void ToggleGenderFemale(bool on)
    {
        _nextIsFemale = on;
        PlayerVisualization?.OpenView(on, _nextSkinTone);
    }

    public void OpenCharacterNameInput()
    {
        if (CharacterNameView is { } input)
            UiService?.OpenUi(
                input,
                new Characters.Views.CharacterNameView.CharacterNameViewData(
                    InfoService?.Player?.Customization.CharacterName
                )
            );
    }

    public void ToggleSkin0(bool on) => ToggleSkin(0, on);

    public void ToggleSkin1(bool on) => ToggleSkin(1, on);

    public void ToggleSkin2(bool on) => ToggleSkin(2, on);

    private void ToggleSkin(int tone, bool on)
    {
        if (!on)
            return;
        _nextSkinTone = tone;
        PlayerVisualization?.UpdatePlayerVisualization(_nextIsFemale, tone);
    }

    public void AcceptCustomization()
    {
        if (_nextIsFemale != _initialIsFemale)
        {
            MessageHub?.Publish(new ZoneCharacterChangeGenderAction { IsFemale = _nextIsFemale });
            _initialIsFemale = _nextIsFemale;
        }
        if (_nextSkinTone != _initialSkinTone)
        {
            MessageHub?.Publish(new ZoneCharacterChangeSkinToneAction { SkinTone = _nextSkinTone });
            _initialSkinTone = _nextSkinTone;
        }
        CloseCustomizationPopup();
    }
}
