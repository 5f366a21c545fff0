using System.Numerics;
using System.Runtime.InteropServices;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering.Targets;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Builds each frame's draw lists, one per enabled camera in depth order: it culls renderers and the frame's
/// immediate draws by layer and view, sorts them and batches equal meshes and materials into instanced calls of at
/// most <see cref="Graphics.MaxInstancesPerCall"/>. It also tests the culling groups. The host runs it at the end
/// of every frame, with or without a window.
/// </summary>
public static class FrameRenderer
{
    private static readonly Comparison<(
        MeshRenderer Renderer,
        bool Seen,
        bool Casts
    )> ByWorldIndex = static (a, b) => a.Renderer.WorldIndex.CompareTo(b.Renderer.WorldIndex);

    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Called for each camera before it culls, so callers can add immediate draws for it.</summary>
    public static event Action<Camera>? BeforeCull
    {
        add => Current.BeforeCullHandlers.Add(value);
        remove => Current.BeforeCullHandlers.Remove(value);
    }

    /// <summary>
    /// Called for each camera once its list is built (<see cref="ListOf"/>), so callers can draw pictures that
    /// depend on what it sees.
    /// </summary>
    public static event Action<Camera>? AfterCull
    {
        add => Current.AfterCullHandlers.Add(value);
        remove => Current.AfterCullHandlers.Remove(value);
    }

    /// <summary>This frame's lists, by camera depth; the next frame refills them.</summary>
    public static IReadOnlyList<DrawList> DrawLists => Current.Lists;

    /// <summary>Counts the frames built; 0 before the first.</summary>
    public static int FrameNumber => Current.FrameNumber;

    /// <summary>Draw calls of all this frame's lists.</summary>
    public static int DrawCalls
    {
        get
        {
            var calls = 0;
            foreach (var list in Current.Lists)
                calls += list.DrawCalls;
            return calls;
        }
    }

