using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Overlays.Items;
using Brindor.Game.World.References;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.Overlays;

/// <summary>
/// The screen that turns the registered overlay entries into widgets once a frame, after the camera has moved:
/// each anchor in view gets a pooled widget of its kind at its projected place, and widgets of entries that were
/// unregistered or left the screen go back to their pools.
/// </summary>
public sealed class GameWorldOverlayView : GameUiView
{
    private readonly Dictionary<GameWorldOverlayType, List<GameWorldOverlayItemView>> _poolMap = [];
    private readonly Dictionary<OverlayId, GameWorldOverlayItemView> _overlayMap = [];
    private Canvas? _overlayCanvas;
    private Action<float>? _update;

    [field: Inject]
    public GameWorldOverlayService GameWorldOverlayService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public List<GameWorldOverlayGroup> OverlayGroups { get; set; } = [];

    /// <summary>Canvas units along the window's top edge, where the HUD's counters stand, that no widget reaches into.</summary>
    public float TopClearance { get; set; }

    /// <summary>The parent of every widget made.</summary>
    public RectTransform? Overlays { get; set; }

    /// <summary>The widget shown for an overlay now, if any.</summary>
    public GameWorldOverlayItemView? GetShownItem(OverlayId id) =>
        _overlayMap.GetValueOrDefault(id);

    public IReadOnlyCollection<GameWorldOverlayItemView> ShownItems => _overlayMap.Values;

    /// <summary>Whether a cost bubble shown now reaches into <paramref name="box"/>, in pixels.</summary>
    public bool ShowsCostWithin(Rect box) =>
        _overlayMap.Values.Any(item =>
            item is BubbleCostOverlayItemView { ItemTransform: { } part }
            && part.WorldRect.Overlaps(box)
        );

    // The layer's root canvas carries the scale from canvas units to pixels.
    protected override void OnLoaded() => _overlayCanvas = Canvas.FindRoot(SceneObject);

    protected override void OnOpened()
    {
        GameWorldOverlayService?.Layer = this;
        _overlayCanvas ??= Canvas.FindRoot(SceneObject);
        _update ??= UpdateOverlays;
        TickProvider?.Subscribe(
            _update,
            SubscriptionOrigin.Zone,
            TriggerType.OncePerLateUpdateAfterCamera
        );
    }

    protected override void OnClosed()
    {
        if (GameWorldOverlayService?.Layer == this)
            GameWorldOverlayService.Layer = null;
        if (_update is not null)
            TickProvider?.Unsubscribe(_update, TriggerType.OncePerLateUpdateAfterCamera);
        foreach (var id in _overlayMap.Keys.ToList())
            ReleaseItem(id);
    }

