/*
 * Keeps the amount on display apart from the live value, which is read through a delegate. Init
 * binds the delegates, subscribes to messages and starts a poll once per second. A change message
 * leads, one frame later, to NotifyValueChanged, which tweens a fall or stores a rise as the
 * ceiling for arriving icons. Announced drops stop the poll so that it can't reveal the gain
 * early, and each arrival adds its share. A timeout after a change or an arrival rereads the live
 * value and resumes polling. Subclasses only draw the bar, by overriding SetBar.
 */
using System.Collections;
using System.Drawing;
using System.Globalization;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>
/// A counter, and optionally a bar, of a zone value that holds a rise back while icons fly to it and counts up
/// as each lands; a fall counts down. Now and then it shows the live value, so missed icons never leave it wrong.
/// </summary>
public class DropTargetProgress : Component
{
    public const float LongTimeout = 3.0f;
    public const float ShortTimeout = 0.5f;
    public const float CountDownTime = 0.5f;

    public delegate int GetAmountDelegate();

    public delegate float NormalizeDelegate(int amount);

    private ZoneTypeNames.Group _category;
    private ZoneTypeNames.Key _zoneType;
    /// <summary>
    /// The amount on display, which may trail the live value. Arrivals, the count-down tween, the
    /// poll and the timeout all write it.
    /// </summary>
    private int _currentAmount;
    private int _maxAmount;
    private GetAmountDelegate? _getCurrentAmount;
    private GetAmountDelegate? _getMaxAmount;
    /// <summary>
    /// Items announced since the last ForceUpdate. Arrivals don't lower it; below 1 it means that
    /// an arriving icon was not announced.
    /// </summary>
    private int _numberOfItemsSpawned;
    /// <summary>
    /// The live amount at the last change that was not a fall, and the ceiling for what arriving
    /// icons may add up to.
    /// </summary>
    private int _realAmount;
    private Tween? _countDownTween;
    private Routine? _timeout;
    private bool _tickProviderSubscribed;
    private bool _messagesSubscribed;
    private Color _defaultColor;
    private bool _animationTriggered;
    /// <summary>
    /// Holds the subscription for the message type given to Init, so that OnEnable can subscribe
    /// again without knowing that type.
    /// </summary>
    private Action? _genericMessageSubscription;
    private bool _initialised;

    public bool IncludeMaxAmountInText { get; set; }

    public Label? Text { get; set; }

    [field: Inject]
    public Brindor.Foundation.Messaging.GameHub.IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public bool ColorChangeWhenMaxAmountReached { get; set; }

    public Color MaxAmountColor { get; set; }

    /// <summary>Runs once when a count-up completes, then is cleared.</summary>
    public Action? AfterFinishOnce { get; set; }

    /// <summary>Runs at initialisation and at every value-change notification.</summary>
    public Action? EventCb { get; set; }

    public NormalizeDelegate? NormalizeFn { get; set; }

    /// <summary>The amount shown now.</summary>
    public int CurrentAmount => _currentAmount;

    /// <summary>
    /// Called by Display only while the maximum is above zero. The default Normalize keeps the
    /// value within 0 to 1, but a custom NormalizeFn may not.
    /// </summary>
    public virtual void SetBar(float normalizedVal) { }

    /// <summary>Binds the counter to a value announced by <typeparamref name="T"/> and shows it.</summary>
    public void Init<T>(
        ZoneTypeNames.Group category,
        ZoneTypeNames.Key zoneType,
        GetAmountDelegate getCurrentAmount,
        GetAmountDelegate? getMaxAmount
    )
        where T : IMessage
    {
        ArgumentNullException.ThrowIfNull(getCurrentAmount);
        // Read here rather than at creation: templates set the label after adding the counter.
        if (!_initialised && Text is not null)
            _defaultColor = Text.Color;
        EventCb?.Invoke();
        NormalizeFn ??= Normalize;
        _category = category;
        _zoneType = zoneType;
        _getCurrentAmount = getCurrentAmount;
        _getMaxAmount = getMaxAmount;
        _currentAmount = getCurrentAmount();
        _animationTriggered = false;
        // The old subscriptions must go before the new one is stored: SubscribeMessages returns
        // early while its flag is set, so a second Init would otherwise keep listening for the
        // earlier message type.
        UnsubscribeMessages();
        _genericMessageSubscription = () => MessageHub.Subscribe<T>(OnValueChangeMessage, this);
        // Lets OnEnable subscribe from now on. It also keeps a later Init from taking the label's
        // colour as the default, when the label may already show MaxAmountColor.
        _initialised = true;
        Display(_currentAmount);
        SubscribeMessages();
        StartPolling();
    }

