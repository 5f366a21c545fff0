using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Localization.Components;
using Brindor.Game.Notifications.InGame;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Hud.NotificationSlider;

/// <summary>What a slider asks of the container that runs it.</summary>
public interface INotificationSliderViewDelegate
{
    void SliderReachedFinalPosition(NotificationSliderView slider);

    Vector3 GetTopVisiblePosition();

    Vector3 GetHiddenPosition();
}

/// <summary>One notice that slides in from the side, moves down to make room, and slides out; a tap guides to its target.</summary>
public sealed class NotificationSliderView : Component, IPointerClickHandler
{
    private ZoneTypeNames.Key _guidanceTarget;
    private Tween? _tween;

    /// <summary>Seconds on screen from the start of sliding in.</summary>
    public float NotificationLifetime { get; set; } = 5;

    /// <summary>Gap between stacked sliders, canvas units.</summary>
    public int NotificationBoxPadding { get; set; } = 10;

    public INotificationSliderViewDelegate? NotificationSliderViewDelegate { get; set; }

    [field: Inject]
    public INoticeGuidance DeepLinkGuidanceService { get; } = null!;

    public ZoneTypeImage? Icon { get; set; }

    public LocalizedText? Header { get; set; }

    public LocalizedText? Message { get; set; }

    public Ease MoveInCurve { get; set; } = Ease.OutCubic;

    public float MoveInDuration { get; set; } = 0.5f;

    public Ease MoveDownCurve { get; set; } = Ease.OutCubic;

    public float MoveDownDuration { get; set; } = 0.5f;

    public Ease MoveOutCurve { get; set; } = Ease.InCubic;

    public float MoveOutDuration { get; set; } = 0.5f;

    public bool IsMoving { get; private set; }

    /// <summary>Whether the slider is on its way out.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>The notice the slider shows; none before its first.</summary>
    public ShowNotificationSliderEvent? Notice { get; private set; }

    /// <summary>Engine time in seconds after which the slider may slide out.</summary>
    public float ExpirationTime { get; private set; }

    public ZoneTypeNames.Key GuidanceTarget => _guidanceTarget;

    /// <summary>The object whose loot the notice announces; invalid when no collection answers it.</summary>
    public EntityId Source { get; private set; }

    /// <summary>What the notice announced is gone: it slides out as soon as it stands still.</summary>
    public void Expire() => ExpirationTime = 0;

    public void SetData(ShowNotificationSliderEvent notice)
    {
        Notice = notice;
        Source = notice.Source;
        Show(Header, notice.HeadlineKey);
        Show(Message, notice.MessageKey);
        Icon?.SetZoneTypeAndCategory(notice.Key, AssetCategory.Icon);
        _guidanceTarget =
            notice.GuidanceTarget == ZoneTypeNames.Key.None ? notice.Key : notice.GuidanceTarget;
    }

    private static void Show(LocalizedText? text, string? key)
    {
        if (text is null)
            return;
        text.SceneObject.SetActive(!string.IsNullOrEmpty(key));
        if (!string.IsNullOrEmpty(key))
            text.Key = key;
    }

    public void MoveIn()
    {
        ExpirationTime = EngineTime.Time + NotificationLifetime;
        IsLeaving = false;
        SceneObject.SetActive(true);
        IsMoving = true;
        Transform.Position = Delegate.GetHiddenPosition();
        var top = Delegate.GetTopVisiblePosition();
        Start(
            Transform.TweenPositionAxis(0, top.X, MoveInDuration),
            MoveInCurve,
            OnShowAnimationEnd
        );
    }

    public void MoveDown()
    {
        IsMoving = true;
        var height = SceneObject.GetRect().Size.Y;
        var target = Transform.LocalPosition.Y - (height + NotificationBoxPadding);
        Start(
            Transform.TweenLocalPositionAxis(1, target, MoveDownDuration),
            MoveDownCurve,
            OnMoveDownAnimationEnd
        );
    }

    public void MoveOut()
    {
        IsMoving = true;
        IsLeaving = true;
        var hidden = Delegate.GetHiddenPosition();
        Start(
            Transform.TweenPositionAxis(0, hidden.X, MoveOutDuration),
            MoveOutCurve,
            OnHideAnimationEnd
        );
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        DeepLinkGuidanceService?.GuideMeTo(_guidanceTarget, null);
        MoveOut();
    }

    private void Start(Tween tween, Ease curve, Action done)
    {
        _tween?.Kill();
        _tween = tween.SetEase(curve).OnComplete(done);
    }

    private void OnShowAnimationEnd()
    {
        Transform.Position = Delegate.GetTopVisiblePosition();
        Arrived();
    }

    private void OnMoveDownAnimationEnd() => Arrived();

    private void OnHideAnimationEnd()
    {
        SceneObject.SetActive(false);
        Transform.Position = Delegate.GetHiddenPosition();
        Arrived();
    }

    private void Arrived()
    {
        _tween = null;
        IsMoving = false;
        Delegate.SliderReachedFinalPosition(this);
    }

    private INotificationSliderViewDelegate Delegate =>
        NotificationSliderViewDelegate
        ?? throw new InvalidOperationException("A notification slider has no container.");
}
