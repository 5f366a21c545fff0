/*
 * Serves effect requests from records that move between two lists: running, which also holds those
 * still loading, and pooled. A request first looks for a pooled record with the same template
 * GUID; failing that, it makes room, adds a new record and loads an instance into it. Neither the
 * request nor the load callback plays anything: the per-frame tick starts loaded records, moves
 * them along and pools the finished ones. A use ended before it started is only flagged, and the
 * tick settles it once the instance is there.
 */
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Assets.Service;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Effects.Service;

/// <summary>
/// Plays short particle effects from templates loaded once: finished instances wait in a bounded pool for the
/// next request of their template, and running ones follow their reference transform every frame.
/// </summary>
public class VisualEffectService
    : BaseService<VisualEffectService.VisualEffectServiceState>,
        IVisualEffectService
{
    public const int DefaultCapacity = 30;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IAssetService AssetService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>The most records, running, pooled and loading together.</summary>
    public int VisualEffectCapacity { get; set; } = DefaultCapacity;

    /// <summary>
    /// Includes records still loading and stopped ones whose particles have not finished, since
    /// both stay in the running list.
    /// </summary>
    public int RunningEffectsCount => State.RunningEffects.Count;

    public int PooledEffectsCount => State.PooledEffects.Count;

    public int EffectsCount => RunningEffectsCount + PooledEffectsCount;

    public void SpawnVisualEffect(VisualEffectEvent request)
    {
        var state = State;
        var guid = request.SelectedVisualEffectAsset.GUID;
        // Scanning from the end reuses the most recently pooled instance, while eviction takes
        // from the front.
        for (var i = state.PooledEffects.Count - 1; i >= 0; i--)
        {
            var pooled = state.PooledEffects[i];
            if (!string.Equals(pooled.AssetReference.GUID, guid, StringComparison.Ordinal))
                continue;
            state.PooledEffects.RemoveAt(i);
            // Clears IsStarted, so the next tick restarts the view with the new placement; View
            // and IsLoaded carry over from the earlier use.
            pooled.Initialize(request);
            state.RunningEffects.Add(pooled);
            return;
        }
        // Only a new record needs a free slot; reuse above moves one between the lists and leaves
        // the total unchanged.
        FreePoolSpace(1);
        var record = new PooledVisualEffect(request.SelectedVisualEffectAsset);
        record.Initialize(request);
        // Listed before the load begins, so the record counts towards the capacity and the stop
        // and clear calls can reach it while it loads.
        state.RunningEffects.Add(record);
        AssetService.LoadAssetReference<VisualEffectView>(
            request.SelectedVisualEffectAsset,
            view => OnLoaded(record, view),
            createInstance: true
        );
    }

    public void ClearAllVisualEffects() => End(_ => true, clear: true);

    /// <summary>
    /// Started effects stay in the running list until their view reports that it has finished; the
    /// tick then pools them.
    /// </summary>
    public void StopAllVisualEffects() => End(_ => true, clear: false);

    public void ClearVisualEffect(VisualEffectDefinition definition) =>
        End(record => record.EffectDefinition == definition, clear: true);

    public void StopVisualEffect(VisualEffectDefinition definition) =>
        End(record => record.EffectDefinition == definition, clear: false);

    /// <summary>
    /// Narrowed to effects requested at this transform, so the same definition goes on playing
    /// elsewhere.
    /// </summary>
    public void ClearVisualEffect(
        VisualEffectDefinition definition,
        Transform? referenceTransform
    ) => End(Matching(definition, referenceTransform), clear: true);

    public void StopVisualEffect(
        VisualEffectDefinition definition,
        Transform? referenceTransform
    ) => End(Matching(definition, referenceTransform), clear: false);

    /// <summary>Ends every running effect and forgets all records, destroying their instances.</summary>
    public void DeleteAllVisualEffects()
    {
        var state = State;
        foreach (var record in state.RunningEffects)
        {
            if (record is { IsLoaded: true, IsStarted: true })
            {
                record.View!.Stop();
                record.View.Clear();
            }
            // A record still loading is only marked here; the load callback sees the mark and
            // destroys the instance.
            Destroy(record);
        }
        foreach (var record in state.PooledEffects)
            Destroy(record);
        // Emptied after the loops, because changing a list inside its own foreach throws.
        state.RunningEffects.Clear();
        state.PooledEffects.Clear();
    }

    protected override void StartService()
    {
        MessageHub.Subscribe<VisualEffectEvent>(SpawnVisualEffect, this);
        TickProvider.Subscribe(UpdateEffects, SubscriptionOrigin.Zone);
    }

    protected override void StopService()
    {
        StopAllVisualEffects();
        ClearAllVisualEffects();
        // Both subscriptions end before the records are deleted, so no later message or tick adds
        // or touches one.
        MessageHub.Unsubscribe<VisualEffectEvent>(SpawnVisualEffect, this);
        TickProvider.Unsubscribe(UpdateEffects);
        // The instances outlive scene loads, so nothing else would ever destroy them.
        DeleteAllVisualEffects();
    }

    private void OnLoaded(PooledVisualEffect record, VisualEffectView? view)
    {
        if (view is null)
            return;
        // An instance whose record was evicted, or that arrives after the service stopped, has no owner.
        if (record.Evicted || !IsActive)
        {
            SceneObject.Destroy(view.SceneObject);
            return;
        }
        // Pooled records keep their View across scene loads, so the instance must not be destroyed
        // with the scene it arrived in.
        view.SceneObject.KeepOnSceneLoad = true;
        record.View = view;
        record.IsLoaded = true;
    }

    private void UpdateEffects(float deltaTime)
    {
        var state = State;
        // Walks backwards because MoveToPool removes the entry at i, which would make a forward
        // loop skip the next one.
        for (var i = state.RunningEffects.Count - 1; i >= 0; i--)
        {
            var record = state.RunningEffects[i];
            if (!record.IsLoaded)
                continue;
            var view = record.View!;
            if (!record.IsStarted)
            {
                // Pools the instance unplayed. The flag is reset first, or the record's next use
                // would be pooled unplayed as well.
                if (record.AbortedDuringLoading)
                {
                    record.AbortedDuringLoading = false;
                    if (view.HasParticleSystems)
                        view.Clear();
                    MoveToPool(state, i);
                    continue;
                }
                // The view sets this in Awake, after collecting its particle systems; restarting
                // it earlier would find none to play.
                if (!view.HasParticleSystems)
                    continue;
                record.IsStarted = true;
                record.Restart();
            }
            view.Tick();
            if (view.IsFinished)
            {
                view.Clear();
                MoveToPool(state, i);
            }
        }
    }

    private static Func<PooledVisualEffect, bool> Matching(
        VisualEffectDefinition definition,
        Transform? referenceTransform
    ) =>
        record =>
            record.EffectDefinition == definition
            && record.ReferenceTransform == referenceTransform;

    private void End(Func<PooledVisualEffect, bool> matches, bool clear)
    {
        var state = State;
        for (var i = state.RunningEffects.Count - 1; i >= 0; i--)
        {
            var record = state.RunningEffects[i];
            if (!matches(record))
                continue;
            // Nothing is playing yet, so there is nothing to stop. This covers loading records and
            // also reused ones that wait for their first tick.
            if (record is not { IsLoaded: true, IsStarted: true })
            {
                record.AbortedDuringLoading = true;
                continue;
            }
            record.View!.Stop();
            if (!clear)
                continue;
            record.View.Clear();
            MoveToPool(state, i);
        }
    }

    /// <summary>
    /// Evicts until the wanted slots are free, taking the longest-pooled instances first and then
    /// the oldest running effects. With a capacity of 30, 28 running and 2 pooled, no slot is free;
    /// destroying the first pooled one leaves 29 records, and the loop ends.
    /// </summary>
    private void FreePoolSpace(int slots)
    {
        var state = State;
        while (
            VisualEffectCapacity - state.RunningEffects.Count - state.PooledEffects.Count < slots
        )
        {
            if (state.PooledEffects.Count > 0)
            {
                Destroy(state.PooledEffects[0]);
                state.PooledEffects.RemoveAt(0);
                continue;
            }
            // Ends the loop when nothing is left to evict; with a capacity of 0 its condition
            // would hold forever.
            if (state.RunningEffects.Count == 0)
                return;
            var oldest = state.RunningEffects[0];
            if (oldest is { IsStarted: true, View: { } view })
            {
                view.Stop();
                view.Clear();
            }
            Destroy(oldest);
            state.RunningEffects.RemoveAt(0);
        }
    }

    /// <summary>
    /// Leaves the record in its list; the callers remove it.
    /// </summary>
    private static void Destroy(PooledVisualEffect record)
    {
        if (record.IsLoaded)
            SceneObject.Destroy(record.View!.SceneObject);
        else
            record.Evicted = true;
    }

    /// <summary>
    /// Appending keeps the pool in the order in which uses ended, so index 0 has waited longest.
    /// </summary>
    private static void MoveToPool(VisualEffectServiceState state, int runningIndex)
    {
        var record = state.RunningEffects[runningIndex];
        state.RunningEffects.RemoveAt(runningIndex);
        state.PooledEffects.Add(record);
    }

    /// <summary>The effects a run holds: those playing or loading, and those waiting for reuse.</summary>
    public sealed class VisualEffectServiceState : IServiceData
    {
        /// <summary>
        /// Records are only appended, so index 0 is the oldest request and the first running effect
        /// to be evicted.
        /// </summary>
        public List<PooledVisualEffect> RunningEffects { get; } = [];

        public List<PooledVisualEffect> PooledEffects { get; } = [];
    }
}