    /// <summary>The watched value changed: a fall counts down, a rise waits for its icons.</summary>
    public void NotifyValueChanged()
    {
        if (_getCurrentAmount is null)
            return;
        EventCb?.Invoke();
        var end = _getCurrentAmount();
        _countDownTween?.Kill();
        _countDownTween = null;
        // With 10 shown, a live value of 7 counts down to 7 over half a second. A live value of 15
        // leaves 10 on display and sets the ceiling to 15, so icons carrying 3 and 2 bring it to
        // 13 and then 15.
        if (end < _currentAmount)
        {
            _countDownTween = Tweening
                .To(() => _currentAmount, value => _currentAmount = value, end, CountDownTime)
                .OnUpdate(() => Display(_currentAmount));
        }
        else
            _realAmount = _getCurrentAmount();
        // Shows the live value even if no icon lands. The long timeout exceeds CountDownTime,
        // which lets a fall finish its tween first.
        StartTimeout(LongTimeout);
    }

    /// <summary>
    /// The cast avoids integer division: 5 of 20 gives 0.25 and 30 of 20 is held at 1. A maximum of
    /// zero gives 0 instead of dividing by it.
    /// </summary>
    public float Normalize(int amount) =>
        _maxAmount == 0 ? 0 : Math.Clamp((float)amount / _maxAmount, 0, 1);

    protected override void OnEnable()
    {
        if (_initialised)
            SubscribeMessages();
    }

    protected override void OnDisable()
    {
        UnsubscribeMessages();
        StopPolling();
    }

    protected override void OnDestroy() => OnDisable();

    private void OnValueChangeMessage<T>(T message)
    {
        // The live value is read on the next frame, not while the message is being delivered.
        if (IsActiveAndEnabled)
            StartRoutine(NotifyNextFrame());
    }

    private IEnumerator NotifyNextFrame()
    {
        yield return null;
        NotifyValueChanged();
    }

    /// <summary>
    /// None acts as a wildcard for the group and for the type separately; both tests must pass. A
    /// counter set to a group and the type None takes every resource that flies to that group.
    /// </summary>
    private bool Accepts(ZoneTypeNames.Key resource) =>
        (_category == ZoneTypeNames.Group.None || _category == FlyingResourceGroups.Of(resource))
        && (_zoneType == ZoneTypeNames.Key.None || _zoneType == resource);

    private void OnResourcesDropped(ResourcesDroppedEvent dropped) =>
        Announce(dropped.ResourceType, dropped.ItemAmount);

    private void OnLootCollected(ZoneLootCollectedEvent loot) =>
        Announce(loot.Loot, loot.AmountLoot);

    private void Announce(ZoneTypeNames.Key resource, int items)
    {
        if (!IsActiveAndEnabled || !Accepts(resource))
            return;
        // A poll during the flight would show the whole gain before the icons land.
        StopPolling();
        _animationTriggered = true;
        _numberOfItemsSpawned += items;
    }

    private void OnDropArrived(ResourceDropArrivedEvent arrived)
    {
        if (!IsActiveAndEnabled || !Accepts(arrived.Resource) || _getCurrentAmount is null)
            return;
        // Without an announcement the ceiling can't be relied on, so the live value is shown at
        // once.
        if (_numberOfItemsSpawned < 1)
        {
            _currentAmount = _getCurrentAmount();
            Display(_currentAmount);
            return;
        }
        // Shares may add up to more than the gain: with 10 shown and a ceiling of 12, an icon
        // carrying 5 stops at 12.
        _currentAmount = Math.Min(_currentAmount + arrived.Amount, _realAmount);
        if (_animationTriggered && _currentAmount >= _realAmount)
            InvokeFinishedCallback();
        Display(_currentAmount);
        // Each arrival restarts the short wait, so the live value is reread half a second after
        // the last icon of a stream.
        StartTimeout(ShortTimeout);
    }

    /// <summary>
    /// Rereads the maximum each time, since it can change too. Colour and bar follow _currentAmount
    /// rather than the argument, so callers set that field first.
    /// </summary>
    private void Display(int amount)
    {
        if (_getMaxAmount is not null)
            _maxAmount = _getMaxAmount();
        if (Text is not null)
        {
            Text.Text = IncludeMaxAmountInText
                ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", amount, _maxAmount)
                : amount.ToString(CultureInfo.InvariantCulture);
            Text.Color =
                ColorChangeWhenMaxAmountReached
                && _getMaxAmount is not null
                && _currentAmount >= _maxAmount
                    ? MaxAmountColor
                    : _defaultColor;
        }
        if (_maxAmount > 0)
            SetBar((NormalizeFn ?? Normalize)(_currentAmount));
    }

