/*
 * Turns technical facts about the running application into tracking events and publishes them on
 * the message hub as client events. The life-cycle event is built with its own type and scope,
 * while every other public method goes through Technical, which sets the Technical type and System
 * scope. Both paths end in Publish, which adds uptime, memory use and a context without player
 * data just before handing the event over. The hub is the only instance state, so the calls don't
 * depend on each other's order.
 */
using Brindor.Core.Utilities.Memory;
using Brindor.Engine.Timing;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Tracking;
using Brindor.Game.Tracking.Events;

namespace Brindor.Game.Tracking.Emitter;

/// <summary>Technical analytics: loading times, connection, frame rates and the application's life cycle.</summary>
public interface ITechTrackingEmitter
{
    void StaticAssetsLoaded(DateTime time, double durationInSec);

    void DynamicDataLoaded(DateTime time, double durationInSec);

    /// <summary>0 to the background, 1 to the foreground, 2 exit.</summary>
    void AppLifecycleChanged(DateTime time, int appLifecycle);

    void ConnectionLost(DateTime time);

    void ConnectionReestablished(DateTime time, double durationInSec);

    void ClientStateLost(DateTime time);

    void QuitDueToErrorAfterReload(DateTime time);

    void FpsStatisticSampled(
        DateTime time,
        int lowMode,
        int midMode,
        int highMode,
        int min,
        int max,
        int avg,
        int[] performanceLevel
    );
}

/// <summary>Builds the technical events with the empty zone context, as they may come while no zone runs.</summary>
public sealed class TechTrackingEmitter(IMessageHubService hub) : ITechTrackingEmitter
{
    private const string DurationKey = "duration_in_sec";

    /// <summary>
    /// The position in the array is the appLifecycle code, so reordering or inserting a name
    /// changes what the codes passed by callers mean.
    /// </summary>
    private static readonly string[] LifecycleNames = ["to_background", "to_foreground", "exit"];

    private readonly IMessageHubService _hub = hub ?? throw new ArgumentNullException(nameof(hub));

    public void StaticAssetsLoaded(DateTime time, double durationInSec) =>
        Technical(time, "static-assets-loaded", new() { [DurationKey] = durationInSec });

    public void DynamicDataLoaded(DateTime time, double durationInSec) =>
        Technical(time, "dynamic-data-loaded", new() { [DurationKey] = durationInSec });

    /// <summary>
    /// A code outside the table gives an empty text instead of an index error: 1 becomes
    /// "to_foreground", 3 becomes "". The event is built here because Technical can't set the
    /// Activity type and User scope.
    /// </summary>
    public void AppLifecycleChanged(DateTime time, int appLifecycle) =>
        Publish(
            time,
            new TrackingEvent(
                "app-lifecycle",
                TrackingEventType.Activity,
                TrackingEventScope.User,
                new()
                {
                    ["lifecycle"] =
                        appLifecycle >= 0 && appLifecycle < LifecycleNames.Length
                            ? LifecycleNames[appLifecycle]
                            : "",
                }
            )
        );

    public void ConnectionLost(DateTime time) => Technical(time, "connection-lost", []);

    public void ConnectionReestablished(DateTime time, double durationInSec) =>
        Technical(time, "connection-reestablished", new() { [DurationKey] = durationInSec });

    public void ClientStateLost(DateTime time) => Technical(time, "client-state-lost", []);

    public void QuitDueToErrorAfterReload(DateTime time) =>
        Technical(time, "quit-after-reload-error", []);

    /// <summary>
    /// A null performanceLevel is written as an absent value. Otherwise the array is copied into a
    /// list of boxed numbers, so later changes to the array don't reach the event.
    /// </summary>
    public void FpsStatisticSampled(
        DateTime time,
        int lowMode,
        int midMode,
        int highMode,
        int min,
        int max,
        int avg,
        int[] performanceLevel
    ) =>
        Technical(
            time,
            "fps-sampled",
            new()
            {
                ["low_mode"] = lowMode,
                ["mid_mode"] = midMode,
                ["high_mode"] = highMode,
                ["min_fps"] = min,
                ["max_fps"] = max,
                ["avg_fps"] = avg,
                ["performance_level"] = performanceLevel?.Cast<object?>().ToList(),
            }
        );

    private void Technical(DateTime time, string name, Dictionary<string, object?> payload) =>
        Publish(
            time,
            new TrackingEvent(name, TrackingEventType.Technical, TrackingEventScope.System, payload)
        );

    /// <summary>
    /// The event arrives as a struct copy, but its payload table is still the caller's, and the
    /// entries written here land in that table. Callers therefore pass a new table for each event.
    /// </summary>
    private void Publish(DateTime time, TrackingEvent trackingEvent)
    {
        trackingEvent.Payload["time_since_app_start_in_sec"] = EngineTime.RealtimeSinceStartup;
        trackingEvent.Payload["memory_used_in_mb"] = MemoryUtils.MemoryUsageInMb();
        var context = new Dictionary<string, object?>();
        TrackingUtils.EnrichWithMockZoneContextInfo(context, time);
        TrackingUtils.EnrichWithDeviceInfo(context);
        // The context has to be set before publishing, because converting the struct to the
        // interface boxes a copy that later assignments to this variable wouldn't reach.
        trackingEvent.Context = context;
        _hub.Publish<IClientTrackingEvent>(trackingEvent);
    }
}
