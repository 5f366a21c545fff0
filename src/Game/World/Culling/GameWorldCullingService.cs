/*
 * Keeps one bounding sphere for each registered collider in a fixed array and lets a CullingGroup
 * tell which of them the game camera sees. RegisterObject fills the next free slot and files the
 * collider both under itself and under its slot number; UnregisterObject closes the gap with the
 * last slot. Changes of visibility arrive in OnStateChanged by slot number, while OnTick delivers
 * a collider's first state. Registrations made while there is no game camera wait in a queue,
 * which StartService drains after it has set up the array and the group.
 */
using System.Numerics;
using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.Foundation.Logging;
using Brindor.Game.World.References;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Culling;

/// <summary>
/// Watches registered colliders against the game camera as bounding spheres in a fixed array, calling a
/// collider's callbacks whenever it comes into or goes out of view, and once with its first state on the frame
/// after it was registered. Failures are logged, never thrown.
/// </summary>
public class GameWorldCullingService
    : BaseService<GameWorldCullingService.GameWorldCullingServiceState>,
        IGameWorldCullingService
{
    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>The number of bounding spheres the service can watch.</summary>
    public int MaxCullingObjectCount { get; set; } = 300;

    /// <summary>
    /// Takes the invisible callback before the visible one, while CullingData takes them the other
    /// way round; both are plain actions, so a swap would compile unnoticed. The sphere is worked
    /// out once, on registration, so a collider that moves or is rescaled has to be unregistered
    /// and registered again to be watched at its new place.
    /// </summary>
    public void RegisterObject(Collider collider, Action? onInvisible, Action? onVisible)
    {
        ArgumentNullException.ThrowIfNull(collider);
        var state = State;
        if (GameWorldReferenceService?.GameCamera is null)
        {
            // The index -1 stands for no slot yet. The drain in StartService reuses only the
            // collider and the callbacks, and the real index comes from registering anew.
            state.ObjectsRegisteredBeforeInit.Enqueue(
                new CullingData(collider, -1, onVisible, onInvisible)
            );
            return;
        }
        var sphere = BoundingSphereOf(collider);
        // With 300 slots the indexes 0 to 299 are used, and at a write index of 300 the next
        // collider is refused. This test comes before the one for duplicates, so in a full array a
        // duplicate is reported as over capacity.
        if (state.CurrentWriteIndex >= state.BoundingSpheres.Length)
        {
            BrindorCoreLogger.Error(
                "Cannot add collider: "
                    + collider.SceneObject.FullPath()
                    + ", to CullingService, because the capacity is exceeded. Raise MaxCullingObjectCount of the GameWorldCullingService"
            );
            return;
        }
        if (state.ColliderLookup.ContainsKey(collider))
        {
            BrindorCoreLogger.Error(
                "Cannot add collider: "
                    + collider.SceneObject.FullPath()
                    + ", to CullingService, because it is already added"
            );
            return;
        }
        var index = state.CurrentWriteIndex;
        var data = new CullingData(collider, index, onVisible, onInvisible);
        // Both tables hold the same record, and its ArrayIndex has to match the sphere's slot:
        // IsVisible asks the group by ArrayIndex, and events are resolved by slot number.
        state.ColliderLookup[collider] = data;
        state.IndexLookup[index] = data;
        state.BoundingSpheres[index] = sphere;
        state.CurrentWriteIndex++;
        state.CullingGroup?.SetBoundingSphereCount(state.CurrentWriteIndex);
        // OnTick compares this number for equality: a collider registered on frame 120 is due in
        // the tick of frame 121. The entry that brings the table from empty to one starts that
        // tick.
        state.NewObjects[collider] = EngineTime.FrameCount + 1;
        if (state.NewObjects.Count == 1)
            TickProvider.Subscribe(
                OnTick,
                SubscriptionOrigin.Zone,
                TriggerType.OncePerFrameGameTime
            );
    }

    public void UnregisterObject(Collider collider)
    {
        var state = State;
        // StopService sets the group to null, so a collider unregistered after it ends here
        // without an error.
        if (state.CullingGroup is null)
            return;
        if (!state.ColliderLookup.TryGetValue(collider, out var removed))
        {
            BrindorCoreLogger.Error(
                "Cannot remove Collider: "
                    + collider.SceneObject.FullPath()
                    + " from CullingService, because it does not exist"
            );
            return;
        }
        state.NewObjects.Remove(collider);
        state.CurrentWriteIndex--;
        // After the decrement this is the slot of the last sphere in use. With five spheres it is
        // 4: removing slot 1 copies slot 4 into it and leaves slots 0 to 3 in use.
        var last = state.CurrentWriteIndex;
        if (last == 0)
        {
            state.CullingGroup.SetBoundingSphereCount(0);
            state.ColliderLookup.Remove(collider);
            state.IndexLookup.Remove(removed.ArrayIndex);
            return;
        }
        // The last sphere fills the hole, so the used slots stay contiguous.
        state.BoundingSpheres[removed.ArrayIndex] = state.BoundingSpheres[last];
        state.CullingGroup.SetBoundingSphereCount(last);
        // The record is copied rather than changed in place, so the copy has to replace it in both
        // tables; otherwise IsVisible would go on asking for the old slot.
        var moved = state.IndexLookup[last] with { ArrayIndex = removed.ArrayIndex };
        state.IndexLookup[removed.ArrayIndex] = moved;
        state.ColliderLookup[moved.Collider] = moved;
        // Has to follow the write above: when the removed collider was itself the last one, the
        // moved record is its own, and that write puts it back into the table.
        state.ColliderLookup.Remove(collider);
    }

    /// <summary>
    /// False for a collider still waiting in the queue, which enters the lookup only once it is
    /// registered with a camera present.
    /// </summary>
    public bool IsRegistered(Collider collider) => State.ColliderLookup.ContainsKey(collider);

    public bool IsVisible(Collider collider)
    {
        var state = State;
        if (
            state.ColliderLookup.TryGetValue(collider, out var data)
            && state.CullingGroup is { } group
        )
            return group.IsVisible(data.ArrayIndex);
        BrindorCoreLogger.Error(
            "Cannot lookup Visibility for Collider: "
                + collider.SceneObject.FullPath()
                + ", because it was not added"
        );
        return false;
    }

    protected override void StartService()
    {
        var state = State;
        // MaxCullingObjectCount is read only here, so a changed value takes effect at the next
        // start.
        state.BoundingSpheres = new BoundingSphere[MaxCullingObjectCount];
        var group = new CullingGroup
        {
            TargetCamera = GameWorldReferenceService?.GameCamera?.Camera,
            StateChanged = OnStateChanged,
        };
        // The array is handed over once; registering and unregistering then write to its slots and
        // pass on only the new count.
        group.SetBoundingSpheres(state.BoundingSpheres);
        group.SetBoundingSphereCount(0);
        state.CullingGroup = group;
        // Has to come after the allocation: the state begins with an array of length zero, in
        // which RegisterObject finds no room.
        while (state.ObjectsRegisteredBeforeInit.TryDequeue(out var queued))
            RegisterObject(queued.Collider, queued.OnInvisibleCallback, queued.OnVisibleCallback);
    }

    protected override void StopService()
    {
        var state = State;
        state.CullingGroup?.Dispose();
        state.CullingGroup = null;
        TickProvider.Unsubscribe(OnTick, TriggerType.OncePerFrameGameTime);
    }

    private void OnStateChanged(CullingGroupEvent change)
    {
        if (!change.HasBecomeVisible && !change.HasBecomeInvisible)
            return;
        if (!State.IndexLookup.TryGetValue(change.Index, out var data))
        {
            BrindorCoreLogger.Error($"Cannot find CullingData for index: {change.Index}");
            return;
        }
        if (change.HasBecomeInvisible)
            data.OnInvisibleCallback?.Invoke();
        else
            data.OnVisibleCallback?.Invoke();
    }

    private void OnTick(float deltaTime)
    {
        var state = State;
        var frame = EngineTime.FrameCount;
        var walk = state.NewObjectsWalk;
        walk.Clear();
        walk.AddRange(state.NewObjects);
        foreach (var (collider, firstFrame) in walk)
        {
            // The walk is a snapshot, so a callback run earlier in it may have unregistered this
            // collider; asking the lookup again leaves such a collider out.
            if (firstFrame != frame || !state.ColliderLookup.TryGetValue(collider, out var data))
                continue;
            if (IsVisible(collider))
                data.OnVisibleCallback?.Invoke();
            else
                data.OnInvisibleCallback?.Invoke();
        }
        if (state.NewObjects.Count == 0)
            TickProvider.Unsubscribe(OnTick, TriggerType.OncePerFrameGameTime);
    }

    /// <summary>A sphere around the shape, scaled by its largest world-scaled extent.</summary>
    public static BoundingSphere BoundingSphereOf(Collider collider)
    {
        Vector3 centre;
        Vector3 size;
        switch (collider)
        {
            case CapsuleCollider capsule:
                centre = capsule.Center;
                // The height goes on Y, so it is stretched by the Y scale and the radius by those
                // of X and Z.
                size = new Vector3(capsule.Radius, capsule.Height, capsule.Radius);
                break;
            case SphereCollider sphere:
                centre = sphere.Center;
                size = new Vector3(sphere.Radius);
                break;
            case BoxCollider box:
                centre = box.Center;
                size = box.Size;
                break;
            // An unsupported shape is logged but not refused: it yields a sphere of radius zero at
            // the transform's origin, and RegisterObject still gives it a slot.
            default:
                BrindorCoreLogger.Error(
                    $"Illegal collider type: {collider.GetType().Name} on {collider.SceneObject.FullPath()}"
                );
                centre = Vector3.Zero;
                size = Vector3.Zero;
                break;
        }
        var transform = collider.Transform;
        // A box of size (2, 4, 1) under a scale of (3, 1, 1) becomes (6, 4, 1) and gets radius 6:
        // the whole largest side, not half of it.
        var scaled = size * transform.LossyScale;
        var radius = MathF.Max(scaled.X, MathF.Max(scaled.Y, scaled.Z));
        return new BoundingSphere(transform.TransformPoint(centre), radius);
    }

    /// <summary>The culling group and what it watches, new on every start.</summary>
    public sealed class GameWorldCullingServiceState : IServiceData
    {
        /// <summary>
        /// Null before the start and again after the stop; the other methods take that as not
        /// running.
        /// </summary>
        public CullingGroup? CullingGroup { get; set; }

        public BoundingSphere[] BoundingSpheres { get; set; } = [];

        /// <summary>Spheres in use, and so the next free slot.</summary>
        public int CurrentWriteIndex { get; set; }

        public Dictionary<Collider, CullingData> ColliderLookup { get; } = [];

        public Dictionary<int, CullingData> IndexLookup { get; } = [];

        /// <summary>Colliders with the frame on which their first state is reported.</summary>
        public Dictionary<Collider, int> NewObjects { get; } = [];

        public Queue<CullingData> ObjectsRegisteredBeforeInit { get; } = new();

        /// <summary>Reused by the first-state walk, so a callback may change the table without a copy each frame.</summary>
        internal List<KeyValuePair<Collider, int>> NewObjectsWalk { get; } = [];
    }
}