    /// <summary>
    /// Replaces any pending timeout and keeps polling off until ForceUpdate turns it on again.
    /// </summary>
    private void StartTimeout(float seconds)
    {
        if (!IsActiveAndEnabled)
            return;
        StopPolling();
        // Only the previous timeout goes: a change notice waiting for the next frame must still arrive.
        if (_timeout is not null)
            StopRoutine(_timeout);
        _timeout = StartRoutine(RefreshAfter(seconds));
    }

    private IEnumerator RefreshAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ForceUpdate();
    }

    /// <summary>
    /// Ends the wait for icons: clears the announced count, drops a running tween and shows the
    /// live value.
    /// </summary>
    private void ForceUpdate()
    {
        _numberOfItemsSpawned = 0;
        _countDownTween?.Kill();
        _countDownTween = null;
        if (_getCurrentAmount is not null)
            _currentAmount = _getCurrentAmount();
        Display(_currentAmount);
        StartPolling();
    }

    /// <summary>
    /// The callback is cleared before it runs, so it can set a new AfterFinishOnce without having
    /// it wiped.
    /// </summary>
    private void InvokeFinishedCallback()
    {
        var once = AfterFinishOnce;
        AfterFinishOnce = null;
        once?.Invoke();
        _animationTriggered = false;
    }

    private void SubscribeMessages()
    {
        if (_messagesSubscribed || MessageHub is null)
            return;
        _messagesSubscribed = true;
        MessageHub.Subscribe<ResourceDropArrivedEvent>(OnDropArrived, this);
        MessageHub.Subscribe<ZoneLootCollectedEvent>(OnLootCollected, this);
        MessageHub.Subscribe<ResourcesDroppedEvent>(OnResourcesDropped, this);
        _genericMessageSubscription?.Invoke();
    }

    private void UnsubscribeMessages()
    {
        if (!_messagesSubscribed)
            return;
        _messagesSubscribed = false;
        // Also removes the subscription made through _genericMessageSubscription, as it uses the
        // same owner.
        MessageHub?.UnsubscribeAll(this);
    }

    private void StartPolling()
    {
        if (_tickProviderSubscribed || TickProvider is null)
            return;
        _tickProviderSubscribed = true;
        TickProvider.Subscribe(Poll, SubscriptionOrigin.Zone, TriggerType.OncePerSecondRealTime);
    }

    private void StopPolling()
    {
        if (!_tickProviderSubscribed)
            return;
        _tickProviderSubscribed = false;
        TickProvider?.Unsubscribe(Poll, TriggerType.OncePerSecondRealTime);
    }

    private void Poll(float _)
    {
        if (!IsActiveAndEnabled || !_tickProviderSubscribed)
        {
            StopPolling();
            return;
        }
        // Completes a count-up that reached its ceiling through ForceUpdate instead of through an
        // arrival.
        if (_animationTriggered && _currentAmount >= _realAmount)
            InvokeFinishedCallback();
        if (_getCurrentAmount is null)
            return;
        var live = _getCurrentAmount();
        if (live != _currentAmount)
        {
            _currentAmount = live;
            Display(_currentAmount);
        }
    }
}

/// <summary>A counter whose bar is a rectangle that grows across or up with the value.</summary>
public sealed class DropTargetProgressRectTransform : DropTargetProgress
{
    /// <summary>Which way the bar grows.</summary>
    public enum EOrientation
    {
        Horizontal = 0,
        Vertical = 1,
    }

    private System.Numerics.Vector2? _initialSizeDelta;

    public RectTransform? Bar { get; set; }

    public EOrientation Orientation { get; set; }

    public Action? OnProgressBarFullEvent { get; set; }

    public override void SetBar(float normalizedVal)
    {
        if (Bar is null)
            return;
        // The full size is read at the first fill, once the template has set the bar up.
        var full = _initialSizeDelta ??= Bar.SizeDelta;
        // Scales from the stored full size, not the current one, so repeated calls don't compound:
        // a full width of 200 at 0.25 gives 50.
        Bar.SizeDelta =
            Orientation == EOrientation.Horizontal
                ? new(full.X * normalizedVal, full.Y)
                : new(full.X, full.Y * normalizedVal);
        // Runs at every call with a full bar, not only when it first fills, so handlers must bear
        // repeats.
        if (normalizedVal >= 1)
            OnProgressBarFullEvent?.Invoke();
    }
}

/// <summary>A counter whose bar is a picture filled to the value.</summary>
public sealed class DropTargetProgressImage : DropTargetProgress
{
    public Image? Bar { get; set; }

    public override void SetBar(float normalizedVal) => Bar?.FillAmount = normalizedVal;
}

/// <summary>A counter whose bar is a slider set to the value.</summary>
public sealed class DropTargetProgressSlider : DropTargetProgress
{
    public Slider? Slider { get; set; }

    public override void SetBar(float normalizedVal) => Slider?.NormalizedValue = normalizedVal;
}
