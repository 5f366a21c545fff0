/*
 * Fills the settings screen from the audio, tuning, sign-in and portal services and hands the
 * player's changes back to them. OnLoaded connects the controls and fits the account part to the
 * build, while SetInitialData puts the current state into the controls. Between OnOpened and
 * OnClosed the view listens to the UI service, so that its contents can be put away while
 * PerformanceScreen is open. Controls, services and screens may each be missing; what depends on a
 * missing one is skipped or shows a default. Addresses for the browser go through Open, which also
 * completes those on the game's server.
 */
using System.Globalization;
using Brindor.Core.Account.Portal;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI;
using Brindor.Foundation.Build;
using Brindor.Game.Account.SingleSignOn;
using Brindor.Game.Audio;
using Brindor.Game.Characters.Views;
using Brindor.Game.Device;
using Brindor.Game.Help;
using Brindor.Game.Localization.Components;
using Brindor.Game.Network.Gateway;
using Brindor.Game.Performance;
using Brindor.Game.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Service;
using Brindor.Game.UI.Views;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Game.Settings;

/// <summary>
/// The player's options: music and sound on or off, graphics quality, the platform account link, the version
/// and player id, and the ways to help, terms and privacy.
/// </summary>
public sealed class SettingsView : GameUiView
{
    /// <summary>
    /// Shown in TextPlayerId while there is no portal session to take an account id from.
    /// </summary>
    public const string NoPlayerId = "-";
    public const string ConnectGoogleKey = "SocialLogin.connectGoogle";
    public const string ConnectAppleKey = "SocialLogin.connectApple";

    // A channel this near the mixer's floor counts as muted.
    private const float MutedTolerance = 0.1f;

    [field: Inject]
    public ISingleSignOnServiceHandler SingleSignOnServiceHandlerWrapper { get; } = null!;

    [field: Inject]
    public IPortalService PortalService { get; } = null!;

    [field: Inject]
    public UiServiceWrapper UiService { get; } = null!;

    public Toggle? ButtonToggleSound { get; set; }

    public Toggle? ButtonToggleMusic { get; set; }

    /// <summary>
    /// When set, the support and data privacy buttons both open this screen; when null, they open
    /// their pages from Links in the browser.
    /// </summary>
    public UiViewType? SupportPopup { get; set; }

    public Button? ButtonSupportTool { get; set; }

    public Button? ButtonTermsAndConditions { get; set; }

    public Button? PrivacyPolicy { get; set; }

    public Button? ButtonGDPR { get; set; }

    /// <summary>Whole steps; its top value stands for automatic tuning.</summary>
    public Slider? GraphicsQualitySlider { get; set; }

    public Label? TextPlayerId { get; set; }

    public Label? TextVersion { get; set; }

    [field: Inject]
    public PerformanceTuningService PerformanceTuningService { get; } = null!;

    public RectTransform? ConnectContent { get; set; }

    public RectTransform? DisconnectContent { get; set; }

    public LocalizedText? ConnectButtonLabel { get; set; }

    public Button? ConnectAccountsButton { get; set; }

    public RectTransform? GoogleSocialConnectIcon { get; set; }

    public RectTransform? AppleSocialConnectIcon { get; set; }

    public Button? DisconnectAccountsButton { get; set; }

    public RectTransform? DisconnectGoogleSocialConnectIcon { get; set; }