    /// <summary>One pass over the entries, last to first.</summary>
    public void UpdateOverlays(float deltaTime)
    {
        if (
            GameWorldOverlayService is not { IsActive: true } service
            || ReferenceService?.GameCamera?.Camera is not { } camera
            || _overlayCanvas is not { } canvas
        )
            return;
        var screen = ScreenSpaceUtil.GetVirtualCameraSpaceRect(canvas);
        var entities = service.GetOverlayEntities();
        var released = false;
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var entity = entities[i];
            if (entity.Unregister)
            {
                ReleaseOverlay(entity);
                released = true;
                continue;
            }
            // A widget lives only as long as its object; the entry is its owner's to let go.
            if (entity.Transform is not { } anchor || anchor.SceneObject.IsDestroyed)
            {
                ReleaseOverlay(entity);
                continue;
            }
            // The object may lift its widgets clear of itself, in the layer's units.
            var point =
                ScreenSpaceUtil.WorldToVirtualCameraSpace(
                    anchor.Position + entity.Offset,
                    camera,
                    canvas
                )
                + (
                    anchor.SceneObject.GetComponent<IOverlayOffset>()?.OverlayOffset ?? Vector2.Zero
                );
            if (!screen.Contains(point))
            {
                ReleaseOverlay(entity);
                continue;
            }
            if (RetrieveOverlay(entity, point) is { } item)
            {
                item.Transform.LocalPosition = new Vector3(point, 0f);
                item.OnPlaced();
                KeepBelowCounters(item, screen);
            }
        }
        KeepApartSideways();
        if (released)
            service.CleanupUnregisterOverlays();
    }

    // A widget whose object stands by the top edge is drawn just below the counters, where it can be seen and
    // tapped; where its visible part stands is known only once it has placed itself.
    private void KeepBelowCounters(GameWorldOverlayItemView item, Rect screen)
    {
        if (TopClearance <= 0)
            return;
        var part = item.ItemTransform ?? item.SceneObject.GetRect();
        var top = ScreenPosition(item, part).Y + part.Rect.YMax;
        var over = top - (screen.YMax - TopClearance);
        if (over > 0)
            item.Transform.LocalPosition -= new Vector3(0, over, 0);
    }

    private GameWorldOverlayItemView? RetrieveOverlay(OverlayEntity entity, Vector2 point)
    {
        if (_overlayMap.TryGetValue(entity.Id, out var shown))
        {
            if (shown.OverlaySerial == entity.Serial)
                return shown;
            // Registered again: the newest registration gets a widget set up afresh.
            ReleaseItem(entity.Id);
        }
        if (RetrieveFromPool(entity.Id.OverlayType) is not { } item)
            return null;
        // Placed before the overlap check, which must see where the new widget really is.
        item.Transform.LocalPosition = new Vector3(point, 0f);
        if (item.ItemTransform is { } part && !ReferenceEquals(part.Transform, item.Transform))
            part.Transform.LocalPosition = Vector3.Zero;
        item.SceneObject.SetActive(true);
        item.OverlaySerial = entity.Serial;
        item.Setup(entity.Id, entity.UiData);
        _overlayMap[entity.Id] = item;
        FixOverlayOverlapping();
        return item;
    }

    private GameWorldOverlayItemView? RetrieveFromPool(GameWorldOverlayType type)
    {
        var pool = PoolOf(type);
        if (pool.Count > 0)
        {
            var pooled = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            return pooled;
        }
        foreach (var group in OverlayGroups)
        {
            if (group.OverlayType == type)
                return SceneObject.Instantiate(
                    group.Template,
                    Overlays?.SceneObject ?? SceneObject
                );
        }
        BrindorCoreLogger.Error(this, "OverlayType " + type + " is not implemented");
        return null;
    }

    /// <summary>Releases the entry's widget; one set up for another registration under the id stays.</summary>
    private void ReleaseOverlay(OverlayEntity entity)
    {
        if (
            _overlayMap.TryGetValue(entity.Id, out var shown)
            && shown.OverlaySerial == entity.Serial
        )
            ReleaseItem(entity.Id);
    }

    private void ReleaseItem(OverlayId id)
    {
        if (!_overlayMap.Remove(id, out var item))
            return;
        item.OnClose();
        item.SceneObject.SetActive(false);
        PoolOf(id.OverlayType).Add(item);
    }

    private static Vector3 ScreenPosition(GameWorldOverlayItemView item, RectTransform part) =>
        ReferenceEquals(part.Transform, item.Transform)
            ? item.Transform.LocalPosition
            : item.Transform.LocalPosition + part.Transform.LocalPosition;

    private List<GameWorldOverlayItemView> PoolOf(GameWorldOverlayType type)
    {
        if (!_poolMap.TryGetValue(type, out var pool))
        {
            pool = [];
            _poolMap[type] = pool;
        }
        return pool;
    }

    /// <summary>
    /// Objects walk and the camera zooms, so widgets that stood apart when they came up can drift over one another
    /// and one would take the other's taps. Each frame they are pushed sideways just clear of each other; sideways,
    /// because a widget by the top edge is held below the counters and a push up would only be undone.
    /// </summary>
    private void KeepApartSideways() => PushApart(Sideways);

    /// <summary>
    /// One pass that pushes overlapping widgets apart; every pair is met twice. A widget is where its root stands
    /// plus where its part was pushed, and only the part moves, so the next placement of the root keeps the push.
    /// </summary>
    private void FixOverlayOverlapping() => PushApart(Around);

    // Straight away from each other, by as much as their discs overlap.
    private static Vector2 Around(Vector3 apart, float reach)
    {
        var overlap = reach - apart.Length();
        if (overlap <= 0f)
            return Vector2.Zero;
        var direction = apart.LengthSquared() > 0f ? Vector3.Normalize(apart) : Vector3.UnitX;
        return new Vector2(direction.X, direction.Y) * overlap;
    }

    // Across, by as much as the two must stand apart to clear each other at their height apart.
    private static Vector2 Sideways(Vector3 apart, float reach)
    {
        if (MathF.Abs(apart.Y) >= reach)
            return Vector2.Zero;
        var overlap = MathF.Sqrt(reach * reach - apart.Y * apart.Y) - MathF.Abs(apart.X);
        return overlap <= 0f ? Vector2.Zero : new Vector2(apart.X >= 0f ? overlap : -overlap, 0);
    }

    // Each pair of widgets that keep apart is pushed by what the rule asks, from where the one stands from the
    // other and how near their discs may come; a pinned widget stays and the other takes the whole push.
    private void PushApart(Func<Vector3, float, Vector2> push)
    {
        foreach (var a in _overlayMap.Values)
        {
            if (!a.PreventOverlapping || a.ItemTransform is not { } aPart)
                continue;
            foreach (var b in _overlayMap.Values)
            {
                if (
                    ReferenceEquals(a, b)
                    || !b.PreventOverlapping
                    || b.ItemTransform is not { } bPart
                )
                    continue;
                var overlap = push(
                    ScreenPosition(a, aPart) - ScreenPosition(b, bPart),
                    a.OverlayRadius + b.OverlayRadius
                );
                if (overlap == Vector2.Zero)
                    continue;
                var move = (a.IsPinned, b.IsPinned) switch
                {
                    (false, false) => overlap * 0.5f,
                    (true, true) => Vector2.Zero,
                    _ => overlap,
                };
                if (!a.IsPinned)
                    a.Reposition(move);
                if (!b.IsPinned)
                    b.Reposition(-move);
            }
        }
    }
}
