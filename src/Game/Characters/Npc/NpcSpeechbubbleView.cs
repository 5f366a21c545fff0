/*
 * Shows an NPC's dialog as a bubble that tracks a world object on screen, one page at a time.
 * SetInitialData takes the pages, picks the left or right bubble, resolves the target and shows
 * the first page. While the screen is open, a tick after the camera's update calls
 * UpdateSpeechBubble, which converts the target's world position to canvas space. Taps go through
 * OnBubbleClick, which either advances with ShowNextPart or closes the view, and closing publishes
 * DialogCompletedEvent.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Views;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Characters.Npc;

/// <summary>
/// A speech bubble over a character, or over another world object, that follows it on screen and turns a page
/// on every tap; a tap after the last page closes it. One opened with input disabled ignores taps.
/// </summary>
public sealed class NpcSpeechbubbleView : GameUiView
{
    private Transform? _targetTransform;
    /// <summary>
    /// Index of the next page to show, which equals the number of pages shown. With two pages it is
    /// 1 after SetInitialData and 2 after the first tap, so the second tap closes the view.
    /// </summary>
    private int _currentDialogIndex;
    private NpcDialogViewData _data = new();
    private Canvas? _overlayCanvas;
    private Action<float>? _follow;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public Button? BackgroundPanel { get; set; }

    public RectTransform? SpeechBubbleLeft { get; set; }

    public LocalizedText? LeftDialogText { get; set; }

    public RectTransform? SpeechBubbleRight { get; set; }

    public LocalizedText? RightDialogText { get; set; }

    /// <summary>World units added to the target's position: the bubble hangs above the head.</summary>
    public Vector3 TargetOffset { get; set; }

    public int CurrentDialogIndex => _currentDialogIndex;

    /// <summary>The bubble in use.</summary>
    public RectTransform? ActiveBubble => _data.AlignLeft ? SpeechBubbleLeft : SpeechBubbleRight;

    protected override void OnLoaded()
    {
        // The layer's root canvas carries the scale from canvas units to pixels.
        _overlayCanvas = Canvas.FindRoot(SceneObject);
        BackgroundPanel?.OnClick.AddListener(OnBubbleClick);
    }

    protected override void OnOpened()
    {
        // Kept in a field so OnClosed can hand Unsubscribe the same delegate, with the same
        // trigger type, that is subscribed here.
        _follow ??= UpdateSpeechBubble;
        TickProvider?.Subscribe(
            _follow,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateAfterCamera
        );
    }

    protected override void OnClosed()
    {
        if (_follow is not null)
            TickProvider?.Unsubscribe(_follow, TriggerType.OncePerLateUpdateAfterCamera);
        MessageHub?.Publish(new DialogCompletedEvent());
    }

    public override void SetInitialData(IUiData? uiData)
    {
        _data =
            uiData as NpcDialogViewData
            ?? throw new ArgumentException(
                $"{nameof(NpcSpeechbubbleView)} is opened with a dialog, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        _currentDialogIndex = 0;
        SpeechBubbleLeft?.SceneObject.SetActive(_data.AlignLeft);
        SpeechBubbleRight?.SceneObject.SetActive(!_data.AlignLeft);
        var references =
            ReferenceService
            ?? throw new InvalidOperationException("The speech bubble has no world references");
        // A valid alternative target wins; otherwise the first registered object of the NPC's type
        // is used, and the exception covers only an empty lookup by type.
        var target = _data.AlternativeBubbleTarget.IsValid
            ? references.GetWorldReference(_data.AlternativeBubbleTarget)
            : references.GetAllWorldReferencesOfType(_data.Npc).FirstOrDefault()
                ?? throw new InvalidOperationException(
                    $"WorldObjectComponent of item type {_data.Npc} is not registered"
                );
        _targetTransform = target.Transform;
        ShowNextPart();
        // Places the bubble at once rather than at the next tick; the delta time is not used, so 0
        // will do.
        UpdateSpeechBubble(0);
    }

    public void UpdateSpeechBubble(float deltaTime)
    {
        // Unless target, bubble, canvas and camera all exist, the bubble keeps its position and
        // active state.
        if (
            _targetTransform is not { } target
            || ActiveBubble is not { } bubble
            || _overlayCanvas is not { } canvas
            || ReferenceService?.GameCamera?.Camera is not { } camera
        )
            return;
        var point = ScreenSpaceUtil.WorldToVirtualCameraSpace(
            target.Position + TargetOffset,
            camera,
            canvas
        );
        var visible = ScreenSpaceUtil.GetVirtualCameraSpaceRect(canvas).Contains(point);
        // Off the canvas the position is left as it was and the bubble is hidden; the tick goes
        // on, so it reappears once the point is back inside.
        if (visible)
            bubble.Transform.LocalPosition = new Vector3(point, 0);
        if (bubble.SceneObject.ActiveSelf != visible)
            bubble.SceneObject.SetActive(visible);
    }

    private void OnBubbleClick()
    {
        // Such a bubble stays until its opener closes it.
        if (_data.InputDisabled)
            return;
        // An empty dialog never shows a page, so 0 >= 0 closes it on the first tap.
        if (_currentDialogIndex >= _data.Dialog.Count)
            CloseView();
        else
            ShowNextPart();
    }

    private void ShowNextPart()
    {
        if (_currentDialogIndex >= _data.Dialog.Count)
            return;
        var text = _data.AlignLeft ? LeftDialogText : RightDialogText;
        if (text is not null)
            text.Key = _data.Dialog[_currentDialogIndex].TranslatedText.Key.Key;
        _currentDialogIndex++;
    }
}
