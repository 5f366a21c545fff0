using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>
/// Draws a marker for every highlighted object each frame after the camera moved: over the object while it is
/// in view, or at the screen's border pointing to it while it is out of view and the highlight allows it. Markers
/// lower on screen are drawn over higher ones.
/// </summary>
public sealed class HighlightView : GameUiView
{
    private const int MarkersToSpawnInitially = 2;

    // Markers stand at least this high over the object's foot, in world units.
    private const float MinimumMarkerHeight = 2;

    // A point behind the camera is brought just in front of it, keeping its side.
    private const float BehindCameraPush = 1.01f;

    private readonly Dictionary<EntityId, DirectionMarkerView> _activeDirectionMarkers = [];
    private readonly Dictionary<EntityId, PositionMarkerView> _activePositionMarkers = [];
    private readonly Dictionary<EntityId, PositionMarkerView> _activeHiddenMarkers = [];
    private readonly Stack<DirectionMarkerView> _directionMarkerPool = [];
    private readonly Stack<PositionMarkerView> _positionMarkerPool = [];
    private readonly Stack<PositionMarkerView> _hiddenMarkerPool = [];
    private readonly List<PositionMarkerView> _activeMarkerList = [];
    private readonly List<EntityId> _cachedCleanupList = [];
    private Canvas? _parentCanvas;
    private Action<float>? _update;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public UIHighlightService UIHighlightService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    /// <summary>Where the cost bubbles over chosen objects stand.</summary>
    [field: Inject]
    public World.Overlays.GameWorldOverlayService OverlayService { get; } = null!;

    public DirectionMarkerView? DirectionMarker { get; set; }

    public PositionMarkerView? PositionMarker { get; set; }

    public PositionMarkerView? HiddenMarker { get; set; }

    public PositionMarkerView? PositionMarkerOf(EntityId entity) =>
        _activePositionMarkers.GetValueOrDefault(entity)
        ?? _activeHiddenMarkers.GetValueOrDefault(entity);

    public DirectionMarkerView? DirectionMarkerOf(EntityId entity) =>
        _activeDirectionMarkers.GetValueOrDefault(entity);

    protected override void OnLoaded()
    {
        _parentCanvas = Canvas.FindRoot(SceneObject);
        for (var i = 0; i < MarkersToSpawnInitially; i++)
        {
            _directionMarkerPool.Push(Spawn(DirectionMarker));
            _positionMarkerPool.Push(Spawn(PositionMarker));
            _hiddenMarkerPool.Push(Spawn(HiddenMarker));
        }
    }

    protected override void OnOpened()
    {
        CleanupAndShowActiveMarkers();
        MessageHub?.Subscribe<UIHighlightService.WorldObjectUiHighlightEvent>(
            OnHighlightChanged,
            this
        );
        _update ??= UpdateObjectHighlight;
        TickProvider?.Subscribe(
            _update,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateAfterCamera
        );
    }

    protected override void OnClosingView()
    {
        if (_update is not null)
            TickProvider?.Unsubscribe(_update, TriggerType.OncePerLateUpdateAfterCamera);
    }

    public void UpdateObjectHighlight(float deltaTime)
    {
        if (
            UIHighlightService is not { IsActive: true } highlights
            || ReferenceService?.GameCamera?.Camera is not { } camera
            || InfoService?.Stage is not { } stage
            || InfoService.ViewGameDesign is not { } design
        )
            return;
        var created = UpdateActiveMarkerVisibility(highlights, camera, stage, design);
        UpdateActiveMarkerPositions(highlights, camera, stage, design);
        if (created)
            Reorder();
    }

    /// <summary>Gives each highlighted object a marker over it when seen, or an arrow to it when not; true when one was made.</summary>
    private bool UpdateActiveMarkerVisibility(
        UIHighlightService highlights,
        Engine.Cameras.Camera camera,
        IZoneStageDataProvider stage,
        IViewGameDesignData design
    )
    {
        var created = false;
        foreach (var (entity, data) in highlights.GetAllHighlights())
        {
            var size = HighlightSize(entity, stage, design);
            var foot = Foot(entity, data, stage);
            // An object whose box reaches into view while the marker over it stands off screen would show the
            // player no marker at all: the arrow at the border points at it instead.
            if (
                IsObjectSeenByCamera(foot, size, camera)
                && ShowsOnScreen(MarkerPoint(entity, data.ShowHiddenMarker, foot, size, camera))
            )
            {
                DespawnDirection(entity);
                if (PositionMarkerOf(entity) is null)
                {
                    SpawnPositionMarker(entity, data.ShowHiddenMarker, size);
                    created = true;
                }
            }
            else
            {
                DespawnPosition(
                    entity,
                    data.ShowHiddenMarker ? _activeHiddenMarkers : _activePositionMarkers,
                    data.ShowHiddenMarker ? _hiddenMarkerPool : _positionMarkerPool
                );
                if (data.AllowDirectionMarker && DirectionMarkerOf(entity) is null)
                    SpawnDirectionMarker(entity, stage.ZoneType.Get(entity));
            }
        }
        return created;
    }

