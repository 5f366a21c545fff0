/*
 * Dispatches ticks to callbacks kept in one list per trigger type. The tick methods each walk the
 * list or lists of their moment, while Tick also adds the passed time to three accumulators that
 * decide when the periodic lists run. Subscribe and Unsubscribe change a list and the origin map
 * together, and ClearAllSubscriptionsWithOrigin reads that map to find an owner's callbacks.
 * Callbacks may subscribe, unsubscribe or clear during a walk, because the lists adjust the
 * positions of walks in progress.
 */
using System.Globalization;
using Brindor.Engine.Assets;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Timing;

namespace Brindor.Modules.Services.TickProviders;

/// <summary>
/// Calls its subscribers every frame, every 200 ms, every second, in the late updates and at the fixed-rate update,
/// and drops all callbacks of one origin at once.
/// </summary>
public sealed class TickProvider : DataAsset, ITickProviderTickable
{
    public const float DelayOncePerSecond = 1.0f;
    public const float DelayOncePer200Ms = 0.2f;

    private static readonly TriggerType[] TriggerTypes = Enum.GetValues<TriggerType>();

    /// <summary>
    /// Indexed by the numeric value of TriggerType, so those values must run from 0 without gaps:
    /// nine values need exactly the indexes 0 to 8.
    /// </summary>
    private readonly TickCallbackList[] _triggerTypeToSubscriptions = CreateLists();
    /// <summary>
    /// Delegates compare by target and method, so passing the same method of the same object again
    /// finds the entry made earlier.
    /// </summary>
    private readonly Dictionary<Action<float>, SubscriptionOrigin> _subscriptionToOrigin = [];

    // Accumulated seconds of the periodic lists; each restarts at 0 after its list ran, dropping the excess.
    private float _expiredTimeSinceLastUpdatePerSecond;
    private float _expiredTimeSinceLastUpdatePer200Ms;
    private float _expiredTimeSinceLastUpdatePerSecondRealLife;

    public void Tick() => Tick(EngineTime.DeltaTime);

    public void Tick(float passedTimeInSeconds)
    {
        WalkWhenDue(
            ref _expiredTimeSinceLastUpdatePerSecondRealLife,
            passedTimeInSeconds,
            DelayOncePerSecond,
            TriggerType.OncePerSecondRealTime
        );
        Walk(TriggerType.OncePerFrameRealTime, passedTimeInSeconds);
        Walk(TriggerType.OncePerFrameGameTime, passedTimeInSeconds);
        WalkWhenDue(
            ref _expiredTimeSinceLastUpdatePer200Ms,
            passedTimeInSeconds,
            DelayOncePer200Ms,
            TriggerType.OncePer200MsGameTime
        );
        WalkWhenDue(
            ref _expiredTimeSinceLastUpdatePerSecond,
            passedTimeInSeconds,
            DelayOncePerSecond,
            TriggerType.OncePerSecondGameTime
        );
    }

    public void LateUpdateTick() => Walk(TriggerType.OncePerLateUpdate, EngineTime.DeltaTime);

    public void LateUpdateAfterCameraTick() =>
        Walk(TriggerType.OncePerLateUpdateAfterCamera, EngineTime.DeltaTime);

    public void LateUpdateEndOfFrameTick() =>
        Walk(TriggerType.OncePerLateUpdateEndOfFrame, EngineTime.DeltaTime);

    public void FixedUpdateTick() =>
        Walk(TriggerType.OncePerFixedUpdate, EngineTime.FixedDeltaTime);

    /// <summary>
    /// Subscribing a callback again under the same type changes nothing, and the origin given first
    /// stays in force.
    /// </summary>
    public void Subscribe(
        Action<float> action,
        SubscriptionOrigin subscriptionOrigin,
        TriggerType type = TriggerType.OncePerFrameGameTime
    )
    {
        ArgumentNullException.ThrowIfNull(action);
        var list = ListOf(type);
        if (list.Contains(action))
            return;
        // The origin map keeps one entry per callback, so a callback lives under one trigger type at a time.
        if (!_subscriptionToOrigin.TryAdd(action, subscriptionOrigin))
        {
            throw new ArgumentException(
                $"The tick callback {action.Method.Name} is already subscribed under another trigger type",
                nameof(action)
            );
        }
        // Reached only after the origin map took the callback, so a refused subscription leaves
        // the list as it was.
        list.Add(action);
    }

    /// <summary>
    /// The type must be the one given to Subscribe, since only that type's list is searched. A
    /// callback that is not subscribed is ignored.
    /// </summary>
    public void Unsubscribe(
        Action<float> action,
        TriggerType type = TriggerType.OncePerFrameGameTime
    )
    {
        ArgumentNullException.ThrowIfNull(action);
        var list = ListOf(type);
        _subscriptionToOrigin.Remove(action);
        list.Remove(action);
    }

    public void ClearAllSubscriptionsWithOrigin(SubscriptionOrigin subscriptionOrigin)
    {
        foreach (var type in TriggerTypes)
        {
            var list = _triggerTypeToSubscriptions[(int)type];
            // Runs backwards so that a removal at i shifts only entries already visited. Subscribe
            // keeps callbacks unique within a list, so Unsubscribe removes exactly the entry at i.
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (i >= list.Count)
                    continue;
                var callback = list[i];
                if (_subscriptionToOrigin.TryGetValue(callback, out var origin))
                {
                    if (origin == subscriptionOrigin)
                        Unsubscribe(callback, type);
                }
                else
                {
                    // With no origin entry the owner is unknown, so the callback is logged and
                    // removed whichever origin is being cleared.
                    WarnDroppedOrigin(callback);
                    list.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>
    /// Each call wraps the action in a new DelayedTrigger, so the same action requested twice runs
    /// twice. Requested from within a late-update callback, it waits for the following late update;
    /// clearing its origin before then cancels it.
    /// </summary>
    public void TriggerDelayed(Action action, SubscriptionOrigin origin = SubscriptionOrigin.System)
    {
        ArgumentNullException.ThrowIfNull(action);
        Subscribe(new DelayedTrigger(this, action).Callback, origin, TriggerType.OncePerLateUpdate);
    }

    private void WalkWhenDue(
        ref float accumulator,
        float passedTimeInSeconds,
        float period,
        TriggerType type
    )
    {
        accumulator += passedTimeInSeconds;
        if (accumulator < period)
            return;
        // Callbacks receive the whole accumulated time, not the period. With a period of 0.2,
        // passes of 0.15 and 0.1 give one walk with about 0.25, and a single pass of 3 seconds
        // also gives one walk, with 3. The reset below is reached even if a callback throws, as
        // the list catches and logs it.
        Walk(type, accumulator);
        accumulator = 0;
    }

    private void Walk(TriggerType type, float value) =>
        _triggerTypeToSubscriptions[(int)type].Walk(value);

    private TickCallbackList ListOf(TriggerType type)
    {
        // A number cast to TriggerType without being defined is refused here, before Subscribe or
        // Unsubscribe has changed anything.
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown trigger type");
        return _triggerTypeToSubscriptions[(int)type];
    }

    private static void WarnDroppedOrigin(Action<float> callback) =>
        EngineLog.LogWarning(
            string.Format(
                CultureInfo.InvariantCulture,
                "Subscription {0} {1} ",
                callback.Method.Name,
                callback.Target
            ) + "has been already dropped from '_subscriptionToOrigin' list"
        );

    private static TickCallbackList[] CreateLists()
    {
        var lists = new TickCallbackList[TriggerTypes.Length];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new TickCallbackList();
        return lists;
    }
}
