using System.Numerics;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Overlays;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Hud.NotificationSlider;

/// <summary>
/// The HUD's notices: queued as they come and shown two at most, the newest at the top, each for a few seconds.
/// While a window or a mode holds the player from the world, shown notices make way and waiting ones wait.
/// A cost bubble is what the player is about to press, so a notice never stands over one: a shown notice slides out
/// early, and a waiting one comes in once its place is clear.
/// </summary>
public sealed class NotificationSliderContainerView : GameUiView, INotificationSliderViewDelegate
{
    /// <summary>The most sliders on screen at once.</summary>
    public const int MaxSliders = 2;

    private readonly List<NotificationSliderView> _activeSliders = [];
    private readonly Queue<ShowNotificationSliderEvent> _notificationEvents = new();
    private SimplePool<NotificationSliderView>? _notificationSliderPool;
    private NotificationSliderView? _topPosSliderView;
    private Action<float>? _expiry;
    private bool _held;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public GameWorldOverlayService GameWorldOverlayService { get; } = null!;

    /// <summary>Copied under <see cref="NotificationSliderParent"/> for each slider.</summary>
    public NotificationSliderView? SliderTemplate { get; set; }

    public Transform? NotificationSliderParent { get; set; }

    public Transform? TopVisiblePosition { get; set; }

    public Transform? HiddenPosition { get; set; }

    public IReadOnlyList<NotificationSliderView> ActiveSliders => _activeSliders;

    public int Waiting => _notificationEvents.Count;

    protected override void OnLoaded() =>
        _notificationSliderPool = new SimplePool<NotificationSliderView>(
            InstantiateNotificationSlider,
            MaxSliders
        );

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<ShowNotificationSliderEvent>(OnNotificationReceived, this);
        MessageHub?.Subscribe<ZoneLootCollectedEvent>(e => OnCollected(e.EntityId), this);
        MessageHub?.Subscribe<NoticesHeldEvent>(e => OnHeld(e.Held), this);
        _expiry ??= UpdateSliderExpirationTime;
        TickProvider?.Subscribe(_expiry, SubscriptionOrigin.Zone, TriggerType.OncePer200MsGameTime);
    }

    protected override void OnClosed()
    {
        if (_expiry is not null)
            TickProvider?.Unsubscribe(_expiry, TriggerType.OncePer200MsGameTime);
    }

    private NotificationSliderView InstantiateNotificationSlider()
    {
        var template =
            SliderTemplate
            ?? throw new InvalidOperationException("The notification sliders have no template.");
        var slider = SceneObject.Instantiate(template, NotificationSliderParent?.SceneObject);
        slider.NotificationSliderViewDelegate = this;
        slider.SceneObject.SetActive(false);
        return slider;
    }

    /// <summary>A notice that says what one waiting or on screen already says adds nothing and is dropped.</summary>
    public void OnNotificationReceived(ShowNotificationSliderEvent notice)
    {
        if (
            _notificationEvents.Any(waiting => SaysTheSame(waiting, notice))
            || _activeSliders.Any(slider =>
                !slider.IsLeaving && slider.Notice is { } shown && SaysTheSame(shown, notice)
            )
        )
            return;
        _notificationEvents.Enqueue(notice);
        ShowNextNotification();
    }

    // The amount is not shown, so two notices that differ only in it read alike.
    private static bool SaysTheSame(
        ShowNotificationSliderEvent one,
        ShowNotificationSliderEvent other
    ) => one with { Amount = 0 } == other with { Amount = 0 };

    /// <summary>What was ready at <paramref name="source"/> is collected: its notices, waiting or shown, go.</summary>
    public void OnCollected(EntityId source)
    {
        if (!source.IsValid)
            return;
        var kept = _notificationEvents.Where(notice => notice.Source != source).ToList();
        _notificationEvents.Clear();
        foreach (var notice in kept)
            _notificationEvents.Enqueue(notice);
        foreach (var slider in _activeSliders)
        {
            if (slider.Source == source)
                slider.Expire();
        }
    }

    /// <summary>
    /// A window or mode took the player from the world: the shown notices slide out rather than stand under it, and
    /// waiting ones come in once the player is back.
    /// </summary>
    public void OnHeld(bool held)
    {
        _held = held;
        if (!held)
        {
            ShowNextNotification();
            return;
        }
        foreach (var slider in _activeSliders.Where(slider => slider.SceneObject.ActiveSelf))
            slider.MoveOut();
    }

    public void ShowNextNotification()
    {
        if (_held || _notificationEvents.Count == 0)
            return;
        if (_topPosSliderView is not null)
        {
            MoveSlidersDown();
            return;
        }
        if (SliderTemplate is { } template && CoversCost(template, GetTopVisiblePosition()))
            return;
        var slider = GetFirstAvailableSlider();
        _topPosSliderView = slider;
        if (slider is null)
            return;
        slider.SetData(_notificationEvents.Dequeue());
        slider.MoveIn();
        _activeSliders.Add(slider);
    }

    private void MoveSlidersDown()
    {
        if (
            _activeSliders.Count != 1
            || _notificationEvents.Count == 0
            || _activeSliders[^1].IsMoving
        )
            return;
        foreach (var slider in _activeSliders)
            slider.MoveDown();
        _topPosSliderView = null;
    }

    private NotificationSliderView? GetFirstAvailableSlider() =>
        _activeSliders.Count >= MaxSliders ? null : _notificationSliderPool?.Spawn();

    public void SliderReachedFinalPosition(NotificationSliderView slider)
    {
        if (!_activeSliders.Contains(slider))
            return;
        if (!slider.SceneObject.ActiveSelf)
        {
            _activeSliders.Remove(slider);
            _notificationSliderPool?.Despawn(slider);
            if (_topPosSliderView == slider)
                _topPosSliderView = null;
        }
        ShowNextNotification();
    }

    public void UpdateSliderExpirationTime(float _)
    {
        for (var index = _activeSliders.Count - 1; index >= 0; index--)
        {
            var slider = _activeSliders[index];
            if (
                !slider.IsMoving
                && (
                    slider.ExpirationTime <= EngineTime.Time
                    || CoversCost(slider, slider.Transform.Position)
                )
            )
                slider.MoveOut();
        }
        if (_topPosSliderView is null)
            ShowNextNotification();
    }

    // Whether the slider, standing at the given place, would cover a cost bubble.
    private bool CoversCost(NotificationSliderView slider, Vector3 place)
    {
        if (GameWorldOverlayService is not { } overlays)
            return false;
        var box = slider.SceneObject.GetRect().WorldRect;
        var shift = place - slider.Transform.Position;
        return overlays.ShowsCostWithin(
            new Rect(box.Min + new Vector2(shift.X, shift.Y), box.Size)
        );
    }

    public Vector3 GetTopVisiblePosition() => TopVisiblePosition?.Position ?? Vector3.Zero;

    public Vector3 GetHiddenPosition() => HiddenPosition?.Position ?? Vector3.Zero;
}