    private void UpdateActiveMarkerPositions(
        UIHighlightService highlights,
        Engine.Cameras.Camera camera,
        IZoneStageDataProvider stage,
        IViewGameDesignData design
    )
    {
        foreach (var (entity, data) in highlights.GetAllHighlights())
            Place(entity, Foot(entity, data, stage), HighlightSize(entity, stage, design), camera);
    }

    private static bool IsObjectSeenByCamera(
        Vector3 foot,
        Vector3 size,
        Engine.Cameras.Camera camera
    ) => camera.IsVisible(new Bounds(foot, size));

    private static Vector3 HighlightSize(
        EntityId entity,
        IZoneStageDataProvider stage,
        IViewGameDesignData design
    ) => Size(design.GetHighlightSize(stage.ZoneType.Get(entity)));

    private static Vector3 Foot(
        EntityId entity,
        UIHighlightService.HighlightData data,
        IZoneStageDataProvider stage
    ) => Position(stage.Location.GetPosition(entity)) + Position(data.Offset);

    private void Place(EntityId entity, Vector3 foot, Vector3 size, Engine.Cameras.Camera camera)
    {
        if (_activePositionMarkers.TryGetValue(entity, out var marker))
            marker.SetMarkerTarget(MarkerPoint(entity, false, foot, size, camera));
        else if (_activeHiddenMarkers.TryGetValue(entity, out var hidden))
            hidden.SetMarkerTarget(MarkerPoint(entity, true, foot, size, camera));
        else if (
            _activeDirectionMarkers.TryGetValue(entity, out var direction)
            && _parentCanvas is { } canvas
        )
            direction.SetPointerTarget(GetProjectedWorldPoint(foot, camera), canvas);
    }

    // A marker at a fixed height over the foot floats well above a low object and seems to mark what stands behind
    // it: where the object is drawn, the marker's tail rests on its drawn top instead. A hidden object is not drawn,
    // and its marker stands over the fog.
    private Vector3 MarkerPoint(
        EntityId entity,
        bool hidden,
        Vector3 foot,
        Vector3 size,
        Engine.Cameras.Camera camera
    )
    {
        if (hidden || !TryGetDrawnTop(entity, camera, out var top))
            return Over(foot, MarkerHeight(hidden, size), camera);
        // The cost bubble over a chosen object stands on its top too: the marker rests on the bubble instead.
        top = MathF.Max(top, CostBubbleTop(entity));
        var reach = PositionMarker?.ReachBelow ?? 0;
        return new Vector3(GetProjectedWorldPoint(foot, camera).X, top + reach, 0);
    }

    // The highest point on screen, in canvas units from the middle, of what the object's world object draws.
    private bool TryGetDrawnTop(EntityId entity, Engine.Cameras.Camera camera, out float top)
    {
        top = float.MinValue;
        if (
            ReferenceService is not { } references
            || !references.TryGetWorldReference(entity, out var worldObject)
        )
            return false;
        foreach (var renderer in worldObject.SceneObject.GetComponentsInChildren<MeshRenderer>())
            top = MathF.Max(top, BoxTop(renderer.Bounds, camera));
        foreach (
            var skinned in worldObject.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>()
        )
            top = MathF.Max(top, BoxTop(skinned.Bounds, camera));
        return top > float.MinValue;
    }

    private float CostBubbleTop(EntityId entity)
    {
        var top = float.MinValue;
        if (OverlayService?.Layer is not { } layer || _parentCanvas is not { } canvas)
            return top;
        foreach (var item in layer.ShownItems)
            if (
                item is BubbleCostOverlayItemView { ItemTransform: { } bubble } cost
                && cost.EntityId == entity
            )
                top = MathF.Max(
                    top,
                    ScreenSpaceUtil
                        .DeviceSpaceToVirtualCameraSpace(
                            new Vector2(bubble.WorldRect.X, bubble.WorldRect.YMax),
                            canvas
                        )
                        .Y
                );
        return top;
    }

    private float BoxTop(Bounds box, Engine.Cameras.Camera camera)
    {
        if (box.Size == Vector3.Zero)
            return float.MinValue;
        var top = float.MinValue;
        for (var corner = 0; corner < BoxCorners; corner++)
        {
            var sign = new Vector3(
                (corner & 1) == 0 ? -1 : 1,
                (corner & 2) == 0 ? -1 : 1,
                (corner & 4) == 0 ? -1 : 1
            );
            top = MathF.Max(top, GetProjectedWorldPoint(box.Center + sign * box.Extents, camera).Y);
        }
        return top;
    }

    private const int BoxCorners = 8;

    // A hidden object's marker stands low, over the fog rather than over the object's own height.
    private static float MarkerHeight(bool hidden, Vector3 size) =>
        hidden ? MinimumMarkerHeight : MathF.Max(MinimumMarkerHeight, size.Y);

    // Whether a point in canvas units from the screen's middle lies within the window.
    private bool ShowsOnScreen(Vector3 point)
    {
        if (_parentCanvas is not { } canvas)
            return true;
        var half = ScreenSpaceUtil.GetVirtualSpaceSize(canvas) / 2;
        return MathF.Abs(point.X) <= half.X && MathF.Abs(point.Y) <= half.Y;
    }