    public RectTransform? DisconnectAppleSocialConnectIcon { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>The name input, the choice of look, the graphics options and the help dialog.</summary>
    public UiViewType? RenameScreen { get; set; }

    public UiViewType? AppearanceScreen { get; set; }

    /// <summary>
    /// Opened by ButtonPerformance and also compared with the screens the UI service reports, so
    /// that only this one puts the settings' contents away.
    /// </summary>
    public UiViewType? PerformanceScreen { get; set; }

    public UiViewType? HelpDialog { get; set; }

    /// <summary>The pages the help button shows.</summary>
    public HelpDialogData? Help { get; set; }

    public Button? ButtonRename { get; set; }

    public Button? ButtonAppearance { get; set; }

    public Button? ButtonPerformance { get; set; }

    public Button? ButtonHelp { get; set; }

    /// <summary>Opens the outside pages in the system browser.</summary>
    public IApplicationControl? Application { get; set; }

    /// <summary>The outside pages; their addresses are settings of the build.</summary>
    public SettingsLinks Links { get; set; } = new();

    /// <summary>The application's version as it is shown.</summary>
    public string ApplicationVersion { get; set; } = BackendAPI.ClientVersion;

    /// <summary>The slider value that hands the quality to automatic tuning.</summary>
    public int AutomaticValue => LevelCount + 1;

    /// <summary>
    /// Zero without a tuning service; AutomaticValue is then 1.
    /// </summary>
    private int LevelCount => PerformanceTuningService?.Levels.Count ?? 0;

    /// <summary>
    /// Adds listeners without clearing earlier ones, so it must run once per view: a second run
    /// would make one tap act twice.
    /// </summary>
    protected override void OnLoaded()
    {
        ConnectAccountsButton?.OnClick.AddListener(ConnectSocialAccount);
        DisconnectAccountsButton?.OnClick.AddListener(DisconnectSocialAccount);
        ButtonToggleMusic?.OnValueChanged.AddListener(ToggleMusicMuting);
        ButtonToggleSound?.OnValueChanged.AddListener(ToggleAudioEffectsMuting);
        ButtonGDPR?.OnClick.AddListener(OpenDataUsagePageInBrowser);
        ButtonSupportTool?.OnClick.AddListener(OpenSupportToolPageInBrowser);
        ButtonTermsAndConditions?.OnClick.AddListener(OpenTermsAndConditionsPageInBrowser);
        PrivacyPolicy?.OnClick.AddListener(OpenPrivacyPolicyPageInBrowser);
        ButtonRename?.OnClick.AddListener(OpenRename);
        ButtonAppearance?.OnClick.AddListener(() => OpenDirect(AppearanceScreen));
        ButtonPerformance?.OnClick.AddListener(() => OpenDirect(PerformanceScreen));
        ButtonHelp?.OnClick.AddListener(OpenHelp);
        // The build decides which platform's label and icons the account part shows. Outside
        // Android the disconnect button is disabled, and connecting is possible only where
        // IsSsoIOS is set.
        if (BuildDefines.IsAndroidBuild)
        {
            ConnectButtonLabel?.Key = ConnectGoogleKey;
            EnableAppleIcons(false);
            EnableAndroidIcons(true);
        }
        else
        {
            ConnectButtonLabel?.Key = ConnectAppleKey;
            DisconnectAccountsButton?.Interactable = false;
            ConnectAccountsButton?.Interactable = BuildDefines.IsSsoIOS;
            EnableAppleIcons(true);
            EnableAndroidIcons(false);
        }
        // Has to follow the platform branch, because it overrides the Interactable values set
        // there: in an editor build both account buttons are off, unless it is a UI automation
        // build.
        if (BuildDefines.IsEditorBuild && !BuildDefines.IsUIAutomation)
        {
            ConnectAccountsButton?.Interactable = false;
            DisconnectAccountsButton?.Interactable = false;
        }
        // With 3 levels the slider runs from 1 to 4, and 4 means automatic. The range is set once,
        // so Levels must be filled before loading and keep its count. The listener is added last,
        // so that setting the range cannot reach SetGraphicsQuality.
        if (GraphicsQualitySlider is { } slider)
        {
            slider.WholeNumbers = true;
            slider.MinValue = 1;
            slider.MaxValue = AutomaticValue;
            slider.OnValueChanged.AddListener(SetGraphicsQuality);
        }
    }

    protected override void OnOpened()
    {
        UiService?.UiOpened += OnOtherOpened;
        UiService?.UiClosed += OnOtherClosed;
    }

    /// <summary>
    /// Takes back both subscriptions from OnOpened, so that a closed view stops reacting and a
    /// reopened one does not react twice. OnOtherClosed can no longer arrive after that, so the
    /// contents are shown again here in case the settings close while the graphics options are
    /// still open.
    /// </summary>
    protected override void OnClosed()
    {
        UiService?.UiOpened -= OnOtherOpened;
        UiService?.UiClosed -= OnOtherClosed;
        ShowDrawn(true);
    }

    private void OnOtherOpened(UiViewType screen)
    {
        if (screen == PerformanceScreen)
            ShowDrawn(false);
    }

    private void OnOtherClosed(UiViewType screen)
    {
        if (screen == PerformanceScreen)
            ShowDrawn(true);
    }

    // What the settings draw is put away while the graphics options stand beside them, so that the world the
    // options change shows there rather than the settings behind.
    private void ShowDrawn(bool shown)
    {
        // The view's own SceneObject stays active and only its children are switched. Showing
        // activates each of them, whatever state it had before.
        foreach (var drawn in SceneObject.Children)
            drawn.SetActive(shown);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        // Showing the settings as they stand changes none of them, so nothing reports a change.
        ButtonToggleMusic?.SetIsOnWithoutNotify(IsAudible(AudioChannel.Music));
        ButtonToggleSound?.SetIsOnWithoutNotify(IsAudible(AudioChannel.Effects));
        TextVersion?.Text = ApplicationVersion;
        TextPlayerId?.Text = PortalService?.CurrentSessionInfo is { } session
            ? session.AccountId.ToString(CultureInfo.InvariantCulture)
            : NoPlayerId;
        // The inverse of SetGraphicsQuality: with 3 levels, level 0 gives 3, level 2 gives 1 and
        // automatic tuning gives 4. A value set here maps back to the state it was read from, so a
        // change event from the slider would alter nothing.
        if (PerformanceTuningService is { } tuning && GraphicsQualitySlider is { } slider)
            slider.Value = tuning.IsAutomaticPerformanceTuningEnabled()
                ? AutomaticValue
                : LevelCount - tuning.GetPerformanceLevel();
        UpdateSocialLoginContainer();
    }

    /// <summary>
    /// Asks the sign-in service anew instead of keeping a flag, so it has to be called after each
    /// change of the link. One of the two contents is shown and the other hidden; without a service
    /// the connect content is shown.
    /// </summary>
    public void UpdateSocialLoginContainer()
    {
        var linked = SingleSignOnServiceHandlerWrapper?.IsAuthenticated() == true;
        DisconnectContent?.SceneObject.SetActive(linked);
        ConnectContent?.SceneObject.SetActive(!linked);
    }

    public void EnableAppleIcons(bool enable)
    {
        AppleSocialConnectIcon?.SceneObject.SetActive(enable);
        DisconnectAppleSocialConnectIcon?.SceneObject.SetActive(enable);
    }

    public void EnableAndroidIcons(bool enable)
    {
        GoogleSocialConnectIcon?.SceneObject.SetActive(enable);
        DisconnectGoogleSocialConnectIcon?.SceneObject.SetActive(enable);
    }

    /// <summary>Level = number of levels − value; the top value switches automatic tuning on instead.</summary>
    public void SetGraphicsQuality(float value)
    {
        if (PerformanceTuningService is not { } tuning)
            return;
        var step = (int)value;
        // The top value must be caught before the subtraction: with 3 levels, 4 would otherwise
        // become level -1.
        if (step == AutomaticValue)
        {
            tuning.SetAutomaticPerformanceTuning(true);
            return;
        }
        // With 3 levels, step 1 gives level 2 and step 3 gives level 0. When the slider leaves the
        // automatic position for the level already in force, there is no new level to choose and
        // only automatic tuning has to be switched off.
        var level = LevelCount - step;
        if (level == tuning.GetPerformanceLevel())
            tuning.SetAutomaticPerformanceTuning(false);
        else
            tuning.ChoosePerformanceLevel(level);
    }

    /// <summary>
    /// The toggle is on when music is audible, whereas the audio service and the event both take
    /// whether it is muted, hence the negation: on = true sends false to both.
    /// </summary>
    public void ToggleMusicMuting(bool on)
    {
        AudioService?.ToggleMuting(AudioChannel.Music, !on);
        MessageHub?.Publish(new MusicSettingChangedEvent(!on));
    }

    /// <summary>
    /// Negated as for music: the event carries true when the effects are muted.
    /// </summary>
    public void ToggleAudioEffectsMuting(bool on)
    {
        AudioService?.ToggleMuting(AudioChannel.Effects, !on);
        MessageHub?.Publish(new SoundEffectsSettingChangedEvent(!on));
    }

    /// <summary>Signs in to the platform's game account; where there is none, nothing changes.</summary>
    public void ConnectSocialAccount() =>
        SingleSignOnServiceHandlerWrapper?.AuthenticateForSocialToken(
            _ => UpdateSocialLoginContainer(),
            _ => UpdateSocialLoginContainer(),
            force: true
        );

    /// <summary>
    /// Refreshes straight after Disconnect, so the connect content appears only if IsAuthenticated
    /// already answers false by then.
    /// </summary>
    public void DisconnectSocialAccount()
    {
        SingleSignOnServiceHandlerWrapper?.Disconnect();
        UpdateSocialLoginContainer();
    }

    public void OpenSupportToolPageInBrowser() => OpenSupport(SupportLinks.support_link);

    public void OpenDataUsagePageInBrowser() =>
        OpenSupport(SupportLinks.data_privacy_management_link);

    public void OpenFacebookPageInBrowser() => Open(Links.SocialGroupPage);

    public void OpenTermsAndConditionsPageInBrowser() => Open(Links.TermsAndConditionsPage);

    public void OpenPrivacyPolicyPageInBrowser() => Open(Links.PrivacyPolicyPage);

    // Without a help-desk view of its own the game opens the page in the browser.
    private void OpenSupport(SupportLinks link)
    {
        // The browser branch tells only support_link apart; another SupportLinks value leads to
        // the data privacy page, so a new kind of link needs its own case here.
        if (SupportPopup is { } popup)
            UiService?.OpenUi(popup, new SupportViewData(link));
        else
            Open(link == SupportLinks.support_link ? Links.SupportPage : Links.DataPrivacyPage);
    }

    /// <summary>
    /// Goes through the message hub, where the other screens are opened by UiService directly. The
    /// current name is passed along, or null while there is no player.
    /// </summary>
    public void OpenRename()
    {
        if (RenameScreen is { } rename)
            MessageHub?.Publish(
                new OpenUiCommand(
                    rename,
                    new CharacterNameView.CharacterNameViewData(
                        InfoService?.Player?.Customization.CharacterName
                    )
                )
            );
    }

    public void OpenHelp()
    {
        // Needs both the dialog and its pages; with either missing the button does nothing.
        if (HelpDialog is { } help && Help is { } pages)
            UiService?.OpenUi(help, pages);
    }

    private void OpenDirect(UiViewType? screen)
    {
        if (screen is not null)
            UiService?.OpenUi(screen);
    }

    private void Open(string address)
    {
        if (string.IsNullOrEmpty(address))
            return;
        if (address.StartsWith('/'))
        {
            // A page of the game's server: with no session there is no server to ask.
            if (PortalService?.CurrentSessionInfo?.Url is not { Length: > 0 } server)
                return;
            // The server loses its trailing slashes and the path keeps its leading one, so a
            // server ending in "/" joined with "/terms" does not produce "//terms".
            address = server.TrimEnd('/') + address;
        }
        Application?.OpenAddress(address);
    }

    /// <summary>
    /// Without an audio service the toggle shows on. Otherwise the loudness must lie more than 0.1
    /// from the floor: 0.05 above it shows as off, 0.2 above it as on.
    /// </summary>
    private bool IsAudible(AudioChannel channel) =>
        AudioService is not { } audio
        || Math.Abs(audio.GetLoudness(channel) - Audio.AudioService.MinLoudnessLevel)
            > MutedTolerance;
}