    public static void BuildFrame()
    {
        var state = Current;
        state.FrameNumber++;
        state.Spare.AddRange(state.Lists);
        state.Lists.Clear();
        state.Lists.AddRange(state.Queued);
        state.Queued.Clear();
        DebugLines.Flush();
        state.Building = true;
        // Indexed: a loop over the read-only lists would box an enumerator every frame.
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            state.BeforeCullHandlers.Invoke(camera);
            var list = TakeList(state, camera);
            Build(state, list, camera);
            state.Lists.Add(list);
            state.AfterCullHandlers.Invoke(camera);
        }
        state.Building = false;
        Graphics.PendingDraws.Clear();
        // A listener may dispose groups, so walk a copy.
        var groups = state.Groups;
        groups.AddRange(CullingGroup.All);
        foreach (var group in groups)
            group.Evaluate();
        groups.Clear();
    }

    /// <summary>
    /// Builds the list of one camera now, whether enabled or not. Asked while a frame is built, it is drawn with
    /// that frame; asked between frames, with the next one, as the camera stood when asked.
    /// </summary>
    internal static void Render(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var state = Current;
        var list = TakeList(state, camera);
        Build(state, list, camera);
        (state.Building ? state.Lists : state.Queued).Add(list);
    }

    /// <summary>The camera's list in this frame, or null where it has none yet.</summary>
    public static DrawList? ListOf(Camera camera)
    {
        var lists = Current.Lists;
        for (var i = lists.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(lists[i].Camera, camera))
                return lists[i];
        }
        return null;
    }

    private static DrawList TakeList(State state, Camera camera)
    {
        var spare = state.Spare;
        if (spare.Count == 0)
            return new DrawList(camera);
        var list = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        list.Camera = camera;
        return list;
    }

    private static void Build(State state, DrawList list, Camera camera)
    {
        var drawn = state.Items;
        var casting = state.Casters;
        var pendingBounds = state.PendingBounds;
        var near = state.Near;
        var passed = state.Passed;
        list.Clear();
        drawn.Clear();
        casting.Clear();
        var worldToClip = camera.WorldToClipMatrix;
        var frustum = new Frustum(worldToClip);
        var eye = camera.Transform.Position;
        list.WorldToClip = worldToClip;
        list.CameraPosition = eye;
        list.Target = camera.GetTargetTexture();
        list.Replacement = camera.GetReplacementShader();
        var shows = camera.Shows;

        Frustum? shadowFrustum = null;
        if (camera.GetLight() is { } own)
            list.Sun = new SunLight(
                Vector3.Normalize(own.Direction),
                own.Color,
                own.Intensity,
                false,
                0
            );
        else if (RenderSettings.Sun is { } sun)
        {
            var shadows = sun.Shadows && QualitySettings.Shadows && sun.ShadowStrength > 0;
            list.Sun = new SunLight(
                Vector3.Normalize(sun.Direction),
                sun.Color,
                sun.Intensity,
                shadows,
                sun.ShadowStrength
            );
            if (shadows)
            {
                var shadowToClip = camera.ShadowFit.WorldToClip(
                    camera,
                    sun.Direction,
                    QualitySettings.ShadowDistance,
                    QualitySettings.ShadowResolution
                );
                list.ShadowWorldToClip = shadowToClip;
                shadowFrustum = new Frustum(shadowToClip);
            }
        }

        var mask = camera.CullingMask;
        var frame = state.FrameNumber;
        RendererGrid.Update();
        // The frame's immediate draws are boxed first: the lowest of them bounds where shadows fall too.
        pendingBounds.Clear();
        var floor = RendererGrid.Lowest;
        foreach (var draw in Graphics.PendingDraws)
        {
            var bounds = BoundsMath.Transform(draw.Mesh.Bounds, draw.LocalToWorld);
            pendingBounds.Add(bounds);
            if (draw.Mesh.VertexCount > 0)
                floor = MathF.Min(floor, bounds.Min.Y);
        }
        var casters = new ShadowCasters(
            frustum,
            shadowFrustum,
            RenderSettings.Sun?.Direction ?? Vector3.Zero,
            floor
        );
        // Only renderers near what the view or its shadows reach are looked at.
        var (min, max) = RendererGrid.BoxOf(worldToClip);
        if (list.ShadowWorldToClip is { } shadowBox && shadowFrustum is not null)
        {
            var (shadowMin, shadowMax) = RendererGrid.BoxOf(shadowBox);
            (min, max) = (Vector3.Min(min, shadowMin), Vector3.Max(max, shadowMax));
        }
        near.Clear();
        RendererGrid.Collect(min, max, frustum, casters, mask, near);
        // A camera drawing with a replacement shader draws opaque surfaces only, and no shadows.
        var replaced = list.Replacement is not null;
        passed.Clear();
        foreach (var cell in near)
        {
            // The boxes kept in the cell are tested first, so that only what may be drawn is looked at.
            foreach (ref readonly var entry in cell.Entries)
            {
                if ((mask & entry.LayerBit) == 0)
                    continue;
                var seen =
                    frustum.Intersects(entry.Bounds) && (shows is null || shows(entry.Bounds));
                var mayCast = casters.MayCast(entry.Bounds);
                if (!seen && !mayCast)
                    continue;
                var renderer = entry.Renderer;
                if (
                    renderer.Mesh is not { VertexCount: > 0 }
                    || renderer.SharedMaterial is not { } material
                )
                    continue;
                var opacity = renderer.PropertyBlock?.Tint.W ?? 1f;
                // A renderer faded out is not drawn at all, and one fading casts no shadow.
                if (opacity <= 0f)
                    continue;
                var transparent = material.IsTransparent || opacity < 1f;
                if (replaced && transparent)
                    continue;
                var casts = !replaced && mayCast && renderer.CastShadows && !transparent;
                if (seen || casts)
                    passed.Add((renderer, seen, casts));
            }
        }
        // In the order of the whole list, so that equal draws keep their order within a call.
        passed.Sort(ByWorldIndex);
        foreach (var (renderer, seen, casts) in passed)
        {
            var item = new DrawItem(
                renderer.Mesh!,
                renderer.SharedMaterial!,
                renderer.LocalToWorld,
                renderer.PropertyBlock?.Tint ?? Vector4.One,
                Vector3.DistanceSquared(renderer.Bounds.Center, eye),
                renderer.Mirrored
            )
            {
                Faded = renderer.PropertyBlock?.Tint.W < 1f,
            };
            if (seen)
            {
                drawn.Add(item);
                renderer.LastVisibleFrame = frame;
            }
            if (casts)
                casting.Add(item);
        }

        var pending = Graphics.PendingDraws;
        for (var i = 0; i < pending.Count; i++)
        {
            var draw = pending[i];
            if (
                (draw.Camera is not null && !ReferenceEquals(draw.Camera, camera))
                || (mask & (1 << draw.Layer)) == 0
                || draw.Mesh.VertexCount == 0
            )
                continue;
            var bounds = pendingBounds[i];
            var item = new DrawItem(
                draw.Mesh,
                draw.Material,
                draw.LocalToWorld,
                draw.Tint,
                Vector3.DistanceSquared(bounds.Center, eye)
            );
            if (replaced && draw.Material.IsTransparent)
                continue;
            if (frustum.Intersects(bounds) && (shows is null || shows(bounds)))
                drawn.Add(item);
            if (
                !replaced
                && draw.CastShadows
                && !draw.Material.IsTransparent
                && casters.MayCast(bounds)
            )
                casting.Add(item);
        }

        var shadowItems = CollectionsMarshal.AsSpan(casting);
        AddBatches(
            list,
            shadowItems,
            Sorted(state.Order, shadowItems, shadow: true),
            RenderPass.Shadow
        );

        var items = CollectionsMarshal.AsSpan(drawn);
        var order = Sorted(state.Order, items, shadow: false);
        var firstTransparent = 0;
        while (
            firstTransparent < order.Length && !items[order[firstTransparent].Index].IsTransparent
        )
            firstTransparent++;
        AddBatches(list, items, order[..firstTransparent], RenderPass.Opaque);
        AddBatches(list, items, order[firstTransparent..], RenderPass.Transparent);
    }

    /// <summary>Sorts small keys rather than the large items themselves.</summary>
    private static ReadOnlySpan<SortKey> Sorted(
        List<SortKey> keys,
        ReadOnlySpan<DrawItem> items,
        bool shadow
    )
    {
        keys.Clear();
        for (var i = 0; i < items.Length; i++)
            keys.Add(new SortKey(shadow ? items[i].ShadowKey : items[i].DrawKey, i));
        var order = CollectionsMarshal.AsSpan(keys);
        DrawOrder.Sort(order);
        return order;
    }

    private static void AddBatches(
        DrawList list,
        ReadOnlySpan<DrawItem> items,
        ReadOnlySpan<SortKey> order,
        RenderPass pass
    )
    {
        var start = 0;
        while (start < order.Length)
        {
            ref readonly var first = ref items[order[start].Index];
            var end = start + 1;
            while (
                end < order.Length
                && end - start < Graphics.MaxInstancesPerCall
                && items[order[end].Index].SharesBatchWith(first, pass)
            )
                end++;
            var firstInstance = list.InstanceCount;
            for (var i = start; i < end; i++)
            {
                ref readonly var item = ref items[order[i].Index];
                list.AddInstance(new DrawInstance(item.LocalToWorld, item.Tint));
            }
            list.AddBatch(
                new DrawBatch(
                    first.Mesh,
                    first.Material,
                    pass,
                    firstInstance,
                    end - start,
                    first.Mirrored
                )
            );
            start = end;
        }
    }

    private sealed class State
    {
        public List<DrawList> Lists { get; } = [];
        public List<DrawList> Spare { get; } = [];
        public List<DrawList> Queued { get; } = [];
        public CameraHandlers BeforeCullHandlers { get; } = new();
        public CameraHandlers AfterCullHandlers { get; } = new();
        public bool Building { get; set; }
        public int FrameNumber { get; set; }

        // Scratch for building one list, kept so that a frame allocates nothing.
        public List<DrawItem> Items { get; } = [];
        public List<DrawItem> Casters { get; } = [];
        public List<CullingGroup> Groups { get; } = [];
        public List<SortKey> Order { get; } = [];
        public List<RendererCell> Near { get; } = [];
        public List<Bounds> PendingBounds { get; } = [];
        public List<(MeshRenderer Renderer, bool Seen, bool Casts)> Passed { get; } = [];
    }
}