    // Straight up the screen from the object's foot, as high as the given height over it shows: off the middle
    // of the view, the point right over the object leans outwards and the arrow would point at the grass beside it.
    private Vector3 Over(Vector3 foot, float height, Engine.Cameras.Camera camera)
    {
        var under = GetProjectedWorldPoint(foot, camera);
        var over = GetProjectedWorldPoint(foot + Vector3.UnitY * height, camera);
        return new Vector3(under.X, over.Y, 0);
    }

    private Vector2 GetProjectedWorldPoint(Vector3 world, Engine.Cameras.Camera camera)
    {
        var position = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var depth = Vector3.Dot(forward, world - position);
        if (depth <= 0)
            world -= BehindCameraPush * depth * forward;
        return _parentCanvas is { } canvas
            ? ScreenSpaceUtil.WorldToVirtualCameraSpace(world, camera, canvas)
            : Vector2.Zero;
    }

    private void Reorder()
    {
        _activeMarkerList.Clear();
        _activeMarkerList.AddRange(_activePositionMarkers.Values);
        _activeMarkerList.AddRange(_activeHiddenMarkers.Values);
        _activeMarkerList.Sort(
            (a, b) => b.Transform.LocalPosition.Y.CompareTo(a.Transform.LocalPosition.Y)
        );
        for (var i = 0; i < _activeMarkerList.Count; i++)
            _activeMarkerList[i].SceneObject.SiblingIndex = i;
    }

    private void OnHighlightChanged(UIHighlightService.WorldObjectUiHighlightEvent changed)
    {
        if (!changed.Highlight)
            DespawnMarker(changed.EntityId);
    }

    private void SpawnPositionMarker(EntityId entity, bool hidden, Vector3 size)
    {
        var pool = hidden ? _hiddenMarkerPool : _positionMarkerPool;
        var marker = pool.Count > 0 ? pool.Pop() : Spawn(hidden ? HiddenMarker : PositionMarker);
        (hidden ? _activeHiddenMarkers : _activePositionMarkers)[entity] = marker;
        marker.Entity = entity;
        marker.ShowSelectionMarkerAtTarget(size);
        MessageHub?.Publish(new MarkerShownEvent(entity));
    }

    private void SpawnDirectionMarker(
        EntityId entity,
        ZoneSimulation.Catalogue.ZoneTypeNames.Key type
    )
    {
        var marker =
            _directionMarkerPool.Count > 0 ? _directionMarkerPool.Pop() : Spawn(DirectionMarker);
        marker.Entity = entity;
        _activeDirectionMarkers[entity] = marker;
        marker.ShowMarker(type, AssetCategory.Icon);
    }

    public void DespawnMarker(EntityId entity)
    {
        DespawnDirection(entity);
        DespawnPosition(entity, _activePositionMarkers, _positionMarkerPool);
        DespawnPosition(entity, _activeHiddenMarkers, _hiddenMarkerPool);
    }

    private void DespawnDirection(EntityId entity)
    {
        if (
            !_activeDirectionMarkers.Remove(entity, out var marker)
            || marker.SceneObject.IsDestroyed
        )
            return;
        marker.ShowMarker(false);
        _directionMarkerPool.Push(marker);
    }

    private static void DespawnPosition(
        EntityId entity,
        Dictionary<EntityId, PositionMarkerView> active,
        Stack<PositionMarkerView> pool
    )
    {
        if (!active.Remove(entity, out var marker) || marker.SceneObject.IsDestroyed)
            return;
        marker.ShowMarker(false);
        pool.Push(marker);
    }

    // Markers that outlived a close come back when still highlighted and go otherwise.
    private void CleanupAndShowActiveMarkers()
    {
        foreach (var (entity, marker) in _activePositionMarkers.Concat(_activeHiddenMarkers))
        {
            if (UIHighlightService?.IsHighlighted(entity) == true)
                marker.ShowMarker(true);
            else
                _cachedCleanupList.Add(entity);
        }
        foreach (var (entity, marker) in _activeDirectionMarkers)
        {
            if (UIHighlightService?.IsHighlighted(entity) == true)
                marker.ShowMarker(true);
            else
                _cachedCleanupList.Add(entity);
        }
        foreach (var entity in _cachedCleanupList)
            DespawnMarker(entity);
        _cachedCleanupList.Clear();
    }

    private T Spawn<T>(T? template)
        where T : Component
    {
        var made = SceneObject.Instantiate(
            template
                ?? throw new InvalidOperationException(
                    $"{nameof(HighlightView)} has no {typeof(T).Name} template"
                ),
            SceneObject
        );
        made.SceneObject.SetActive(false);
        return made;
    }

    private static Vector3 Position(ZoneSimulation.Data.ZoneVector3 v) => new(v.X, v.Y, v.Z);

    private static Vector3 Size(ZoneSimulation.Data.ZoneVector3 v) => new(v.X, v.Y, v.Z);
}
