using Brindor.Core.UI.Presenters;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Npc;

/// <summary>
/// A character talks: portrait, name and a text that turns page by page, with Continue and Okay when the opener
/// wants them. Closing it tells whoever waits with <see cref="DialogCompletedEvent"/>.
/// </summary>
public sealed class NpcDialogView : GameUiView
{
    /// <summary>How long the panel takes to appear before its first page shows.</summary>
    public const float OpenSeconds = 0.25f;

    /// <summary>How long the text fades out before the next page shows.</summary>
    public const float SwitchSeconds = 0.15f;

    private int _currentDialogIndex;
    private NpcDialogViewData _data = new();
    private bool _dialogPending;
    private Tween? _transition;

    public RectTransform? DialogContent { get; set; }

    public LocalizedText? DialogText { get; set; }

    public ZoneTypeImage? DialogIcon { get; set; }

    public Button? Continue { get; set; }

    public Button? Okay { get; set; }

    public Button? DialogPanel { get; set; }

    public Button? BackgroundPanel { get; set; }

    /// <summary>Faded in when the dialog opens and out while a page turns.</summary>
    public CanvasGroup[] DialogCanvasGroups { get; set; } = [];

    public ZoneTypeImage? DialogNpcPortrait { get; set; }

    public LocalizedText? DialogNpcName { get; set; }

    public RectTransform? NpcDialogPanel { get; set; }

    public int DialogPanelCount => _data.Dialog.Count;

    /// <summary>How many pages were shown so far.</summary>
    public int CurrentDialogIndex => _currentDialogIndex;

    protected override void OnLoaded() => SetAlpha(0);

    protected override void OnOpened()
    {
        Continue?.OnClick.AddListener(OnContinue);
        Okay?.OnClick.AddListener(OnOkay);
        DialogPanel?.OnClick.AddListener(OnPanelClick);
        BackgroundPanel?.OnClick.AddListener(OnBackgroundClick);
        Play(1, OpenSeconds, opening: true);
    }

    public override void SetInitialData(IUiData? uiData)
    {
        _data =
            uiData as NpcDialogViewData
            ?? throw new ArgumentException(
                $"{nameof(NpcDialogView)} is opened with a dialog, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        _currentDialogIndex = 0;
        if (_data.Position is { } position && NpcDialogPanel is { } panel)
        {
            panel.Transform.Position = position.Transform.Position;
            var local = panel.Transform.LocalPosition;
            panel.Transform.LocalPosition = local with { Z = 0 };
        }
        if (DialogNpcPortrait is not null)
            DialogNpcPortrait.ZoneType = _data.Npc;
        if (DialogNpcName is not null)
            DialogNpcName.Key = UiLoca.LocaName(_data.Npc);
        // The page shows once the panel is up; until then the label shows nothing rather than a keyless text.
        DialogText?.SceneObject.SetActive(false);
        DialogIcon?.SceneObject.SetActive(false);
        Continue?.SceneObject.SetActive(false);
        Okay?.SceneObject.SetActive(false);
        if (DialogPanel is not null)
            DialogPanel.Interactable = !_data.InputDisabled;
        BackgroundPanel?.SceneObject.SetActive(_data.EnableClickOnBackground);
        // New data for the open screen shows its first page at once; a fresh opening shows it when the panel is up.
        if (_dialogPending)
            ProgressDialog();
        _dialogPending = true;
    }

    public void ProgressDialog()
    {
        if (_currentDialogIndex >= _data.Dialog.Count)
            return;
        var part = _data.Dialog[_currentDialogIndex];
        if (DialogText is not null)
        {
            DialogText.Key = part.TranslatedText.Key.Key;
            DialogText.SceneObject.SetActive(true);
        }
        if (DialogIcon is not null)
        {
            var hasIcon = part.OptionalIcon != ZoneTypeNames.Key.None;
            if (hasIcon)
                DialogIcon.ZoneType = part.OptionalIcon;
            DialogIcon.SceneObject.SetActive(hasIcon);
        }
        var buttons = _data.ShowContinueOrOkayButton && !_data.InputDisabled;
        var last = _currentDialogIndex == _data.Dialog.Count - 1;
        Okay?.SceneObject.SetActive(buttons && last);
        Continue?.SceneObject.SetActive(buttons && !last);
        _currentDialogIndex++;
    }

    protected override void OnClosingView()
    {
        _transition?.Kill();
        _transition = null;
        Continue?.OnClick.RemoveListener(OnContinue);
        Okay?.OnClick.RemoveListener(OnOkay);
        DialogPanel?.OnClick.RemoveListener(OnPanelClick);
        BackgroundPanel?.OnClick.RemoveListener(OnBackgroundClick);
    }

    protected override void OnClosed()
    {
        _dialogPending = false;
        SetAlpha(0);
        MessageHub?.Publish(new DialogCompletedEvent());
    }

    private void OnContinue()
    {
        if (_data.InputDisabled || _transition is not null)
            return;
        // The text fades out, turns and comes back.
        _transition = Tweening
            .To(GroupAlpha, SetAlpha, 0, SwitchSeconds)
            .OnComplete(() =>
            {
                _transition = null;
                ProgressDialog();
                Play(1, SwitchSeconds);
            });
    }

    private void OnOkay()
    {
        if (!_data.InputDisabled)
            CloseView();
    }

    private void OnBackgroundClick()
    {
        if (_data.EnableClickOnBackground)
            OnPanelClick();
    }

    private void OnPanelClick()
    {
        if (_data.InputDisabled)
            return;
        if (_currentDialogIndex != _data.Dialog.Count)
            OnContinue();
        else
            CloseView();
    }

    // The opening shows the first page when it ends; the screen may open before its new data comes, so the
    // pages of the dialog read last cannot tell whether this is an opening.
    private void Play(float alpha, float seconds, bool opening = false)
    {
        _transition?.Kill();
        _transition = Tweening
            .To(GroupAlpha, SetAlpha, alpha, seconds)
            .OnComplete(() =>
            {
                _transition = null;
                if (opening)
                    ProgressDialog();
            });
    }

    private float GroupAlpha() => DialogCanvasGroups.Length > 0 ? DialogCanvasGroups[0].Alpha : 1;

    private void SetAlpha(float alpha)
    {
        foreach (var group in DialogCanvasGroups)
            group.Alpha = alpha;
    }
}
