using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.Effects;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Service;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Help;

/// <summary>The pages of a help dialog, the character who tells them, and whether the player may close it.</summary>
public readonly record struct HelpDialogData(
    ZoneTypeNames.Key GuidanceType,
    string[] DialogKeys,
    ZoneTypeNames.Key Npc,
    bool EnableClickOnBackground
) : IUiData;

/// <summary>
/// A character explains something over a few pages: continue and back step through them, the dots show where
/// the player is, and closing tells whoever waits with <see cref="DialogCompletedEvent"/>. Pages change when the
/// animator's show or switch animation reports, through its event, that the next page may be shown.
/// </summary>
public sealed class HelpDialogView : GameUiView
{
    public const string IsVisibleParameter = "IsVisible";
    public const string SwitchParameter = "Switch";

    /// <summary>What the next page-ready moment does.</summary>
    public enum DialogProgress
    {
        ShowCurrent = 0,
        ShowNext = 1,
        ShowLast = 2,
    }

    private readonly Action _onDialogReady;
    private int _isVisibleHash;
    private int _switchTriggerHash;
    private int _currentDialogIndex;
    private HelpDialogData _data;
    private DialogProgress _dialogProgression = DialogProgress.ShowCurrent;

    public HelpDialogView() => _onDialogReady = OnDialogReady;

    /// <summary>For a picture per guidance type; the dialog itself loads none.</summary>
    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    public Animator? Animator { get; set; }

    public LocalizedText? DialogText { get; set; }

    public CarouselDotsView? CarouselView { get; set; }

    public Button? Previous { get; set; }

    public Button? Continue { get; set; }

    public Button? CloseButton { get; set; }

    /// <summary>Covers the screen; a tap on it closes the dialog when closing is allowed.</summary>
    public Button? BackgroundPanel { get; set; }

    /// <summary>Relays the animator's page-ready event.</summary>
    public AnimationEventHandler? AnimationEventHandler { get; set; }

    public ZoneTypeImage? DialogNpcPortrait { get; set; }

    public LocalizedText? DialogNpcName { get; set; }

    public Transform? HelpPictureBubble { get; set; }

    public Transform? HelpContentContainer { get; set; }

    public int DialogPanelCount => _data.DialogKeys?.Length ?? 0;

    /// <summary>The page shown.</summary>
    public int CurrentPage => _currentDialogIndex;

    protected override void OnLoaded()
    {
        _isVisibleHash = Animator.Hash(IsVisibleParameter);
        _switchTriggerHash = Animator.Hash(SwitchParameter);
        Continue?.OnClick.AddListener(OnContinueClicked);
        Previous?.OnClick.AddListener(OnBackClicked);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        _data = (HelpDialogData)uiData!;
        _currentDialogIndex = 0;
        _dialogProgression = DialogProgress.ShowCurrent;
        BackgroundPanel?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
        if (_data.EnableClickOnBackground)
        {
            BackgroundPanel?.OnClick.AddListener(Close);
            CloseButton?.OnClick.AddListener(Close);
        }
        BackgroundPanel?.SceneObject.SetActive(_data.EnableClickOnBackground);
        CloseButton?.SceneObject.SetActive(_data.EnableClickOnBackground);
        CarouselView?.InitCarousel(DialogPanelCount, 0);
        HelpPictureBubble?.SceneObject.SetActive(false);
    }

    // The show animation ends with the event, so the first page shows once the dialog has come in.
    protected override void OnOpened()
    {
        AnimationEventHandler?.OnAnimationEvent.Add(_onDialogReady);
        Animator?.SetBool(_isVisibleHash, true);
    }

    public void OnContinueClicked()
    {
        Animator?.SetTrigger(_switchTriggerHash);
        _dialogProgression = DialogProgress.ShowNext;
    }

    public void OnBackClicked()
    {
        Animator?.SetTrigger(_switchTriggerHash);
        _dialogProgression = DialogProgress.ShowLast;
    }

    public void OnDialogReady()
    {
        DialogNpcPortrait?.ZoneType = _data.Npc;
        DialogNpcName?.Key = UiLoca.LocaName(_data.Npc);
        if (_dialogProgression == DialogProgress.ShowNext)
            ProgressDialog();
        else if (_dialogProgression == DialogProgress.ShowLast)
            ShowPreviousDialog();
        DialogText?.Key = _data.DialogKeys[_currentDialogIndex];
        Continue?.Interactable = _currentDialogIndex < DialogPanelCount - 1;
        Previous?.Interactable = _currentDialogIndex > 0;
        CarouselView?.ActivatePage(_currentDialogIndex);
        _dialogProgression = DialogProgress.ShowCurrent;
    }

    /// <summary>One page on, not past the last.</summary>
    private void ProgressDialog()
    {
        if (_currentDialogIndex < DialogPanelCount - 1)
            _currentDialogIndex++;
    }

    /// <summary>One page back, not before the first.</summary>
    private void ShowPreviousDialog()
    {
        if (_currentDialogIndex >= 1)
            _currentDialogIndex--;
    }

    public void OnAssetReferenceLoaded(SceneObject? picture)
    {
        if (picture is null || HelpContentContainer is null)
            return;
        picture.SetParent(HelpContentContainer.SceneObject, worldPositionStays: false);
        HelpPictureBubble?.SceneObject.SetActive(true);
    }

    protected override void OnClosingView()
    {
        foreach (var child in HelpContentContainer?.SceneObject.Children.ToList() ?? [])
            SceneObject.Destroy(child);
        AnimationEventHandler?.OnAnimationEvent.Remove(_onDialogReady);
    }

    protected override void OnClosed() => MessageHub?.Publish(new DialogCompletedEvent());
}
